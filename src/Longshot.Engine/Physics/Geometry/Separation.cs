using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>
/// How two convex shapes stand to each other. The normal leads from the first to the second; overlap is a negative distance.
/// </summary>
internal readonly record struct Separation(Vector3 OnFirst, Vector3 OnSecond, Vector3 Normal, float Distance)
{
    /// <returns>False when they overlap.</returns>
    public static bool Between(in Convex first, in Convex second, out Separation gap) =>
        Between(first, first.Position, first.Rotation, second, out gap);

    /// <inheritdoc cref="Between(in Convex, in Convex, out Separation)"/>
    public static bool Between<T>(in T first, Vector3 position, Quaternion rotation, in Convex second, out Separation gap)
        where T : ISupportMappable
    {
        var apart = NarrowPhase.Distance(
            first, second, rotation, second.Rotation, position, second.Position, out var a, out var b, out var normal, out var distance);
        gap = new Separation(a, b, normal, distance);
        return apart;
    }

    /// <returns>False when they are apart.</returns>
    public static bool OfOverlap<T>(in T first, Vector3 position, Quaternion rotation, in Convex second, out Separation overlap)
        where T : ISupportMappable
    {
        var touching = NarrowPhase.MprEpa(
            first, second, rotation, second.Rotation, position, second.Position, out var a, out var b, out var normal, out var depth);
        overlap = new Separation(a, b, normal, -depth);
        return touching;
    }

    public static bool Overlap<T>(in T first, Vector3 position, Quaternion rotation, in Convex second) where T : ISupportMappable =>
        NarrowPhase.Overlap(first, second, rotation, second.Rotation, position, second.Position);

    /// <summary>Moves the second shape along a unit direction until it touches; shapes that overlap from the start miss.</summary>
    public static bool OfSweep<T>(
        in T first, Vector3 position, Quaternion rotation, in Convex second, Vector3 direction, out Separation hit)
        where T : ISupportMappable
    {
        var touches = NarrowPhase.Sweep(
            first, second, rotation, second.Rotation, position, second.Position, JVector.Zero, direction,
            out var a, out var b, out var normal, out var distance);
        hit = new Separation(a, b, normal, distance);
        return touches && distance > 0f;
    }
}
