/*
 * Reads two groups of interstitial rules from remote JSON, each under its own type name as the
 * key, and falls back to built-in defaults as a whole if reading fails. Renaming a record
 * therefore changes the key it reads.
 */
using System.Text.Json;

namespace InterstitialRemotes;

/// <summary>How often interstitials may come; the interval is in seconds.</summary>
public readonly record struct InterstitialSettings(int start_level, float interval, int max_level, int daily_cap)
{
    private const int NoLimit = -1;

    public static InterstitialSettings Default => new(start_level: 2, interval: 180f, max_level: 50, daily_cap: 50);

    public static InterstitialSettings Get() => RemoteJson.Read(nameof(InterstitialSettings), Default);

    /// <summary>
    /// The bounds are exclusive: with the defaults, levels 3 to 49 pass, after more than 180
    /// seconds and with at most 49 shows that day. NoLimit lifts only max_level and daily_cap.
    /// </summary>
    public bool CanShow(int currentLevel, float timeFromLastShow, int showedToday) =>
        start_level < currentLevel
        && (max_level == NoLimit || currentLevel < max_level)
        && interval < timeFromLastShow
        && (daily_cap == NoLimit || showedToday < daily_cap);
}

public readonly record struct InterstitialPlacements(bool LevelEnd, bool LevelNext, bool WinExit, bool LevelExit, bool MenuButtons)
{
    public static InterstitialPlacements Default => new() { LevelEnd = true };

    public static InterstitialPlacements Get() => RemoteJson.Read(nameof(InterstitialPlacements), Default);
}

file static class RemoteJson
{
    public static T Read<T>(string key, T fallback) where T : struct
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Remotes.Value(key).StringValue);
        }
        catch (Exception exception)
        {
            EngineLog.Warn($"{key} loading failed with error: {exception.Message}");
            return fallback;
        }
    }
}
