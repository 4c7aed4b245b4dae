/*
 * Spawn and combat logic for units that carry something. The first state shows an accessory and
 * then leaves the rest to the ordinary spawn. The second walks a path in two phases, both of which
 * skip points already reached.
 */
namespace Veltrane.Quarn;

/// <summary>Spawns showing the accessory that the level is about.</summary>
public sealed class EnemyWithAccessorySpawnedState(EnemyUnit unit, EnemyStateType nextState) : SimpleSpawnedState(unit, nextState)
{
    /// <summary>
    /// Not an iterator: the accessory is shown as soon as this is called, before the spawn routine
    /// takes its first step.
    /// </summary>
    protected override IEnumerator MainLogic()
    {
        if (SceneObject.GetComponent<AccessoriesContainer>() is { } container)
        {
            var accessory = GameContext.Instance.CurrentConfLevel.accessoriesType;
            if (accessory == AccessoriesType.Null)
            {
                EngineLog.Error($"{nameof(EnemyWithAccessorySpawnedState)} Current level contain enemy type: {_unit.UnitObject.Type}, "
                    + "but level config doesn't contain type of accessory.");
                accessory = AccessoriesType.Case;
            }

            container.ActivateAccessory(accessory);
        }

        return base.MainLogic();
    }
}

/// <summary>Strolls along its path, runs the rest of it once alarmed, and reports when it has got to the end.</summary>
public sealed class EnemyWithKeysCombat(EnemyUnit unit) : EnemyMoveOnPathState(unit, EnemyStateType.Combat)
{
    private const float RunSpeed = 3f;
    private const float HesitationSeconds = 0.5f;

    private bool _isPlayerShoot;

    protected override IEnumerator MainLogic()
    {
        if (!_isPlayerShoot)
        {
            // Whichever ends first ends the stroll: a shot, a wound or the end of the path. Only
            // the shot sets the flag.
            yield return Dispatcher.RunAndWaitFirst(
                [PlayerShot(_ => _isPlayerShoot = true), EnemyHurt(), MoveOnPath(_unit.PathPoints, WalkingSpeed)]);
        }

        if (!_unit.IsAlive)
        {
            yield break;
        }

        // After a wound or a finished stroll it pauses; after a shot it runs at once.
        if (!_isPlayerShoot)
        {
            yield return Wait.Seconds(HesitationSeconds);
        }

        // With two of five points reached, it runs the other three; with all reached, this ends at
        // once.
        yield return MoveOnPath(_unit.PathPoints, RunSpeed);
        EventBus.Fire(new UnitTaskCompletedEvent(_unit));
        _unit.SetState(EnemyStateType.IDLE);
    }
}
