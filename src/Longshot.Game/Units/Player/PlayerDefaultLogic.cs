namespace Veltrane.Quarn;

/// <summary>The player's loops that run only while it is idle and in control: aiming, outlines, and reacting to hits.</summary>
public sealed class PlayerDefaultLogic(PlayerUnit playerUnit)
{
    private const int HurtSoundVariants = 3;

    private readonly CurrentLevelService _currentLevelService = UnitContext.Level;
    private readonly ICoroutineDispatcher _routineDispatcher = CoroutineTool.CreateCoroutineDispatcher(playerUnit.GameObject);

    public void PlayLogic()
    {
        _routineDispatcher.RunCoroutine(AimLogic());
        _routineDispatcher.RunCoroutine(NightModeLogic());
        _routineDispatcher.RunCoroutine(HealthLogic());
    }

    public void StopLogic()
    {
        _routineDispatcher.Dispose();
        CameraManager.SetNightModeValue(false);
        EnemyHighlightUtils.HighlightEnemiesEnable();
        playerUnit.RotateTransformOnTouchScreen.StopRotate();
    }

    private static void OutlineEnemies(Color color, bool nightVision)
    {
        CameraManager.SetNightModeValue(nightVision);
        EnemyHighlightUtils.SetHighlightData(color.R, color.G, color.B, color.A, OutlineMode.OutlineAll);
        EnemyHighlightUtils.HighlightEnemiesEnable();
    }

    private bool IsIdle() => playerUnit.CurrentState == PlayerState.IDLE;

    private IEnumerator AimLogic()
    {
        while (true)
        {
            yield return Wait.Until(IsIdle);
            playerUnit.RotateTransformOnTouchScreen.StartRotate();
            yield return Wait.While(IsIdle);
            playerUnit.RotateTransformOnTouchScreen.StopRotate();
        }
    }

    private IEnumerator NightModeLogic()
    {
        while (true)
        {
            if (playerUnit.WeaponController.CurrentWeapon.Exists())
            {
                ShowEnemies(playerUnit.WeaponController.CurrentState);
            }

            yield return null;
        }
    }

    private void ShowEnemies(WeaponState weapon)
    {
        if (weapon == WeaponState.IDLE)
        {
            EnemyHighlightUtils.HighlightEnemiesDisable();
        }
        else if (weapon == WeaponState.RELOADING || !UI.GetOrCreate<AimWindow>().IsAim)
        {
            OutlineEnemies(HighlightController.HostileColor, nightVision: false);
        }
        else if (_currentLevelService.ConfLevel.levelType == EnumLevelType.THERMAL)
        {
            OutlineEnemies(Color.White, nightVision: true);
        }
        else
        {
            CameraManager.SetNightModeValue(false);
            EnemyHighlightUtils.HighlightEnemiesDisable();
        }
    }

    private IEnumerator HealthLogic()
    {
        while (playerUnit.CurrentState != PlayerState.DYING || playerUnit.Damaged)
        {
            yield return Wait.Until(() => playerUnit.Damaged);
            playerUnit.Damaged = false;
            Vibration.VibrateMedium();
            Sound.PlayRandomBySuffix("player_hurt", HurtSoundVariants);
            if (!playerUnit.IsAlive)
            {
                playerUnit.Fall();
                yield break;
            }

            playerUnit.ModelController.MakeHit(playerUnit.DamageData);
            playerUnit.HealthView.SetBack(playerUnit.Health.Normalize);
            playerUnit.HealthView.HitBack();
            (CameraManager.Feedbacks as CameraCustomFeedbacks)?.SmallShake();
        }
    }
}
