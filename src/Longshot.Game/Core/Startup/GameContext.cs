namespace Veltrane.Quarn;

/// <summary>Holds the services that last for the whole run, and saves the game when the application pauses or quits.</summary>
public sealed class GameContext : Component
{
    public const string TemplatePath = "[GameContext]";

    [Wired] internal GameInitializer gameInitializer = null!;

    private ConfLevel _currentConfLevel = null!;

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

    [StartHook(StartPhase.BeforeFirstScene)]
    public static void Initialize()
    {
        Instance = Assets.CreateImmortal<GameContext>(TemplatePath);
        Instance.gameInitializer
            .InitializeGlobal();
    }
}
