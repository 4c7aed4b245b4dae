/*
 * Funnels the overloads and each reported scene change into one Log method, which checks the name
 * and raises OnLogEvent on mobile devices. Sinks subscribe to that event and do the sending.
 * LogEvent takes its fields as text and parses them first, and ConvertFieldsToString writes the
 * same form. Scene changes pass through OnScreenViewLog before they are logged.
 */
using System.Globalization;

namespace Orvik;

/// <summary>The framework's own events, which are sent by name.</summary>
public enum AnalyticsEvents
{
    /// <summary>
    /// Log sends the member's name, not its number, so renaming a member renames the event.
    /// </summary>
    StartApplication = 0,
    CloseApplication = 1,
    LogScreen = 2,
    Promo = 3,
    VersionApplication = 4,
    Custom = 7,
    LevelComplete = 10,
    DownloadFromServer = 11,
    Notification = 12,
}

/// <summary>Checks every analytics event and hands it to the sinks. It also reports each change of scene as a screen view.</summary>
public static class AnalyticsManager
{
    public const char field_separator = ';';
    public const char value_separator = ':';
    public const int event_name_limit = 40;
    public const string default_field_name = "message";

    private const OrvikDebug Channel = OrvikDebug.Analytics;

    /// <summary>
    /// Scene changes are reported only after the first use of the class, which runs this
    /// constructor. Reading a constant does not count as use.
    /// </summary>
    static AnalyticsManager() => SceneManager.ActiveSceneChanged += (_, scene) => LogScreenView(scene);

    /// <summary>The fields are only valid during the call.</summary>
    public delegate void EventHandler(string event_name, Dictionary<string, object?>? fields);

    /// <summary>May rewrite the screen's name, or empty it so that nothing is sent.</summary>
    public delegate void ScreenViewHandler(ref string message, Scene scene);

    public static event EventHandler? OnLogEvent;

    public static event ScreenViewHandler? OnScreenViewLog;

    /// <summary>Appended to screen names when it is above 0.</summary>
    public static int game_mode { get; set; }

    public static void Log(string? event_name, Dictionary<string, object?>? fields = null)
    {
        // A name of 40 characters passes; one of 41, an empty one or null is refused with an
        // error. A valid name off mobile is dropped without a message.
        if (event_name is not { Length: > 0 and <= event_name_limit })
        {
            Channel.Error($"Invalid parameter name: Param names can be 1..{event_name_limit} characters long!");
        }
        else if (Device.Info.IsMobile)
        {
            Channel.Guard("Log Event", () => OnLogEvent?.Invoke(event_name, fields));
        }
    }

    public static void Log(string event_name, string? value) =>
        Log(event_name, string.IsNullOrEmpty(value) ? null : new Dictionary<string, object?> { [default_field_name] = value });

    public static void Log(Enum event_name, string? value) => Log(event_name.ToString(), value);

    public static void Log(string event_name, string field_name, object? value) =>
        Log(event_name, new Dictionary<string, object?> { [field_name] = value });

    public static void Log(Enum event_name, string field_name, object? value) => Log(event_name.ToString(), field_name, value);

    /// <param name="message">Fields in the form "key:value;key:value".</param>
    public static void LogEvent(string event_name, string? message) =>
        Log(event_name, string.IsNullOrEmpty(message) ? null : Parse(message));

    public static void LogEvent(Enum event_name, string? message) => LogEvent(event_name.ToString(), message);

    public static void LogStartApplication() => Log(nameof(AnalyticsEvents.StartApplication));

    public static string ConvertFieldsToString(Dictionary<string, object?>? fields) =>
        string.Join(field_separator, fields?.Select(field => $"{field.Key}{value_separator}{field.Value}") ?? []);

    /// <summary>
    /// "level:3;hard;time:1.5" gives level = 3, message = "hard" and time = 1.5. Empty parts, as
    /// after a final semicolon, are dropped, and so are pieces after a second colon. Keys must
    /// differ, since ToDictionary throws on a repeat, and two bare parts would both be named
    /// message.
    /// </summary>
    private static Dictionary<string, object?> Parse(string message) => message
        .Split(field_separator)
        .Select(part => part.Split(value_separator, StringSplitOptions.RemoveEmptyEntries))
        .Where(pieces => pieces.Length > 0)
        .ToDictionary(pieces => pieces is [_] ? default_field_name : pieces[0],
            object? (pieces) => pieces is [var text] ? text : ParseValue(pieces[1].Trim()));

    /// <summary>
    /// Only plain digits count: "-5" stays text, and so does "3000000000", which is too large for
    /// an int. A float needs a point.
    /// </summary>
    private static object ParseValue(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) ? whole
        : text.Contains('.')
            && float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var fraction) ? fraction
        : (object)text;

    private static void LogScreenView(Scene scene)
    {
        if (scene.Name == SceneLoaderBase.none_scene)
        {
            return;
        }

        var name = game_mode > 0 ? $"{scene.Name}_{game_mode}" : scene.Name;
        // Handlers share one name by reference, so each sees what the one before it wrote, and the
        // result is what gets logged.
        Channel.Guard(nameof(OnScreenViewLog), () => OnScreenViewLog?.Invoke(ref name, scene));
        if (!string.IsNullOrEmpty(name))
        {
            Log(AnalyticsEvents.LogScreen, name);
        }
    }
}
