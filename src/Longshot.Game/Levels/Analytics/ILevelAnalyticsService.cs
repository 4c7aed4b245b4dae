namespace Veltrane.Quarn;

/// <summary>Reports the moments of a level.</summary>
public interface ILevelAnalyticsService
{
    void LevelStarted();

    void LevelComplete();

    void LevelLose();

    void LevelExit(ExitLevelType exitLevelType);

    /// <summary>Stops collecting; the figures stay until the next start.</summary>
    void Destroy();
}
