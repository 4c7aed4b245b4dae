using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Longshot.Engine.Physics;

/// <summary>
/// Finds what simulated bodies touch, or will reach within the step, and hands that to the solver. Looking ahead is what keeps a fast
/// limb from passing through a thin floor.
/// </summary>
internal static class Contacts
{
    private const float TouchDistance = 0.02f;

    // Below this agreement with a triangle's normal, an overlap is taken to be with an inner edge of the mesh.
    private const float FaceAgreement = 0.7f;

    // Below this many waking parts, sharing the search among threads costs more than it saves.
    private const int PartsWorthSharing = 24;

    private static readonly List<Part> Parts = [];

    // Runs of parts that never meet one another, those of one body or of one ragdoll, so that a group can be passed over at once.
    private static readonly List<Group> Groups = [];

    // What each group's parts touch, in the order in which they are found. Groups are searched at once, so these are handed to
    // the solver afterwards, in the order of the groups, as a single search would have found them.
    private static readonly List<List<Found>> FoundByGroup = [];
    private static readonly Action<int> SearchGroup = Search;

    private static readonly List<(Collider Own, Collider Other, Vector3 Point)> Begun = [];

    // What the index found near a group, one list for each thread that searches.
    [ThreadStatic] private static List<Collider>? _nearby;

    private static HashSet<(Collider Own, Collider Other)> _touching = [];
    private static HashSet<(Collider Own, Collider Other)> _touched = [];

    static Contacts() => ColliderIndex.Changed += OnColliderChanged;

    public static void Forget()
    {
        _touching.Clear();
        Parts.Clear();
        Groups.Clear();
    }

    public static void Find(List<Rigidbody> bodies, float seconds)
    {
        ColliderIndex.CatchUp();
        (_touched, _touching) = (_touching, _touched);
        Forget();
        foreach (var pair in _touched)
        {
            if (pair.Own.SimulatedBy is { IsSleeping: true })
            {
                _touching.Add(pair);
            }
        }

        var waking = 0;
        foreach (var body in bodies)
        {
            PlaceParts(body, seconds);
            waking += body.IsSleeping ? 0 : body.Parts.Count;
        }

        while (FoundByGroup.Count < Groups.Count)
        {
            FoundByGroup.Add([]);
        }

        if (waking >= PartsWorthSharing)
        {
            Workers.For(Groups.Count, SearchGroup);
        }
        else
        {
            for (var g = 0; g < Groups.Count; g++)
            {
                Search(g);
            }
        }

        for (var g = 0; g < Groups.Count; g++)
        {
            foreach (ref var found in CollectionsMarshal.AsSpan(FoundByGroup[g]))
            {
                Register(found);
            }

            FoundByGroup[g].Clear();
        }
    }

    public static void Report()
    {
        foreach (var (own, other, point) in Begun)
        {
            Tell(own, new Collision(other, point));
            Tell(other, new Collision(own, point));
        }

        Begun.Clear();
    }

    private static void Tell(Collider collider, Collision collision)
    {
        if (collider.IsDestroyed || collision.Collider.IsDestroyed)
        {
            return;
        }

        Tell(collider.GameObject, collision);
        if (collider.AttachedBody is { } body && body.GameObject != collider.GameObject)
        {
            Tell(body.GameObject, collision);
        }
    }

    private static void Tell(GameObject target, Collision collision) =>
        Listeners.Tell(target, collision, static (ICollisionListener to, Collision news) => to.OnCollisionEnter(news));

    private static void OnColliderChanged(Collider collider, Bounds region)
    {
        if (collider.SimulatedBy is not null && collider.IsActiveAndEnabled)
        {
            return;
        }

        var parts = CollectionsMarshal.AsSpan(Parts);
        foreach (ref var group in CollectionsMarshal.AsSpan(Groups))
        {
            if (!group.Reach.Overlaps(region))
            {
                continue;
            }

            foreach (ref var part in parts[group.First..group.End])
            {
                if (part.Reach.Overlaps(region)
                    && (_touching.Contains((part.Collider, collider)) || _touching.Contains((collider, part.Collider))))
                {
                    part.Body.Disturb();
                }
            }
        }
    }

