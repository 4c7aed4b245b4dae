namespace Veltrane.Quarn.Core;

/// <summary>The one object that all of the rig's cameras follow; it chases whatever the game names as the target.</summary>
public sealed class CameraTargetFollower : Component
{
    private Transform? _targetTransform;
    private bool _isFollow;
    private NullableVector3 _overwrites = new();
    private UpdatePhase _updateMethod;
    private bool _ignoreTimeScale;
    private float _speed;
    private EnumFollowType _followType;

    public static CameraTargetFollower CreateTarget() => new GameObject("TargetFollow").AddComponent<CameraTargetFollower>();

    /// <param name="target">What to chase.</param>
    /// <param name="instantTransition">Jumps onto the target now.</param>
    /// <param name="overwrites">Nothing keeps those of the previous target.</param>
    /// <param name="transition">Glides to where the target is now.</param>
    public void SetTarget(
        Transform? target, bool instantTransition, NullableVector3? overwrites = null, CameraTransition? transition = null)
    {
        // A glide that is still under way would pull the follower off its new target.
        Transform.KillTweens();
        _targetTransform = target;
        if (target.Exists() && instantTransition)
        {
            Transform.SetPose(target.Position, Quaternion.LookRotation(target.Forward));
        }
        else if (target.Exists() && transition is { Easing: not Ease.Unset })
        {
            Transform.TweenMove(target.Position, transition.Duration).Ease(transition.Easing).OnComplete(() => _isFollow = true);
        }

        _overwrites = overwrites ?? _overwrites;
        _isFollow = true;
    }

    public void ResetTarget() => (_targetTransform, _overwrites, _isFollow) = (null, new NullableVector3(), false);

    public void SetUpdateMethod(UpdatePhase method, bool ignoreTimeScale) => (_updateMethod, _ignoreTimeScale) = (method, ignoreTimeScale);

    public Transform? GetTarget() => _targetTransform;

    public float GetSpeed() => _speed;

    public void SetSpeed(float speed) => _speed = speed;

    public EnumFollowType GetFollowType() => _followType;

    public void SetFollowType(EnumFollowType followType) => _followType = followType;

    protected override void OnUpdate() => FollowIn(UpdatePhase.Update);

    protected override void OnFixedUpdate() => FollowIn(UpdatePhase.FixedUpdate);

    protected override void OnLateUpdate() => FollowIn(UpdatePhase.LateUpdate);

    private void FollowIn(UpdatePhase phase)
    {
        if (phase != _updateMethod || !_isFollow || !_targetTransform.Exists())
        {
            return;
        }

        var (position, rotation) = (_overwrites.Over(_targetTransform.Position), Quaternion.LookRotation(_targetTransform.Forward));
        if (_followType == EnumFollowType.TOWARDS)
        {
            var step = StepSeconds() * _speed;
            position = Vector3.MoveTowards(Transform.Position, position, step);
            rotation = Quaternion.Lerp(Transform.Rotation, rotation, Maths.Clamp01(step));
        }

        Transform.SetPose(position, rotation);
    }

    private float StepSeconds() => (_ignoreTimeScale && !Time.InFixedStep ? Time.UnscaledDeltaTime : Time.DeltaTime)
        * (TimeService.Instance?.BaseTimeScale ?? 1f);
}
