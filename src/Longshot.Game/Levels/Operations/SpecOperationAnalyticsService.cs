/*
 * Turns the course of a mission into analytics events. LevelStarted subscribes to wave ends and
 * starts one stopwatch for the mission and one for the wave. Win, loss and exit all finish in
 * Destroy, which unsubscribes, stops both watches and clears the wave count. Events are sent only
 * if the current level's configuration is a special operation, but waves are counted and timed
 * regardless.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>Reports a mission's start, each wave destroyed, and its end.</summary>
public sealed class SpecOperationAnalyticsService(BaseLevel baseLevel) : ILevelAnalyticsService, IEventActionListener
{
    private int _completedStages;
    /// <summary>
    /// Cleared by a loss, after which a start is reported with 1 in place of 0.
    /// </summary>
    private bool _isFirstPlaying = true;
    private Stopwatch? _levelStopwatch;
    private Stopwatch? _waveStopwatch;

    private static SpecialOperationType? MissionType => (GameContext.Instance.CurrentConfLevel as ConfSpecialOperationLevel)?.OperationType;

    private static int WeaponId =>
        (int)ConfigsProtoIdByAliasData.GetProtoIdByAlias(ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit.UnitObject.WeaponAlias);

    public void LevelStarted()
    {
        EventBus.Subscribe<LevelStageEndedEvent>(this, OnWaveEnded);
        (_levelStopwatch, _waveStopwatch) = (new Stopwatch(baseLevel), new Stopwatch(baseLevel));
        _levelStopwatch.Start();
        _waveStopwatch.Start();
        if (MissionType is { } type)
        {
            new MissionStartAnalyticsEvent(new(type, _isFirstPlaying ? 0 : 1, WeaponId)).Send();
        }
    }

    public void LevelComplete()
    {
        if (MissionType is { } type)
        {
            new MissionCompleteAnalyticsEvent(new(type, _levelStopwatch?.ElapsedTime ?? 0f)).Send();
        }

        Destroy();
    }

    public void LevelLose()
    {
        if (MissionType is { } type)
        {
            // Must be sent before Destroy, which sets the wave count back to zero.
            new MissionLoseAnalyticsEvent(new(type, WeaponId, _completedStages)).Send();
        }

        _isFirstPlaying = false;
        Destroy();
    }

    public void LevelExit(ExitLevelType exitLevelType) => Destroy();

    public void Destroy()
    {
        EventBus.UnsubscribeAllActions(this);
        _levelStopwatch?.Stop();
        _waveStopwatch?.Stop();
        _completedStages = 0;
    }

    private void OnWaveEnded(LevelStageEndedEvent ended)
    {
        // Raised before the report, so the first wave is sent as 1.
        _completedStages++;
        if (MissionType is { } type)
        {
            new MissionWaveCompleteAnalyticsEvent(new(type, _waveStopwatch!.ElapsedTime, _completedStages)).Send();
        }

        // Makes each time that of one wave: waves ending 30 and 50 seconds into the mission report
        // 30 and 20.
        _waveStopwatch!.Reset();
        _waveStopwatch.Start();
    }
}
