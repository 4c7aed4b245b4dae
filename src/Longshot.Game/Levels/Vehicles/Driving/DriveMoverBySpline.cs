/*
 * Moves a follower along a spline once a frame from a coroutine, and can swap it to another spline
 * at a junction. Both ways of starting go through TryHeadFor, which stops the running move before
 * it stores the new spline and speeds. A direct start attaches the follower and rides at once; a
 * transition rides the old spline until OnNode clears _expectedJunction, and then MoveWithInitPath
 * calls SwitchSpline and rides again. Advance does the work of a frame: speeds, travel and, with
 * useRotation, the turn.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Gameplay.Objects;

/// <summary>Rides a spline, and changes over to another at a junction.</summary>
/// <param name="useRotation">The mover turns the transform smoothly and keeps it level, in place of the follower.</param>
public sealed class DriveMoverBySpline(
    ICoroutineDispatcher coroutineDispatcher,
    SplineFollower splineFollower,
    Transform moveTransform,
    bool useRotation,
    bool carryExcessDistanceOnSwitch) : IDisposable
{
    private const float AdditionalSpeedChangeRate = 25f;
    private const float RotationSpeedChangeRate = 180f;
    private const float RotationBlendDurationMin = 0.25f;
    private const float RotationBlendDurationMax = 0.8f;
    private const float ShortBlendDegrees = 15f;
    private const float LongBlendDegrees = 90f;
    private const float BlendStartSpeedShare = 0.2f;
    private const float LeastHeadingSquared = 0.0001f;

    /// <summary>
    /// The spline headed for. During an approach it is already the target, while
    /// splineFollower.Spline is still the one being ridden.
    /// </summary>
    private Spline? _currentSplineComputer;
    private float _movingSpeed;
    private float _rotationSpeed;
    private float _currentRotationSpeed;
    private SplineWrap _wrapMode;
    private ICoroutineHandler? _moveBySplineHandler;
    private ICoroutineHandler? _moveWithInitPathHandler;
    private float _targetAdditionalSpeed;
    private float _currentAdditionalSpeed;
    private SplineConnection? _expectedJunction;
    private float _rotationBlendTimer;
    private float _rotationBlendDurationCurrent;
    private Quaternion _rotationBlendFrom;
    private Quaternion _rotationBlendTo;

    /// <summary>Raised after each frame's move and turn.</summary>
    public event Action? Moved;

    /// <summary>True until a transition has changed splines, or has been refused.</summary>
    public bool IsInTransition => _moveWithInitPathHandler is { IsFinished: false };

    /// <summary>Rides the spline from its point nearest to the transform.</summary>
    public void StartMoveBySpline(Spline? spline, float speed, float rotationSpeed, SplineWrap wrapMode)
    {
        if (TryHeadFor(spline, speed, rotationSpeed, wrapMode))
        {
            AttachToSplineKeepingPosition(spline);
            Ride();
        }
    }

    /// <summary>Rides on, faster, as far as <paramref name="from"/> and changes over there. A wrong junction is refused.</summary>
    public void StartMoveBySplineWithInitPath(
        Spline? targetSpline,
        float speed,
        float rotationSpeed,
        SplineConnection? from,
        SplineConnection? to,
        float additionalSpeed,
        SplineWrap wrapMode)
    {
        if (TryHeadFor(targetSpline, speed, rotationSpeed, wrapMode))
        {
            _moveWithInitPathHandler = coroutineDispatcher.RunCoroutine(MoveWithInitPath(from, to, additionalSpeed));
        }
    }

    public void StopMoveBySpline()
    {
        StopHandler(ref _moveBySplineHandler);
        StopHandler(ref _moveWithInitPathHandler);
        EndApproach();
        // A blend left running would be resumed by the next ride, towards the heading of an old
        // junction.
        _rotationBlendTimer = 0f;
    }

    public void ChangeSpeed(float speed, float rotationSpeed) => (_movingSpeed, _rotationSpeed) = (speed, rotationSpeed);

    public void Dispose() => StopMoveBySpline();

    private static bool IsPointOf([NotNullWhen(true)] SplineConnection? connection, Spline? spline) =>
        spline is not null && connection?.Spline == spline && connection.PointIndex >= 0 && connection.PointIndex < spline.PointCount;

    /// <summary>
    /// Returns false for a null spline, but the move that was running has been stopped by then.
    /// </summary>
    private bool TryHeadFor(Spline? spline, float speed, float rotationSpeed, SplineWrap wrapMode)
    {
        StopMoveBySpline();
        if (spline is null)
        {
            return false;
        }

        (_currentSplineComputer, _wrapMode) = (spline, wrapMode);
        ChangeSpeed(speed, rotationSpeed);
        // Only a turn rate that is not yet set is filled in at once. A later change is approached
        // in Advance by 180 degrees per second each second, so going from 90 to 180 takes half a
        // second.
        if (_currentRotationSpeed <= 0f)
        {
            _currentRotationSpeed = rotationSpeed;
        }

        // Either the follower turns the transform or Advance does; with both, they would overwrite
        // each other's rotation.
        splineFollower.ApplyRotation = !useRotation;
        return true;
    }

    private void Ride() => _moveBySplineHandler = coroutineDispatcher.RunCoroutine(MoveBySpline());

    private IEnumerator MoveBySpline()
    {
        splineFollower.Enabled = true;
        splineFollower.Wrap = _wrapMode;
        while (true)
        {
            Advance(Time.DeltaTime);
            Moved?.Invoke();
            yield return null;
        }
    }

    private void Advance(float seconds)
    {
        _currentAdditionalSpeed = Maths.MoveTowards(_currentAdditionalSpeed, _targetAdditionalSpeed, AdditionalSpeedChangeRate * seconds);
        _currentRotationSpeed = Maths.MoveTowards(_currentRotationSpeed, _rotationSpeed, RotationSpeedChangeRate * seconds);
        splineFollower.Move(seconds * (_movingSpeed + _currentAdditionalSpeed));
        if (!useRotation || !TryGetCurrentTargetRotation(out var target))
        {
            return;
        }

        var turnSpeed = _currentRotationSpeed;
        // During a blend the target is the heading fixed at the switch, not the live one, and the
        // turn rate rises with it: 0.4 seconds left of 0.5 gives a blend of 0.2 and 0.36 of the
        // rate.
        if (_rotationBlendTimer > 0f)
        {
            _rotationBlendTimer -= seconds;
            var blend = 1f - Maths.Clamp01(_rotationBlendTimer / _rotationBlendDurationCurrent);
            target = Quaternion.Slerp(_rotationBlendFrom, _rotationBlendTo, blend);
            turnSpeed *= Maths.Lerp(BlendStartSpeedShare, 1f, blend);
        }

        moveTransform.Rotation = Quaternion.RotateTowards(moveTransform.Rotation, target, turnSpeed * seconds);
    }

    private IEnumerator MoveWithInitPath(SplineConnection? from, SplineConnection? to, float additionalSpeed)
    {
        yield return null;
        // The first junction must lie on the spline being ridden and the second on the one headed
        // for. The compiler also relies on this check to treat both as non-null below.
        if (!IsPointOf(from, splineFollower.Spline) || !IsPointOf(to, _currentSplineComputer))
        {
            RestartMoveOnCurrentSpline();
            yield break;
        }

        (_expectedJunction, _targetAdditionalSpeed) = (from, additionalSpeed);
        // Subscribed before the ride starts, so that a junction passed by its first move is not
        // missed.
        splineFollower.NodesPassed += OnNode;
        Ride();
        yield return Wait.While(() => _expectedJunction is not null);

        // The approach is stopped first, so that none of its moves falls between the swap and the
        // new ride. EndApproach also drops the extra speed to zero at once.
        StopHandler(ref _moveBySplineHandler);
        EndApproach();
        SwitchSpline(from, to);
        Ride();
    }

    /// <summary>
    /// Leaves the swap to MoveWithInitPath, whose wait ends once the field is null; the follower
    /// may be past the junction by then.
    /// </summary>
    private void OnNode(IReadOnlyList<SplineConnection> passed)
    {
        if (passed.Contains(_expectedJunction))
        {
            _expectedJunction = null;
        }
    }

    private void EndApproach()
    {
        (_expectedJunction, _targetAdditionalSpeed, _currentAdditionalSpeed) = (null, 0f, 0f);
        splineFollower.NodesPassed -= OnNode;
    }

    private void SwitchSpline(SplineConnection from, SplineConnection to)
    {
        var before = moveTransform.Rotation;
        // How far past the junction the follower got. On a loop of 100 metres with the junction at
        // 99 and the follower at 2, a measured 97 becomes 3.
        var excess = from.Spline.LengthBetween(
            from.Spline.PercentOfPoint(from.PointIndex), splineFollower.UnclipPercent(splineFollower.Percent));

        // Just past the seam of a loop, the junction is behind by the short way round.
        excess = MathF.Min(excess, from.Spline.Length - excess);
        splineFollower.Spline = to.Spline;
        var percent = splineFollower.ClipPercent(to.Spline.PercentOfPoint(to.PointIndex));
        splineFollower.SetPercent(carryExcessDistanceOnSwitch ? splineFollower.Travel(percent, excess) : percent);
        moveTransform.Rotation = before;
        if (useRotation && TryGetCurrentTargetRotation(out _rotationBlendTo))
        {
            // A sharper corner gets a longer blend: 52.5 degrees is halfway between 15 and 90,
            // which gives 0.525 seconds.
            var sharpness = Maths.InverseLerp(ShortBlendDegrees, LongBlendDegrees, Quaternion.Angle(before, _rotationBlendTo));
            _rotationBlendFrom = before;
            _rotationBlendTimer = _rotationBlendDurationCurrent = Maths.Lerp(RotationBlendDurationMin, RotationBlendDurationMax, sharpness);
        }
    }

    private void AttachToSplineKeepingPosition(Spline? spline)
    {
        if (spline is not null)
        {
            splineFollower.Spline = spline;
            splineFollower.SetPercent(splineFollower.ClipPercent(spline.Project(moveTransform.Position).Percent));
        }
    }

    /// <summary>
    /// After a refusal the follower's own spline and wrap mode replace those that TryHeadFor
    /// stored, so the old ride goes on. Only a follower with no spline is put on the target.
    /// </summary>
    private void RestartMoveOnCurrentSpline()
    {
        if (splineFollower.Spline is null)
        {
            AttachToSplineKeepingPosition(_currentSplineComputer);
        }
        else
        {
            (_currentSplineComputer, _wrapMode) = (splineFollower.Spline, splineFollower.Wrap);
        }

        Ride();
    }

    /// <summary>
    /// False where the spline runs almost straight up or down: a flat heading no longer than 0.01
    /// gives no direction to face, so the present rotation is handed back.
    /// </summary>
    private bool TryGetCurrentTargetRotation(out Quaternion rotation)
    {
        var heading = splineFollower.Sample.Forward.Flat * (int)splineFollower.Direction;
        var hasHeading = heading.LengthSquared() > LeastHeadingSquared;
        rotation = hasHeading ? Quaternion.LookRotation(heading) : moveTransform.Rotation;
        return hasHeading;
    }

    private void StopHandler(ref ICoroutineHandler? handler)
    {
        coroutineDispatcher.StopCoroutineHandler(handler);
        handler = null;
    }
}
