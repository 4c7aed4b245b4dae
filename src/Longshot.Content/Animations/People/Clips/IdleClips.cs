/*
 * Makes the small actions and talking gestures that PeopleControllers plays when a guard has
 * nothing better to do. The public methods build a resting pose for the weapon held and derive the
 * clips from it, mostly as keyed poses that leave the rest and return to it. The controller picks
 * an entry by its place in the array, so reordering or inserting entries changes which action an
 * id plays.
 */
using static Longshot.Content.Animations.People.PoseBaker;
using static Longshot.Content.Animations.People.Stances;

namespace Longshot.Content.Animations.People;

/// <summary>What guards do to pass the time. Each list is in the order of its animation ids.</summary>
internal static class IdleClips
{
    /// <summary>
    /// The controller indexes this list and the rifle's with the same parameter, yet an id need not
    /// mean the same action: the fourth entry is a squat here and a look around there.
    /// </summary>
    public static Motion[] WithPistol()
    {
        var rest = Standing.Carrying(Hold.Pistol);
        return
        [
            Yawn(rest), SwatBee(rest), StretchLegs(rest), Squat(Hold.Pistol),
            Loop("Hand on hip", 6f, phase =>
                rest.Reaching(-0.2f, -0.42f, 0.04f).Shifted(0.05f, -0.01f, 0f).Bent(0f, 0f, 3f).Breathing(phase, 1.5f)),
            LookAround(rest), ShadeEyes(rest), CheckWatch(rest),
        ];
    }

    public static Motion[] WithRifle()
    {
        var rest = Standing.Carrying(Hold.Rifle);
        // The left hand leaves the rifle and goes to the same spot as in the pistol's "Hand on
        // hip".
        var shouldered = Standing.Holding(Hold.Rifle, new(0.24f, -0.1f, 0.24f), new(-128f, 0f, 0f)).Reaching(-0.2f, -0.42f, 0.04f);
        return
        [
            Yawn(rest), SwatBee(rest), CheckSole(rest), LookAround(rest),
            Loop("Rifle on shoulder", 6f, phase => shouldered.Breathing(phase, 1.5f).Looking(-3f, 25f * MathF.Sin(MathF.Tau * phase))),
            Squat(Hold.Rifle), ShadeEyes(rest), InspectWeapon(rest),
        ];
    }

    /// <summary>
    /// Each lambda receives a beat that swings between -1 and 1, so its constants give the middle
    /// of the gesture and the factors its reach. Nodding, for example, pitches the head from -4° to
    /// 16°.
    /// </summary>
    public static Motion[] Dialogue(Hold hold)
    {
        var rest = Standing.Carrying(hold);
        return
        [
            Talk("Nod", rest, beat => rest.Looking(6f + 10f * beat)),
            Talk("Explain", rest, beat => rest.Reaching(-0.28f + 0.08f * beat, -0.22f + 0.07f * beat, 0.36f).Looking(4f * beat, -6f)),
            Talk("Disagree", rest, beat => rest.Reaching(-0.2f + 0.1f * beat, -0.05f, 0.32f).Looking(4f, 20f * beat)),
            Talk("Laugh", rest, beat => rest.Reaching(-0.06f, -0.34f, 0.18f).Bent(-8f + 3f * beat).Looking(-14f + 4f * beat)),
            Talk("Point", rest, beat => rest.Reaching(-0.6f, 0.06f + 0.03f * beat, 0.4f).Bent(0f, -14f).Looking(0f, -18f + 12f * beat)),
        ];
    }

    private static AnimationClip Yawn(Pose rest)
    {
        // The stretch follows the covered mouth, which is held from 0.6 to 1.2 s by keying the
        // same pose twice.
        var stretch = rest.Reaching(-0.36f, 0.5f, -0.04f).Bent(-12f, 0f, -6f).Looking(-20f);
        var covered = rest.Reaching(-0.02f, 0.16f, 0.18f).Bent(-5f).Looking(-14f);
        return Keyed("Yawn", (0f, rest), (0.6f, covered), (1.2f, covered), (1.9f, stretch), (2.6f, stretch.Bent(-3f, 8f)), (3.5f, rest));
    }

    private static AnimationClip SwatBee(Pose rest)
    {
        var (near, far) = (rest.Reaching(0f, 0.18f, 0.32f).Bent(-8f, 10f), rest.Reaching(-0.5f, 0.26f, 0.24f).Bent(-4f, -14f, -7f));
        // The head searches left, then right, before the hand strikes; near and far then alternate
        // every 0.2 s for two swats.
        return Keyed("Swat a bee",
            (0f, rest), (0.4f, rest.Looking(-16f, -35f)), (0.8f, rest.Looking(-10f, 30f)), (1.05f, near), (1.25f, far), (1.45f, near),
            (1.65f, far),
            (2f, rest.Reaching(-0.1f, 0.1f, 0.04f).Looking(10f, 10f, -14f)), (2.3f, rest.Reaching(-0.1f, 0.08f, 0.08f)), (2.9f, rest));
    }

