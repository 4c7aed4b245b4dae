namespace Longshot.Engine.Motion;

internal static class Wobble
{
    /// <summary>
    /// A smooth wander within -1 to 1 on each axis that starts at zero, swings about once per unit and seems not to repeat.
    /// </summary>
    public static Vector3 At(float phase)
    {
        var angle = phase * MathF.Tau;
        return Sin(new Vector3(1f, -0.79f, 0.61f) * angle) * 0.7f + Sin(new Vector3(1.73f, 2.11f, -1.37f) * angle) * 0.3f;
    }

    // One axis at a time: the vector form is a large routine whose first use stalls a frame while it compiles.
    private static Vector3 Sin(Vector3 angles) => new(MathF.Sin(angles.X), MathF.Sin(angles.Y), MathF.Sin(angles.Z));
}
