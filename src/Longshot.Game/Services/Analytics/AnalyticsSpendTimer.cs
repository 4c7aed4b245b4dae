namespace CustomAnalytics;

/// <summary>Reports each milestone of real time since the start, at most one in a frame, and then removes itself.</summary>
public sealed class AnalyticsSpendTimer : Component
{
    private int _next;

    internal IReadOnlyList<TimeSpends> Milestones { get; init; } = [];

    protected override void OnUpdate()
    {
        if (_next < Milestones.Count && AnalyticsService.LaunchedTimeSecond >= Milestones[_next].Seconds)
        {
            AnalyticsService.SendTimeSpend(Milestones[_next++].AnalyticTimeSpendEvent);
            if (_next == Milestones.Count)
            {
                Destroy();
            }
        }
    }
}
