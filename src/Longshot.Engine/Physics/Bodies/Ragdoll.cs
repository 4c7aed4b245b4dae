namespace Longshot.Engine.Physics;

/// <summary>Switches the jointed bodies below it between following the animation and falling. They pass through one another.</summary>
public sealed class Ragdoll : Component
{
    // A character that was put somewhere in its last frame must not be flung on.
    private const float FastestInheritedSpeed = 8f;
    private const float LimbAngularDrag = 2.5f;
    private const float LimbMaxAngularSpeed = 15f;

    // Limbs that lie across one another, or across loose parts, never quite stop trembling, so the solver would never let them
    // sleep. A ragdoll that has been this still for this long is left lying as it is.
    private const float RestingSpeed = 0.25f;
    private const float RestingSpin = 1f;
    private const float RestingSeconds = 1f;

    private Bone[] _bones = [];
    private float _sampleSeconds;
    private int _samples;
    private float _stillSeconds;

    /// <summary>How much of the animated motion the bodies keep when they start to fall.</summary>
    public float LinearVelocityWeight { get; set; } = 1f;

    /// <inheritdoc cref="LinearVelocityWeight"/>
    public float AngularVelocityWeight { get; set; } = 1f;

    public bool IsActive { get; private set; }

    public void Activate()
    {
        if (IsActive)
        {
            return;
        }

        (IsActive, _stillSeconds) = (true, 0f);
        foreach (var bone in _bones)
        {
            bone.Body.IsKinematic = false;
            if (_samples > 1)
            {
                Inherit(bone);
            }
        }
    }

    /// <summary>Hands the bones back to the animation, in the pose in which they woke.</summary>
    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        (IsActive, _samples) = (false, 0);
        foreach (var bone in _bones)
        {
            bone.Body.IsKinematic = true;
            bone.Body.Transform.SetLocalPose(bone.Rest.Position, bone.Rest.Rotation);
        }
    }

    protected override void OnWake()
    {
        _bones = [.. GetComponentsInChildren<Rigidbody>(includeInactive: true).Select(body => new Bone(body))];
        foreach (var body in _bones.Select(bone => bone.Body))
        {
            (body.IsKinematic, body.IgnoredTree) = (true, Transform);
            (body.AngularDrag, body.MaxAngularSpeed) = (LimbAngularDrag, LimbMaxAngularSpeed);
        }
    }

    /// <summary>Whether the bodies have come to rest and been taken out of the simulation.</summary>
    public bool IsSettled => IsActive && _stillSeconds >= RestingSeconds;

    protected override void OnLateUpdate()
    {
        if (IsActive)
        {
            Settle();
            return;
        }

        if (Time.DeltaTime == 0f)
        {
            return;
        }

        (_sampleSeconds, _samples) = (Time.DeltaTime, Math.Min(_samples + 1, 2));
        foreach (var bone in _bones)
        {
            (bone.Before, bone.Last) = (bone.Last, (bone.Body.Transform.Position, bone.Body.Transform.Rotation));
        }
    }

    private void Settle()
    {
        if (IsSettled)
        {
            return;
        }

        foreach (var bone in _bones)
        {
            if (bone.Body.Velocity.Length() > RestingSpeed || bone.Body.AngularVelocity.Length() > RestingSpin)
            {
                _stillSeconds = 0f;
                return;
            }
        }

        _stillSeconds += Time.DeltaTime;
        if (IsSettled)
        {
            foreach (var bone in _bones)
            {
                bone.Body.IsKinematic = true;
            }
        }
    }

    private void Inherit(Bone bone)
    {
        var velocity = (bone.Last.Position - bone.Before.Position) / _sampleSeconds;
        var turn = bone.Last.Rotation * Quaternion.Conjugate(bone.Before.Rotation);
        var spin = new Vector3(turn.X, turn.Y, turn.Z) * (float.CopySign(2f, turn.W) / _sampleSeconds);
        bone.Body.Velocity = Vector3.MoveTowards(Vector3.Zero, velocity, FastestInheritedSpeed) * LinearVelocityWeight;
        bone.Body.AngularVelocity = spin * AngularVelocityWeight;
    }

    private sealed class Bone(Rigidbody body)
    {
        public Rigidbody Body => body;

        public (Vector3 Position, Quaternion Rotation) Rest { get; } = (body.Transform.LocalPosition, body.Transform.LocalRotation);

        public (Vector3 Position, Quaternion Rotation) Last { get; set; }

        public (Vector3 Position, Quaternion Rotation) Before { get; set; }
    }
}
