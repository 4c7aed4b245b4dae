namespace CustomAnalytics;

/// <summary>Screen views and events that have no typed record.</summary>
public static class AnalyticCollection
{
    public static void LogAnalytics(string eventKey, Dictionary<string, object?>? eventData)
    {
        if (Verify(eventKey))
        {
            AnalyticsManager.Log(eventKey, eventData);
        }
    }

    public static void LogAnalytics(string eventKey, string? eventData)
    {
        if (Verify(eventKey))
        {
            AnalyticsManager.Log(eventKey, eventData);
        }
    }

    /// <summary>A screen view that goes straight to the service, past the manager's checks and sampling.</summary>
    public static void SendAnalytics(string progress)
    {
        Device.Analytics.LogEvent(IAnalytics.ScreenViewEvent, new AnalyticsParameter(IAnalytics.ScreenNameParameter, progress));
        EngineLog.Info(progress);
    }

    private static bool Verify(string eventKey)
    {
        if (string.IsNullOrEmpty(eventKey))
        {
            EngineLog.Error("[AnalyticCollection] Event key is empty.");
        }

        return !string.IsNullOrEmpty(eventKey);
    }
}
