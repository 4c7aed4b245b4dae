/*
 * Joins the screens to the menu row. A request for a screen goes to the menu and its carousel; the
 * page change comes back through ChangeScreen, which opens the matching screen and then raises
 * OnScreenChange. Locks and dots are polled from the screens at intervals, while the lock texts
 * are set at the start and on a change of language.
 */
namespace Veltrane.Quarn;

/// <summary>The menu's screens side by side over the bottom menu. It is made once per run, and only hidden during levels.</summary>
public sealed class MainWindow : Window
{
    public const int BattlePassScreen = 0;
    public const int MarketScreen = 1;
    public const int MapScreen = 2;
    public const int OperationsScreen = 3;

    private const string BACKGROUND_MUSIC = "bgm_menu";

    [Wired] internal MainWindowMenu _menu = null!;

    /// <summary>In the order of the carousel's pages and of the menu's buttons.</summary>
    [Wired] internal MainWindowBaseScreen[] _screens = null!;

    /// <summary>Seconds between two refreshes of the menu's locks and dots.</summary>
    internal float _updateTime = 1f;

    private float _currentUpdateTime;

    public event Action<int>? OnScreenChange;

    public override int ZOrder => -2;

    public void SetActiveScreen(int screen, bool force) => _menu.SetActiveScreen(screen, force);

    public void SetScreen<T>() where T : MainWindowBaseScreen =>
        SetActiveScreen(Array.FindIndex(_screens, screen => screen is T), force: false);

    public T? GetScreen<T>() where T : MainWindowBaseScreen => (T?)GetScreen(typeof(T));

    /// <summary>
    /// Returns the first screen that is of the type or derives from it, or null.
    /// </summary>
    public MainWindowBaseScreen? GetScreen(Type type) => Array.Find(_screens, type.IsInstanceOfType);

    public int GetActiveScreen() => _menu.GetActiveScreen();

    public Transform GetMenuButtonTransform(int index) => _menu.GetMenuButtonTransform(index);

    protected override void OnInit()
    {
        Terms.LanguageChanged += UpdateLocalization;
        Array.ForEach(_screens, screen => screen.Init());
        // Must come before the menu's Init, which reports the starting page at once; subscribed
        // later, the first screen would not be opened. The screens are initialised earlier still,
        // because that report opens one.
        _menu.OnScreenChanged += ChangeScreen;
        _menu.Init();
        UpdateLocalization();
        OnClose += _ => Array.ForEach(_screens, screen => screen.Dispose());
    }

    protected override void OnShowed()
    {
        StartRoutine(PlayMusicOnceLoaded());
        UI.GetOrCreate<StockCountersWindow>().SetTokenCounterActive(true);
        Array.ForEach(_screens, screen => screen.ResetAvailabilityDismiss());
    }

    protected override void OnHidden()
    {
        UI.GetWindow<StockCountersWindow>()?.SetTokenCounterActive(false);
        Sound.Stop(BACKGROUND_MUSIC);
    }

    protected override void OnUpdate()
    {
        // The frame that refreshes adds no time: at 0.4 s a frame and an interval of 1, the sum
        // goes 0.4, 0.8, 1.2, and the fourth frame refreshes.
        if (_currentUpdateTime < _updateTime)
        {
            _currentUpdateTime += Time.DeltaTime;
            return;
        }

        _currentUpdateTime = 0f;
        for (var i = 0; i < _screens.Length; i++)
        {
            _menu.SetUnlockState(i, _screens[i].IsUnlocked());
            _menu.SetAvailability(i, _screens[i].IsAvailable());
        }
    }

    protected override void OnDestroy() => Terms.LanguageChanged -= UpdateLocalization;

    private static IEnumerator PlayMusicOnceLoaded()
    {
        yield return Wait.While(() => SceneLoaderBase.IsLoadingLevel);
        Sound.PlayMusic(BACKGROUND_MUSIC);
    }

    private void UpdateLocalization()
    {
        for (var i = 0; i < _screens.Length; i++)
        {
            _menu.Buttons[i].SetLockText(_screens[i].GetUnlockText());
        }
    }

    private void ChangeScreen(int index)
    {
        // Screens that are closed ignore this, so the open one closes before the next opens.
        Array.ForEach(_screens, screen => screen.Close());
        // An index outside the array opens the screen at the nearest end, such as 3 for 7 with
        // four screens; listeners still get the index as it came.
        _screens[Math.Clamp(index, 0, _screens.Length - 1)].Open();
        if (index == OperationsScreen)
        {
            AnalyticsManager.Log("mission_screen_view");
        }

        OnScreenChange?.Invoke(index);
    }
}
