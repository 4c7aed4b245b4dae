using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvik;

/// <summary>The framework's toolbox.</summary>
public static partial class Utils
{
    private const string UidPreference = "UID";

    // A stored time is its UTC ticks with the top bit set, which marks it as taken from the local clock.
    private const long LocalTimeMark = long.MinValue;
    private const long TicksMask = long.MaxValue >> 1;

    public static bool isEditor => EditorBridge.isEditor;

    public static PlatformKind GetTargetPlatform() => EditorBridge.GetTargetPlatform();

    public static string GetApplicationBundle(PlatformKind platform) => EditorBridge.GetApplicationBundle(platform);

    public static void LogException(Exception e, string prefix) => CatchedException.Log(prefix, e);

    /// <summary>Runs a step whose failure is logged with the prefix and goes no further.</summary>
    /// <returns>False when it failed.</returns>
    public static bool Guard(Action? step, string prefix)
    {
        try
        {
            step?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            LogException(exception, prefix);
            return false;
        }
    }

    /// <summary>Reads a name, in any case, or a number.</summary>
    public static T ToEnum<T>(string? value, T defaultValue = default) where T : struct, Enum =>
        Enum.TryParse<T>(value, ignoreCase: true, out var parsed) ? parsed : defaultValue;

    /// <summary>An identifier of this installation, made on first use.</summary>
    public static string GetUID()
    {
        if (!Device.Preferences.Has(UidPreference))
        {
            Device.Preferences.SetString(UidPreference, Device.NewGuid().ToString());
            NextFrameCall.SavePrefs();
        }

        return Device.Preferences.GetString(UidPreference);
    }

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Removes numeric character references.</summary>
    public static string UnencodeHtml(string text) => CharacterReference().Replace(text, "");

    public static void SetCurrentTimeToPref(string prefKey)
    {
        Device.Preferences.SetString(prefKey, $"{Device.Clock.UtcNow.Ticks | LocalTimeMark}");
        NextFrameCall.SavePrefs();
    }

    public static bool HasTimePassed(string prefKey, int days, bool defVal) => HasTimePassed(prefKey, TimeSpan.FromDays(days), defVal);

    public static bool HasTimePassed(string prefKey, TimeSpan delay, bool defVal) =>
        long.TryParse(Device.Preferences.GetString(prefKey), out var packed) && (packed & TicksMask) <= DateTime.MaxValue.Ticks
            ? Device.Clock.UtcNow.Ticks - (packed & TicksMask) > delay.Ticks
            : defVal;

    /// <summary>The speed that covers the distance in the duration; 0 for no duration.</summary>
    public static float CalcMultiplier(float current, float target, float duration) =>
        duration == 0f ? 0f : MathF.Abs(target - current) / duration;

    /// <inheritdoc cref="CalcMultiplier(float, float, float)"/>
    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) =>
        CalcMultiplier(0f, Vector3.Distance(current, target), duration);

    /// <returns>Nothing when a file at the path would be replaced and the user does not agree.</returns>
    public static T? CreateScriptableAsset<T>(string path, bool askCreateAsset) where T : Asset, new()
    {
        var question = $"Failed to read current settings. You can create default settings or try again later. Path: {path}";
        var refused = askCreateAsset && DataFile.Exists(path)
            && !EditorBridge.DisplayDialog("Confirm creation of the settings asset", question, "Create", "Cancel");
        return refused ? null : Stored(new T(), path);
    }

    public static T CreateScriptableAsset<T>(string path, string typeName) where T : Asset, new() =>
        CreateScriptableAssetWithType<T>(path, $"{typeName}, {UsedAssemblies.custom}");

    /// <summary>An asset of the named type or, when that can't be made, a plain <typeparamref name="T"/>.</summary>
    public static T CreateScriptableAssetWithType<T>(string path, string fullTypeName) where T : Asset, new()
    {
        try
        {
            return Stored((T)Activator.CreateInstance(Type.GetType(fullTypeName, throwOnError: true)!)!, path);
        }
        catch (Exception)
        {
            return Stored(new T(), path);
        }
    }

    public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo) where T : Asset =>
        EditorBridge.TryReplaceScriptLinkInAsset<T>(path, scriptInfo);

    private static T Stored<T>(T asset, string path) where T : Asset
    {
        EditorBridge.SaveAsset(asset, path);
        return asset;
    }

    [GeneratedRegex("&#[^;]*;")]
    private static partial Regex CharacterReference();
}
