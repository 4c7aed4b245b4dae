/*
 * Listens for stages being activated and ended, and hands the index and seconds of an ended stage
 * to the callback. An activation restarts the stopwatch and opens the stage; Send closes it. The
 * last index and the ended flag together tell whether a stage is still open when the level
 * finishes.
 */
namespace Veltrane.Quarn;

/// <summary>Times each stage from the player's arrival to its end, in game time.</summary>
internal sealed class LevelStagesAnalyticsSender(BaseLevel level, Action<int, float> onSendEndedStageEvent) : IEventActionListener
{
    private readonly Stopwatch _stageStopwatch = new(level);
    private int _lastActivatedStageIndex = -1;
    private bool _lastStageEnded = true;
    private bool _isChecking;

    public void StartCheck()
    {
        (_isChecking, _lastActivatedStageIndex, _lastStageEnded) = (true, -1, true);
        RestartStopwatch();
        EventBus.Subscribe<LevelStageActivatedEvent>(this, OnStageActivated);
        EventBus.Subscribe<LevelStageEndedEvent>(this, ended => Send(ended.StageIndex));
    }

    public void StopCheck()
    {
        if (_isChecking)
        {
            _isChecking = false;
            _stageStopwatch.Stop();
            EventBus.UnsubscribeAllActions(this);
        }
    }

    /// <summary>Reports the stage that the level's end cut short, if there is one.</summary>
    public void FlushCurrentStageIfPending()
    {
        // An index of -1 means that no stage was activated since StartCheck. If stage 2 was
        // activated and has not ended, 2 is sent; once it has ended, nothing is.
        if (_lastActivatedStageIndex >= 0 && !_lastStageEnded)
        {
            Send(_lastActivatedStageIndex);
        }
    }

    private void OnStageActivated(LevelStageActivatedEvent activated)
    {
        (_lastStageEnded, _lastActivatedStageIndex) = (false, activated.StageIndex);
        // Drops the time run up since StartCheck or the previous activation.
        RestartStopwatch();
    }

    private void RestartStopwatch()
    {
        _stageStopwatch.Reset();
        _stageStopwatch.Start();
    }

    private void Send(int stage)
    {
        _lastStageEnded = true;
        onSendEndedStageEvent(stage, _stageStopwatch.ElapsedTime);
    }
}
