namespace Veltrane.Quarn;

/// <summary>The current location: its name, its map and the way to its boss card.</summary>
public sealed class MapSection : Component
{
    /// <summary>Begins the log line that tells which level the map shows, once it is built.</summary>
    public const string MapShown = "[MapSection] The map shows ";

    [Wired] internal Text _title = null!;
    [Wired] internal Text _currentLevel = null!;
    [Wired] internal MapInfoButton _infoButton = null!;
    [Wired] internal Transform _mapContainer = null!;
    [Wired] internal MainMenuMapUI _controls = null!;

    private BossDescriptionWindow? _descView;
    private MapView? _view;

    public MapInfoButton InfoButton => _infoButton;

    /// <summary>Builds the map anew, as the player's progress now stands.</summary>
    /// <param name="animateLast">Whether the last road fills, and the marker lands, before the player's eyes.</param>
    public void Init(bool animateLast)
    {
        var progress = Save.Progress;
        var kinds = progress.Sequence.ConvertAll(id => progress.LevelsSettings.Levels.Find(level => level.ID == id)?.Type ?? default);
        _view?.GameObject.Destroy();
        _view = Assets.Create<MapView>(progress.GetLocationConfig().MapPath, _mapContainer);
        _view.Init(kinds, animateLast);
        UpdateLocalization();
        EngineLog.Info($"{MapShown}location {progress.Location + 1}, level {progress.Position + 1} of {kinds.Count}.");
    }

    public void Show()
    {
        _descView = UI.GetOrCreate<BossDescriptionWindow>();
        _descView.EnableDefaultState();
        _infoButton.SetCallback(OpenBossDescription);
    }

    public void OpenBossDescription()
    {
        _descView = UI.GetOrCreate<BossDescriptionWindow>();

        // A boss level leaves the card in its reward state, and coming back to the same page does not show the map anew.
        _descView.EnableDefaultState();
        _descView.SetBoss(Save.Progress.BossConf, Save.Progress.GetRewardForCurrentLocationBoss());
        _descView.Show();
        if (UI.IsShowed<MainWindow>())
        {
            _controls.HideBottomPanel();
            StartRoutine(AllowPlayOnceCardCloses());
        }
    }

    public bool BossDescriptionIsOpen() => _descView?.IsVisible() ?? false;

    public void UpdateLocalization()
    {
        var progress = Save.Progress;
        _title.Value = $"{progress.Location + 1} {LocalizationHelper.GetTranslationOrTerm(progress.GetLocationConfig().Name)}";
        _currentLevel.Value = $"{LocalizationHelper.GetTranslationOrTerm("Mission")} {progress.CompletedLevels + 1}";
    }

    /// <summary>Ends with the main window, if that is hidden first.</summary>
    private IEnumerator AllowPlayOnceCardCloses()
    {
        yield return Wait.While(BossDescriptionIsOpen);
        _controls.ShowBottomPanel();
    }
}