    private static void PlaceParts(Rigidbody body, float seconds)
    {
        var first = Parts.Count;
        var reach = default(Bounds?);
        foreach (var (collider, local) in body.Parts)
        {
            var shape = local.PlacedAt(body.Solver!.Position, body.Solver.Orientation);
            var swing = body.AngularVelocity.Length() * (local.Position.Length() + local.Half.Length());
            var margin = TouchDistance + (body.Velocity.Length() + swing) * seconds;
            var part = new Part(body, collider, shape, margin, shape.Bounds.Expanded(new Vector3(margin)));
            Parts.Add(part);
            reach = reach is { } soFar ? soFar.Including(part.Reach) : part.Reach;
        }

        if (reach is not { } all)
        {
            return;
        }

        // The limbs of one ragdoll pass through one another, so they can share a group.
        if (Groups.Count > 0 && Groups[^1] is var last && last.Tree is not null && last.Tree == body.IgnoredTree)
        {
            var sleeps = last.Sleeps && body.IsSleeping;
            Groups[^1] = last with { End = Parts.Count, Reach = last.Reach.Including(all), Sleeps = sleeps };
        }
        else
        {
            Groups.Add(new Group(body.IgnoredTree, first, Parts.Count, all, body.IsSleeping));
        }
    }

    /// <summary>Whether any part of one group may touch any part of another.</summary>
    private static bool MayMeet(in Group one, in Group other) =>
        one.Reach.Overlaps(other.Reach) && !(one.Sleeps && other.Sleeps) && (one.Tree is null || one.Tree != other.Tree);

    /// <summary>
    /// What the parts of one group touch: scenery, and the parts of earlier groups. It reads the world and writes only to the group's
    /// own list, so groups can be searched on several threads at once.
    /// </summary>
    private static void Search(int g)
    {
        var parts = CollectionsMarshal.AsSpan(Parts);
        var groups = CollectionsMarshal.AsSpan(Groups);
        var (found, scenery) = (FoundByGroup[g], FindScenery(groups[g]));
        for (var i = groups[g].First; i < groups[g].End; i++)
        {
            if (!parts[i].Body.IsSleeping)
            {
                MeetScenery(i, scenery, found);
            }

            foreach (ref var earlier in groups[..g])
            {
                if (MayMeet(groups[g], earlier))
                {
                    for (var j = earlier.First; j < earlier.End; j++)
                    {
                        MeetBody(i, j, found);
                    }
                }
            }
        }
    }

    /// <summary>What the waking parts of a group may touch, found in one search of the index.</summary>
    private static List<Collider> FindScenery(in Group group)
    {
        var nearby = _nearby ??= [];
        var (mask, region) = (0, default(Bounds?));
        foreach (ref var part in CollectionsMarshal.AsSpan(Parts)[group.First..group.End])
        {
            if (!part.Body.IsSleeping)
            {
                mask |= PhysicsWorld.CollisionMask(part.Collider.GameObject.Layer);
                region = region is { } soFar ? soFar.Including(part.Reach) : part.Reach;
            }
        }

        if (region is { } all)
        {
            ColliderIndex.Search(nearby, all, mask);
        }
        else
        {
            nearby.Clear();
        }

        return nearby;
    }

    private static void MeetScenery(int index, List<Collider> nearby, List<Found> found)
    {
        ref readonly var part = ref CollectionsMarshal.AsSpan(Parts)[index];
        var mask = PhysicsWorld.CollisionMask(part.Collider.GameObject.Layer);
        foreach (var other in nearby)
        {
            if (!other.Proxy.Bounds.Overlaps(part.Reach) || !Layers.Contains(mask, other.GameObject.Layer)
                || other.SimulatedBy is not null || (part.Body.IgnoredTree is { } tree && other.Transform.IsChildOf(tree)))
            {
                continue;
            }

            if (other is MeshCollider { IsConvex: false } mesh)
            {
                foreach (var triangle in mesh.Near(part.Reach))
                {
                    MeetTriangle(index, mesh, triangle, found);
                }
            }
            else
            {
                MeetConvex(index, other, other.Shape.Near(part.Reach), part.Margin, found);
            }
        }
    }

    private static void MeetBody(int index, int otherIndex, List<Found> found)
    {
        var parts = CollectionsMarshal.AsSpan(Parts);
        ref readonly var part = ref parts[index];
        ref readonly var other = ref parts[otherIndex];
        if (part.Reach.Overlaps(other.Reach) && !(part.Body.IsSleeping && other.Body.IsSleeping)
            && (part.Body.IgnoredTree is null || part.Body.IgnoredTree != other.Body.IgnoredTree)
            && Layers.Contains(PhysicsWorld.CollisionMask(part.Collider.GameObject.Layer), other.Collider.GameObject.Layer))
        {
            MeetConvex(index, other.Collider, other.Shape, part.Margin + other.Margin, found);
        }
    }

