/*
 * Shows each animation as a row of models caught at successive moments of it, all in a single
 * picture. The groups of strips are joined and cut into sheets of eight, and each sheet is one
 * sitting. Take places six models for each strip and starts the same action on them at staggered
 * times, so that at the moment of the shot each has played a different share. A Strip holds the
 * action, its length and how the model stands; Gait, Fighting, Dying and Idle are short ways to
 * make one.
 */
using Longshot.Content.Models.People;
using static Veltrane.Autogen.EnumItemType;

namespace Longshot.Playtest.Shots;

/// <summary>A strip of frames for each animation, driven through the model controller: one row each, time running to the right.</summary>
internal sealed class ClipShots : IShotSet
{
    private const int Frames = 6;
    private const int StripsPerSheet = 8;
    private const float SettleSeconds = 1.2f;
    private const float SideOn = 105f;
    private const float FaceOn = 150f;

    /// <summary>
    /// The order of the groups decides which sheet a strip lands on. The 53 strips make seven
    /// sheets, the last with five rows, and a strip added early moves the later ones along.
    /// </summary>
    private static readonly Strip[][] Sheets =
        [.. Gaits().Concat(Combat()).Concat(Roles()).Concat(Deaths()).Concat(Idles()).Chunk(StripsPerSheet)];

    public IEnumerable<string> Sittings => Sheets.Select((_, index) => $"people-clips-{index}");

    public void Take(string sitting, ShotStudio studio)
    {
        var strips = Sheets[Sittings.ToList().IndexOf(sitting)];
        // The columns must equal Frames, because Place finds the row as index / columns and the
        // loop below finds the strip as i / Frames.
        var shelves = new Shelves(Frames, StripsPerSheet, new Vector2(1.6f, 2.15f));
        // The longest strip, with its lead, sets the moment of the shot. Its earliest model then
        // starts after SettleSeconds, and every other model later.
        var end = SettleSeconds + strips.Max(strip => strip.Seconds + strip.Lead);
        for (var i = 0; i < strips.Length * Frames; i++)
        {
            var strip = strips[i / Frames];
            var model = (EnemyModelController)shelves.Place(i, strip.Kind, strip.Weapon, strip.Yaw);
            strip.Prepare?.Invoke(model);
            // Counts back from the shot, so the leftmost model starts last. A gait of 0.96 seconds
            // with a lead of 0.5 starts 0.66 seconds before the shot in the first column and 1.46
            // in the last. The first frame thus shows a sixth of the strip, not its very
            // beginning.
            Timers.After(end - strip.Lead - strip.Seconds * (i % Frames + 1) / Frames, () => strip.Start(model), model);
        }

        studio.Run(end);
        studio.Save();
    }

    private static IEnumerable<Strip> Gaits() =>
    [
        Gait(NONE, 1.2f, 0.96f), Gait(ASSAULT_RIFLE, 1.2f, 0.96f), Gait(PISTOL, 2.5f, 0.72f), Gait(ASSAULT_RIFLE, 4f, 0.64f),
        Gait(ASSAULT_RIFLE, 6f, 0.56f, style: 1), Gait(ASSAULT_RIFLE, 6f, 0.56f, style: 2), Gait(NONE, 6f, 0.56f),
        Gait(ROCKET_LAUNCHER, 4f, 0.64f),
    ];

    /// <summary>
    /// A speed above 2 counts as running, so only the 1.2 gaits walk. The lead gives the movement
    /// half a second to get going before the part that is shown.
    /// </summary>
    private static Strip Gait(EnumItemType weapon, float speed, float seconds, int style = 0) => new(weapon, seconds, model =>
    {
        model.StartMove(speed > 2f);
        model.DisableUpperBody(true);
        AnimatorOf(model).SetFloat("moveY", speed);
        AnimatorOf(model).SetFloat("RandomSprint", style);
    })
    { Lead = 0.5f, Yaw = SideOn };

