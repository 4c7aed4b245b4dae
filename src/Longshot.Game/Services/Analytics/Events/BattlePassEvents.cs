/*
 * Describes the battle pass events: screen views, task completion and collection, level-ups and
 * claimed tier rewards. Each event class supplies the name, and its parameter struct turns typed
 * values into dictionary entries through AgregateParams. Collected tasks reuse the completed
 * task's fields, while tier rewards accept two different reward enums and reduce both to text at
 * construction.
 */
namespace CustomAnalytics.CustomEvent;

/// <summary>
/// Sent by member name as the tab value, so renaming quests or rewards changes the reported data.
/// </summary>
public enum BattlePassViewType
{
    quests = 0,
    rewards = 1,
}

public enum BattlePassRewardType
{
    money = 0,
    upgrade_token = 1,
    skin = 2,
    booster = 3,
}

public enum BattlePassClaimRewardType
{
    free = 0,
    rewarded_ad = 1,
}

public sealed class BattlePassScreenViewAnalyticsEvent(BattlePassScreenViewParams data) : AnalyticsEvent<BattlePassScreenViewParams>(data)
{
    public override string EventName => "battlepass_screen_view";
}

public readonly record struct BattlePassScreenViewParams(BattlePassViewType battlePassViewType) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["tab"] = battlePassViewType.ToString();
    }
}

public sealed class BattlePassTaskCompletedAnalyticsEvent(BattlePassTaskCompletedParams data)
    : AnalyticsEvent<BattlePassTaskCompletedParams>(data)
{
    public override string EventName => "battlepass_task_completed";
}

public readonly record struct BattlePassTaskCompletedParams(QuestType battlePassTaskType, string taskId, int reward) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["task_type"] = battlePassTaskType.ToString().ToLowerInvariant();
        // taskId must not be null, since lowering it would throw before the reward is written.
        data["task_id"] = taskId.ToLowerInvariant();
        data["reward"] = reward;
    }
}

public sealed class BattlePassTaskCollectedAnalyticsEvent(BattlePassTaskCollectedParams data)
    : AnalyticsEvent<BattlePassTaskCollectedParams>(data)
{
    public override string EventName => "battlepass_task_reward_collected";
}

public readonly record struct BattlePassTaskCollectedParams(QuestType battlePassTaskType, string taskId, int reward) : IAnalyticsParams
{
    /// <summary>The same fields as a completed task's.</summary>
    public void AgregateParams(Dictionary<string, object?> data) =>
        new BattlePassTaskCompletedParams(battlePassTaskType, taskId, reward).AgregateParams(data);
}

public sealed class BattlePassLevelUpAnalyticsEvent(BattlePassLevelUpParams data) : AnalyticsEvent<BattlePassLevelUpParams>(data)
{
    public override string EventName => "battlepass_level_up";
}

public readonly record struct BattlePassLevelUpParams(int newLevel, int mapProgressLevel) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["new_level"] = newLevel;
        data["map_progress_level"] = mapProgressLevel;
    }
}

public sealed class BattlePassTierRewardClaimedAnalyticsEvent(BattlePassTierRewardClaimedParams data)
    : AnalyticsEvent<BattlePassTierRewardClaimedParams>(data)
{
    public override string EventName => "battlepass_tier_reward_claimed";
}

/// <summary>
/// The reward type is held as text because it can come from either BattlePassRewardType or
/// EnumStock; the overloads below do the conversion.
/// </summary>
public readonly record struct BattlePassTierRewardClaimedParams(
    int rewardLevel, string rewardType, BattlePassClaimRewardType claimType) : IAnalyticsParams
{
    public BattlePassTierRewardClaimedParams(int rewardLevel, BattlePassRewardType rewardType, BattlePassClaimRewardType claimType)
        : this(rewardLevel, rewardType.ToString(), claimType)
    {
    }

    /// <summary>
    /// Upper case here, whereas the other overload keeps the member's own spelling: EnumStock.MONEY
    /// is reported as MONEY, BattlePassRewardType.money as money.
    /// </summary>
    public BattlePassTierRewardClaimedParams(int rewardLevel, EnumStock rewardType, BattlePassClaimRewardType claimType)
        : this(rewardLevel, rewardType.ToString().ToUpperInvariant(), claimType)
    {
    }

    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["tier_level"] = rewardLevel;
        data["reward_type"] = rewardType;
        data["claim_type"] = claimType.ToString();
    }
}
