/*
 * Defines what happens to the HUD, weapon, camera and model as the player enters each state.
 * PlayerUnit builds one object per state and switches between them through SetState. Some states
 * pass straight on from within Enter: REVIVE goes to START, and START to IDLE, so the state
 * machine has to accept a change made during another. Control is taken away with LockBrainTag,
 * which PlayerCycleLogic polls, and which outlasts the state that set it.
 */
namespace Veltrane.Quarn;

public abstract class PlayerStateBase(PlayerUnit playerUnit, PlayerState identifier) : GameUnitStateBase<PlayerState>(identifier)
{
    protected PlayerUnit PlayerUnit => playerUnit;

    public override void Exit()
    {
    }

    protected void TakeAwayControl()
    {
        // Stays on the unit until PlayerStateRevive or a finished weapon change removes it.
        TagService.Ensure<LockBrainTag>(playerUnit.GameObject);
        UI.Hide<AimWindow>();
    }

    protected void SetWeaponState(WeaponState state) => playerUnit.WeaponController.SetWeaponState(state);
}

/// <summary>Shows the HUD, and passes on to idle.</summary>
public sealed class PlayerStateStart(PlayerUnit player) : PlayerStateBase(player, PlayerState.START)
{
    private const int LastLevelWithAimTutorials = 3;

    public override void Enter()
    {
        UI.Show<PlayerWindow>();
        var aim = UI.Show<AimWindow>();
        aim.ShowDefault();
        PlayerUnit.HealthView.SetBack(PlayerUnit.Health.Normalize);
        // Levels up to and including 3 show the tutorials; from 4 on they are hidden.
        if (Save.Progress.LevelId > LastLevelWithAimTutorials)
        {
            aim.HideTutors();
        }
        else
        {
            aim.ShowTutors();
        }

        PlayerUnit.SetState(PlayerState.IDLE);
    }
}

public sealed class PlayerStateIdle(PlayerUnit player) : PlayerStateBase(player, PlayerState.IDLE)
{
    /// <summary>
    /// Must not touch the weapon: PlayerUnit.Initialize enters this state before it creates
    /// WeaponController.
    /// </summary>
    public override void Enter()
    {
        var model = PlayerUnit.PlayerModelController;
        model.SetSit(true);
        model.SetLookIK(true);
        model.SetCombat(true);
    }
}

public sealed class PlayerStateCombat(PlayerUnit player) : PlayerStateBase(player, PlayerState.COMBAT)
{
    public override void Enter()
    {
    }
}

public sealed class PlayerStateDying(PlayerUnit player) : PlayerStateBase(player, PlayerState.DYING)
{
    public override void Enter()
    {
        TakeAwayControl();
        SetWeaponState(WeaponState.IDLE);
        // Fired last, so that listeners find the player already locked and its weapon lowered.
        EventBus.Fire(new UnitDiedEvent(PlayerUnit));
    }
}

public sealed class PlayerStateDefeat(PlayerUnit player) : PlayerStateBase(player, PlayerState.DEFEAT)
{
    private Routine? _viewRoutine;

    public override void Enter()
    {
        TakeAwayControl();
        UI.Hide<PlayerWindow>();
        SetWeaponState(WeaponState.IDLE);
        CameraManager.Activate(EnumCameraType.START);
        _viewRoutine = PlayerUnit.PlayerView.StartRoutine(PlayerUnit.PlayerView.SetPlayerView(EnumPlayerViewType.THIRD, instant: false));
    }

    /// <summary>
    /// The view change runs on PlayerView, not on the player, so it is stopped there; otherwise a
    /// revive during the move would leave it running.
    /// </summary>
    public override void Exit() => PlayerUnit.PlayerView.StopRoutine(_viewRoutine);
}

public sealed class PlayerStateVictory(PlayerUnit player) : PlayerStateBase(player, PlayerState.VICTORY)
{
    private const float LingerRealSeconds = 0.6f;

    public override void Enter() => PlayerUnit.StartRoutine(Celebrate());

    private IEnumerator Celebrate()
    {
        // Real time, so slowed game time does not stretch the wait. The idle logic is already off
        // because the state is VICTORY; what waits is the lock, the HUD and the camera.
        yield return Wait.RealSeconds(LingerRealSeconds);
        TakeAwayControl();
        UI.Close<PlayerWindow>();
        CameraManager.SetTarget(PlayerUnit.Transform.FindRecursive(PlayerUnit.ShooterNode), instant: false);
        CameraManager.Activate(EnumCameraType.FINISH);
    }
}

public sealed class PlayerStateRevive(PlayerUnit player) : PlayerStateBase(player, PlayerState.REVIVE)
{
    public override void Enter()
    {
        // Health is filled before START is entered, because that state copies it to the health
        // view.
        PlayerUnit.Health.Current = PlayerUnit.Health.Max;
        PlayerUnit.PlayerModelController.Revive();
        SetWeaponState(WeaponState.AIM);
        // The lock goes before the change of state, so that PlayerCycleLogic finds the player in
        // control once START has led to IDLE.
        TagService.Del<LockBrainTag>(PlayerUnit.GameObject);
        PlayerUnit.SetState(PlayerState.START);
    }
}

public sealed class PlayerStateMoveToCombatPoint(PlayerUnit player) : PlayerStateBase(player, PlayerState.MOVE_TO_COMBAT_POINT)
{
    public override void Enter() => SetWeaponState(WeaponState.IDLE);
}
