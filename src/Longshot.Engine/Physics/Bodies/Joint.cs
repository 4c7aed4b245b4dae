using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Longshot.Engine.Physics;

/// <summary>
/// Pins the body on its object, at the object's origin, to another body while both are simulated. Limits count from the pose in which
/// the joint woke.
/// </summary>
public abstract class Joint : Component
{
    private Quaternion _restRotation;
    private BallSocket? _socket;

    private protected Joint()
    {
    }

    [Wired] public Rigidbody Connected { get; set; } = null!;

    /// <summary>In this object's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.Right;

    internal void Connect(Rigidbody body)
    {
        if (_socket is { IsValid: true } || Connected.Solver is not { } parent)
        {
            return;
        }

        var child = body.Solver!;
        _socket = Simulation.World.CreateConstraint<BallSocket>(parent, child);
        _socket.Initialize(body.Pivot);

        // The solver takes the present pose for the zero of its limits.
        var (present, rest) = (child.Orientation, (Quaternion)parent.Orientation * _restRotation);
        child.Orientation = rest;
        Limit(parent, child, rest);
        child.Orientation = present;
    }

    protected override void OnWake() => _restRotation = Quaternion.Conjugate(Connected.Transform.Rotation) * Transform.Rotation;

    private protected abstract void Limit(SolverBody parent, SolverBody child, Quaternion rest);
}

/// <summary>A shoulder or a hip: <see cref="Joint.Axis"/> runs along the limb, swings within a cone and twists about itself.</summary>
public sealed class BallJoint : Joint
{
    public float SwingDegrees { get; set; } = 40f;

    public float TwistDegrees { get; set; } = 20f;

    /// <summary>The middle of the cone, in this object's space at rest; by default the axis.</summary>
    public Vector3? SwingCenter { get; set; }

    private protected override void Limit(SolverBody parent, SolverBody child, Quaternion rest)
    {
        var axis = rest * Axis.Normalized;
        Simulation.World.CreateConstraint<ConeLimit>(parent, child)
            .Initialize(rest * (SwingCenter ?? Axis).Normalized, axis, AngularLimit.FromDegree(0f, SwingDegrees));
        Simulation.World.CreateConstraint<TwistAngle>(parent, child)
            .Initialize(axis, axis, AngularLimit.FromDegree(-TwistDegrees, TwistDegrees));
    }
}

/// <summary>A knee or an elbow: turns only about <see cref="Joint.Axis"/>, with the sign of <c>Quaternion.AngleAxis</c>.</summary>
public sealed class HingeJoint : Joint
{
    public float MinDegrees { get; set; }

    public float MaxDegrees { get; set; } = 120f;

    private protected override void Limit(SolverBody parent, SolverBody child, Quaternion rest) =>
        Simulation.World.CreateConstraint<HingeAngle>(parent, child)
            .Initialize(rest * Axis.Normalized, AngularLimit.FromDegree(MinDegrees, MaxDegrees));
}
