/*
 * The three states of a hostage, driven by the unit's Kidnapper, which KidnapperCombatState sets
 * before it puts the hostage into combat. Captivity ends by itself when that kidnapper is dead or
 * gone, and leads to the idle state.
 */
namespace Veltrane.Quarn;

/// <summary>Waits to be seized.</summary>
public sealed class HostageSpawnedState(EnemyUnit unit) : EnemySpawnedState(unit)
{
    private const int FramesBetweenChecks = 5;

    protected override IEnumerator MainLogic()
    {
        yield return Spawned();
        // Looks for a kidnapper once every five frames.
        while (!_unit.Kidnapper.Exists())
        {
            for (var frame = 0; frame < FramesBetweenChecks; frame++)
            {
                yield return null;
            }
        }

        yield return null;
        _unit.SetState(EnemyStateType.IDLE);
    }
}

/// <summary>Captive, for as long as the kidnapper lives.</summary>
public sealed class HostageCombatState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Combat)
{
    protected override IEnumerator MainLogic()
    {
        Model.SetHostage();
        // A null kidnapper ends the wait too.
        yield return Wait.While(() => _unit.Kidnapper is { IsAlive: true });
        yield return null;
        _unit.SetState(EnemyStateType.IDLE);
    }
}

/// <summary>Free; it cowers if its kidnapper was killed.</summary>
public sealed class HostageIdleState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.IDLE)
{
    protected override IEnumerator MainLogic()
    {
        Model.FreeFromCaptivity();
        return HostageIdle();
    }

    private IEnumerator HostageIdle()
    {
        // Unlike the wait above, a null kidnapper does not end this one; it takes one that is set
        // and dead.
        yield return Wait.Until(() => _unit.Kidnapper is { IsAlive: false });
        Model.SetHasDanger(true);
    }
}
