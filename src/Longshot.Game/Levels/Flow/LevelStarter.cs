namespace Veltrane.Quarn;

/// <summary>Makes and discards the running level's service; there is one at most.</summary>
public sealed class LevelStarter(BaseLevel baseLevel)
{
    private CurrentLevelService? _currentLevelService;

    /// <returns>False, after logging why, when no level is running afterwards.</returns>
    public bool StartLevel(ConfLevel? confLevel)
    {
        if (confLevel is null)
        {
            return Abort(": confLevel is null.");
        }

        if (!baseLevel.Exists())
        {
            return Abort(": baseLevel is null or destroyed.");
        }

        if (GameContext.Instance is null)
        {
            return Abort(": GameContext.Instance is null.");
        }

        StopLevel();
        try
        {
            baseLevel.Clear();
            GameContext.Instance.SetLevel(baseLevel);
            var dispatcher = CoroutineTool.CreateCoroutineDispatcher(baseLevel.GameObject);
            _currentLevelService = new CurrentLevelService(confLevel, baseLevel, dispatcher);
            _currentLevelService.Activate();
            return true;
        }
        catch (Exception exception)
        {
            // A service that was only forgotten would stay in the locator and be found in place of every later one.
            StopLevel();
            return Abort($" by Exception: {exception}");
        }
    }

    public void StopLevel()
    {
        try
        {
            _currentLevelService?.Deactivate();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[LevelStarter] StopLevel error: {exception}");
        }

        _currentLevelService = null;
    }

    /// <summary>Revives the player.</summary>
    public void ContinueLevel() => _currentLevelService?.Activate();

    private static bool Abort(string reason)
    {
        EngineLog.Error($"[LevelStarter] StartLevel aborted{reason}");
        return false;
    }
}
