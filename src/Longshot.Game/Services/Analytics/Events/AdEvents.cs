/*
 * Describes the ad events: an offer, a skip and a watched ad. Each event class pairs a fixed name
 * with a parameter struct, whose AgregateParams writes its values into the dictionary it is given.
 * The skip and watched structs delegate their common fields to AdOfferedParams, so a change to
 * those keys reaches all three events.
 */
namespace CustomAnalytics.CustomEvent;

/// <summary>
/// The member names themselves are reported through ToString, so renaming one changes the data
/// sent; lose_panel_revive goes out as that text, not as 3.
/// </summary>
public enum AdPlacementType
{
    win_panel_skin_bonus = 0,
    arsenal_bonus = 1,
    lose_panel_revive = 3,
    battlepass_quests = 4,
    battlepass_rewards = 5,
    lose_panel_skip = 6,
    win_panel_accuracy_bonus = 7,
}

public enum RewardType
{
    currency = 0,
    item = 1,
    revive = 2,
    battlepass_reroll_quests = 3,
    level_skin_progress = 4,
    skip_level = 5,
    level_add_bonus = 6,
}

public sealed class AdOfferedAnalyticsEvent(AdOfferedParams data) : AnalyticsEvent<AdOfferedParams>(data)
{
    public override string EventName => "ad_offered";
}

public readonly record struct AdOfferedParams(AdPlacementType adPlacement, AdTypeFlags adType) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["ad_placement"] = adPlacement.ToString();
        data["ad_type"] = adType.ToString();
    }
}

public sealed class AdSkippedAnalyticsEvent(AdSkippedParams data) : AnalyticsEvent<AdSkippedParams>(data)
{
    public override string EventName => "ad_skipped";
}

public readonly record struct AdSkippedParams(AdPlacementType adPlacement, AdTypeFlags adType) : IAnalyticsParams
{
    /// <summary>The same fields as an offer's.</summary>
    public void AgregateParams(Dictionary<string, object?> data) => new AdOfferedParams(adPlacement, adType).AgregateParams(data);
}

public sealed class AdWatchedAnalyticsEvent(AdWatchedParams data) : AnalyticsEvent<AdWatchedParams>(data)
{
    public override string EventName => "ad_watched";
}

public readonly record struct AdWatchedParams(
    AdPlacementType adPlacement, AdTypeFlags adType, RewardType rewardType, int rewardAmount) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        // Writes ad_placement and ad_type; the reward keys are then added beside them.
        new AdOfferedParams(adPlacement, adType).AgregateParams(data);
        data["reward_type"] = rewardType.ToString();
        data["reward_amount"] = rewardAmount;
    }
}
