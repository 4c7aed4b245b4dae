/*
 * Takes the player to a combat point as one coroutine, MoveToCombatPoint, which the caller has to
 * run to its end. It blocks aiming, switches to the third-person view, walks, turns body and aim
 * towards the stage, and then gives aiming back. WalkTo and TurnToStage do the middle part and are
 * skipped when the point is already tagged as reached. Both rely on the path holder and level
 * service that Initialize sets, and on the current stage index.
 */
namespace Veltrane.Quarn;

// Walking from one combat point to the next, and turning to face its stage.
public sealed partial class PlayerUnit
{
    private const float AtPointMetres = 1f;
    private const float SprintBeyondMetres = 12f;
    private const float RunSpeed = 4f;
    private const float SprintSpeed = 6f;
    private const float PauseBetweenStagesSeconds = 1f;
    private const float LookAheadSeconds = 0.7f;
    private const float LookTargetMetres = 10f;
    private const float SlowestTurnDegreesPerSecond = 80f;
    private const float FastestTurnDegreesPerSecond = 220f;
    private const float FastestTurnFromDegrees = 30f;
    private const float ShortestTurnSeconds = 0.18f;
    private const float LongestTurnSeconds = 0.75f;

    /// <summary>
    /// True for the whole journey, including the change of view and the final turn, not just while
    /// walking.
    /// </summary>
    public bool MovingToPoint { get; private set; }

    /// <summary>Turns evenly, in game time.</summary>
    public static IEnumerator LookAtRoutine(Transform transform, Quaternion rotation, float time)
    {
        var (start, startTime) = (transform.Rotation, Time.GameTime);
        // A time of zero or less skips the loop, and with it the division, and snaps to the
        // target.
        while (time > 0f && Time.GameTime <= startTime + time)
        {
            transform.Rotation = Quaternion.Slerp(start, rotation, (float)(Time.GameTime - startTime) / time);
            yield return null;
        }

        // The last frame in the loop usually falls short of the end, so the exact rotation is set
        // here.
        transform.Rotation = rotation;
    }

    /// <summary>Turns the local rotation in real time, to within a frame of the target.</summary>
    public static IEnumerator SetLookRotation(Transform transform, float time, Quaternion target, Quaternion start)
    {
        for (var timer = time; timer > 0f; timer -= Time.UnscaledDeltaTime)
        {
            // The arguments run backwards because the timer counts down: with a time of 0.7, a
            // timer of 0.7 gives the start, 0.35 the halfway rotation, and values near 0 the
            // target.
            transform.LocalRotation = Quaternion.Lerp(target, start, timer / time);
            yield return null;
        }
    }

    public IEnumerator MoveToCombatPoint(PlayerPathPoint point)
    {
        var place = point.PathPointAc.Transform;
        MovingToPoint = true;
        AimWindow.Disappear();
        AimWindow.blockAim = true;
        SetState(PlayerState.MOVE_TO_COMBAT_POINT);
        // With the agent off the unit is an obstacle; WalkTo switches it on just for a walk.
        ActivateNavMeshAgent(false);
        _playerModelController.SetLookIK(false);
        TagService.Ensure<DisableAimTag>(GameObject);
        yield return playerView.SetPlayerView(EnumPlayerViewType.THIRD, instant: false);

        if (!TagService.Exists<IsReachedTag>(place.GameObject))
        {
            WeaponController.CurrentWeapon?.AimAngles = default;
            yield return WalkTo(place);
            yield return TurnToStage(place);
        }

        // Uses up the tag, whether it was there beforehand or set by the walk, so that the next
        // journey to this point is not skipped.
        TagService.Del<IsReachedTag>(place.GameObject);
        // The player may have died or won on the way; that state must then stand.
        if (!IsOutOfPlay)
        {
            SetState(PlayerState.IDLE);
            WeaponController.SetWeaponState(WeaponState.AIM);
        }

        TagService.Del<DisableAimTag>(GameObject);
        AimWindow.Appear();
        AimWindow.blockAim = MovingToPoint = false;
        ActivateNavMeshAgent(false);
    }

    public IEnumerator LookAtAimPoint(float time) => LookAtRoutine(aimPoint, GetTargetRotation(aimPoint), time);

    /// <summary>
    /// The starting rotation is read at the call, not when the coroutine takes its first step.
    /// </summary>
    public IEnumerator SetUnitLookRotation(float time, Vector3 euler) =>
        SetLookRotation(aimPoint, time, Quaternion.Euler(euler), aimPoint.LocalRotation);

    public Quaternion GetTargetRotation(Transform transform) => GetRotationByIndex(transform, _currentLevelService.CurrentStageIndex);

    /// <summary>The rotation that looks from a transform at the aim point of a stage.</summary>
    public Quaternion GetRotationByIndex(Transform transform, int index) =>
        Quaternion.LookRotation(_pathHolder.GetPathPoint(index)!.AimPointAc.Transform.Position - transform.Position, transform.Parent!.Up);

    /// <summary>Wide turns are made faster than slight ones.</summary>
    private static float TurnSeconds(float degrees) =>
        degrees / Maths.Lerp(SlowestTurnDegreesPerSecond, FastestTurnDegreesPerSecond, degrees / FastestTurnFromDegrees);

    private IEnumerator WalkTo(Transform place)
    {
        var distance = Vector3.Distance(Transform.Position, place.Position);
        if (distance <= AtPointMetres)
        {
            yield break;
        }

        ActivateNavMeshAgent(true);
        if (_currentLevelService.CurrentStageIndex != 0)
        {
            yield return Wait.Seconds(PauseBetweenStagesSeconds);
        }

        // At exactly 12 metres the player still runs, at 4; beyond that it sprints, at 6.
        var sprint = distance > SprintBeyondMetres;
        _playerModelController.StartMove(sprint);
        // While the body walks, the aim pivot swings back to no local rotation, so the player
        // looks ahead.
        yield return CoroutineUtils.RunParallelAll(
            this,
            SetUnitLookRotation(LookAheadSeconds, Vector3.Zero),
            MoveToPointWithProgressable(GameObject, place.GameObject, sprint ? SprintSpeed : RunSpeed));
        _playerModelController.StopMove();
    }

    private IEnumerator TurnToStage(Transform place)
    {
        var lookTarget = place.Position + place.Forward * LookTargetMetres;
        var bodyDegrees = Vector3.Angle(Transform.Forward, lookTarget - Transform.Position);
        var aimDegrees = Quaternion.Angle(aimPoint.Rotation, GetTargetRotation(aimPoint));
        // Body and aim share the longer of their two times, kept within limits, so that they
        // finish together.
        var seconds = Math.Clamp(MathF.Max(TurnSeconds(bodyDegrees), TurnSeconds(aimDegrees)), ShortestTurnSeconds, LongestTurnSeconds);

        // The tween is already turning the body while the next routine turns the aim; it is
        // awaited last in case it ends later.
        var turn = Transform.TweenLookAt(lookTarget, seconds, yawOnly: true).Ease(Ease.InOutSine);
        CameraManager.Activate(EnumCameraType.PLAY);
        yield return LookAtAimPoint(seconds);
        yield return turn;
    }
}
