using Jitter2.Collision;

namespace Longshot.Engine.Physics;

/// <summary>
/// Finds enabled colliders by place. A collider that moves is only noted; the tree catches up when it is next asked, so animated
/// characters cost nothing in frames without a query.
/// </summary>
internal static class ColliderIndex
{
    private static readonly DynamicTree Tree = new(static (_, _) => false);
    private static readonly List<ColliderProxy> Stale = [];

    // Each thread that searches needs its own list of nodes still to visit.
    [ThreadStatic] private static Stack<int>? _open;

    static ColliderIndex() => FrameLoop.Join(FramePhase.Input, PointerPresses.Step);

    /// <summary>A collider came to, left or changed in this region.</summary>
    public static event Action<Collider, Bounds>? Changed;

    public static void Add(Collider collider)
    {
        collider.Transform.Moved += collider.Proxy.MarkStale;
        collider.Proxy.MarkStale();
        NoteRole(collider);
    }

    public static void Remove(Collider collider)
    {
        var proxy = collider.Proxy;
        collider.Transform.Moved -= proxy.MarkStale;
        if (proxy.IsStale)
        {
            proxy.IsStale = false;
            Stale.RemoveAt(Stale.LastIndexOf(proxy));
        }

        if (proxy.IsIndexed)
        {
            proxy.IsIndexed = false;
            Tree.RemoveProxy(proxy);
            Changed?.Invoke(collider, proxy.Bounds);
        }

        Triggers.Watch(collider, watch: false);
        collider.SimulatedBy?.RefreshParts();
    }

    /// <summary>To be called when a collider starts to act as a solid or as a trigger.</summary>
    public static void NoteRole(Collider collider)
    {
        if (collider.IsActiveAndEnabled)
        {
            Triggers.Watch(collider, collider.IsTrigger);
            collider.AttachedBody?.RefreshParts();
        }
    }

    public static void Enqueue(ColliderProxy proxy) => Stale.Add(proxy);

    public static void CatchUp()
    {
        for (var i = 0; i < Stale.Count; i++)
        {
            Update(Stale[i]);
        }

        Stale.Clear();
    }

    /// <summary>Replaces <paramref name="found"/> with the colliders whose bounds a region meets, as it is or swept along a line.</summary>
    public static void Find(
        List<Collider> found, in Bounds region, int mask, Vector3 direction = default, float reach = 0f, bool triggers = false)
    {
        CatchUp();
        Search(found, region, mask, direction, reach, triggers);
    }

    /// <summary>
    /// <see cref="Find"/> as the index stands, without catching up with what moved: any thread may search while nothing changes.
    /// </summary>
    public static void Search(
        List<Collider> found, in Bounds region, int mask, Vector3 direction = default, float reach = 0f, bool triggers = false)
    {
        var open = _open ??= [];
        found.Clear();
        var (center, half) = (region.Center, region.Extents);
        if (Tree.Root != DynamicTree.NullNode)
        {
            open.Push(Tree.Root);
        }

        while (open.TryPop(out var index))
        {
            ref readonly var node = ref Tree.Nodes[index];
            var proxy = (ColliderProxy?)node.Proxy;
            var bounds = proxy?.Bounds ?? new Bounds(node.ExpandedBox.Min, node.ExpandedBox.Max);
            if (reach == 0f ? !bounds.Overlaps(region) : !bounds.Expanded(half).IsCrossedBy(center, direction, reach, out _))
            {
                continue;
            }

            if (proxy is null)
            {
                open.Push(node.Left);
                open.Push(node.Right);
            }
            else if (Layers.Contains(mask, proxy.Collider.GameObject.Layer) && (triggers || !proxy.Collider.IsTrigger))
            {
                found.Add(proxy.Collider);
            }
        }

        // The tree's order depends on its history; results must not.
        found.Sort(static (a, b) => a.InstanceId - b.InstanceId);
    }

    private static void Update(ColliderProxy proxy)
    {
        var before = proxy.Bounds;
        (proxy.IsStale, proxy.Bounds) = (false, proxy.Collider.Bounds);
        if (!proxy.IsIndexed)
        {
            proxy.IsIndexed = true;
            Tree.AddProxy(proxy, false);
            Changed?.Invoke(proxy.Collider, proxy.Bounds);
            return;
        }

        ref readonly var box = ref Tree.Nodes[proxy.NodePtr].ExpandedBox;
        if (new Bounds(box.Min, box.Max) is var room && !(room.Contains(proxy.Bounds.Min) && room.Contains(proxy.Bounds.Max)))
        {
            Tree.Update(proxy);
        }

        Changed?.Invoke(proxy.Collider, before);
        Changed?.Invoke(proxy.Collider, proxy.Bounds);
    }
}
