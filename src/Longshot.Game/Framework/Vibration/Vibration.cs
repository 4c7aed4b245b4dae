/*
 * Sends vibration requests to an Android class by method name and remembers whether the user wants
 * them. Vibrate, VibratePattern and Cancel go through CallNative, which drops the call unless the
 * platform is Android and IsEnabled agrees. One static state drives this: it starts unknown, is
 * read from the preferences on the first query, and turns invalid when a native call fails.
 */
namespace Orvik;

/// <summary>The framework's vibration, through a native plug-in. The game's haptics have a switch of their own.</summary>
public static class Vibration
{
    public const string native_android_class_name = "dev.uzudorizadoz.iridazidoruduvu.Duvozadav";
    public const string settings_enabled = "vibroEnabled";

    private const int code_unknown = -1;
    private const int code_disabled = 0;
    private const int code_enabled = 1;

    /// <summary>The plug-in is missing, and vibration stays off for the rest of the run.</summary>
    private const int code_invalid = -5;

    private static INativeObject? native_android_class;
    private static int valid_state = code_unknown;

    public static event Action<bool>? OnVibroEnabled;

    public static bool IsAllowPlatform(PlatformKind platform) => platform == PlatformKind.Android;

    public static bool IsEnabled()
    {
        if (valid_state == code_unknown)
        {
            valid_state = Device.Preferences.GetInt(settings_enabled, code_enabled);
        }

        return valid_state == code_enabled;
    }

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        var code = enabled ? code_enabled : code_disabled;
        if (save_settings)
        {
            Device.Preferences.SetInt(settings_enabled, code);
            NextFrameCall.SavePrefs();
        }

        // An invalid state outranks the user's choice: the choice can still be saved and
        // subscribers still hear it, but IsEnabled keeps returning false.
        valid_state = valid_state == code_invalid ? code_invalid : code;
        Utils.Guard(() => OnVibroEnabled?.Invoke(enabled), nameof(Vibration));
    }

    public static void Vibrate(long milliseconds) => CallNative("Vibrate", milliseconds);

    public static void VibratePattern(long[] pattern) => CallNative("VibratePattern", pattern);

    public static void Cancel() => CallNative("Stop");

    private static void CallNative(string nameMethod, params object[] args)
    {
        if (!IsAllowPlatform(Device.Info.Platform) || !IsEnabled())
        {
            return;
        }

        // Guard turns an exception from the lookup or the call into false. A lookup that gives
        // null skips the call without an exception, so the null check below has to catch that
        // case.
        var called = Utils.Guard(
            () => (native_android_class ??= Device.Native.FindClass(native_android_class_name))?.Call(nameMethod, args),
            $"Vibration: {native_android_class_name} class not found!\n");
        if (!called || native_android_class is null)
        {
            valid_state = code_invalid;
        }
    }
}
