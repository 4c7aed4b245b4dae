namespace Orvik;

public enum OrvikDebug
{
    Game = 0,
    ADS = 1,
    Audio = 2,
    Analytics = 3,
    AssetBundles = 4,
    SceneLoader = 6,
    Localization = 7,
}

/// <summary>The framework's log channels. Only information lines depend on a channel's switch.</summary>
public static class OrvikDebugExtensions
{
#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    // A channel that was never switched follows its default.
    private static readonly bool?[] debugMode = new bool?[(int)OrvikDebug.Localization + 1];

    public static bool IsEnabled(this OrvikDebug channel) => debugMode[(int)channel] ?? channel switch
    {
        OrvikDebug.Audio => OrvikSettings.settings.audio_controller_debug,
        OrvikDebug.SceneLoader => OrvikSettings.settings.scene_loader_debug,
        OrvikDebug.Analytics => EditorBridge.GetBoolEditorPrefs("analyticsdebugmodeeditro", false),
        _ => IsDevelopmentBuild,
    };

    public static void SetEnabled(this OrvikDebug channel, bool on) => debugMode[(int)channel] = on;

    public static void Log(this OrvikDebug channel, string message)
    {
        if (channel.IsEnabled())
        {
            EngineLog.Info(Tag(channel) + message);
        }
    }

    public static void Log(this OrvikDebug channel, object target, string message) => channel.Log($"{target.GetType().Name} {message}");

    public static void Warning(this OrvikDebug channel, string message) => EngineLog.Warn(Tag(channel) + message);

    public static void Error(this OrvikDebug channel, string message) => EngineLog.Error(Tag(channel) + message);

    public static void Exception(this OrvikDebug channel, string message, Exception e) => CatchedException.Log(Tag(channel) + message, e);

    /// <summary>Runs a step whose failure is logged on the channel and goes no further.</summary>
    public static void Guard(this OrvikDebug channel, string message, Action? step) => Utils.Guard(step, Tag(channel) + message);

    [HiddenMenuExtension(HiddenMenuExtension.Utility, priority = 100)]
    internal static void AddDebugToggleToHiddenMenu(RectTransform parent) => CanvasConstructor.AddToggle(
        parent, "Debug Orvik", debugMode[(int)OrvikDebug.Game] == true, (_, on) => Array.Fill(debugMode, on ? true : null));

    private static string Tag(OrvikDebug channel) => $"Orvik {channel} ► ";
}
