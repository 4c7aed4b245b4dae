using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Longshot.Engine.Physics;

/// <summary>
/// Makes its object, with the colliders on and below it, fall and collide. Unless kinematic it owns the transform, which it places
/// between the last two physics steps so that slow motion is smooth. While kinematic it ignores forces.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float SmallestSize = 0.15f;

    private Vector3 _centerOfMass;
    private (Vector3 Position, Quaternion Rotation) _previous;
    private int _shownPose;
    private bool _partsAreStale;

    /// <summary>Kilograms; read when simulation starts.</summary>
    public float Mass { get; set; } = 1f;

    public bool UseGravity { get; set; } = true;

    /// <summary>The share of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of spin lost per second.</summary>
    public float AngularDrag { get; set; } = 0.3f;

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = 7f;

    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Simulation.Enlist(this, IsSimulated);
        }
    }

    public Vector3 Velocity
    {
        get => Solver?.Velocity ?? JVector.Zero;
        set => Started()?.Velocity = value;
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Solver?.AngularVelocity ?? JVector.Zero;
        set => Started()?.AngularVelocity = Vector3.MoveTowards(Vector3.Zero, value, MaxAngularSpeed);
    }

    public bool IsSleeping => Solver is { IsActive: false };

    internal SolverBody? Solver { get; private set; }

    /// <summary>The solid colliders, each with its shape about the centre of mass.</summary>
    internal List<(Collider Collider, Convex Shape)> Parts { get; } = [];

    /// <summary>Colliders at or below this transform are passed through.</summary>
    [NotCopied] internal Transform? IgnoredTree { get; set; }

    /// <summary>Where the transform is at the end of the last step.</summary>
    internal Vector3 Pivot => (Vector3)Solver!.Position - (Quaternion)Solver.Orientation * _centerOfMass;

    private bool IsSimulated => IsActiveAndEnabled && !IsKinematic;

    /// <summary>Pushes for the length of one physics step.</summary>
    public void AddForce(Vector3 newtons) => AddImpulse(newtons * Time.FixedStep);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void AddImpulse(Vector3 impulse, Vector3 atPoint)
    {
        if (Started() is { } solver)
        {
            AddImpulse(impulse);
            AddTorqueImpulse(Vector3.Cross(atPoint - (Vector3)solver.Position, impulse));
        }
    }

    /// <summary>The spin that results is held to <see cref="MaxAngularSpeed"/>.</summary>
    public void AddTorqueImpulse(Vector3 impulse)
    {
        if (Started() is { } solver)
        {
            Quaternion rotation = solver.Orientation;
            AngularVelocity += rotation * (Vector3)JVector.Transform(Quaternion.Conjugate(rotation) * impulse, solver.InverseInertia);
        }
    }

    internal void RefreshParts() => _partsAreStale = true;

    /// <summary>Enters the solver on first need, so that colliders added right after the body still shape its mass.</summary>
    internal SolverBody? Started()
    {
        if (Solver is null && IsSimulated)
        {
            Solver = Simulation.World.CreateRigidBody();
            WeighParts();
            (Solver.Position, Solver.Orientation) = (Transform.Position + Transform.Rotation * _centerOfMass, Transform.Rotation);
            (Solver.Friction, Solver.Damping) = (Simulation.Friction, (0f, 0f));
            (_previous, _partsAreStale) = ((Solver.Position, Solver.Orientation), true);
        }

        return Solver;
    }

    internal void Stop()
    {
        if (Solver is not null)
        {
            Simulation.World.Remove(Solver);
            Solver = null;
            ReleaseParts();
        }
    }

    /// <summary>Drops remembered contacts, whose other side may be gone, and wakes the body.</summary>
    internal void Disturb()
    {
        Solver?.ClearContactCache();
        Solver?.SetActivationState(true);
    }

    internal void PrepareStep(float seconds)
    {
        var solver = Started()!;
        if (_partsAreStale)
        {
            CollectParts();
        }

        _previous = (solver.Position, solver.Orientation);
        solver.AffectedByGravity = UseGravity;
        if (solver.IsActive)
        {
            // Written past the properties, which would restart the countdown to sleep.
            solver.Data.Velocity *= 1f - Maths.Decay(Drag, seconds);
            var spin = Vector3.MoveTowards(Vector3.Zero, solver.Data.AngularVelocity, MaxAngularSpeed);
            solver.Data.AngularVelocity = spin * (1f - Maths.Decay(AngularDrag, seconds));
        }
    }

    internal void Show(float progress)
    {
        if (Solver is null || (!Solver.IsActive && _shownPose == Transform.PoseVersion))
        {
            return;
        }

        var rotation = Quaternion.Slerp(_previous.Rotation, Solver.Orientation, progress);
        Transform.SetPose(Vector3.Lerp(_previous.Position, Solver.Position, progress) - rotation * _centerOfMass, rotation);
        _shownPose = Transform.PoseVersion;
    }

    protected override void OnEnable() => Simulation.Enlist(this, IsSimulated);

    protected override void OnDisable() => Simulation.Enlist(this, simulated: false);

    private List<Collider> OwnColliders() => GetComponentsInChildren<Collider>().FindAll(collider => collider.AttachedBody == this);

    // Disabled colliders count too, so that enabling them in flight does not shift the centre of mass.
    private void WeighParts()
    {
        var boxes = OwnColliders().ConvertAll(collider => collider.Shape.RelativeTo(Transform.Position, Transform.Rotation).Bounds);
        var bounds = boxes.Count == 0 ? default : boxes.Aggregate((all, box) => all.Including(box));
        var size = Vector3.Max(bounds.Size, new Vector3(MathF.Max(SmallestSize, bounds.Size.Length() / 4f)));
        var squares = size * size * (Mass / 12f);
        _centerOfMass = bounds.Center;
        Solver!.SetMassInertia(
            new JSymmetricMatrix { M11 = squares.Y + squares.Z, M22 = squares.X + squares.Z, M33 = squares.X + squares.Y }, Mass);
    }

    private void CollectParts()
    {
        _partsAreStale = false;
        ReleaseParts();
        foreach (var collider in OwnColliders())
        {
            if (collider is { IsActiveAndEnabled: true, IsTrigger: false })
            {
                collider.SimulatedBy = this;
                var center = Transform.Position + Transform.Rotation * _centerOfMass;
                Parts.Add((collider, collider.Shape.RelativeTo(center, Transform.Rotation)));
            }
        }

        Disturb();
    }

    private void ReleaseParts()
    {
        foreach (var (collider, _) in Parts)
        {
            collider.SimulatedBy = collider.SimulatedBy == this ? null : collider.SimulatedBy;
        }

        Parts.Clear();
    }
}
