/*
 * Registers posed character renders for the six bosses and three special operations. Register
 * pairs a character with a pose and a weapon; Boss and Marksman wrap them in factories, so the
 * model is built and the snapshot taken when a picture is asked for. Both go through Statue, and
 * differ in camera angle, framing and picture size.
 */
using Longshot.Content.Animations.People;
using Longshot.Content.Models.People;

namespace Longshot.Content.Pictures;

/// <summary>Renders of people from the hips up: the bosses for their cards, and the marksmen of the operations.</summary>
internal sealed class Portraits : IContentPack
{
    private const int Side = 720;

    private static readonly Bounds Bust = new(new Vector3(-0.35f, 0.98f, 0f), new Vector3(0.35f, 2.02f, 0f));
    /// <summary>
    /// Framed from the side: the box is flat in x and reaches from -0.35 to 1.15 in z, which leaves
    /// room for the outstretched weapon. The picture is 720 by 720 * 5 / 8 = 450 to suit its wide
    /// shape.
    /// </summary>
    private static readonly Bounds Shooter = new(new Vector3(0f, 0.95f, -0.35f), new Vector3(0f, 1.85f, 1.15f));

    /// <summary>
    /// The enum member's name is part of the path, so renaming a member changes where its picture
    /// is found.
    /// </summary>
    public static string PathOf(SpecialOperationType operation) => $"Pictures/operations/{operation}";

    public void Register()
    {
        var akimbo = Stances.Standing.BothHands(new Hand(new(0.22f, -0.42f, 0.06f), new(1f, 0f, -0.4f)));
        Boss("forest", CharacterKind.BossForest, akimbo, null);
        Boss("winter", CharacterKind.BossWinter, Stances.Standing.Carrying(Hold.Rifle), "weapons/assault_rifle/default");
        Boss("desert", CharacterKind.BossDesert, Stances.Standing.Ported(Hold.Pistol), "weapons/pistol/default");
        Boss("city", CharacterKind.BossCity, akimbo, null);
        Boss("island", CharacterKind.BossIsland, Stances.Standing.Ready(Hold.Rifle), "weapons/assault_rifle/default");
        Boss("nuke", CharacterKind.BossNuke, Stances.Standing.Ready(Hold.None), null);

        Marksman(SpecialOperationType.Pistol, CharacterKind.PlayerHitman, Hold.Pistol, "weapons/pistol/default");
        Marksman(SpecialOperationType.SniperRiffle, CharacterKind.PlayerScout, Hold.Rifle, "weapons/sniper_rifle/barret");
        Marksman(SpecialOperationType.AssaultRiffle, CharacterKind.PlayerSoldier, Hold.Rifle, "weapons/assault_rifle/default");
    }

    private static void Boss(string location, CharacterKind kind, Pose pose, string? weapon) => ResourceStore.Register(
        $"Pictures/bosses/{location}", () => new Sprite(Snapshots.Take(Statue(kind, pose, weapon), Side, Side, new(2f, 196f, 0f), Bust)));

    private static void Marksman(SpecialOperationType operation, CharacterKind kind, Hold hold, string weapon) => ResourceStore.Register(
        PathOf(operation),
        () => new Sprite(Snapshots.Take(Statue(kind, Stances.Braced.Aiming(hold), weapon), Side, Side * 5 / 8, new(4f, 245f, 0f),
            Shooter)));

    private static GameObject Statue(CharacterKind kind, Pose pose, string? weapon) => Engine.Templates.Build(() =>
    {
        var model = new GameObject($"{kind}");
        var bones = Skeleton.Build(model.Transform);
        // The bones are looked up by casting Bone to an index, so the array from Skeleton.Build
        // has to keep the order of that enum.
        model.Add(new SkinnedMeshRenderer { Mesh = Characters.MeshOf(kind), Bones = bones, RootBone = bones[(int)Bone.Hips] });
        PoseBaker.Apply(pose, bones);
        // The weapon hangs from the right hand bone and so follows the pose. A null weapon leaves
        // the hands empty.
        if (weapon is not null)
        {
            WeaponModels.Create(weapon, bones[(int)Bone.RightHand]);
        }

        return model;
    });
}