    private static IEnumerable<Strip> Combat() =>
    [
        .. new[] { ASSAULT_RIFLE, PISTOL, CHAIN_GUN, ROCKET_LAUNCHER }.Select(weapon =>
            new Strip(weapon, 0.7f, Aim) { Yaw = SideOn + 15f }),
        Fighting(0.2f, model => model.SetAimTargetPosition(model.Transform.TransformPoint(new Vector3(8f, 7f, 10f)))),
        Fighting(0.25f, model => model.OnFire()) with { Yaw = SideOn },
        Fighting(0.5f, model => model.SetSit(true)) with { Yaw = SideOn },
        new(SNIPER_RIFLE, 0.5f, model => model.SetSit(true)) { Yaw = SideOn },
        Fighting(1.8f, model => model.SetReloading(true)),
        Fighting(0.6f, model => model.PlayChangeWeaponAnimation()),
        Fighting(2f, model => model.ActivateGrenadeThrowPlayer(2.5f)) with { Yaw = 230f },
        Fighting(1.5f, model => model.ActivateCornerAnimationPlayer(true, 0.5f)),
        Fighting(0.4f, model => model.MakeHit(Shot(model, "Chest", 1f))) with { Yaw = SideOn },
    ];

    private static IEnumerable<Strip> Roles() =>
    [
        new(ASSAULT_RIFLE, 1f, model => model.SetConfusion(true)),
        new(NONE, 1f, model => model.SetHostage()) { Kind = CharacterKind.HostageClerk },
        new(NONE, 0.7f, model => model.SetHasDanger(true)) { Kind = CharacterKind.HostageDoctor },
        new(PISTOL, 3f, model => model.HoldHostage()) { Kind = CharacterKind.Kidnapper },
        new(NONE, 3f, model => model.SetPilot()) { Kind = CharacterKind.Pilot, Yaw = SideOn },
    ];

    private static IEnumerable<Strip> Deaths() =>
    [
        Dying("Head", 1f), Dying("Chest", 1f), Dying("Chest", -1f), Dying("Hips", 1f), Dying("R Upper Arm", 1f),
        Fighting(2f, model => model.Death(Shot(model, "Chest", 1f) with { NoAnim = true })) with { Yaw = 170f },
    ];

    private static Strip Dying(string hitPoint, float fromFront) =>
        Fighting(1.5f, model => model.Death(Shot(model, hitPoint, fromFront))) with { Yaw = FaceOn };

    /// <summary>
    /// Both triggers choose their variant through the same IdleActionPose value: 0 to 7 for actions
    /// and 0 to 4 for dialogue.
    /// </summary>
    private static IEnumerable<Strip> Idles() =>
    [
        .. Enumerable.Range(0, 8).Select(index => Idle(PISTOL, "IdleAction", index)),
        .. Enumerable.Range(0, 8).Select(index => Idle(ASSAULT_RIFLE, "IdleAction", index)),
        .. Enumerable.Range(0, 5).Select(index => Idle(ASSAULT_RIFLE, "IdleDialog", index)),
    ];

    private static Strip Idle(EnumItemType weapon, string trigger, int index) => new(weapon, 2.6f, model =>
    {
        // The variant is set before the trigger, so that it is in place when the transition
        // starts.
        AnimatorOf(model).SetFloat("IdleActionPose", index);
        AnimatorOf(model).SetTrigger(trigger);
    });

    /// <summary>
    /// Aim runs as soon as the model is placed, at least SettleSeconds before the action, so the
    /// action starts from a rifle already raised.
    /// </summary>
    private static Strip Fighting(float seconds, Action<EnemyModelController> start) =>
        new(ASSAULT_RIFLE, seconds, start) { Prepare = Aim };

    private static void Aim(EnemyModelController model)
    {
        model.SetCombat(true);
        model.SetWeaponAim();
    }

    /// <summary>
    /// Called when the strip starts, so the hit point follows the pose at that moment. A fromFront
    /// of 1 pushes against the model's facing, as a shot from ahead does, and -1 pushes along it.
    /// The hit point must name an effector that has a collider.
    /// </summary>
    private static DamageData Shot(ModelControllerBase model, string hitPoint, float fromFront)
    {
        var collider = model.HitReactionHelper.GetColliderFromEffector(hitPoint)!;
        return new DamageData
        {
            Collider = collider,
            Point = collider.Bounds.Center,
            Force = model.Transform.Forward * (-400f * fromFront)
        };
    }

    private static Animator AnimatorOf(Component model) => model.GetComponent<Animator>()!;

    private sealed record Strip(EnumItemType Weapon, float Seconds, Action<EnemyModelController> Start)
    {
        /// <summary>
        /// Left unset, this is the enum's zero value.
        /// </summary>
        public CharacterKind Kind { get; init; }

        public float Yaw { get; init; } = FaceOn;

        /// <summary>Seconds that pass before the first frame.</summary>
        public float Lead { get; init; }

        /// <summary>
        /// Runs once at placing, before the settling time; null leaves the model as Shelves placed
        /// it.
        /// </summary>
        public Action<EnemyModelController>? Prepare { get; init; }
    }
}
