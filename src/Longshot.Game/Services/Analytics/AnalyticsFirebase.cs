/*
 * Listens to AnalyticsManager.OnLogEvent and turns its events into calls to the device's
 * analytics, with event names and text values cut to length. Events named LogScreen that carry
 * fields become screen views, which a random draw may suppress. The manager's events do not arrive
 * until Subscribe has run; it also makes the first draw and hands the draw to RemoteConfig.Update.
 */
namespace Orvik.AnalyticsLog;

/// <summary>The sink that forwards events to the device's analytics service, within that service's limits.</summary>
public static class AnalyticsFirebase
{
    public const int param_value_length_limit = 100;
    public const int event_param_name_limit = 40;
    public const string default_field_name = AnalyticsManager.default_field_name;

    // The first letter of this key is Cyrillic.
    private const string ScreenViewFactorKey = "\u0421uttingScreenViewEvent";

    /// <summary>
    /// Handed to GetInt as the fallback for the remote factor.
    /// </summary>
    private static int screenViewReduceFactor = 1;
    private static bool collectScreenView = true;

    [StartHook(StartPhase.AfterFirstScene)]
    public static void Subscribe()
    {
        EngineLog.Info("Analytics are attached.");
        // Removing first keeps a second Subscribe from doubling every event.
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
        RefreshCollectScreenViewEvent();
        RemoteConfig.Update(RefreshCollectScreenViewEvent);
    }

    /// <summary>Decides for the whole run: one run in as many as the factor says reports its screen views, and the others none.</summary>
    public static void RefreshCollectScreenViewEvent()
    {
        var factor = RemoteConfig.GetInt(ScreenViewFactorKey, screenViewReduceFactor);
        collectScreenView = factor <= 1 || Rng.Range(0, factor) == 0;
    }

    public static void ReduceScreenViewEventsByFactor(int factor)
    {
        screenViewReduceFactor = factor;
        RefreshCollectScreenViewEvent();
    }

    public static void Log(string _event, Dictionary<string, object?>? fields) => EngineLog.Guard(() =>
    {
        var parameters = fields?.Select(field => GetParameter(field.Key, field.Value)) ?? [];
        // A LogScreen without fields goes out as a plain event, since the screen's name is read
        // from the message field below.
        if (_event != nameof(AnalyticsEvents.LogScreen) || fields is not { Count: > 0 })
        {
            Device.Analytics.LogEvent(Cut(_event, event_param_name_limit), parameters);
        }
        else if (collectScreenView)
        {
            Device.Analytics.LogEvent(IAnalytics.ScreenViewEvent,
            [
                new(IAnalytics.ScreenClassParameter, "game.scene"),
                new(IAnalytics.ScreenNameParameter, $"{fields[default_field_name]}"),
                .. parameters.Where(parameter => parameter.Name != default_field_name),
            ]);
        }
    });

    /// <summary>
    /// Null is sent as 0, a bool as text such as True.
    /// </summary>
    public static AnalyticsParameter GetParameter(string key, object? value) => new(key, value switch
    {
        null or int or long => (long)Convert.ToInt32(value),
        float or double => Convert.ToDouble(value),
        _ => (object)Cut($"{value}".Trim(), param_value_length_limit),
    });

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;
}
