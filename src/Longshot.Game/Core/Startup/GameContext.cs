using Notifications;

namespace Veltrane.Quarn;

/// <summary>Holds the services that last for the whole run, and saves the game when the application pauses or quits.</summary>
public sealed class GameContext : Component
{
    public const string TemplatePath = "[GameContext]";

    private static readonly PersistentMemory _persistentMemory = new();
    private static GameData? _gameData;
    private static DifficultyProgression _difficultyProgression = null!;
    private static QualityPresetController _qualityPresetController = null!;
    private static TimeRewards _timeRewards = null!;
    private static IRemoteConfigProvider _remoteConfigProvider = null!;
    private static ILevelEntityService _levelEntityService = null!;
    private static NotificationControllerWrapper? _notificationController;
    private static QuestsTracker? _questsTracker;
    private static IConfigGameLevelsProvider? _configGameLevelsProvider;

    [Wired] internal GameInitializer gameInitializer = null!;
    [Wired] internal Session session = null!;
    [Wired] internal InternetChecker internetChecker = null!;
    [Wired] internal FBRConfigManager fbrConfigManager = null!;

    private bool _progressWasReset;
    private bool _startRefused;
    private ConfLevel _currentConfLevel = null!;
    private BaseLevel _level = null!;

    /// <summary>Raised at every assignment of <see cref="CurrentConfLevel"/>, even of the same level.</summary>
    public event Action<ConfLevel>? OnChangedLevel;

    public static GameContext Instance { get; private set; } = null!;

    /// <summary>The level chosen to be played next.</summary>
    public ConfLevel CurrentConfLevel
    {
        get => _currentConfLevel;
        set
        {
            _currentConfLevel = value;
            OnChangedLevel?.Invoke(value);
        }
    }

    /// <summary>The level component of the scene in which a level was last started.</summary>
    public BaseLevel Level
    {
        get => _level;
        set => _level = value;
    }

    public DifficultyProgression DifficultyProgression => _difficultyProgression;

    public QualityPresetController QualityPresetController => _qualityPresetController;

    public Session Session => session;

    public IRemoteConfigProvider RemoteConfig => _remoteConfigProvider;

    public InternetChecker InternetChecker => internetChecker;

    public TimeRewards TimeRewards => _timeRewards;

    public FBRConfigManager FBRConfigManager => fbrConfigManager;

    public ILevelEntityService LevelEntityService => _levelEntityService;

    public INotificationController NotificationController => _notificationController!;

    public PersistentMemory LMemory => _persistentMemory;

    [StartHook(StartPhase.BeforeFirstScene)]
    public static void Initialize()
    {
        Instance = Assets.CreateImmortal<GameContext>(TemplatePath);
        try
        {
            Instance.gameInitializer
                .InitializeGlobal()
                .InitTimeRewards(out _timeRewards)
                .InitRemoteConfigs()
                .InitSession(Instance.session)
                .InitDifficultyProgression(out _difficultyProgression)
                .InitQualityPresetController(out _qualityPresetController)
                .CreateConfigProvider(out _configGameLevelsProvider)
                .LoadGameState(_timeRewards, out _gameData, _persistentMemory, _configGameLevelsProvider)
                .GetLevelEntityService(out _levelEntityService);
        }
        catch (StartRefusedException)
        {
            // The quit that follows must neither save nor report that it could not.
            Instance._startRefused = true;
            throw;
        }

        _remoteConfigProvider = new DefaultConfigs();
        _questsTracker = new QuestsTracker(Instance);
        Instance.gameInitializer.InitNotificationController(out _notificationController, _remoteConfigProvider, Instance);
    }

    public void SetLevel(BaseLevel level) => Level = level;

    /// <returns>Whether the game was saved, or had nothing it may save.</returns>
    public bool SaveGameState() => SaveNow() is { } result && result.IsOk();

    /// <returns>Null when saving is withheld on purpose, after a reset or a refused start; else how the save went.</returns>
    private PersistError? SaveNow()
    {
        if (_progressWasReset || _startRefused)
        {
            return null;
        }

        var result = _gameData?.SaveLocal() ?? new PersistError(PersistCode.NOT_READY, "the game was never loaded");
        if (!result.IsOk())
        {
            Application.ReportEndFailure($"the save failed with {result}");
            return result;
        }

        EngineLog.Info("[GameContext] - SaveGameState: Save game state loaded successful.");
        Application.ReportKept();
        _gameData!.RememberSuccessfulSave();
        return result;
    }

    /// <summary>Replaces the save with a fresh game, which the next start loads. Nothing more is saved in this run.</summary>
    public void ResetProgress(bool preserve_identity)
    {
        _gameData?.ResetProgress(preserve_identity);
        _progressWasReset = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_progressWasReset || _startRefused)
        {
            return;
        }

        if (paused)
        {
            SaveGameState();
            _notificationController?.Paused();
        }
        else
        {
            _notificationController?.UnPaused();
        }
    }

    protected override void OnApplicationQuit() => _ = SaveNow();

    protected override void OnDisable()
    {
        _questsTracker?.Dispose();
        if (!_progressWasReset)
        {
            EngineLog.Guard(() => _notificationController?.Dispose());
        }

        _configGameLevelsProvider?.Dispose();
        Save.Progress?.Dispose();
    }
}
