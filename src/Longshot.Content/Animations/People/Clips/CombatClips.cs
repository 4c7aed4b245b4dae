/*
 * Builds the motions of an armed person who stands, takes cover, aims, reloads, changes weapon or
 * throws. The methods start from a shared stance such as Braced or Ducked, move the hands, chest
 * and head, and pass the poses to Loop, Bake or Keyed; WeaponDrift writes rig parameters instead.
 * PeopleControllers places the results in its layers. Motions that play in succession share their
 * end poses, so a change to one of those poses must reach both neighbours.
 */
using static Longshot.Content.Animations.People.PoseBaker;
using static Longshot.Content.Animations.People.Stances;

namespace Longshot.Content.Animations.People;

/// <summary>Standing, taking cover and handling a weapon.</summary>
internal static class CombatClips
{
    /// <summary>What a weapon's record gives as the length of its reload animation.</summary>
    private const float ReloadSeconds = 2f;

    /// <summary>
    /// Shared by the guard, kneeling and aiming loops, so they keep one rhythm.
    /// </summary>
    private const float BreathingSeconds = 6f;
    /// <summary>
    /// Both the clip's length and the divisor in CornerTurn, so that progress ends exactly at 0 or
    /// 1.
    /// </summary>
    private const float CornerSeconds = 0.6f;

    /// <summary>
    /// Cubing the sine keeps its sign but flattens it near zero, so the gaze rests ahead and
    /// glances aside briefly: a twelfth of the way round it has turned 2.75° rather than 11°, and
    /// at a quarter the full 22°.
    /// </summary>
    public static Motion AtEase(Hold hold) => Loop($"{hold} at ease", 8f, phase =>
        Standing.Carrying(hold).Breathing(phase, 1.3f).Looking(0f, 22f * MathF.Pow(MathF.Sin(MathF.Tau * phase), 3f)));

    public static Motion OnGuard(Hold hold) => Loop($"{hold} on guard", BreathingSeconds, phase => Braced.Ready(hold).Breathing(phase));

    public static Motion OnOneKnee(Hold hold) =>
        Loop($"{hold} kneeling", BreathingSeconds, phase => Kneeling.Ready(hold).Breathing(phase, 0.6f));

    public static Motion InCover(Hold hold) => Loop($"{hold} in cover", 4f, phase =>
        Ducked.Ready(hold).Breathing(phase).Looking(0f, 28f * MathF.Sin(MathF.Tau * phase)));

    /// <summary>
    /// The unarmed case adds no curves, but still returns a clip, because ByHold asks for a motion
    /// for every Hold.
    /// </summary>
    public static Motion Aim(Hold hold) => hold == Hold.None
        ? new AnimationClip("Unarmed", BreathingSeconds, loop: true)
        : Loop($"{hold} aim", BreathingSeconds, phase => Braced.Aiming(hold).Breathing(phase, 0.5f));

    public static Motion Reload(Hold hold)
    {
        var aim = Braced.Aiming(hold);
        var tilted = Braced.Holding(hold, new(0.13f, -0.2f, 0.28f), new(-24f, -32f, -24f)).Looking(22f, -8f);
        var atWell = tilted.Reaching(0.04f, -0.27f, 0.34f);
        // Pushes the left hand up 7 cm and lets the right give way by half as much, with a slight
        // tilt; the rest of the pose stays as in atWell.
        var seated =
            atWell with { Right = atWell.Right.Moved(0f, 0.035f, 0f).Turned(-7f, 0f, 0f), Left = atWell.Left.Moved(0f, 0.07f, 0f) };
        // The first and last keys are both the aim, so the loop closes and blends cleanly with the
        // Aim state on either side.
        var keys = Pose.Through(
            (0f, aim), (0.25f, atWell), (0.45f, tilted.Reaching(-0.08f, -0.42f, 0.34f)),
            (0.75f, tilted.Reaching(-0.2f, -0.45f, 0.1f).Looking(8f, -16f)),
            (1.1f, atWell), (1.22f, seated), (1.45f, tilted.Reaching(0.02f, -0.06f, 0.4f)), (1.6f, tilted.Reaching(0.08f, -0.09f, 0.27f)),
            (ReloadSeconds, aim));
        return Bake($"{hold} reload", ReloadSeconds, keys, loop: true);
    }

    /// <summary>Over the shoulder and back; the weapons are swapped behind the back.</summary>
    public static Motion ChangeWeapon()
    {
        var ready = Braced.Ready(Hold.Rifle);
        var behind = Braced.Holding(Hold.Rifle, new(0.3f, 0.12f, 0.02f), new(-125f, 0f, 0f)).Reaching(-0.12f, -0.3f, 0.28f).Bent(0f, 14f);
        // The event must share its time with the middle key: moved away from 0.25 s, the swap
        // would happen with the weapon in view.
        return Keyed("Change weapon", (0f, ready), (0.25f, behind), (0.5f, ready)).Event(0.25f, "OnChangeWeapon");
    }

