/*
 * Connects a level scene with the windows around it. OnStart resolves the level and starts it
 * through the LevelStarter; when the base level reports its end, LevelBaseOnEnded opens the lose
 * window or runs the victory routine. The windows' buttons lead back into the public methods here,
 * which reload, revive, skip, go on or leave for the menu. Window handlers are added on showing
 * and removed before a choice is acted on, because the windows outlive the controller.
 */
namespace Veltrane.Quarn;

/// <summary>Starts the current level when its scene opens, shows the window for its end, and acts on the choice made there.</summary>
public sealed class LevelController : Component
{
    private const uint RateUsLevel = 3;
    private const uint LateRateUsLevel = 11;
    private const uint RateUsSkipLevel = 4;

    /// <summary>
    /// Both settings are static because static helpers read them; OnWake refreshes them from the
    /// remote configuration whenever a controller wakes.
    /// </summary>
    private static InterWinScreenType _interWinScreenType;
    private static LoadLevelScreenType _loadLevelScreenType;

    [Wired] internal BaseLevel levelBase = null!;

    /// <summary>
    /// Unset until a level starts; the end-of-level methods rely on it.
    /// </summary>
    private ConfLevel _confLevel = null!;
    private LevelStarter _levelStarter = null!;

    private bool IsCampaignLevel => _confLevel is not ConfSpecialOperationLevel;

    /// <summary>The level that was chosen, or else the one that the player's progress points at.</summary>
    public static ConfLevel? ResolveCurrentLevelConf()
    {
        // Without a context or progress there is nothing to resolve, so the missing one is logged
        // and callers get null.
        if (GameContext.Instance is not { } context || Save.Progress is not { } progress)
        {
            var missing = GameContext.Instance is null ? "GameContext.Instance" : "Save.Progress";
            EngineLog.Error($"[LevelController] ResolveCurrentLevelConf failed: {missing} is null.");
            return null;
        }

        if (context.CurrentConfLevel is { } chosen)
        {
            return chosen;
        }

        var levels = progress.GetLocationConfig().Levels;
        // The fallback index is capped at the last level: position 7 among 5 levels gives index 4.
        // The result is also stored as the chosen level, so later calls return it until someone
        // replaces it, even if progress has moved on.
        return levels.Count == 0
            ? null
            : context.CurrentConfLevel = progress.GetCurrentLevelConf() ?? levels[Math.Min((int)progress.Position, levels.Count - 1)];
    }

    /// <summary>Does not wait for the advertisement.</summary>
    public static void TryShowInter()
    {
        var firstLevel = Remotes.Record<InterStartLevelConfigSE>(RemoteConfigType.InterStartLevel).InterStartLevel;
        // Needs enough completed levels and an ad that is already loaded; otherwise the moment
        // passes without one.
        if (Save.Progress.CompletedLevels >= firstLevel && AdsManager.IsAdReady(AdType.Interstitial))
        {
            AdsManager.ShowInterstitial();
        }
    }

    /// <summary>
    /// A skip moves progress on but does not count towards the level-complete task.
    /// </summary>
    public static void IncLevel(bool isSkip)
    {
        Save.Progress.IncreaseLevel();
        if (!isSkip)
        {
            EventBus.Fire(new TaskProgressEvent("Task_LevelComplete", 1));
        }
    }

    public static void ExitToMainMenuScene(int mainMenuScreen)
    {
        // Stored before the switch, so the choice is in place when the menu opens.
        MainMenuGlobal.SetNextScreen(mainMenuScreen);
        SwitchToMainMenuScene();
    }

    public static void SwitchToMainMenuScene()
    {
        UI.HideVisibleStack();
        TryShowInter();
        SceneLoader.SwitchToScene(Scenes.game);
    }

