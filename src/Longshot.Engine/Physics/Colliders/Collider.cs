namespace Longshot.Engine.Physics;

/// <summary>A solid that follows its transform. Queries see it as it is at the moment they are made.</summary>
public abstract class Collider : Component
{
    private Convex _shape;
    private Bounds _bounds;
    private int _measuredPose = -1;

    private protected Collider() => Proxy = new ColliderProxy(this);

    /// <summary>A trigger stops nothing and queries pass through it; it reports to <see cref="ITriggerListener"/>.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Reshape();
            ColliderIndex.NoteRole(this);
        }
    }

    public Bounds Bounds => Measured()._bounds;

    /// <summary>The body on this object or on the nearest one above it.</summary>
    public Rigidbody? AttachedBody => GetComponentInParent<Rigidbody>();

    internal ColliderProxy Proxy { get; }

    /// <summary>The body that carries this collider while that body is being simulated.</summary>
    [NotCopied] internal Rigidbody? SimulatedBy { get; set; }

    /// <summary>For a triangle mesh, the box around it.</summary>
    internal Convex Shape => Measured()._shape;

    internal virtual bool IsConvex => true;

    /// <summary>The point itself when it is inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    internal virtual bool Raycast(in Ray ray, float reach, out RaycastHit hit)
    {
        var found = Shape.Raycast(ray, reach, out var distance, out var normal);
        hit = new RaycastHit(this, ray.PointAt(distance), normal, distance);
        return found;
    }

    internal virtual bool Overlaps(in Convex other)
    {
        var shape = Shape.Near(other.Bounds);
        return Separation.Overlap(shape, shape.Position, shape.Rotation, other);
    }

    internal virtual bool Sweep(in Convex moving, Vector3 direction, float reach, out RaycastHit hit)
    {
        var shape = Shape;
        var found = Separation.OfSweep(shape, shape.Position, shape.Rotation, moving, direction, out var touch);
        hit = new RaycastHit(this, touch.OnFirst, touch.Normal, touch.Distance);
        return found && touch.Distance <= reach;
    }

    protected override void OnEnable() => ColliderIndex.Add(this);

    protected override void OnDisable() => ColliderIndex.Remove(this);

    private protected abstract Convex Measure(Vector3 scale);

    private protected void Reshape()
    {
        _measuredPose = -1;
        Proxy.MarkStale();
    }

    private Collider Measured()
    {
        if (_measuredPose != Transform.PoseVersion)
        {
            _measuredPose = Transform.PoseVersion;
            _shape = Measure(Vector3.Abs(Transform.WorldScale));
            _bounds = _shape.Bounds;
        }

        return this;
    }
}
