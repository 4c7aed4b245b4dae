/*
 * Runs a pastime and a wait for the alarm side by side, and lets the alarm cut the pastime short.
 * MainLogic takes the pastime from the unit's idle points if the factory can build one, and
 * otherwise walks the path to and fro. SwitchAlarm raises _wasAlarm, which the loop in
 * EnemyWithWeaponIdle watches; OnAlarm then leads through confusion to combat. Subclasses replace
 * the reaction or the whole routine, while OnExit undoes what is left on the model.
 */
namespace Veltrane.Quarn;

/// <summary>Passes the time until the alarm.</summary>
public class EnemyIdleState(EnemyUnit unit) : EnemyMoveOnPathState(unit, EnemyStateType.IDLE)
{
    private const float ReactionSeconds = 0.2f;
    private const float ShortestConfusionSeconds = 0.5f;
    private const float LongestConfusionSeconds = 1f;

    private readonly float _speed = unit.UnitObject.Proto.MoveSpeed;
    /// <summary>
    /// Lowered by SwitchAlarm when a wait begins and raised when it ends; the pastime loop only
    /// reads it.
    /// </summary>
    private bool _wasAlarm;
    private bool _isConfusion;
    private bool _isUpperBodyEnabled;

    protected override IEnumerator MainLogic() =>
        EnemyIdleMovingFactory.GetIdleMovingLogic(_unit, _unit.FindPoints<EnemyIdleMovingPointsContainer>(), out var logic)
            ? Dispatcher.RunCoroutine(EnemyWithWeaponIdle(logic.PlayMoving, OnAlarm), logic.DeactivateMoving)
            : OldMainLogic();

    /// <summary>
    /// Leaving may cut any routine short, so the confusion and upper body flags tell what still has
    /// to be undone.
    /// </summary>
    protected override void OnExit()
    {
        CancelConfusion();
        DisableUpperBody();
        Model.StopPlayIdleAnimation();
    }

    /// <summary>
    /// The unit is halted first, so that it stands still while confused.
    /// </summary>
    protected virtual IEnumerator OnAlarm()
    {
        StopMoving();
        yield return null;
        yield return EnemyWithWeaponOnAlarm();
    }

    protected IEnumerator OldMainLogic() => EnemyWithWeaponIdle(() => Dispatcher.RunCoroutine(PingPongWalkOnPath(), StopMoving), OnAlarm);

    protected IEnumerator EnemyWithWeaponIdle(Func<IEnumerator> idle, Func<IEnumerator> onAlarm) =>
        EnemyWithWeaponIdle(idle, EnemyWithWeaponWaitAlarm, onAlarm);

    protected IEnumerator EnemyWithWeaponIdle(Func<IEnumerator> idle, Func<IEnumerator> waitAlarm, Func<IEnumerator> onAlarm)
    {
        if (SceneObject.GetComponent<IUnitAnimationSet>() is { } set)
        {
            Model.PlayIdleAnimation(set);
        }

        // If onAlarm returns without the state being left, a new round with a new wait begins.
        while (_unit.IsAlive)
        {
            // One wait outlasts every restart of a short pastime, which would otherwise lose an alarm that is on its way.
            Dispatcher.RunCoroutine(SwitchAlarm(waitAlarm));
            while (!_wasAlarm && _unit.IsAlive)
            {
                // A pastime that ends before the alarm is created afresh and played again; the
                // suspended half ends the race once the alarm is up.
                yield return Dispatcher.RunAndWaitFirst([CoroutineUtils.Suspend(() => _wasAlarm), idle()]);
            }

            if (_unit.IsAlive)
            {
                yield return onAlarm();
                yield return null;
            }
        }
    }

    protected IEnumerator PingPongWalkOnPath()
    {
        if (!_unit.IsHasPath)
        {
            // Without a path this never returns, which keeps the caller from restarting it over
            // and over.
            yield return CoroutineUtils.Suspend();
        }

        EnableUpperBody();
        yield return Move(_unit.PathPoints, _speed);
        // Two or more points give an endless walk: A, B, C, then back from C. A single point is
        // walked to once and the routine ends.
        while (_unit.PathPoints.Count > 1)
        {
            _unit.ReversePointsOnPatch();
            yield return null;
            yield return Move(_unit.PathPoints, _speed);
        }

        DisableUpperBody();
    }

    private IEnumerator SwitchAlarm(Func<IEnumerator> waitAlarm)
    {
        _wasAlarm = false;
        yield return waitAlarm();
        _wasAlarm = true;
    }

    /// <summary>
    /// The alarm needs an active unit, then its stage, then a disturbance; shots fired before its
    /// stage do not count.
    /// </summary>
    private IEnumerator EnemyWithWeaponWaitAlarm()
    {
        yield return Wait.Until(Has<IsActiveTag>);
        // A unit that moves at the start is alarmed by activation alone, and later skips the
        // confusion too.
        if (Has<UnitMovingAtStartTag>())
        {
            yield break;
        }

        var level = UnitContext.Level;
        // With a target stage of 2, the unit stays deaf through stages 0 and 1.
        yield return Wait.While(() => level.CurrentStageIndex < _unit.UnitObject.TargetStage);
        yield return Dispatcher.RunAndWaitFirst(
        [
            PlayerShot(),
            EnemyHurt(),
            Dispatcher.WaitConditionalEvent<StageObjectReceiveDamageEvent>(EnemyLogicExtensions.CheckStagedObjectReceivedDamage),
        ]);
        // With the confusion that follows, a fighter enters combat about 0.7 to 1.2 seconds after
        // the disturbance.
        yield return Wait.Seconds(ReactionSeconds);
    }

    private IEnumerator EnemyWithWeaponOnAlarm()
    {
        Model.StopPlayIdleAnimation();
        if (!Has<UnitMovingAtStartTag>())
        {
            yield return Confused();
        }

        _unit.SetState(EnemyStateType.Combat);
    }

    private IEnumerator Confused()
    {
        _isConfusion = true;
        Model.SetConfusion(true);
        yield return Wait.Seconds(Rng.Range(ShortestConfusionSeconds, LongestConfusionSeconds));
        CancelConfusion();
    }

    /// <summary>
    /// Called at the normal end and again from OnExit; the flag lets only the first call reach the
    /// model.
    /// </summary>
    private void CancelConfusion()
    {
        if (_isConfusion)
        {
            _isConfusion = false;
            Model.SetConfusion(false);
        }
    }

    /// <summary>Hands the upper body from the weapon pose to the walk.</summary>
    private void EnableUpperBody()
    {
        _isUpperBodyEnabled = true;
        Model.DisableUpperBody(true);
    }

    private void DisableUpperBody()
    {
        if (_isUpperBodyEnabled)
        {
            _isUpperBodyEnabled = false;
            Model.DisableUpperBody(false);
        }
    }
}

/// <summary>In a special operation it needs no alarm, only someone to fight.</summary>
public sealed class EnemyWithWeaponIdleState(EnemyUnit unit) : EnemyIdleState(unit)
{
    protected override IEnumerator MainLogic() => UnitContext.IsOperation ? WaitForOpponents() : base.MainLogic();

    /// <summary>
    /// Replaces the whole idle routine, so there is neither pastime nor confusion here.
    /// </summary>
    private IEnumerator WaitForOpponents()
    {
        yield return Wait.Until(() => _unit.HasOpponents);
        _unit.SetState(EnemyStateType.Combat);
    }
}
