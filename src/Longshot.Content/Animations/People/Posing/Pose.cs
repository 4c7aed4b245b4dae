namespace Longshot.Content.Animations.People;

/// <summary>Where a hand is, from the point between the shoulders along the model's axes.</summary>
/// <param name="Elbow">The way that the elbow points.</param>
/// <param name="Turn">
/// Pitch, yaw and roll in the model's space, taken as far as <paramref name="Firm"/> says; else the wrist is straight.
/// </param>
internal readonly record struct Hand(Vector3 At, Vector3 Elbow, Vector3 Turn = default, float Firm = 0f)
{
    public Hand Mirrored => new(At * new Vector3(-1f, 1f, 1f), Elbow * new Vector3(-1f, 1f, 1f), Turn * new Vector3(1f, -1f, -1f), Firm);

    public static Hand Lerp(Hand a, Hand b, float t) =>
        new(Vector3.Lerp(a.At, b.At, t), Vector3.Lerp(a.Elbow, b.Elbow, t), Vector3.Lerp(a.Turn, b.Turn, t), float.Lerp(a.Firm, b.Firm, t));

    public Hand Moved(float x, float y, float z) => this with { At = At + new Vector3(x, y, z) };

    public Hand Turned(float pitch, float yaw, float roll) => this with { Turn = Turn + new Vector3(pitch, yaw, roll) };
}

/// <summary>Where a foot is on the ground, how far it is lifted, and how it is turned; positive pitch raises the heel.</summary>
internal readonly record struct Foot(float X, float Z, float Yaw = 0f, float Lift = 0f, float Pitch = 0f)
{
    public static Foot Lerp(Foot a, Foot b, float t) => new(
        float.Lerp(a.X, b.X, t), float.Lerp(a.Z, b.Z, t), float.Lerp(a.Yaw, b.Yaw, t), float.Lerp(a.Lift, b.Lift, t),
        float.Lerp(a.Pitch, b.Pitch, t));
}

/// <summary>
/// A whole body, told by where its hips, hands and feet are, so that feet stay planted and hands stay on the weapon however poses
/// are mixed. Turns are pitch, yaw and roll in the model's space.
/// </summary>
internal readonly record struct Pose
{
    public Vector3 Hips { get; init; }

    public Vector3 HipsTurn { get; init; }

    public Vector3 Chest { get; init; }

    public Vector3 Head { get; init; }

    public Foot RightFoot { get; init; }

    public Foot LeftFoot { get; init; }

    public Hand Right { get; init; }

    public Hand Left { get; init; }

    /// <summary>Where the left hand holds the weapon, from the right hand.</summary>
    public Vector3 Grip { get; init; }

    /// <summary>How far the left hand is at <see cref="Grip"/> rather than at <see cref="Left"/>.</summary>
    public float OnGun { get; init; }

    /// <summary>How far the weapon is meant to point at the aim.</summary>
    public float Aim { get; init; }

    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        HipsTurn = Vector3.Lerp(a.HipsTurn, b.HipsTurn, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        RightFoot = Foot.Lerp(a.RightFoot, b.RightFoot, t),
        LeftFoot = Foot.Lerp(a.LeftFoot, b.LeftFoot, t),
        Right = Hand.Lerp(a.Right, b.Right, t),
        Left = Hand.Lerp(a.Left, b.Left, t),
        Grip = Vector3.Lerp(a.Grip, b.Grip, t),
        OnGun = float.Lerp(a.OnGun, b.OnGun, t),
        Aim = float.Lerp(a.Aim, b.Aim, t),
    };

    /// <summary>Eases from each key pose to the next.</summary>
    public static Func<float, Pose> Through(params (float Seconds, Pose Pose)[] keys) => time =>
    {
        var next = Array.FindIndex(keys, 1, key => time < key.Seconds);
        return next < 0
            ? keys[^1].Pose
            : Lerp(keys[next - 1].Pose, keys[next].Pose,
                Maths.SmoothStep(Maths.InverseLerp(keys[next - 1].Seconds, keys[next].Seconds, time)));
    };

    public Pose Shifted(float x, float y, float z) => this with { Hips = Hips + new Vector3(x, y, z) };

    /// <summary>Bends the chest and takes the head along.</summary>
    public Pose Bent(float pitch, float yaw = 0f, float roll = 0f) =>
        (this with { Chest = Chest + new Vector3(pitch, yaw, roll) }).Looking(pitch, yaw, roll);

    public Pose Looking(float pitch, float yaw = 0f, float roll = 0f) => this with { Head = Head + new Vector3(pitch, yaw, roll) };

    /// <summary>Takes the left hand off the weapon to a place, the elbow out and down.</summary>
    public Pose Reaching(float x, float y, float z) =>
        this with { Left = new Hand(new Vector3(x, y, z), new Vector3(-1f, -0.8f, -0.3f)), OnGun = 0f };

    /// <summary>Gives the left hand the mirror image of the right one's place.</summary>
    public Pose BothHands(Hand right) => this with { Right = right, Left = right.Mirrored, OnGun = 0f, Aim = 0f };

    /// <summary>Two breaths and one shift of weight as <paramref name="phase"/> runs from 0 to 1.</summary>
    public Pose Breathing(float phase, float depth = 1f)
    {
        var (breath, sway) = (MathF.Sin(2f * MathF.Tau * phase) * depth, MathF.Sin(MathF.Tau * phase) * depth);
        return Shifted(0.014f * sway, 0.005f * breath, 0f) with
        {
            HipsTurn = HipsTurn + new Vector3(0f, 0f, 1.5f * sway),
            Chest = Chest + new Vector3(-1.6f * breath, 1.5f * sway, -sway),
        };
    }
}
