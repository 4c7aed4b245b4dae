using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>
/// A convex solid in the world: a box grown by a radius, which also makes spheres and capsules, or the hull of scaled points.
/// </summary>
internal readonly record struct Convex(Vector3 Position, Quaternion Rotation, Vector3 Half, float Radius = 0f) : ISupportMappable
{
    private const float CropMargin = 1f;

    /// <summary>About their own centre. With these, <see cref="Half"/> only bounds the solid.</summary>
    public Vector3[]? Points { get; init; }

    public Vector3 PointScale { get; init; }

    public Bounds Bounds => new Bounds(-Half, Half).Transformed(Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position })
        .Expanded(new Vector3(Radius));

    private bool IsBox => Points is null && Radius == 0f;

    public static Convex Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public void SupportMap(in JVector direction, out JVector result) => result = LocalSupport(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>The point that lies furthest along a world direction.</summary>
    public Vector3 Furthest(Vector3 direction) => Position + Rotation * LocalSupport(Quaternion.Conjugate(Rotation) * direction);

    /// <summary>This solid as seen from a frame, or back out of it with <see cref="PlacedAt"/>.</summary>
    public Convex RelativeTo(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Position = inverse * (Position - position), Rotation = inverse * Rotation };
    }

    public Convex PlacedAt(Vector3 position, Quaternion rotation) =>
        this with { Position = position + rotation * Position, Rotation = rotation * Rotation };

    /// <summary>Cuts a box down to the part near a region, because single precision fails between a floor and a fingertip.</summary>
    public Convex Near(in Bounds region)
    {
        if (!IsBox)
        {
            return this;
        }

        var center = Vector3.Clamp(ToLocal(region.Center), -Half, Half);
        var reach = new Vector3(region.Extents.Length() + CropMargin);
        var part = new Bounds(Vector3.Max(center - reach, -Half), Vector3.Min(center + reach, Half));
        return this with { Position = Position + Rotation * part.Center, Half = part.Extents };
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        if (Points is not null)
        {
            return Separation.Between(this, Sphere(point, 0f), out var gap) ? gap.OnFirst : point;
        }

        var core = Position + Rotation * Vector3.Clamp(ToLocal(point), -Half, Half);
        return Vector3.MoveTowards(core, point, Radius + 1e-5f);
    }

    /// <summary>A ray that starts inside misses.</summary>
    public bool Raycast(in Ray ray, float reach, out float distance, out Vector3 normal)
    {
        var (origin, direction) = (ToLocal(ray.Origin), Quaternion.Conjugate(Rotation) * ray.Direction);
        var outer = Half + new Vector3(Radius);
        normal = default;
        if (!new Bounds(-outer, outer).IsCrossedBy(origin, direction, reach, out distance))
        {
            return false;
        }

        if (IsBox)
        {
            var point = origin + direction * distance;
            var outside = Vector3.Abs(point) - Half;
            var axis = outside.X > outside.Y && outside.X > outside.Z ? 0 : outside.Y > outside.Z ? 1 : 2;
            normal = Rotation * Vector3.Zero.WithElement(axis, direction[axis] > 0f ? -1f : 1f);
            return distance > 0f;
        }

        var approach = MathF.Max(distance - CropMargin, 0f);
        var hit = NarrowPhase.RayCast(this, origin + direction * approach, direction, out var rest, out var localNormal);
        (distance, normal) = (approach + rest, Rotation * (Vector3)localNormal);
        return hit && rest > 0f && distance <= reach;
    }

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation) * (point - Position);

    private Vector3 LocalSupport(Vector3 direction)
    {
        if (Points is null)
        {
            var corner = Vector3.CopySign(Half, direction);
            return Radius > 0f && direction.Length() is var length and > 0f ? corner + direction * (Radius / length) : corner;
        }

        var (scaled, best, furthest) = (direction * PointScale, Vector3.Zero, float.NegativeInfinity);
        foreach (var point in Points)
        {
            if (Vector3.Dot(point, scaled) is var along && along > furthest)
            {
                (best, furthest) = (point, along);
            }
        }

        return best * PointScale;
    }
}
