/*
 * Describes the mission events: start, completed wave, completion and loss. Each event class pairs
 * a fixed name with a struct whose AgregateParams fills the dictionary it is given, and all four
 * include the mission type by enum name, so the events of one kind of mission can be matched.
 */
namespace CustomAnalytics.CustomEvent;

public sealed class MissionStartAnalyticsEvent(MissionStartParams data) : AnalyticsEvent<MissionStartParams>(data)
{
    public override string EventName => "mission_start";
}

public readonly record struct MissionStartParams(SpecialOperationType missionType, int isRetry, int weaponId) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["mission_type"] = missionType.ToString();
        // Passed on as the integer received; the struct neither converts nor checks it, so the
        // caller chooses the number.
        data["is_retry"] = isRetry;
        data["weapon_id"] = weaponId;
    }
}

public sealed class MissionWaveCompleteAnalyticsEvent(MissionWaveCompleteParams data) : AnalyticsEvent<MissionWaveCompleteParams>(data)
{
    public override string EventName => "mission_wave_complete";
}

public readonly record struct MissionWaveCompleteParams(
    SpecialOperationType missionType, float durationSec, int waveIndex) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["mission_type"] = missionType.ToString();
        // Text with two decimals in the current culture, so 61.237 seconds becomes 61.24 where the
        // separator is a point.
        data["duration_sec"] = $"{durationSec:F2}";
        data["wave_index"] = waveIndex;
    }
}

public sealed class MissionCompleteAnalyticsEvent(MissionCompleteParams data) : AnalyticsEvent<MissionCompleteParams>(data)
{
    public override string EventName => "mission_complete";
}

public readonly record struct MissionCompleteParams(SpecialOperationType missionType, float durationSec) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["mission_type"] = missionType.ToString();
        // The same two-decimal text as a wave's duration, which keeps the two comparable.
        data["duration_sec"] = $"{durationSec:F2}";
    }
}

public sealed class MissionLoseAnalyticsEvent(MissionLoseParams data) : AnalyticsEvent<MissionLoseParams>(data)
{
    public override string EventName => "mission_lose";
}

public readonly record struct MissionLoseParams(SpecialOperationType missionType, int weaponId, int waveLose) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["mission_type"] = missionType.ToString();
        data["weapon_id"] = weaponId;
        data["wave_lose"] = waveLose;
    }
}
