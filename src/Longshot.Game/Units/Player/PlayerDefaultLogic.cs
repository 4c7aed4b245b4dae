/*
 * Runs three coroutines on one dispatcher between PlayLogic and StopLogic, which PlayerCycleLogic
 * calls in turn. One lets touches turn the player, one matches night mode and enemy outlines to
 * how the weapon is held, and one answers hits. They share no fields that change: each polls the
 * unit, its weapon and the level. StopLogic ends all three and resets what they may have left
 * switched on.
 */
namespace Veltrane.Quarn;

/// <summary>The player's loops that run only while it is idle and in control: aiming, outlines, and reacting to hits.</summary>
public sealed class PlayerDefaultLogic(PlayerUnit playerUnit)
{
    private const int HurtSoundVariants = 3;

    private readonly CurrentLevelService _currentLevelService = UnitContext.Level;
    /// <summary>
    /// Has to stay usable after Dispose, because PlayLogic runs new coroutines on it each time
    /// control returns.
    /// </summary>
    private readonly ICoroutineDispatcher _routineDispatcher = CoroutineTool.CreateCoroutineDispatcher(playerUnit.GameObject);

    private enum Sight
    {
        Lowered,
        Ready,
        Aiming,
        Thermal,
    }

    private static int UnitCount => UnitContext.Entities.GetFitUnitsCount(
        EnumParty.GROUP_ANY, EnumQueryParty.QUERY_SELF, EnumGetUnitsAliveFilter.ANY, EnumGetUnitsActiveFilter.ANY);

    public void PlayLogic()
    {
        _routineDispatcher.RunCoroutine(AimLogic());
        _routineDispatcher.RunCoroutine(NightModeLogic());
        _routineDispatcher.RunCoroutine(HealthLogic());
    }

    public void StopLogic()
    {
        _routineDispatcher.Dispose();
        // The loops are cut off wherever they stand, so their effects are undone here; AimLogic,
        // for one, does not get to its own StopRotate.
        CameraManager.SetNightModeValue(false);
        EnemyHighlightUtils.HighlightEnemiesEnable();
        playerUnit.RotateTransformOnTouchScreen.StopRotate();
    }

    private static void Show(Sight sight)
    {
        // A lowered weapon leaves night mode as it was; of the other sights, Thermal turns it on
        // and the rest turn it off.
        if (sight != Sight.Lowered)
        {
            CameraManager.SetNightModeValue(sight == Sight.Thermal);
        }

        // Outlines show when the weapon is ready, in the hostile colour, and in thermal sight, in
        // white. Plain aiming hides them.
        if (sight is Sight.Lowered or Sight.Aiming)
        {
            EnemyHighlightUtils.HighlightEnemiesDisable();
            return;
        }

        var color = sight == Sight.Thermal ? Color.White : HighlightController.HostileColor;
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
        // Gathering the level's units allocates, so it is done only when something has changed.
        (Sight, int Stage, int Units)? shown = null;
        while (true)
        {
            // Null differs from any tuple, so the first pass with a weapon in hand always applies
            // the sight. The unit count is compared so that a unit which registers later gets its
            // outline too; a death does not change it, since the dead stay listed.
            if (playerUnit.WeaponController.CurrentWeapon.Exists()
                && (Sight: CurrentSight(), _currentLevelService.CurrentStageIndex, UnitCount) is var now && now != shown)
            {
                shown = now;
                Show(now.Sight);
            }

            yield return null;
        }
    }

    /// <summary>
    /// The order of the cases matters: reloading is tested before the level type, so a reload on a
    /// thermal level gives Ready and switches night mode off until it ends.
    /// </summary>
    private Sight CurrentSight() => playerUnit.WeaponController.CurrentState switch
    {
        WeaponState.IDLE => Sight.Lowered,
        var state when state == WeaponState.RELOADING || !UI.GetOrCreate<AimWindow>().IsAim => Sight.Ready,
        _ => _currentLevelService.ConfLevel.levelType == EnumLevelType.THERMAL ? Sight.Thermal : Sight.Aiming,
    };

    private IEnumerator HealthLogic()
    {
        // Damaged stays set if a hit lands while this loop is stopped, so the reaction then comes
        // when PlayLogic next runs.
        while (playerUnit.CurrentState != PlayerState.DYING || playerUnit.Damaged)
        {
            yield return Wait.Until(() => playerUnit.Damaged);
            // Cleared before reacting, so that a later hit is noticed as a new one. Hits that land
            // before the loop wakes merge into one reaction, to the last of them.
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
