using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>A collider's entry in the <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    private const float Slack = 0.2f;

    public Collider Collider => collider;

    /// <summary>Where the index believes the collider to be.</summary>
    public Bounds Bounds { get; set; }

    public bool IsStale { get; set; }

    public bool IsIndexed { get; set; }

    public int NodePtr { get; set; } = DynamicTree.NullNode;

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    /// <summary>
    /// The room that the tree gives the collider: enough for a limb to move for a few frames before its node must move with it.
    /// Searches test <see cref="Bounds"/> themselves.
    /// </summary>
    public JBoundingBox WorldBoundingBox => new(Bounds.Min - new Vector3(Slack), Bounds.Max + new Vector3(Slack));

    public void MarkStale()
    {
        if (!IsStale && collider.IsActiveAndEnabled)
        {
            IsStale = true;
            ColliderIndex.Enqueue(this);
        }
    }
}
