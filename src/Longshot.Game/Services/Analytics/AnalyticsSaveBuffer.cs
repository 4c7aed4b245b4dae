/*
 * Keeps a flag in the preferences for each thing already done, so that callers can ask before
 * sending an event again. Events with a parameter get one flag per value.
 */
namespace CustomAnalytics;

/// <summary>Markers of what was sent already. They reach the disk with the preferences' next save.</summary>
public static class AnalyticsSaveBuffer
{
    private const string NewPlayerKey = "newPlayer";

    /// <summary>
    /// HasKey looks only for the key, so the value 1 carries no meaning.
    /// </summary>
    public static void Save(string key) => Device.Preferences.SetInt(key, 1);

    public static bool HasKey(string key) => Device.Preferences.Has(key);

    public static void SaveAsNewPlayer() => Save(NewPlayerKey);

    public static bool IsNewPlayer() => HasKey(NewPlayerKey);

    public static void SaveSendEvent(Enum analyticEvent) => Save(analyticEvent.ToString());

    public static bool IsHasSendEvent(Enum analyticEvent) => HasKey(analyticEvent.ToString());

    public static void SaveSendEvent(Enum analyticEvent, object param) => Save(EventByParamMask(analyticEvent, param));

    public static bool IsHasSendEvent(Enum analyticEvent, object param) => HasKey(EventByParamMask(analyticEvent, param));

    /// <summary>
    /// LevelComplete with 5 becomes "LevelComplete_5", apart from the plain "LevelComplete" marker.
    /// </summary>
    public static string EventByParamMask(Enum analyticEvent, object param) => $"{analyticEvent}_{param}";
}
