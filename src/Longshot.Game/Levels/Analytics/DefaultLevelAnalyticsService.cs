/*
 * Turns the moments of a level into analytics events. LevelStarted builds a new collector and a
 * new stage sender and starts both; LevelComplete and LevelLose stop them through Destroy and send
 * an event of their own. The collector's figures go into the completion event, while stage times
 * arrive through the callback given to the stage sender.
 */
namespace Veltrane.Quarn;

/// <summary>Reports a campaign level. Nothing more is collected after a defeat, even if the player is revived.</summary>
public sealed class DefaultLevelAnalyticsService(BaseLevel baseLevel) : ILevelAnalyticsService
{
    private LevelAnalyticsCollector? _levelAnalyticsCollector;
    private LevelStagesAnalyticsSender? _levelStagesAnalyticsSender;

    private static ConfLevel Played => GameContext.Instance.CurrentConfLevel;

    /// <summary>
    /// The level from the saved progress, or the one being played when the save gives none. Start,
    /// defeat and stage events name this level; completion and exit name Played.
    /// </summary>
    private static ConfLevel Reached => Save.Progress.GetCurrentLevelConf() ?? Played;

    private static PlayerUnit Player => ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit;

    private static int WeaponId => (int)ConfigsProtoIdByAliasData.GetProtoIdByAlias(Player.UnitObject.WeaponAlias);

    public void LevelStarted()
    {
        _levelAnalyticsCollector = new LevelAnalyticsCollector(baseLevel);
        _levelStagesAnalyticsSender = new LevelStagesAnalyticsSender(baseLevel, SendLevelStageProgressEvent);
        _levelStagesAnalyticsSender.StartCheck();
        _levelAnalyticsCollector.StartCollect();
        new LevelStartAnalyticsEvent(new(Reached.levelNumber, Reached.id, WeaponId, Reached.stages.Count)).Send();
    }

    public void LevelComplete()
    {
        _levelStagesAnalyticsSender?.FlushCurrentStageIfPending();
        Destroy();
        // Stopping leaves the counters in place, so they can still be read after Destroy. Without
        // an earlier LevelStarted there is no collector and no completion event.
        if (_levelAnalyticsCollector is { } figures)
        {
            new LevelCompleteAnalyticsEvent(new(
                Played.levelNumber, Played.id, WeaponId, figures.EnemiesKilled, figures.Headshots, figures.Hit, figures.ShotsFired,
                figures.DurationSec, GameContext.Instance.Session.SumCoins, (int)Player.Health.Current)).Send();
        }
    }

    public void LevelLose()
    {
        new LevelLoseAnalyticsEvent(new(Reached.levelNumber, Reached.id, baseLevel.LoseLevelReasonType)).Send();
        Destroy();
    }

    /// <summary>
    /// An exit from the win screen is also sent when no such window is found, because the pattern
    /// rejects only a window whose CanPlayNextLevel is false.
    /// </summary>
    public void LevelExit(ExitLevelType exitLevelType)
    {
        // Leaving is no choice of the player's when the win window offers nothing else.
        if (exitLevelType != ExitLevelType.win_screen || UI.GetWindow<WinWindow>() is not { CanPlayNextLevel: false })
        {
            new LevelExitAnalyticsEvent(new(exitLevelType, Played.levelNumber, Played.id)).Send();
        }
    }

    public void Destroy()
    {
        _levelStagesAnalyticsSender?.StopCheck();
        _levelAnalyticsCollector?.StopCollect();
    }

    private static void SendLevelStageProgressEvent(int stageIndex, float seconds) =>
        new LevelStageProgressAnalyticsEvent(new(Reached.levelNumber, Reached.id, stageIndex, seconds)).Send();
}
