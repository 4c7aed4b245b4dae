using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>A collider's entry in the <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    /// <summary>Where the index believes the collider to be.</summary>
    public Bounds Bounds { get; set; }

    public bool IsStale { get; set; }

    public bool IsIndexed { get; set; }

    public int NodePtr { get; set; } = DynamicTree.NullNode;

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(Bounds.Min, Bounds.Max);

    public void MarkStale()
    {
        if (!IsStale && collider.IsActiveAndEnabled)
        {
            IsStale = true;
            ColliderIndex.Enqueue(this);
        }
    }
}