    private static void MeetConvex(int index, Collider other, in Convex shape, float margin, List<Found> found)
    {
        ref readonly var part = ref CollectionsMarshal.AsSpan(Parts)[index];
        if (Separation.Between(shape, part.Shape, out var gap)
            ? gap.Distance < margin
            : Separation.OfOverlap(shape, shape.Position, shape.Rotation, part.Shape, out gap))
        {
            found.Add(Found.Of(index, part, other, 0, shape, shape.Position, shape.Rotation, gap));
        }
    }

    private static void MeetTriangle(int index, MeshCollider mesh, int feature, List<Found> found)
    {
        ref readonly var part = ref CollectionsMarshal.AsSpan(Parts)[index];
        var triangle = mesh.TriangleAt(feature);
        var normal = triangle.Normal;

        // A solid wholly on one side of the triangle's plane, and beyond the margin, cannot be nearer the triangle itself.
        if (Vector3.Dot(part.Shape.Furthest(-normal) - triangle.A, normal) > part.Margin
            || Vector3.Dot(part.Shape.Furthest(normal) - triangle.A, normal) < -part.Margin)
        {
            return;
        }

        if (!Separation.Between(triangle, Vector3.Zero, Quaternion.Identity, part.Shape, out var gap))
        {
            if (!Separation.OfOverlap(triangle, Vector3.Zero, Quaternion.Identity, part.Shape, out gap)
                || Vector3.Dot(gap.Normal, normal) < FaceAgreement)
            {
                var deepest = part.Shape.Furthest(-normal);
                var depth = MathF.Min(Vector3.Dot(triangle.A - deepest, normal), MathF.Max(-gap.Distance, 0f) + TouchDistance);
                gap = new Separation(deepest + normal * depth, deepest, normal, -depth);
            }
        }
        else if (gap.Distance > part.Margin || Vector3.Dot(gap.Normal, normal) < FaceAgreement)
        {
            return;
        }

        if (normal != Vector3.Zero)
        {
            found.Add(Found.Of(index, part, mesh, feature, triangle, Vector3.Zero, Quaternion.Identity, gap));
        }
    }

    private static void Register(in Found found)
    {
        ref readonly var part = ref CollectionsMarshal.AsSpan(Parts)[found.Part];
        var other = found.Other;
        var (ownId, otherId) = ((ulong)part.Collider.InstanceId, ((ulong)found.Feature << 32) | (uint)other.InstanceId);
        var otherBody = other.SimulatedBy?.Solver ?? Simulation.World.NullBody;

        // A body that leaves or joins the solver must not inherit the pair's contact with the other role.
        ownId |= other.SimulatedBy is null ? 0UL : 1UL << 32;
        var gap = found.Gap;
        if (gap.Distance < 0f)
        {
            var manifold = found.Manifold;
            Simulation.World.RegisterContact(otherId, ownId, otherBody, part.Body.Solver!, gap.Normal, ref manifold);
        }
        else
        {
            Simulation.World.RegisterContact(otherId, ownId, otherBody, part.Body.Solver!, gap.OnFirst, gap.OnSecond, gap.Normal);
        }

        if (gap.Distance < TouchDistance && _touching.Add((part.Collider, other)) && !_touched.Contains((part.Collider, other)))
        {
            Begun.Add((part.Collider, other, gap.OnFirst));
        }
    }

    /// <param name="Margin">How far any point of the shape can get in this step.</param>
    private readonly record struct Part(Rigidbody Body, Collider Collider, Convex Shape, float Margin, Bounds Reach);

    /// <summary>
    /// The parts from <paramref name="First"/> up to <paramref name="End"/>, all they reach, and whether all their bodies sleep.
    /// </summary>
    private readonly record struct Group(Transform? Tree, int First, int End, Bounds Reach, bool Sleeps);

    /// <summary>A part near something else, with the points where they overlap when they do.</summary>
    private readonly record struct Found(int Part, Collider Other, int Feature, Separation Gap, CollisionManifold Manifold)
    {
        public static Found Of<T>(
            int index, in Part part, Collider other, int feature, in T shape, Vector3 position, Quaternion rotation, Separation gap)
            where T : ISupportMappable
        {
            var manifold = default(CollisionManifold);
            if (gap.Distance < 0f)
            {
                manifold.BuildManifold(
                    shape, part.Shape, rotation, part.Shape.Rotation, position, part.Shape.Position, gap.OnFirst, gap.OnSecond,
                    gap.Normal);
            }

            return new Found(index, other, feature, gap, manifold);
        }
    }
}
