namespace Longshot.Engine.Animation;

/// <summary>Poses a limb whose two bones run along their own -y and hinge about their x.</summary>
public static class TwoBoneIk
{
    private const float Straightest = 0.999f;

    /// <param name="reach">From the limb's root to where its end should be; too far straightens it.</param>
    /// <param name="front">Roughly where the bones' z should face.</param>
    /// <param name="jointLeads">True for a knee, which bends towards the front; false for an elbow.</param>
    public static (Quaternion Upper, Quaternion Lower) Solve(Vector3 reach, Vector3 front, float upper, float lower, bool jointLeads)
    {
        var along = reach.Normalized;
        var distance = Math.Clamp(reach.Length(), MathF.Abs(upper - lower) + 0.01f, (upper + lower) * Straightest);
        var straight = Quaternion.LookRotation(Vector3.ProjectOnPlane(front, along), -along);
        var side = jointLeads ? -1f : 1f;
        return (
            straight * Quaternion.CreateFromAxisAngle(Vector3.Right, side * AngleBetween(upper, distance, lower)),
            straight * Quaternion.CreateFromAxisAngle(Vector3.Right, -side * AngleBetween(lower, distance, upper)));
    }

    /// <summary>Brings a hand to a world pose, keeping the elbow on the side where it is.</summary>
    public static void PlaceHand(Transform hand, Vector3 position, Quaternion rotation)
    {
        var (lower, upper) = (hand.Parent!, hand.Parent!.Parent!);
        var reach = position - upper.Position;
        var front = Quaternion.FromTo(hand.Position - upper.Position, reach) * (upper.Forward + lower.Forward);
        (upper.Rotation, lower.Rotation) = Solve(
            reach, front, Vector3.Distance(upper.Position, lower.Position), Vector3.Distance(lower.Position, hand.Position), false);
        hand.Rotation = rotation;
    }

    private static float AngleBetween(float a, float b, float opposite) =>
        MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2f * a * b), -1f, 1f));
}
