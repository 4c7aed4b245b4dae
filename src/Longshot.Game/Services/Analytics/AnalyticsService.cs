/*
 * Sends typed events to AnalyticsManager and keeps once-only events from repeating by marking them
 * in AnalyticsSaveBuffer. Events with parameters go straight through, while load stages and time
 * milestones share one check, send and save sequence. InitializeSpendTimer creates a lasting
 * object whose AnalyticsSpendTimer walks TimeSpendsList and reports back through SendTimeSpend.
 */
namespace CustomAnalytics;

public enum AnalyticLoadGame
{
    Start_loadscreen = 0,
    Finish_loadscreen = 1,
    Show_gamefield = 2,
}

public enum AnalyticTimeSpendEvent
{
    Timespend_30_sec = 0,
    Timespend_1_min = 1,
    Timespend_3_min = 2,
    Timespend_5_min = 3,
}

public readonly record struct TimeSpends(int Seconds, AnalyticTimeSpendEvent AnalyticTimeSpendEvent);

/// <summary>Sends the game's typed events, and those that go out only once per installation.</summary>
public static class AnalyticsService
{
    /// <summary>
    /// Must stay in ascending order of seconds: the timer waits for one entry at a time, and the
    /// last entry stands for the whole list when deciding whether a timer is needed.
    /// </summary>
    public static IReadOnlyList<TimeSpends> TimeSpendsList { get; } =
    [
        new(30, AnalyticTimeSpendEvent.Timespend_30_sec),
        new(60, AnalyticTimeSpendEvent.Timespend_1_min),
        new(180, AnalyticTimeSpendEvent.Timespend_3_min),
        new(300, AnalyticTimeSpendEvent.Timespend_5_min),
    ];

    public static bool IsNewPlayer => AnalyticsSaveBuffer.IsNewPlayer() || Save.Progress.CompletedLevels <= 0;

    public static bool IsFirstApplicationLaunch { get; set; }

    /// <summary>
    /// The cast drops the fraction, so 29.9 seconds reads as 29 and the 30-second milestone still
    /// waits.
    /// </summary>
    public static int LaunchedTimeSecond => (int)Time.RealTime;

    /// <summary>
    /// Passing false changes nothing; it does not clear an earlier true.
    /// </summary>
    public static void SetFirstApplicationLaunch(bool value)
    {
        if (value)
        {
            IsFirstApplicationLaunch = true;
            AnalyticsSaveBuffer.SaveAsNewPlayer();
        }
    }

    public static void SendAnalytics(IAnalyticsEvent analyticsEvent) =>
        AnalyticsManager.Log(analyticsEvent.EventName, analyticsEvent.AnalyticsData);

    /// <summary>Only for a new player, and only once.</summary>
    public static void SendLoadEvent(AnalyticLoadGame loadEvent)
    {
        if (IsNewPlayer)
        {
            SendOnce(loadEvent);
        }
    }

    public static void SendTimeSpend(AnalyticTimeSpendEvent timeEvent) => SendOnce(timeEvent);

    public static void InitializeSpendTimer()
    {
        // A later session's timer starts again from the first entry; SendOnce holds back the
        // milestones already marked.
        if (IsNewPlayer && !AnalyticsSaveBuffer.IsHasSendEvent(TimeSpendsList[^1].AnalyticTimeSpendEvent))
        {
            var holder = new GameObject(nameof(AnalyticsSpendTimer));
            holder.KeepAcrossScenes();
            holder.Add(new AnalyticsSpendTimer { Milestones = TimeSpendsList });
        }
    }

    private static void SendOnce(Enum analyticEvent)
    {
        if (!AnalyticsSaveBuffer.IsHasSendEvent(analyticEvent))
        {
            AnalyticsSender.SendAnalytics(analyticEvent);
            // Marked only after the send returns, so a send that throws leaves the event free to
            // go out later.
            AnalyticsSaveBuffer.SaveSendEvent(analyticEvent);
        }
    }
}

public static class AnalyticsSender
{
    public static void SendAnalytics(Enum analyticEvent, string? dataAnalytics = null) =>
        AnalyticsManager.Log(analyticEvent, dataAnalytics);
}
