namespace Longshot.Content.Animations.People;

/// <summary>Walking and running. A foot on the ground moves back at exactly the gait's speed, so nobody slides.</summary>
internal static class GaitClips
{
    public const int SprintStyles = 3;

    private const float SideStepSpeed = 2.5f;
    private const int Ducking = 1;
    private const int OneHanded = 2;

    private static readonly Gait Walk = new(1.2f, 0.96f, 0.6f, 0.07f, 0f);
    private static readonly Gait Jog = new(2.5f, 0.72f, 0.38f, 0.17f, 0.6f);

    private static readonly Gait[] Gaits =
    [
        Walk with { Speed = -1.2f }, Walk with { Speed = 0f, Lift = 0.04f }, Walk, Jog,
        new(4f, 0.64f, 0.29f, 0.27f, 0.85f), new(6f, 0.56f, 0.23f, 0.36f, 1f), new(9f, 0.46f, 0.19f, 0.4f, 1f),
    ];

    /// <summary>By the speeds ahead and sideways.</summary>
    public static Motion Moving(Hold hold) => new BlendTree(
        "moveX", (-SideStepSpeed, SideStep(hold, -1f)), (0f, Ahead(hold, 0)), (SideStepSpeed, SideStep(hold, 1f)));

    /// <summary>By the speed ahead; the styles differ only at a run.</summary>
    public static Motion Ahead(Hold hold, int style) => new BlendTree("moveY",
        [.. Gaits.Select(gait =>
            (gait.Speed, (Motion)Cycle($"{hold} {gait.Speed} m/s {style}", gait, hold, gait.Run > 0f ? style : 0, Vector2.UnitY)))]);

    private static AnimationClip SideStep(Hold hold, float side) =>
        Cycle($"{hold} side step {side}", Jog with { Seconds = 0.5f, Lift = 0.1f, Run = 0.3f }, hold, 0, Vector2.UnitX * side);

    // At phase 0 the left foot is in the middle of its stance in every gait, which lets any two be blended.
    private static AnimationClip Cycle(string name, Gait gait, Hold hold, int style, Vector2 heading) =>
        PoseBaker.Loop(name, gait.Seconds, phase => PoseAt(phase, gait, hold, style, heading));

    private static Pose PoseAt(float phase, Gait gait, Hold hold, int style, Vector2 heading)
    {
        var effort = Math.Clamp(gait.Speed * heading.Y / Walk.Speed, -1f, 1f);
        var (swing, weight) = MathF.SinCos(MathF.Tau * phase);
        var bounce = MathF.Cos(2f * MathF.Tau * phase);
        var (stoop, run) = (style == Ducking ? 1f : 0f, gait.Run);
        swing *= effort;

        // A walker is tallest over the planted foot; a runner is lowest there.
        var height = run > 0f ? 0.9f - 0.032f * bounce - 0.07f * stoop : 0.928f + 0.018f * bounce * MathF.Abs(effort);
        var body = Stances.Standing with
        {
            Hips = new(-0.018f * weight * (1f - run), height, 0.03f * run),
            HipsTurn = new(2f + 9f * run + 10f * stoop, -7f * swing, -2.5f * weight),
            Chest = new(3f + 14f * run + 20f * stoop + bounce, (5f + 7f * run) * swing, weight),
            Head = new(4f * run + 8f * stoop, 0f, 0f),
            LeftFoot = Step(gait, phase, -1, heading),
            RightFoot = Step(gait, phase + 0.5f, 1, heading),
            Left = Swinging(swing, run).Mirrored,
            Right = Swinging(-swing, run),
        };
        return Armed(body, hold, style, swing, run);
    }

    private static Pose Armed(Pose body, Hold hold, int style, float swing, float run)
    {
        if (hold == Hold.None)
        {
            return body;
        }

        if ((hold == Hold.Pistol && style != Ducking) || (hold == Hold.Rifle && style == OneHanded))
        {
            var pitch = hold == Hold.Pistol ? float.Lerp(62f, 15f, run) + 25f * swing : -25f + 18f * swing;
            return body with { Right = body.Right.Moved(0.04f, 0f, 0f) with { Turn = new(pitch, 0f, 0f), Firm = 1f } };
        }

        var held = run == 0f ? body.Carrying(hold)
            : hold == Hold.Rifle && style != Ducking ? Pose.Lerp(body.Ready(hold), body.Ported(hold), 0.65f)
            : body.Ready(hold);
        return held with { Right = held.Right.Moved((0.012f + 0.04f * run) * swing, 0f, 0f).Turned(0f, (3f + 6f * run) * swing, 0f) };
    }

    private static Hand Swinging(float forward, float run) => Hand.Lerp(
        Stances.Hanging.Moved(0f, 0.035f * forward * forward, 0.19f * forward),
        new Hand(new(0.23f - 0.06f * forward, -0.33f + 0.12f * forward, 0.07f + 0.27f * forward), new(0.3f, -0.5f, -1f)),
        MathF.Min(1f, run * 1.3f));

    private static Foot Step(Gait gait, float phase, int side, Vector2 heading)
    {
        var stride = gait.Speed * gait.Seconds * gait.Stance;
        var roll = Math.Clamp(gait.Speed * heading.Y / Walk.Speed, 0f, 1f);
        var (heel, toe) = (float.Lerp(-16f, -4f, gait.Run) * roll, float.Lerp(34f, 48f, gait.Run) * roll);
        var sinceLanding = Maths.Repeat(phase + gait.Stance / 2f, 1f);
        float along, lift, pitch;
        if (sinceLanding < gait.Stance)
        {
            var t = sinceLanding / gait.Stance;
            (along, lift) = (0.5f - t, 0f);
            pitch = heel * (1f - Maths.SmoothStep(t / 0.25f)) + toe * Maths.SmoothStep((t - 0.55f) / 0.45f);
        }
        else
        {
            // A runner's heel flies up behind, and the foot reaches past its landing place before it comes down.
            var t = (sinceLanding - gait.Stance) / (1f - gait.Stance);
            along = Maths.SmoothStep(t) - 0.5f - (0.06f + 0.34f * gait.Run) * MathF.Sin(MathF.Tau * t);
            lift = gait.Lift * MathF.Sin(MathF.PI * t) * (1f + 0.35f * gait.Run * MathF.Cos(MathF.PI * t));
            pitch = float.Lerp(toe, heel, Maths.SmoothStep(t)) + 35f * gait.Run * MathF.Sin(MathF.PI * t) * (1f - t);
        }

        var place = heading * stride * along;
        return new Foot(side * (0.1f + 0.1f * MathF.Abs(heading.X)) + place.X, place.Y - 0.05f * roll, side * 5f, lift, pitch);
    }

    /// <param name="Stance">The share of the cycle that each foot spends on the ground.</param>
    /// <param name="Run">From 0 for a walk to 1 for a sprint.</param>
    private sealed record Gait(float Speed, float Seconds, float Stance, float Lift, float Run);
}
