/*
 * Gives the narrow-phase tests a single triangle as a convex shape, and intersects rays with it
 * directly. The order of the corners decides which side is the front, for Normal and Raycast
 * alike.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // Lets a ray along a shared edge hit at least one of the two triangles.
    private const float EdgeTolerance = 1e-5f;

    public Vector3 Center => (A + B + C) / 3f;

    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized;

    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    public void GetCenter(out JVector point) => point = Center;

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        // On a tie the earlier corner wins.
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    /// <summary>Only the front is hit.</summary>
    public bool Raycast(in Ray ray, float reach, out float distance)
    {
        var (ab, ac, offset) = (B - A, C - A, ray.Origin - A);
        var across = Vector3.Cross(ray.Direction, ac);
        var facing = Vector3.Dot(ab, across);
        var up = Vector3.Cross(offset, ab);
        // Facing is zero for a ray along the plane and negative from behind; the quotients are
        // then meaningless, and the facing test below rejects them.
        var (u, v) = (Vector3.Dot(offset, across) / facing, Vector3.Dot(ray.Direction, up) / facing);
        // Counted in lengths of the ray's direction, and set even on a miss.
        distance = Vector3.Dot(ac, up) / facing;
        return facing > 0f && u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance
            && distance >= 0f && distance <= reach;
    }
}
