/*
 * Keeps a box as two corners and derives centre and size from them on demand. Methods that grow,
 * move or merge boxes return new values, and the tests count touching faces as inside. Nothing
 * checks that Min is at or below Max on each axis, so callers must keep that order.
 */
namespace Longshot.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2f;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point keeps the origin out of the result; no points give a
        // zero-size box there.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
        {
            bounds = bounds.Including(point);
        }

        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public Bounds Expanded(Vector3 margin) => new(Min - margin, Max + margin);

    public bool Overlaps(in Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>
    /// Whether <c>origin + direction * t</c> is inside for some t from 0 to <paramref name="reach"/>, and the first such t.
    /// </summary>
    public bool IsCrossedBy(Vector3 origin, Vector3 direction, float reach, out float entry)
    {
        // Each axis narrows the span from entry to reach; an origin inside the box leaves entry at
        // 0.
        entry = 0f;
        for (var axis = 0; axis < 3 && entry <= reach; axis++)
        {
            var (low, high, step) = (Min[axis] - origin[axis], Max[axis] - origin[axis], direction[axis]);
            if (step != 0f)
            {
                // Going backwards meets the high face first: low -4, high -2 and step -2 enter at
                // 1 and leave at 2.
                entry = MathF.Max(entry, (step > 0f ? low : high) / step);
                reach = MathF.Min(reach, (step > 0f ? high : low) / step);
            }
            else if (low > 0f || high < 0f)
            {
                return false;
            }
        }

        return entry <= reach;
    }

    /// <summary>The smallest axis-aligned box around this one after it was moved by the matrix.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var half = Extents;
        // Rows are the images of the axes, so their absolute sum bounds every corner without
        // transforming all eight.
        var reach = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
        return Around(Vector3.Transform(Center, m), reach * 2f);
    }
}
