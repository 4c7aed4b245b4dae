/*
 * Builds a display figure without the rig, colliders or controller of a playable character. ActOf
 * picks a pose and a weapon; Build poses a fresh skeleton, puts the weapon in its right hand,
 * skins it with the mesh cached in Characters and loops a baked animation of the same pose.
 */
using Longshot.Content.Animations.People;

namespace Longshot.Content.Models.People;

/// <summary>The player's skins as menus show them: armed, breathing, about their middle, and facing a camera that looks along z.</summary>
internal static class Mannequins
{
    private const float LoopSeconds = 6f;
    /// <summary>
    /// Five degrees short of a half turn, so the figure stands slightly aslant to the camera.
    /// </summary>
    private const float FacingDegrees = 175f;

    public static GameObject Build(CharacterKind kind)
    {
        var (pose, weapon) = ActOf(kind);
        var root = new GameObject(kind.ToString());
        _ = new GameObject("pivot", root.Transform);
        var figure = new GameObject("Figure", root.Transform);
        // Lowers the feet by 0.91, half the height, so that turning or placing the root acts about
        // the body's middle.
        figure.Transform.SetLocalPose(Vector3.Down * Skeleton.Height / 2f, Quaternion.Euler(0f, FacingDegrees, 0f));

        var bones = Skeleton.Build(figure.Transform);
        PoseBaker.Apply(pose, bones);
        WeaponModels.Create($"weapons/{weapon}", bones[(int)Bone.RightHand]);
        figure.Add(new SkinnedMeshRenderer { Mesh = Characters.MeshOf(kind), Bones = bones, RootBone = bones[(int)Bone.Hips] });
        // Unscaled time keeps the figure breathing when the game's time scale is zero. The sine is
        // zero at phases 0 and 1, so the loop closes without a jump; at 0.25 the look reaches 14
        // degrees.
        figure.Add(new Animator
        {
            UseUnscaledTime = true,
            Controller = AnimatorController.Of(PoseBaker.Loop(
                "Pose", LoopSeconds, phase => pose.Breathing(phase, 1.5f).Looking(0f, 14f * MathF.Sin(MathF.Tau * phase)))),
        });
        return root;
    }

    private static (Pose Pose, string Weapon) ActOf(CharacterKind kind)
    {
        var easy = Stances.Standing.Shifted(0.04f, -0.01f, 0f).Bent(0f, 0f, 3f);
        // PlayerSoldier has no case of its own and takes the last one, as would any kind added
        // without an act.
        return kind switch
        {
            CharacterKind.PlayerHitman =>
                (easy.Holding(Hold.Pistol, new(0.08f, -0.36f, 0.28f), new(32f, -62f, 0f)), "pistol/desert_eagle/desert_eagle_skin1"),
            CharacterKind.PlayerScout => (Stances.Standing.Ported(Hold.Rifle), "assault_rifle/default_skin1"),
            CharacterKind.PlayerRacer =>
                (HandOnHip(easy.Holding(Hold.Rifle, new(0.28f, -0.1f, 0.24f), new(-72f, 80f, 0f))), "assault_rifle/default_skin2"),
            CharacterKind.PlayerAgent =>
                (HandOnHip(easy.Holding(Hold.Pistol, new(0.3f, -0.02f, 0.24f), new(-62f, 65f, 0f))), "pistol/default_skin2"),
            _ => (Stances.Standing.Carrying(Hold.Rifle), "sniper_rifle/awp/awp_default"),
        };

        static Pose HandOnHip(Pose pose) => pose.Reaching(-0.2f, -0.42f, 0.04f);
    }
}
