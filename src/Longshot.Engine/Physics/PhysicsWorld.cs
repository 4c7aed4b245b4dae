namespace Longshot.Engine.Physics;

/// <summary>
/// Queries over all enabled colliders but triggers. Directions may have any length. A cast passes through a collider that it starts in.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultMask = ~(1 << Layers.IgnoreRaycast);

    private static readonly int[] IgnoredLayers = new int[32];
    private static readonly List<Collider> Candidates = [];

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    /// <summary>Stops, or restores, contacts and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int first, int second, bool ignore = true)
    {
        IgnoredLayers[first] = ignore ? IgnoredLayers[first] | (1 << second) : IgnoredLayers[first] & ~(1 << second);
        IgnoredLayers[second] = ignore ? IgnoredLayers[second] | (1 << first) : IgnoredLayers[second] & ~(1 << first);
    }

    /// <summary>The layers that a layer collides with.</summary>
    public static int CollisionMask(int layer) => ~IgnoredLayers[layer];

    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RaycastHit hit, float reach = float.PositiveInfinity, int mask = DefaultMask) =>
        Raycast(new Ray(origin, direction), out hit, reach, mask);

    /// <summary>The nearest hit, among the colliders that <paramref name="accept"/> lets through if it is given.</summary>
    public static bool Raycast(
        in Ray ray, out RaycastHit hit, float reach = float.PositiveInfinity, int mask = DefaultMask, Predicate<Collider>? accept = null)
    {
        hit = default;
        foreach (var collider in Along(ray, reach, mask))
        {
            if (accept?.Invoke(collider) != false && collider.Raycast(ray, reach, out var found)
                && (hit.Collider is null || found.Distance < reach))
            {
                (hit, reach) = (found, found.Distance);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>One hit per collider, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(
        Vector3 origin, Vector3 direction, float reach = float.PositiveInfinity, int mask = DefaultMask)
    {
        var ray = new Ray(origin, direction);
        List<RaycastHit> hits = [];
        foreach (var collider in Along(ray, reach, mask))
        {
            if (collider.Raycast(ray, reach, out var hit))
            {
                hits.Insert(hits.FindLastIndex(nearer => nearer.Distance <= hit.Distance) + 1, hit);
            }
        }

        return hits;
    }

    /// <summary>The first thing that a moving box meets; the box is upright unless a rotation is given.</summary>
    public static bool BoxCast(
        Vector3 center, Vector3 halfSize, Vector3 direction, out RaycastHit hit,
        float reach = float.PositiveInfinity, int mask = DefaultMask, Quaternion? rotation = null)
    {
        var box = new Convex(center, rotation ?? Quaternion.Identity, halfSize);
        direction = direction.Normalized;
        hit = default;
        ColliderIndex.Find(Candidates, box.Bounds, direction == Vector3.Zero ? 0 : mask, direction, reach);
        foreach (var collider in Candidates)
        {
            if (collider.Sweep(box, direction, reach, out var found))
            {
                (hit, reach) = (found, found.Distance);
            }
        }

        return hit.Collider is not null;
    }

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int mask = Layers.AllMask) =>
        Overlap(Convex.Sphere(center, radius), mask);

    private static List<Collider> Overlap(Convex shape, int mask)
    {
        ColliderIndex.Find(Candidates, shape.Bounds, mask);
        return Candidates.FindAll(collider => collider.Overlaps(shape));
    }

    private static List<Collider> Along(in Ray ray, float reach, int mask)
    {
        ColliderIndex.Find(Candidates, new Bounds(ray.Origin, ray.Origin), ray.Direction == Vector3.Zero ? 0 : mask, ray.Direction, reach);
        return Candidates;
    }
}