    /// <summary>
    /// Starts nothing unless the controller is active, the base level still exists and a level can
    /// be resolved. The first case is just a warning, the others are errors.
    /// </summary>
    public void StartCurrentLevel()
    {
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warn("[LevelController] StartCurrentLevel skipped: controller is not active.");
        }
        else if (!levelBase.Exists())
        {
            AbortStart("levelBase is null or destroyed.");
        }
        else if (ResolveCurrentLevelConf() is { } level)
        {
            Start(level);
        }
        else
        {
            AbortStart("failed to resolve current ConfLevel.");
        }
    }

    /// <summary>
    /// The chosen level is untouched, so the same one starts again without a scene load.
    /// </summary>
    public void ReloadLevel()
    {
        ClearLoseWindow();
        UI.HideVisibleStack();
        StartCurrentLevel();
    }

    public void RevivePlayerAndContinueLevel()
    {
        // Handlers come off before the window closes; the next defeat adds them again in
        // ShowLoseWindow.
        ClearLoseWindow()?.Close();
        _levelStarter.ContinueLevel();
    }

    public void SkipAfterLose()
    {
        ClearLoseWindow();
        // A routine, because a skip may have to wait for the rating window.
        StartRoutine(SkipLevelLogic());
    }

    public void LoadNextLevelAfterWin()
    {
        ClearWinWindow();
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warn("[LevelController] LoadNextLevelAfterWin skipped: controller is not active.");
            return;
        }

        // After a campaign win or a skip, progress has already advanced, so its current level is
        // the next one. After a special operation it has not, and the campaign goes on where it
        // stood.
        if (Save.Progress.GetCurrentLevelConf() is not { } next)
        {
            EngineLog.Error("[LevelController] LoadNextLevelAfterWin aborted: Save.Progress.GetCurrentLevelConf returned null.");
            return;
        }

        // Replaces the finished level, which ResolveCurrentLevelConf would otherwise keep
        // returning.
        GameContext.Instance.CurrentConfLevel = next;
        UI.HideVisibleStack();
        TryShowInterAt(InterWinScreenType.AfterWinScreen);
        // Starts in place only when the next level shares this scene and the configuration allows
        // it. Otherwise the scene is loaded, even if it is the same one.
        if (next.Scene == SceneLoader.GetCurrentScene() && _loadLevelScreenType == LoadLevelScreenType.Deactivate)
        {
            StartCurrentLevel();
        }
        else
        {
            SceneLoader.SwitchToScene(next.Scene);
        }
    }

    public void SwitchToMenuAfterWin()
    {
        ClearWinWindow();
        Exit(ExitLevelType.win_screen, MainWindow.MapScreen);
    }

    public void SwitchToMenuAfterLose()
    {
        ClearLoseWindow();
        Exit(ExitLevelType.lose_screen, MainWindow.MapScreen);
    }

    public void SwitchToMenuWithPausePanel(int mainMenuScreen) => Exit(ExitLevelType.quit_button, mainMenuScreen);

    public void LevelBaseOnEnded(EnumLevelResult result)
    {
        // Asks for notification permission once enough levels are completed, and not again after
        // it has been asked.
        if (!Save.Progress.WasAskedNotificationPermission
            && Save.Progress.CompletedLevels >= Remotes.Value(IRemoteConfigProvider.PUSH_REQUEST_LEVEL).LongValue)
        {
            GameContext.Instance.NotificationController.InitNotifications();
        }

        if (result == EnumLevelResult.DEFEAT)
        {
            levelBase.LevelAnalyticsService.LevelLose();
            TryShowInterAt(InterWinScreenType.BetweenWinScreen);
            ShowLoseWindow();
        }
        else if (result == EnumLevelResult.VICTORY)
        {
            levelBase.LevelAnalyticsService.LevelComplete();
            // Runs as a routine because the boss card and the rating window hold up the win window
            // until they are closed.
            StartRoutine(LevelVictory());
        }

        UI.Hide<PlayerWindow>();
    }

    protected override void OnWake()
    {
        _levelStarter = new LevelStarter(levelBase);
        _loadLevelScreenType = Remotes.Record<LoadLevelScreenSE>(RemoteConfigType.LoadLevelsScreen).LoadLevelScreenType;
        _interWinScreenType = Remotes.Record<InterWinScreenConfigSE>(RemoteConfigType.InterWinScreen).InterWinScreenType;
    }

    protected override void OnEnable()
    {
        if (levelBase.Exists())
        {
            // Paired with the removal in OnDisable, so switching the controller off and on leaves
            // one subscription.
            levelBase.OnEnded += LevelBaseOnEnded;
        }
        else
        {
            EngineLog.Warn("[LevelController] OnEnable skipped: levelBase is null or destroyed.");
        }
    }

    protected override void OnStart()
    {
        // OnEnable has run by now, so the end of the level is already being listened for when it
        // starts.
        StartCurrentLevel();
        // Creates the pause window if need be, because Start does not show it to a player who has
        // completed no level.
        UI.GetOrCreate<LevelPauseWindow>().OnGoMenuClick += SwitchToMenuWithPausePanel;
    }

    protected override void OnDisable()
    {
        levelBase?.OnEnded -= LevelBaseOnEnded;
        UI.GetWindow<LevelPauseWindow>()?.OnGoMenuClick -= SwitchToMenuWithPausePanel;

        // The windows outlive the scene, and it can be left through the pause panel while one of them is open.
        ClearLoseWindow();
        ClearWinWindow();
        // Comes after the handlers are gone, so nothing that happens while the level stops can
        // open a window or start a level through this controller.
        _levelStarter.StopLevel();
    }

    private static void AbortStart(string reason) => EngineLog.Error($"[LevelController] StartCurrentLevel aborted: {reason}");

    private static void TryShowInterAt(InterWinScreenType moment)
    {
        // The configuration names one moment for the ad, so of the calls with different moments at
        // most one shows it.
        if (_interWinScreenType == moment)
        {
            TryShowInter();
        }
    }

    private static IEnumerator AskForRatingAt(uint levelId)
    {
        // Ends at once for another level or when a review was already asked for; otherwise the
        // caller waits until the window is closed.
        if (!Save.Progress.WasAskedToReview && Save.Progress.LevelId == levelId)
        {
            yield return Wait.While(UI.Show<RateUsWindow>().IsVisible);
        }
    }

    private void Start(ConfLevel level)
    {
        _confLevel = level;
        if (Save.Progress.CompletedLevels > 0)
        {
            UI.Show<LevelPauseWindow>();
        }

        // Checked before the lines below, so a failed start is not reported as a started level.
        if (!_levelStarter.StartLevel(level))
        {
            AbortStart("LevelStarter.StartLevel returned false.");
            return;
        }

        // A reload starts again on the same base level, so the analytics of the previous attempt
        // are ended before the new one is reported.
        levelBase.LevelAnalyticsService.Destroy();
        levelBase.LevelAnalyticsService.LevelStarted();
        BiomeLightingSwitcher.SwitchTo(level.levelType == EnumLevelType.THERMAL ? BiomeLightingType.Night : BiomeLightingType.Normal);
    }

    private IEnumerator LevelVictory()
    {
        if (_confLevel.levelType == EnumLevelType.BOSS)
        {
            var card = UI.Show<BossDescriptionWindow>();
            // Boss and reward are read from progress, so the card must be filled before IncLevel
            // moves progress on.
            card.SetBoss(Save.Progress.BossConf, Save.Progress.GetRewardForCurrentLocationBoss());
            card.EnableRewardState(true);
            MainMenuGlobal.SetBossWasChanged(true);
            yield return Wait.While(card.IsVisible);
        }

        // Asks at level 11 when the remote switch is on and at level 3 when it is off. The
        // comparison uses the level just won, because progress advances below.
        yield return AskForRatingAt(Remotes.Record<RateUsSE>(RemoteConfigType.RateUs).IsActivated ? LateRateUsLevel : RateUsLevel);
        // A special operation lies outside the campaign and leaves its progress alone.
        if (IsCampaignLevel)
        {
            IncLevel(isSkip: false);
        }

        TryShowInterAt(InterWinScreenType.BetweenWinScreen);
        var window = UI.Show<WinWindow>();
        window.ShowAppear(IsCampaignLevel);
        window.OnGoMapClick += SwitchToMenuAfterWin;
        window.OnGoNextLevelClick += LoadNextLevelAfterWin;
    }

    private IEnumerator SkipLevelLogic()
    {
        // Skipping a boss leads to the map and not into the next level, and no rating is asked
        // for.
        if (_confLevel.levelType == EnumLevelType.BOSS)
        {
            MainMenuGlobal.SetBossWasChanged(true);
            IncLevel(isSkip: true);
            ExitToMainMenuScene(MainWindow.MapScreen);
            yield break;
        }

        yield return AskForRatingAt(RateUsSkipLevel);
        // Has to come before the next line, which loads whatever level progress points at.
        IncLevel(isSkip: true);
        LoadNextLevelAfterWin();
    }

    /// <summary>
    /// Adds handlers on every defeat, so each way out of the window must have removed the earlier
    /// ones, or one press would act twice.
    /// </summary>
    private void ShowLoseWindow()
    {
        var window = UI.Show<LoseWindow>();
        window.ShowAppear(IsCampaignLevel, false);
        window.OnGoMenuClick += SwitchToMenuAfterLose;
        window.OnRestartClick += ReloadLevel;
        window.OnSkipAfterLose += SkipAfterLose;
        window.OnRevivePlayer += RevivePlayerAndContinueLevel;
    }

    /// <summary>
    /// Can be called at any time: without a window it returns null, and removing a handler that is
    /// not attached has no effect.
    /// </summary>
    private LoseWindow? ClearLoseWindow()
    {
        if (UI.TryGetWindow<LoseWindow>(out var window))
        {
            window.OnGoMenuClick -= SwitchToMenuAfterLose;
            window.OnRestartClick -= ReloadLevel;
            window.OnSkipAfterLose -= SkipAfterLose;
            window.OnRevivePlayer -= RevivePlayerAndContinueLevel;
        }

        return window;
    }

    private void ClearWinWindow()
    {
        if (UI.TryGetWindow<WinWindow>(out var window))
        {
            window.OnGoMapClick -= SwitchToMenuAfterWin;
            window.OnGoNextLevelClick -= LoadNextLevelAfterWin;
        }
    }

    private void Exit(ExitLevelType type, int mainMenuScreen)
    {
        // Reported while the level is still there, before the switch to the menu begins.
        levelBase.LevelAnalyticsService.LevelExit(type);
        ExitToMainMenuScene(mainMenuScreen);
    }
}
