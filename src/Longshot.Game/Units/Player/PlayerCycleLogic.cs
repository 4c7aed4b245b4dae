/*
 * Starts three coroutines on the player unit as soon as it is constructed. One runs and stops
 * PlayerDefaultLogic as control is gained and lost, one copies health to its view, and one makes
 * the player fall on death. The unit must have its state machine and PlayerDefaultLogic by then.
 */
namespace Veltrane.Quarn;

/// <summary>The player's loops that run for the whole level.</summary>
public sealed class PlayerCycleLogic
{
    private readonly PlayerUnit _playerUnit;

    public PlayerCycleLogic(PlayerUnit player)
    {
        _playerUnit = player;
        MainLoop();
    }

    private bool IsLocked => TagService.Exists<LockBrainTag>(_playerUnit.GameObject);

    private void MainLoop()
    {
        _playerUnit.StartRoutine(BrainLockLogicLoop());
        _playerUnit.StartRoutine(HealthViewLoop());
        _playerUnit.StartRoutine(DeathLoop());
    }

    private bool IsInControl() => !IsLocked && _playerUnit.CurrentState == PlayerState.IDLE;

    private IEnumerator BrainLockLogicLoop()
    {
        while (true)
        {
            yield return Wait.Until(IsInControl);
            _playerUnit.PlayerDefaultLogic.PlayLogic();
            yield return Wait.While(IsInControl);
            _playerUnit.PlayerDefaultLogic.StopLogic();
        }
    }

    private IEnumerator HealthViewLoop()
    {
        while (true)
        {
            if (!IsLocked)
            {
                // The cast drops the fraction, so 99.9 is passed on as 99.
                _playerUnit.HealthView.Set((int)_playerUnit.Health.Current);
            }

            yield return null;
        }
    }

    private IEnumerator DeathLoop()
    {
        yield return Wait.While(() => _playerUnit.IsAlive);
        // HealthLogic may notice the same death; Fall ignores a call while the player is down.
        _playerUnit.Fall();
    }
}
