/*
 * Builds the states that an EnemyUnit's state machine runs on, chosen by the enemy type in the
 * unit's prototype. Each call makes new state objects bound to the given unit, and
 * EnemyUnit.Rewind relies on that to restart a role without leftovers from the interrupted one.
 */
using static Veltrane.Quarn.EnemyStateType;

namespace Veltrane.Quarn;

/// <summary>Turns a unit's role into its set of states.</summary>
public sealed class EnemyStatesFactory
{
    /// <summary>
    /// A set must not be shared between units or reused for a fresh start, since states keep data
    /// of their own, such as the shot count in EnemyCombatState. Usual and Runner get the same set.
    /// Kidnapper is the one role without an idle state or an EmptyState for IDLE. A type without an
    /// arm here throws, so a new role needs its own.
    /// </summary>
    public IState<EnemyStateType>[] GetStates(EnemyUnit unit) => unit.UnitObject.Proto.EnemyType switch
    {
        EnemyType.Usual or EnemyType.Runner => GetUsualState(unit),
        EnemyType.Hostage =>
        [
            new HostageIdleState(unit), new HostageSpawnedState(unit), new EnemyHitState(unit, IDLE),
            new FriendlyUnitDyingState(unit), new HostageCombatState(unit),
        ],
        EnemyType.Kamikadze =>
        [
            new EmptyState(unit, Empty), new EnemyIdleState(unit), new KamikadzeSpawnedState(unit), new EnemyHitState(unit, Combat),
            new EnemyDyingState(unit), new KamikadzeCombatState(unit),
        ],
        EnemyType.Kidnapper =>
        [
            new SimpleSpawnedState(unit, Combat), new EnemyHitState(unit, Combat),
            new EnemyDyingState(unit), new KidnapperCombatState(unit),
        ],
        EnemyType.Pilot =>
        [
            new PilotIdleState(unit), new SimpleSpawnedState(unit, IDLE), new EnemyHitState(unit, IDLE),
            new EnemyDyingState(unit), new EmptyState(unit, Combat),
        ],
        EnemyType.WithKeys =>
        [
            new EmptyState(unit, IDLE), new EnemyWithAccessorySpawnedState(unit, Combat), new EnemyHitState(unit, Combat),
            new EnemyDyingState(unit), new EnemyWithKeysCombat(unit),
        ],
        EnemyType.Boss =>
        [
            new BossIdleState(unit), new SimpleSpawnedState(unit, IDLE), new EnemyHitState(unit, Combat),
            new EnemyDyingState(unit), new BossCombatState(unit),
        ],
        EnemyType.Teammate =>
        [
            new EmptyState(unit, IDLE), new TeammateSpawnedState(unit), new EnemyHitState(unit, Combat),
            new EnemyWithWeaponDyingState(unit), new TeammateCombatState(unit),
        ],
        var other => throw new InvalidOperationException($"[{nameof(EnemyStatesFactory)}] Enemy with type: {other} is not handled."),
    };

    /// <summary>
    /// Can be called directly to give a unit this set whatever its prototype says, as it does not
    /// look at the enemy type.
    /// </summary>
    public IState<EnemyStateType>[] GetUsualState(EnemyUnit unit) =>
    [
        new EnemyWithWeaponIdleState(unit), new EnemyWithWeaponSpawnedState(unit), new EnemyHitState(unit, Combat),
        new EnemyWithWeaponDyingState(unit), new EnemyCombatState(unit),
    ];
}
