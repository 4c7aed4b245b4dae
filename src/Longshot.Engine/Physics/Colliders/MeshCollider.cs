using System.Runtime.CompilerServices;

namespace Longshot.Engine.Physics;

/// <summary>A mesh's triangles, which are solid from the front only, or the hull around them.</summary>
public sealed class MeshCollider : Collider
{
    private const float ThinnestHalf = 0.005f;

    private static readonly ConditionalWeakTable<Mesh, Hull> Hulls = [];
    private static readonly List<int> Found = [];

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public bool Convex
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    internal override bool IsConvex => Convex || Mesh is null;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        if (IsConvex)
        {
            return base.ClosestPoint(point);
        }

        var (probe, limit) = (Physics.Convex.Sphere(point, 0f), Vector3.Distance(point, Bounds.Center) + Bounds.Size.Length());
        var nearest = new Separation(Bounds.ClosestPoint(point), point, default, float.PositiveInfinity);
        for (var (searched, radius) = (0f, 1f); nearest.Distance > searched && searched < limit; (searched, radius) = (radius, radius * 4f))
        {
            foreach (var index in Near(Bounds.Around(point, new Vector3(2f * radius))))
            {
                if (!Separation.Between(TriangleAt(index), Vector3.Zero, Quaternion.Identity, probe, out var gap))
                {
                    return point;
                }

                nearest = gap.Distance < nearest.Distance ? gap : nearest;
            }
        }

        return nearest.OnFirst;
    }

    internal Triangle TriangleAt(int index) => TriangleTree.Of(Mesh!)[index].Transformed(Transform.LocalToWorld);

    /// <returns>Triangle indexes, in a list that the next search reuses.</returns>
    internal List<int> Near(in Bounds region, Vector3 direction = default, float reach = 0f)
    {
        Found.Clear();
        if (Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            var local = region.Transformed(toLocal);
            var half = local.Extents + new Vector3(ThinnestHalf);
            TriangleTree.Of(Mesh!).Collect(local.Center, half, Vector3.TransformNormal(direction, toLocal), reach, Found);
        }

        return Found;
    }

    internal override bool Raycast(in Ray ray, float reach, out RaycastHit hit)
    {
        if (IsConvex)
        {
            return base.Raycast(ray, reach, out hit);
        }

        hit = default;
        foreach (var index in Near(new Bounds(ray.Origin, ray.Origin), ray.Direction, reach))
        {
            if (TriangleAt(index) is var triangle && triangle.Raycast(ray, reach, out var distance))
            {
                hit = new RaycastHit(this, ray.PointAt(distance), triangle.Normal, reach = distance);
            }
        }

        return hit.Collider is not null;
    }

    internal override bool Overlaps(in Convex other)
    {
        if (IsConvex)
        {
            return base.Overlaps(other);
        }

        foreach (var index in Near(other.Bounds))
        {
            if (Separation.Overlap(TriangleAt(index), Vector3.Zero, Quaternion.Identity, other))
            {
                return true;
            }
        }

        return false;
    }

    internal override bool Sweep(in Convex moving, Vector3 direction, float reach, out RaycastHit hit)
    {
        if (IsConvex)
        {
            return base.Sweep(moving, direction, reach, out hit);
        }

        hit = default;
        foreach (var index in Near(moving.Bounds, direction, reach))
        {
            if (Separation.OfSweep(TriangleAt(index), Vector3.Zero, Quaternion.Identity, moving, direction, out var touch)
                && touch.Distance <= reach)
            {
                hit = new RaycastHit(this, touch.OnFirst, touch.Normal, reach = touch.Distance);
            }
        }

        return hit.Collider is not null;
    }

    private protected override Convex Measure(Vector3 scale)
    {
        if (Mesh is null or { TriangleCount: 0 })
        {
            return Physics.Convex.Sphere(Transform.Position, ThinnestHalf);
        }

        if (!Convex)
        {
            return new Convex(Transform.TransformPoint(Mesh.Bounds.Center), Transform.Rotation, Mesh.Bounds.Extents * scale);
        }

        var hull = Hulls.GetValue(Mesh, Hull.Of);
        return new Convex(Transform.TransformPoint(hull.Center), Transform.Rotation, hull.Half * scale)
        {
            Points = hull.Points,
            PointScale = Transform.WorldScale,
        };
    }

    /// <summary>The mesh's outermost points in 26 directions, about their mean.</summary>
    private sealed record Hull(Vector3 Center, Vector3 Half, Vector3[] Points)
    {
        public static Hull Of(Mesh mesh)
        {
            float[] steps = [-1f, 0f, 1f];
            var size = Vector3.Max(mesh.Bounds.Size, new Vector3(ThinnestHalf));
            var directions = from x in steps from y in steps from z in steps select new Vector3(x, y, z) / size;
            var outermost = directions.Select(direction => mesh.Positions.MaxBy(point => Vector3.Dot(point, direction)))
                .Distinct().ToArray();
            var center = outermost.Aggregate(Vector3.Add) / outermost.Length;
            Vector3[] points = [.. outermost.Select(point => point - center)];
            return new Hull(center, points.Select(Vector3.Abs).Aggregate(Vector3.Max), points);
        }
    }
}
