namespace Game.Scripts.LevelLogic;

/// <summary>One attempt at a level. It is in the global locator from its construction until it is deactivated.</summary>
public sealed class CurrentLevelService
{
    private readonly ILevelLogic _levelLogic;

    public CurrentLevelService(ConfLevel confLevel, BaseLevel level, ICoroutineDispatcher coroutinesDispatcher)
    {
        (ConfLevel, Level, CoroutinesDispatcher) = (confLevel, level, coroutinesDispatcher);
        _levelLogic = new LevelFactory().Create(confLevel, this);
        ServiceLocator.Global.Register(this);
    }

    public ConfLevel ConfLevel { get; }

    public BaseLevel Level { get; }

    /// <summary>Runs every routine of the level and its stages.</summary>
    public ICoroutineDispatcher CoroutinesDispatcher { get; }

    public int CurrentStageIndex => _levelLogic.CurrentStageIndex;

    public void Activate() => _levelLogic.Start();

    public void Deactivate()
    {
        // First, or the objects destroyed below would count as dealt with and win the level.
        Level.Abandon();
        _levelLogic.Deactivate();
        if (ServiceLocator.Global is not { } locator)
        {
            return;
        }

        locator.Unregister<CurrentLevelService>().Contains<LevelRoot>(out var hasRoot);
        if (hasRoot)
        {
            locator.GetTyped<LevelRoot>().GameObject.DestroyNow();
        }
    }
}
