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

    private static readonly List<Part> Parts = [];

    // Runs of parts that never meet one another, those of one body or of one ragdoll, so that a group can be passed over at once.
    private static readonly List<Group> Groups = [];
    private static readonly List<Collider> Nearby = [];
    private static readonly List<(Collider Own, Collider Other, Vector3 Point)> Begun = [];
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

        foreach (var body in bodies)
        {
            PlaceParts(body, seconds);
        }

        var parts = CollectionsMarshal.AsSpan(Parts);
        var groups = CollectionsMarshal.AsSpan(Groups);
        for (var g = 0; g < groups.Length; g++)
        {
            var scenery = FindScenery(groups[g]);
            for (var i = groups[g].First; i < groups[g].End; i++)
            {
                if (!parts[i].Body.IsSleeping)
                {
                    MeetScenery(parts[i], scenery);
                }

                foreach (ref var earlier in groups[..g])
                {
                    if (MayMeet(groups[g], earlier))
                    {
                        foreach (ref var other in parts[earlier.First..earlier.End])
                        {
                            MeetBody(parts[i], other);
                        }
                    }
                }
            }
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

    /// <summary>What the waking parts of a group may touch, found in one search of the index.</summary>
    private static List<Collider> FindScenery(in Group group)
    {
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
            ColliderIndex.Find(Nearby, all, mask);
        }
        else
        {
            Nearby.Clear();
        }

        return Nearby;
    }

    private static void MeetScenery(in Part part, List<Collider> nearby)
    {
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
                foreach (var index in mesh.Near(part.Reach))
                {
                    MeetTriangle(part, mesh, index);
                }
            }
            else
            {
                MeetConvex(part, other, other.Shape.Near(part.Reach), part.Margin);
            }
        }
    }

    private static void MeetBody(in Part part, in Part other)
    {
        if (part.Reach.Overlaps(other.Reach) && !(part.Body.IsSleeping && other.Body.IsSleeping)
            && (part.Body.IgnoredTree is null || part.Body.IgnoredTree != other.Body.IgnoredTree)
            && Layers.Contains(PhysicsWorld.CollisionMask(part.Collider.GameObject.Layer), other.Collider.GameObject.Layer))
        {
            MeetConvex(part, other.Collider, other.Shape, part.Margin + other.Margin);
        }
    }

    private static void MeetConvex(in Part part, Collider other, in Convex shape, float margin)
    {
        if (Separation.Between(shape, part.Shape, out var gap)
            ? gap.Distance < margin
            : Separation.OfOverlap(shape, shape.Position, shape.Rotation, part.Shape, out gap))
        {
            Register(part, other, 0, shape, shape.Position, shape.Rotation, gap);
        }
    }

    private static void MeetTriangle(in Part part, MeshCollider mesh, int index)
    {
        var triangle = mesh.TriangleAt(index);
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
            Register(part, mesh, index, triangle, Vector3.Zero, Quaternion.Identity, gap);
        }
    }

    private static void Register<T>(
        in Part part, Collider other, int feature, in T shape, Vector3 position, Quaternion rotation, Separation gap)
        where T : ISupportMappable
    {
        var (ownId, otherId) = ((ulong)part.Collider.InstanceId, ((ulong)feature << 32) | (uint)other.InstanceId);
        var otherBody = other.SimulatedBy?.Solver ?? Simulation.World.NullBody;

        // A body that leaves or joins the solver must not inherit the pair's contact with the other role.
        ownId |= other.SimulatedBy is null ? 0UL : 1UL << 32;
        if (gap.Distance < 0f)
        {
            var manifold = default(CollisionManifold);
            manifold.BuildManifold(
                shape, part.Shape, rotation, part.Shape.Rotation, position, part.Shape.Position, gap.OnFirst, gap.OnSecond, gap.Normal);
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

    /// <summary>The parts from <paramref name="First"/> up to <paramref name="End"/>, all they reach, and whether all their bodies sleep.</summary>
    private readonly record struct Group(Transform? Tree, int First, int End, Bounds Reach, bool Sleeps);
}
