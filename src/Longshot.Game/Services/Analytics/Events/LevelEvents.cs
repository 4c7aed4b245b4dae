/*
 * Describes the level events, from start through stage progress to completion, loss or exit. Each
 * event class gives a fixed name, and its parameter struct writes the level's map index and ID
 * with the figures for that moment into the supplied dictionary. Counts are sent as numbers,
 * reasons as enum names, and durations and accuracy as text with two decimals.
 */
namespace CustomAnalytics.CustomEvent;

/// <summary>
/// Sent by member name under fail_reason, so these spellings are part of the reported data.
/// </summary>
public enum LoseLevelReasonType
{
    player_died = 0,
    targets_not_destroyed = 1,
    time_out = 2,
    hostage_died = 3,
}

/// <summary>
/// Sent by member name under exit_type; the numeric values are not reported.
/// </summary>
public enum ExitLevelType
{
    win_screen = 0,
    lose_screen = 1,
    quit_button = 2,
}

public sealed class LevelStartAnalyticsEvent(LevelStartAnalyticsParams data) : AnalyticsEvent<LevelStartAnalyticsParams>(data)
{
    public override string EventName => "Level_start";
}

public readonly record struct LevelStartAnalyticsParams(
    int levelIndexMap, int levelIndexID, int weaponId, int stageCount) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["level_index_map"] = levelIndexMap;
        data["level_index_id"] = levelIndexID;
        data["weapon_id"] = weaponId;
        data["stage_count"] = stageCount;
    }
}

public sealed class LevelCompleteAnalyticsEvent(LevelCompleteAnalyticsParams data) : AnalyticsEvent<LevelCompleteAnalyticsParams>(data)
{
    public override string EventName => "Level_complete";
}

/// <summary>
/// Accuracy is computed once, when the struct is constructed. A copy made by a with expression that
/// changes hit or shotsFired keeps the old percentage, so build a new value to recompute it.
/// </summary>
public readonly record struct LevelCompleteAnalyticsParams(
    int levelIndexMap, int levelIndexID, int weaponId, int enemiesKilled, int headshots, int hit, int shotsFired,
    float durationSec, int coinsEarned, int playerHealth) : IAnalyticsParams
{
    /// <summary>In percent, from the figures given at construction.</summary>
    public float accuracy { get; } = shotsFired > 0 ? (float)hit / shotsFired * 100f : 0f;

    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["level_index_map"] = levelIndexMap;
        data["level_index_id"] = levelIndexID;
        data["weapon_id"] = weaponId;
        // A string rather than a number, formatted in the current culture: 12.5 seconds gives
        // 12.50 where the decimal separator is a point.
        data["duration_sec"] = $"{durationSec:F2}";
        data["enemies_killed"] = enemiesKilled;
        data["headshots"] = headshots;
        data["hit"] = hit;
        data["shots_fired"] = shotsFired;
        // With 7 hits in 9 shots this is 77.78; with no shots fired the percentage is 0, which
        // avoids dividing by zero.
        data["accuracy"] = $"{accuracy:F2}";
        data["coins_earned"] = coinsEarned;
        data["player_health"] = playerHealth;
    }
}

public sealed class LevelStageProgressAnalyticsEvent(LevelStageProgressAnalyticsParams data)
    : AnalyticsEvent<LevelStageProgressAnalyticsParams>(data)
{
    public override string EventName => "Level_stage_progress";
}

public readonly record struct LevelStageProgressAnalyticsParams(
    int levelIndexMap, int levelIndexId, int stageIndex, float durationSec) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["level_index_map"] = levelIndexMap;
        data["level_index_id"] = levelIndexId;
        data["stage_index"] = stageIndex;
        data["duration_sec"] = $"{durationSec:F2}";
    }
}

public sealed class LevelLoseAnalyticsEvent(LevelLoseAnalyticsParams data) : AnalyticsEvent<LevelLoseAnalyticsParams>(data)
{
    public override string EventName => "Level_lose";
}

public readonly record struct LevelLoseAnalyticsParams(
    int levelIndexMap, int levelIndexId, LoseLevelReasonType failReason) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["level_index_map"] = levelIndexMap;
        data["level_index_id"] = levelIndexId;
        data["fail_reason"] = failReason.ToString();
    }
}

public sealed class LevelExitAnalyticsEvent(LevelExitAnalyticsParams data) : AnalyticsEvent<LevelExitAnalyticsParams>(data)
{
    /// <summary>
    /// Written in lower case throughout, unlike the names of the four other level events; it is
    /// passed on as spelled here.
    /// </summary>
    public override string EventName => "level_exit";
}

public readonly record struct LevelExitAnalyticsParams(ExitLevelType exitType, int levelIndexMap, int levelIndexID) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["exit_type"] = exitType.ToString();
        data["level_index_map"] = levelIndexMap;
        data["level_index_id"] = levelIndexID;
    }
}
