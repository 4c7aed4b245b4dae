namespace Longshot.Playtest.Bot;

/// <summary>Finds the way through the game's windows, from wherever it is. It takes no rewarded offer and never skips a level.</summary>
internal sealed class Navigator(HeadlessHost host)
{
    private const float PatienceSeconds = 90f;
    private const float GlanceSeconds = 0.2f;

    private readonly Hand _hand = new(host);

    public static bool IsInLevel => !SceneLoaderBase.IsLoadingLevel && SceneManager.Loaded.Count == 1
        && GameContext.Instance.Level is { IsDestroyed: false, IsStarted: true, IsEnded: false };

    public static bool IsInMenu =>
        !SceneLoaderBase.IsLoadingLevel && SceneLoader.GetCurrentScene() == Scenes.game && Shown<MainWindow>() is not null;

    /// <summary>The buttons that put away whatever may lie over the menu or a level.</summary>
    private static Button?[] Dismissals =>
    [
        WarningPanel.Instance?.cancel_button,
        Shown<RateUsWindow>()?._topCloseButton,
        Shown<RateUsWindow>()?._endCloseButton,
        Shown<ItemRewardWindow>()?._nextButton,
        Shown<BossDescriptionWindow>()?._getRewardButton,
        Shown<BossDescriptionWindow>()?._closeButton,
        Shown<SimpleConfirmationWindow>()?._noButton,
        Shown<ConfirmationWindow>()?.closeButton,
        Shown<SettingsWindow>()?._closeButton,
        Shown<LevelPauseWindow>()?._pausePanel._closeButton,
    ];

    public static T? Shown<T>() where T : Window => UI.GetWindow<T>() is { } window && window.IsVisible() ? window : null;

    /// <summary>Where the game is, for the report of a bot that found no way on.</summary>
    public static string Describe() =>
        $"scene {SceneManager.Active.Name} and windows {string.Join(", ", SceneManager.FindAll<Window>())} at time scale {Time.Scale}";

    /// <returns>False when no way was found.</returns>
    public bool GoToLevel() => Walk(() => IsInLevel, () =>
        Leave(preferMenu: false)
        || (IsInMenu && OpenScreen(MainWindow.MapScreen) && _hand.TryTap(SceneManager.FindFirst<MainMenuMapUI>()?._playButton)));

    /// <summary>The first levels offer no way to the menu; this then arrives in the next level.</summary>
    public bool GoToMenu() => Walk(() => IsInMenu || IsInLevel, () => Leave(preferMenu: true));

    /// <returns>False for a screen that is locked.</returns>
    public bool OpenScreen(int screen)
    {
        var main = Shown<MainWindow>()!;
        if (main.GetActiveScreen() != screen && _hand.Tap(() => main._menu.Buttons[screen].MyButton, patienceSeconds: 1f))
        {
            host.Run(0.6f);
        }

        return main.GetActiveScreen() == screen;
    }

    private bool Walk(Func<bool> arrived, Func<bool> step)
    {
        for (var deadline = Time.RealTime + PatienceSeconds; Time.RealTime < deadline; host.Run(GlanceSeconds))
        {
            if (!Dismissals.Any(_hand.TryTap) && (arrived() || (step() && arrived())))
            {
                return true;
            }
        }

        return false;
    }

    private bool Leave(bool preferMenu)
    {
        var (win, lose) = (Shown<WinWindow>(), Shown<LoseWindow>());
        Button?[] toMenu = [win?._mapButton, lose?._menuButton];
        Button?[] toLevel = [win?._nextLevelButton, lose?._restartButton];
        return (preferMenu ? toMenu.Concat(toLevel) : toLevel.Concat(toMenu)).Where(IsPlainToSee).Any(_hand.TryTap);
    }

    private static bool IsPlainToSee(Button? button) => button?.GetComponentInParent<CanvasGroup>() is not { Alpha: < 1f };
}
