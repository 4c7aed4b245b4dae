/*
 * Lists animation packs for hits and deaths, each tied to the names of the body parts hit and a
 * range of angles. Playing fills in what hits and deaths share, Death adds a delayed ragdoll, and
 * Where writes the conditions. In each list the ranges for a body part together span -180 to 180
 * degrees, so narrowing one entry leaves a gap unless another is widened.
 */
namespace Longshot.Content.Animations.People;

/// <summary>The hit and death reactions of unit records. Each list covers every hit point from every side.</summary>
internal static class ReactionPacks
{
    private static readonly string[] Head = ["Head"];
    private static readonly string[] Chest = ["Chest"];
    private static readonly string[] RightArm = ["R Upper Arm", "R Forearm"];
    private static readonly string[] LeftArm = ["L Upper Arm", "L Forearm"];
    /// <summary>
    /// Must stay below the four arrays that it joins, because static fields are initialised in the
    /// order of the text.
    /// </summary>
    private static readonly string[] Above = [.. Head, .. Chest, .. RightArm, .. LeftArm];
    private static readonly string[] Below = ["Hips", "R Thigh", "L Thigh", "R Calf", "L Calf"];

    /// <summary>
    /// The range beyond 90 degrees takes two entries, since one minimum and maximum cannot run
    /// across 180: an angle of 120 falls under the second entry, -120 under the third.
    /// </summary>
    public static List<ConfAnimationPack> Hits() =>
    [
        Hit(HitPose.Backwards, Above, -90f, 90f),
        Hit(HitPose.Forwards, Above, 90f, 180f),
        Hit(HitPose.Forwards, Above, -180f, -90f),
        Hit(HitPose.DoubleOver, Below, -180f, 180f),
    ];

    /// <summary>A stagger away from the shot, then the ragdoll.</summary>
    public static List<ConfAnimationPack> Deaths() =>
    [
        Death(DeathPose.HeadSnap, Head, -90f, 90f),
        Death(DeathPose.Backwards, Chest, -90f, 90f),
        Death(DeathPose.SpinRight, [.. Chest, .. RightArm], -90f, 90f),
        Death(DeathPose.SpinLeft, [.. Chest, .. LeftArm], -90f, 90f),
        Death(DeathPose.Forwards, Above, 90f, 180f),
        Death(DeathPose.Forwards, Above, -180f, -90f),
        Death(DeathPose.Crumple, Below, -180f, 180f),
    ];

    /// <summary>The ragdoll alone: for the player, whose animator must still be alive for a revive, and for those who sit.</summary>
    public static List<ConfAnimationPack> Collapses() => [new() { hitConstraints = Where([.. Above, .. Below], -180f, 180f), useRagdoll = true }];

    /// <summary>
    /// The enum's name and number become the animator parameter, so renaming or reordering HitPose
    /// changes what is sent.
    /// </summary>
    private static ConfAnimationPack Hit(HitPose pose, string[] hitPoints, float from, float to) =>
        Playing(nameof(HitPose), (int)pose, ReactionClips.HitSeconds, Where(hitPoints, from, to));

    /// <summary>
    /// Conditions may overlap: a chest hit at 0 degrees meets Backwards, SpinRight and SpinLeft
    /// alike.
    /// </summary>
    private static ConfAnimationPack Death(DeathPose pose, string[] hitPoints, float from, float to)
    {
        var pack = Playing(nameof(DeathPose), (int)pose, ReactionClips.DeathSeconds, Where(hitPoints, from, to));
        (pack.useRagdoll, pack.ragdoll.delay) = (true, ReactionClips.HandOverSeconds);
        // The delay lets the stagger play before the ragdoll takes over.
        return pack;
    }

    private static ConfAnimationPack Playing(string parameter, int value, float seconds, ConfHitConstraints where) => new()
    {
        duration = seconds,
        hitConstraints = where,
        useAnimation = true,
        animation = new ConfAnimation { duration = seconds, parameters = [new() { name = parameter, value = value }] },
    };

    private static ConfHitConstraints Where(string[] hitPoints, float from, float to) =>
        new() { effectorNames = [.. hitPoints], minAngleToHitPoint = from, maxAngleToHitPoint = to };
}
