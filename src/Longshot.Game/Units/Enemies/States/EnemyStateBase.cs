namespace Veltrane.Quarn;

/// <summary>
/// Runs a main routine for as long as it is the current state; leaving stops that and all that the unit's dispatcher runs.
/// Work that must tidy up however it ends is returned as a dispatcher handler, so that a race which it loses stops it whole.
/// </summary>
public abstract class EnemyStateBase(EnemyUnit unit, EnemyStateType identifier) : GameUnitStateBase<EnemyStateType>(identifier)
{
    protected readonly EnemyUnit _unit = unit;

    // Known by its body, because it may leave the state in its first step, before it has a handle.
    private IEnumerator? _mainRoutine;

    protected EnemyModelController Model => _unit.EnemyModelController;

    protected GameObject SceneObject => _unit.UnitObject.GameObject;

    protected HighlightController HighlightController => _unit.HighlightController;

    protected ICoroutineDispatcher Dispatcher => _unit.CoroutineDispatcher;

    protected UnitWeaponController Weapons => _unit.WeaponController;

    protected AttackCooldowns Cooldowns => TagService.Ensure<AttackCooldowns>(Weapons.CurrentWeapon!.GameObject);

    public sealed override void Enter() => _unit.UnitObject.StartRoutine(_mainRoutine = Play());

    public sealed override void Exit()
    {
        _unit.UnitObject.StopRoutine(_mainRoutine);
        _mainRoutine = null;
        Dispatcher.Dispose();
        OnExit();
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected abstract IEnumerator MainLogic();

    protected bool Has<T>() where T : class, ITag => TagService.Exists<T>(SceneObject);

    protected IWaitEventHandler<GameUnitShootEvent> PlayerShot(Action<GameUnitShootEvent>? onShot = null) =>
        Dispatcher.WaitConditionalEvent(EnemyLogicExtensions.CheckPlayerShoot, onShot);

    protected IWaitEventHandler<UnitReceiveDamageEvent> EnemyHurt() =>
        Dispatcher.WaitConditionalEvent<UnitReceiveDamageEvent>(EnemyLogicExtensions.CheckEnemyReceivedDamage);

    private IEnumerator Play()
    {
        yield return Wait.Until(() => _unit.IsInitialized);
        OnEnter();
        yield return MainLogic();
    }
}

/// <summary>Fills a slot that a role has no use for.</summary>
public sealed class EmptyState(EnemyUnit unit, EnemyStateType identifier) : EnemyStateBase(unit, identifier)
{
    protected override IEnumerator MainLogic()
    {
        yield return null;
    }
}
