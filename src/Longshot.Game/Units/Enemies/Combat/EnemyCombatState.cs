/*
 * Drives a unit's fight as a coroutine that lasts until it leaves the combat state. MainLogic
 * either runs to the first combat point and hands over to that point's own state, or loops in
 * Combat, which alternates between getting to its place, one combat action and reloading. An
 * action starts Attack, which aims and then holds the weapon in its shooting state while the
 * weapon's OnShoot event counts the rounds in _shootCount. OnEnter hooks that event, and OnExit
 * must undo it together with the count, the turn and the point state.
 */
namespace Veltrane.Quarn;

/// <summary>Fights from the first of the unit's combat points or, without any, in the open from its single combat point.</summary>
public class EnemyCombatState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Combat)
{
    private const float RunSpeed = 4f;
    private const float AtPointMetres = 1f;
    private const float LowerWeaponSeconds = 0.2f;
    private const float ShortestCooldownSeconds = 2f;
    private const float LongestCooldownSeconds = 3.5f;
    private const float LongestHesitationSeconds = 0.5f;
    private const int LongestBurst = 3;

    private readonly EnemyCombatLogic _logic = new(unit);
    private int _shootCount;
    private Tween? _tween;

    protected IEnemyPointState? PointState { get; private set; }

    protected override void OnEnter() => Weapons.CurrentWeaponUnit!.OnShoot += IncreaseShootCount;

    /// <summary>
    /// CurrentWeaponUnit is read afresh here, so it must be the unit that OnEnter subscribed to, or
    /// the handler stays on the old one. The count is cleared because a burst that is cut short
    /// never gets to its own reset.
    /// </summary>
    protected override void OnExit()
    {
        Weapons.CurrentWeaponUnit!.OnShoot -= IncreaseShootCount;
        _shootCount = 0;
        _tween?.Kill();
        LeavePoint();
    }

    protected override IEnumerator MainLogic()
    {
        // FindPoints gives null for a container without points, so index 0 is reached only when
        // there is a point.
        if (_unit.FindPoints<EnemyCombatPointsContainer>()?.Points[0] is not { } point)
        {
            yield return Combat(OldCombatAction, canSit: Utils.RandomBool());
            yield break;
        }

        yield return RunToCombatPoint(point.GameObject, resetWeaponScope: true, RunSpeed);
        yield return FightAt(point);
        LeavePoint();
    }

    /// <summary>
    /// Not an iterator itself: PointState is set as soon as this is called, before the returned
    /// routine takes its first step, so LeavePoint can dispose it from then on.
    /// </summary>
    protected IEnumerator FightAt(EnemyCombatPoint point)
    {
        PointState = _unit.GetPlayStateInPoint(point);
        return PointState.StateLogic();
    }

    /// <summary>
    /// Runs both at the end of MainLogic and on exit. Clearing PointState makes the second call do
    /// nothing.
    /// </summary>
    protected void LeavePoint()
    {
        PointState?.Dispose();
        PointState = null;
    }

    /// <summary>Goes to the combat point and repeats the action there, until no opponent is left.</summary>
    protected IEnumerator Combat(Func<IEnumerator> combatAction, bool canSit)
    {
        Model.SetCombat(true);
        var needTrySit = canSit;
        while (_unit.HasOpponents)
        {
            if (_unit.UnitObject.CombatPoint is { } point && Vector3.Distance(_unit.Transform.Position, point.Position) > AtPointMetres)
            {
                yield return RunToCombatPoint(point.GameObject, resetWeaponScope: true, RunSpeed);
                // Each arrival allows one new try at sitting, if sitting is allowed at all.
                // Without this the unit would not try again after being drawn from its place.
                needTrySit = canSit;
            }
            else
            {
                Model.Aiming();
                if (needTrySit)
                {
                    needTrySit = false;
                    yield return _logic.TrySit();
                }

                yield return combatAction();
            }

            if (Weapons.WeaponClip.IsEmpty)
            {
                yield return _logic.Reloading();
            }

            // Gives up at least one frame per round, even when the action and the reload waited
            // for nothing.
            yield return null;
        }

        _unit.SetState(EnemyStateType.IDLE);
    }

    protected ICoroutineHandler RunToCombatPoint(GameObject point, bool resetWeaponScope, float speed) =>
        Dispatcher.RunCoroutine(Running(point, resetWeaponScope, speed), _unit.StopWalking);

    protected ICoroutineHandler Attack(int shootCount) => Dispatcher.RunCoroutine(AttackBehavior(shootCount), Model.OnFireReleased);

    private IEnumerator Running(GameObject point, bool resetWeaponScope, float speed)
    {
        if (_unit.IsMounted)
        {
            yield break;
        }

        if (resetWeaponScope)
        {
            Model.SetScopeAim(false);
        }

        _unit.ActivateNavMeshAgent(true);
        Model.SetWeaponIdle();
        Weapons.SetWeaponState(WeaponState.IDLE);
        yield return Wait.Seconds(LowerWeaponSeconds);
        Model.StartMove(speed > EnemyMoveOnPathState.WalkingSpeed);
        yield return _unit.MoveToPoint(SceneObject, point, speed);
    }

    private IEnumerator OldCombatAction()
    {
        if (Cooldowns.PrimaryAttackStamp <= Time.GameTime)
        {
            // The cooldown is stamped before the attack, so it runs from the attack's start: at
            // game time 10 the next may begin between 12 and 13.5, or later if this one lasts
            // longer.
            Cooldowns.PrimaryAttackStamp = (float)Time.GameTime + Rng.Range(ShortestCooldownSeconds, LongestCooldownSeconds);
            yield return Attack(Weapons.CurrentWeaponType == EnumItemType.ASSAULT_RIFLE ? Rng.Range(1, LongestBurst + 1) : 1);
        }

        yield return null;
    }

    private IEnumerator AttackBehavior(int shootCount)
    {
        GameUnit? target;
        // Waits without limit for a visible target. The one found is kept for the whole burst,
        // even if another comes closer.
        while ((target = _unit.FindTarget(checkVisible: true)) is null)
        {
            yield return null;
        }

        yield return LookAtTarget(target, timeMult: 1f);
        _logic.GenerateShootPoint(target);
        yield return _logic.RaiseWeapon();
        yield return CoroutineTool.WaitTime(Rng.Range(0f, LongestHesitationSeconds));
        yield return _logic.WaitWeaponShootState();

        Weapons.SetWeaponState(WeaponState.SHOT);
        // The shots are counted by IncreaseShootCount, not here. An empty clip also ends the
        // burst: with 3 wanted and 2 rounds left it stops after 2, and Combat then reloads.
        while (_shootCount < shootCount && !Weapons.WeaponClip.IsEmpty)
        {
            _logic.GenerateShootPoint(target);
            yield return null;
        }

        _shootCount = 0;
        Weapons.SetWeaponState(WeaponState.AIM);
    }

    /// <param name="timeMult">The seconds that a half turn takes.</param>
    private IEnumerator LookAtTarget(GameUnit target, float timeMult)
    {
        var goal = target.Transform.Position;
        // Height is ignored, and the time grows with the angle: with timeMult 1, a target 90
        // degrees to the side takes 0.5 seconds.
        var seconds = timeMult * Vector3.Angle(_unit.Transform.Forward, (goal - _unit.Transform.Position).Flat) / 180f;
        _tween = _unit.TurnTo(goal, seconds);
        yield return Wait.Seconds(seconds);
    }

    private void IncreaseShootCount()
    {
        _shootCount++;
        SceneObject.TryGetDebuger()?.DebugLog($"IncreaseShootCount->{_shootCount}");
    }
}
