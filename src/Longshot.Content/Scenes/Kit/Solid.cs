/*
 * Tests whether a line segment meets a turned box by clipping it between the box's three pairs of
 * faces.
 */
namespace Longshot.Content.Scenes;

/// <summary>A box that stops feet and bullets.</summary>
public readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Size)
{
    /// <summary>
    /// Works in shares of the segment, 0 at from and 1 at to: it is blocked if the last entry comes
    /// no later than the first exit, so starting inside counts. Rotation must be a unit quaternion
    /// for Conjugate to invert it.
    /// </summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var (start, step) = (inverse * (from - Center), inverse * (to - from));
        var (first, second) = ((-Size / 2f - start) / step, (Size / 2f - start) / step);
        var (enter, leave) = (Vector3.Min(first, second), Vector3.Max(first, second));
        return MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0f)) <= MathF.Min(MathF.Min(leave.X, leave.Y),
            MathF.Min(leave.Z, 1f));
    }
}
