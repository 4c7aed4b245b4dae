/*
 * Answers closest-point, ray, overlap and sweep queries against a mesh, either as one convex solid
 * or triangle by triangle. With Convex set, or without a mesh, each query goes to the base class.
 * Otherwise Near takes the query's region into mesh space and lets TriangleTree pick candidates,
 * TriangleAt brings each one back to world space, and Triangle or Separation makes the exact test.
 * The candidate list is shared per thread, so one search must be read to its end before the next
 * begins.
 */
using System.Runtime.CompilerServices;

namespace Longshot.Engine.Physics;

/// <summary>A mesh's triangles, which are solid from the front only, or the hull around them.</summary>
public sealed class MeshCollider : Collider
{
    private const float ThinnestHalf = 0.005f;

    /// <summary>
    /// Keyed by the mesh object, so colliders with the same mesh share one hull, and an entry does
    /// not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, Hull> Hulls = [];

    // What a search found, one list for each thread that searches.
    [ThreadStatic] private static List<int>? _found;

    private TriangleTree? _triangles;

    public Mesh? Mesh
    {
        get;
        // Drops the tree along with the old mesh; Triangles fetches another when a query first
        // needs it.
        set
        {
            (field, _triangles) = (value, null);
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

    /// <summary>
    /// A missing mesh counts as convex, which keeps the queries here away from Triangles, where
    /// Mesh must not be null.
    /// </summary>
    internal override bool IsConvex => Convex || Mesh is null;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        if (IsConvex)
        {
            return base.ClosestPoint(point);
        }

        // The limit reaches past the far side of the bounds, so the loop below ends even if no
        // triangle turns up.
        var (probe, limit) = (Physics.Convex.Sphere(point, 0f), Vector3.Distance(point, Bounds.Center) + Bounds.Size.Length());
        var nearest = new Separation(Bounds.ClosestPoint(point), point, default, float.PositiveInfinity);
        // Searches radius 1, then 4, then 16, until the nearest gap is within the radius already
        // covered. A triangle 0.6 away ends it after the first pass; one 1.5 away does not, since
        // a nearer one may lie just outside the first box.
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

        // If no triangle was found, this is still the closest point on the bounds.
        return nearest.OnFirst;
    }

    private TriangleTree Triangles => _triangles ??= TriangleTree.Of(Mesh!);

    internal Triangle TriangleAt(int index) => Triangles[index].Transformed(Transform.LocalToWorld);

    /// <returns>Triangle indexes, in a list that this thread's next search reuses.</returns>
    internal List<int> Near(in Bounds region, Vector3 direction = default, float reach = 0f)
    {
        var found = _found ??= [];
        found.Clear();
        // A transform squashed flat has no inverse, and the search then finds nothing.
        if (Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            var local = region.Transformed(toLocal);
            var half = local.Extents + new Vector3(ThinnestHalf);
            // The direction is not made unit length again, so reach keeps its meaning: at scale 2
            // a unit direction becomes 0.5 long, and a reach of 10 covers 5 mesh units, which are
            // 10 in the world.
            Triangles.Collect(local.Center, half, Vector3.TransformNormal(direction, toLocal), reach, found);
        }

        return found;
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
                // Shortening reach shuts out triangles further off: hits at 7 and then 4 leave 4,
                // and a later 5 fails.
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

        // The shared hull stays unscaled and its points must not be changed; each collider adds
        // its own scale through PointScale.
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
            // Plain loops: a hull is first measured when a part breaks off, in the middle of a fight.
            var size = Vector3.Max(mesh.Bounds.Size, new Vector3(ThinnestHalf));
            var outermost = new List<Vector3>(27);
            for (var x = -1; x <= 1; x++)
            {
                for (var y = -1; y <= 1; y++)
                {
                    for (var z = -1; z <= 1; z++)
                    {
                        // Dividing by the size keeps a long mesh from favouring its long axis: at
                        // 4 by 1 by 1 the diagonal becomes (0.25, 1, 1), so each axis weighs the
                        // same.
                        var point = Outermost(mesh.Positions, new Vector3(x, y, z) / size);
                        // Several directions can end at one point; keeping it once stops it from
                        // pulling the mean its way.
                        if (!outermost.Contains(point))
                        {
                            outermost.Add(point);
                        }
                    }
                }
            }

            var center = Vector3.Zero;
            foreach (var point in outermost)
            {
                center += point;
            }

            center /= outermost.Count;
            var (points, half) = (new Vector3[outermost.Count], Vector3.Zero);
            for (var i = 0; i < points.Length; i++)
            {
                points[i] = outermost[i] - center;
                // Measured from the mean, not the middle: x values 0, 0 and 3 have mean 1 and
                // offsets -1, -1 and 2, so half is 2.
                half = Vector3.Max(half, Vector3.Abs(points[i]));
            }

            return new Hull(center, half, points);
        }

        /// <summary>The first of the points that lie furthest along a direction.</summary>
        private static Vector3 Outermost(Vector3[] positions, Vector3 direction)
        {
            var (best, furthest) = (positions[0], Vector3.Dot(positions[0], direction));
            foreach (var point in positions)
            {
                if (Vector3.Dot(point, direction) is var along && along > furthest)
                {
                    (best, furthest) = (point, along);
                }
            }

            return best;
        }
    }
}
