/*
 * Shared preparation for spawning units. Spawned sets up weapon, navigation and health bar, waits
 * for activation, and activates the unit; each subclass awaits it and then chooses the next state.
 * Callers can slip in work before the wait or after the activation.
 */
namespace Veltrane.Quarn;

/// <summary>Readies a unit, and holds it until its stage begins.</summary>
public abstract class EnemySpawnedState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Spawned)
{
    /// <summary>The waves of a special operation come in fighting.</summary>
    protected static EnemyStateType FirstStateOfFighter => UnitContext.IsOperation ? EnemyStateType.Combat : EnemyStateType.IDLE;

    protected IEnumerator Spawned(IEnumerator? onPrepared = null, IEnumerator? onActivate = null)
    {
        if (_unit.UnitObject.IsArmed)
        {
            Weapons.SetWeaponState(WeaponState.IDLE);
            Model.SetCombat(false);
        }

        _unit.SetNavMesh();
        _unit.CreateHealthBar();
        yield return onPrepared;
        yield return Wait.Until(Has<IsActiveTag>);
        // Checked only once the unit is active: a locked brain delays the activation further.
        yield return Wait.While(Has<LockBrainTag>);
        _unit.Activate();
        yield return onActivate;
    }
}

public sealed class EnemyWithWeaponSpawnedState(EnemyUnit unit) : EnemySpawnedState(unit)
{
    private const float LongestSpecialDelaySeconds = 10f;
    private const float LongestSecondaryDelaySeconds = 5f;

    protected override IEnumerator MainLogic()
    {
        yield return Spawned();
        // Set after activation, so the delay does not run out during the wait. At game time 100, a
        // draw of 0.3 gives a stamp of 103, and the secondary draw is separate.
        Cooldowns.SpecialAttackStamp = (float)Time.GameTime + Rng.Value * LongestSpecialDelaySeconds;
        Cooldowns.SecondaryAttackStamp = (float)Time.GameTime + Rng.Value * LongestSecondaryDelaySeconds;
        _unit.SetState(FirstStateOfFighter);
    }
}

public class SimpleSpawnedState(EnemyUnit unit, EnemyStateType nextState) : EnemySpawnedState(unit)
{
    private readonly EnemyStateType _nextState = nextState;

    protected override IEnumerator MainLogic()
    {
        yield return Spawned();
        _unit.SetState(_nextState);
    }
}