    private static AnimationClip StretchLegs(Pose rest)
    {
        // The hips move 8 cm away from the raised foot, to put the weight over the one that stays
        // down. The other side mirrors this.
        var left = rest.Shifted(0.08f, 0f, 0f).Looking(18f) with { LeftFoot = new(-0.15f, 0.16f, -10f, 0.14f, 25f) };
        var right = rest.Shifted(-0.08f, 0f, 0f).Looking(18f) with { RightFoot = new(0.15f, 0.14f, 12f, 0.14f, 25f) };
        // Between two identical keys the raised foot swings from ahead of the body to 20 cm behind
        // it, with the toe pointing down.
        return Keyed("Stretch legs",
            (0f, rest), (0.5f, left), (0.75f, left with { LeftFoot = new(-0.15f, -0.2f, -10f, 0.2f, 55f) }), (1f, left), (1.4f, rest),
            (1.9f, right), (2.15f, right with { RightFoot = new(0.15f, -0.2f, 12f, 0.2f, 55f) }), (2.4f, right), (2.9f, rest));
    }

    /// <summary>
    /// Takes the hold rather than a resting pose because it starts from Squatting. The clip has no
    /// way down of its own, so the controller's slow blend lowers the body.
    /// </summary>
    private static AnimationClip Squat(Hold hold) => Loop($"{hold} squat", 6f, phase =>
        Squatting.Ready(hold).Breathing(phase).Looking(0f, 30f * MathF.Sin(MathF.Tau * phase)));

    private static AnimationClip LookAround(Pose rest)
    {
        // The hips lean to the side being looked at, and the head turns further than the chest.
        var (left, right) =
            (rest.Shifted(-0.04f, 0f, 0f).Bent(0f, -22f).Looking(0f, -42f), rest.Shifted(0.04f, 0f, 0f).Bent(0f, 22f).Looking(0f, 42f));
        return Keyed("Look around", (0f, rest), (0.8f, left), (1.7f, left.Looking(-8f, 6f)), (2.8f, right), (3.7f, right.Looking(6f, -6f)),
            (4.5f, rest));
    }

    private static AnimationClip ShadeEyes(Pose rest)
    {
        // The hand has to follow the face as the chest turns: at a yaw of 22° it moves 6.6 cm to
        // the right, and the head is turned a further 8.8°.
        Pose Peering(float yaw) => rest.Reaching(-0.05f + yaw * 0.003f, 0.29f, 0.21f).Bent(7f, yaw).Looking(-9f, yaw * 0.4f);
        return Keyed("Shade the eyes", (0f, rest), (0.7f, Peering(0f)), (1.7f, Peering(-22f)), (3.2f, Peering(22f)), (4f, rest));
    }

    private static AnimationClip CheckWatch(Pose rest)
    {
        var reading = rest.Reaching(0.02f, -0.12f, 0.32f).Looking(28f, -10f);
        return Keyed(
            "Check the watch", (0f, rest), (0.6f, reading), (1.6f, reading.Bent(4f)), (2.1f, reading.Looking(-34f, 25f)), (2.9f, rest));
    }

    private static AnimationClip CheckSole(Pose rest)
    {
        var lifted = rest.Shifted(0.1f, -0.01f, 0f).Bent(12f, -20f, 6f)
            .Looking(26f, -34f) with
        { LeftFoot = new(-0.2f, -0.42f, -10f, 0.3f, 85f) };
        // The foot is set down ahead and dragged back to 14 cm behind by the next key, with its
        // lift falling from 2 cm to 0.
        var scraping = rest.Shifted(0.08f, 0f, 0f).Looking(25f, -10f) with { LeftFoot = new(-0.14f, 0.18f, -10f, 0.02f) };
        return Keyed("Check a sole",
            (0f, rest), (0.7f, lifted), (1.6f, lifted.Bent(4f)), (2.1f, scraping),
                (2.4f, scraping with { LeftFoot = new(-0.14f, -0.14f, -10f, 0f, 20f) }), (2.9f, rest));
    }

    private static AnimationClip InspectWeapon(Pose rest)
    {
        // Built from Standing because the resting pose already carries the rifle in another grip.
        var raised = Standing.Holding(Hold.Rifle, new(0.14f, -0.22f, 0.28f), new(-18f, -62f, -30f)).Looking(24f, -12f);
        // Only the right hand rolls the weapon over; the left keeps its place from the raised
        // pose.
        return Keyed("Inspect the weapon",
            (0f, rest), (0.8f, raised), (1.6f, raised.Looking(0f, -16f)), (2.3f, raised with { Right = raised.Right.Turned(8f, 0f, 55f) }),
                (3.4f, rest));
    }

    private static AnimationClip Talk(string name, Pose rest, Func<float, Pose> onBeat)
    {
        // Breathing takes time as a share of this length, so it completes its cycle with the clip.
        const float Seconds = 2.8f;
        const float EaseSeconds = 0.45f;
        // A beat lasts about 0.79 s, so 2.8 s does not hold a whole number of them. The ease hides
        // that: its weight is 0 at both ends, reaches 1 after 0.45 s and stays there until 2.35 s,
        // since SmoothStep has to hold at 1 for larger arguments.
        return Bake(name, Seconds, time => Pose.Lerp(
            rest, onBeat(MathF.Sin(time * 8f)), Maths.SmoothStep(MathF.Min(time, Seconds - time) / EaseSeconds)).Breathing(time / Seconds));
    }
}