    /// <summary>A left-handed throw in four parts that last 2.5 s together.</summary>
    public static (Motion Grab, Motion Drop, Motion FollowThrough, Motion End) Throw()
    {
        // Each part opens with the pose that closed the one before (atBelt, released, then halfway
        // from spent to start). The controller joins the parts with a blend of 0, so a mismatch
        // would show as a jump.
        var start = Braced.Ready(Hold.Rifle);
        var lowered = Braced.Holding(Hold.Rifle, new(0.28f, -0.45f, 0.12f), new(30f, -5f, 0f));
        var atBelt = lowered.Reaching(-0.16f, -0.44f, 0.14f).Bent(8f).Looking(22f, -22f);
        var shown = lowered.Reaching(-0.06f, -0.08f, 0.3f).Looking(12f, -8f);
        var wound = lowered.Reaching(-0.32f, 0.26f, -0.34f) with { Chest = new(-12f, -38f, -8f), Head = new(-12f, -6f, 0f) };
        var released = lowered.Reaching(-0.14f, 0.42f, 0.4f) with { Chest = new(12f, 30f, -6f), Head = new(-8f, 0f, 0f) };
        var spent = lowered.Reaching(0.06f, -0.32f, 0.48f) with { Chest = new(26f, 46f, 0f) };
        return (
            Keyed("Grab grenade", (0f, start), (0.45f, atBelt), (0.6f, atBelt)),
            Keyed("Throw grenade", (0f, atBelt), (0.3f, shown), (0.72f, wound), (0.84f, wound), (1f, released)),
            Keyed("Follow through", (0f, released), (0.2f, spent), (0.5f, Pose.Lerp(spent, start, 0.5f))),
            Keyed("End throw", (0f, Pose.Lerp(spent, start, 0.5f)), (0.4f, start)));
    }

    /// <summary>With the back to the wall, glancing at the corner on one side (1 right, -1 left).</summary>
    public static Motion AtWall(Hold hold, int side) => Loop($"{hold} at wall {side}", 4f, phase =>
        Wall(hold, side).Breathing(phase, 1.4f).Looking(0f, side * 18f * MathF.Sin(MathF.Tau * phase)));

    /// <summary>Two quick steps out from the wall, or back to it; the unit's object does the turning.</summary>
    public static Motion CornerTurn(Hold hold, int side, bool outwards) => Bake($"{hold} corner {side} {outwards}", CornerSeconds, time =>
    {
        // Coming back runs the same path in reverse: 0.15 s in, progress is 0.25 on the way out
        // and 0.75 on the way back.
        var progress = outwards ? time / CornerSeconds : 1f - time / CornerSeconds;
        var pose = Pose.Lerp(Wall(hold, side), Braced.Ready(hold), Maths.SmoothStep(progress));
        // One full sine gives two steps, as its sign picks the foot. Going out to the right, the
        // right foot peaks at 13 cm at progress 0.25 and the left at 0.75; the clamps below keep
        // the other foot down.
        var step = 0.13f * side * MathF.Sin(MathF.Tau * progress);
        // The dip is zero at both ends, which leaves the wall and ready poses untouched there.
        return pose.Shifted(0f, -0.06f * MathF.Sin(MathF.PI * progress), 0f) with
        {
            RightFoot = pose.RightFoot with { Lift = MathF.Max(step, 0f) },
            LeftFoot = pose.LeftFoot with { Lift = MathF.Max(-step, 0f) },
        };
    });

    /// <summary>Startled, then searching left and right.</summary>
    public static Motion Confused(Hold hold)
    {
        var crouched = Standing.Shifted(0f, -0.13f, -0.04f).Ready(hold).Bent(14f).Looking(-14f);
        return Bake($"{hold} confused", 1.2f, Pose.Through(
            (0f, crouched), (0.2f, crouched.Bent(0f, -24f).Looking(0f, -36f)), (0.45f, crouched.Bent(0f, -28f).Looking(-6f, -40f)),
            (0.7f, crouched.Bent(0f, 24f).Looking(0f, 36f)), (0.95f, crouched.Bent(0f, 28f).Looking(-6f, 40f)), (1.2f, crouched)),
            loop: true);
    }

    /// <summary>The slow drift of a held weapon, as curves for the rig: hundredths of degrees, and centimetres.</summary>
    public static Motion WeaponDrift()
    {
        const float Seconds = 6f;
        // Cycles must be whole numbers, or the wave would not be back at zero after 6 s and the
        // loop would jerk.
        static Func<float, float> Wave(float size, int cycles) => time => size * MathF.Sin(MathF.Tau * cycles * time / Seconds);
        // Ten samples a second are enough because the fastest wave, three cycles in 6 s, still
        // gets 20 per cycle.
        return new AnimationClip("Weapon drift", Seconds, loop: true, samplesPerSecond: 10)
            .Parameter("RotX", Wave(0.003f, 2)).Parameter("RotY", Wave(0.002f, 1)).Parameter("RotZ", Wave(0.008f, 1))
            .Parameter("LocX", Wave(0.3f, 1)).Parameter("LocY", Wave(0.4f, 2)).Parameter("LocZ", Wave(0.2f, 3));
    }

    /// <summary>
    /// AtWall and CornerTurn both use this pose, so the turn begins or ends in the stance that
    /// AtWall sways around.
    /// </summary>
    private static Pose Wall(Hold hold, int side) =>
        Standing.Shifted(0f, -0.05f, -0.08f).Ported(hold).Bent(-3f, side * 10f).Looking(0f, side * 45f);
}
