/*
 * Times one tutorial step with a stopwatch created on the runner component. Call TutorialStarted
 * first and TutorialCompleted afterwards, once each: neither method checks the flags, and every
 * call sends its event.
 */
namespace CustomAnalytics;

/// <summary>Reports the start of one tutorial step, and how long it took.</summary>
public sealed class TutorialProcessAnalytics(TutorialStepType step, Component runner)
{
    private readonly Stopwatch _stopwatch = new(runner);

    public bool IsStarted { get; private set; }

    public bool IsCompleted { get; private set; }

    public void TutorialStarted()
    {
        IsStarted = true;
        new TutorialStartAnalyticsEvent(new TutorialStartAnalyticsParams(step)).Send();
        _stopwatch.Start();
    }

    public void TutorialCompleted()
    {
        IsCompleted = true;
        // Stopped before ElapsedTime is read, so the reported duration is final.
        _stopwatch.Stop();
        new TutorialCompleteAnalyticsEvent(new TutorialCompleteAnalyticsParams(step, _stopwatch.ElapsedTime)).Send();
    }
}
