namespace Veltrane.Quarn;

/// <summary>The track of reward tiers, as <see cref="BattlePass"/> drives it.</summary>
public interface IBattlePassRewardsView
{
    /// <summary>Carries the tier, from 1, and whether the reward is the free one.</summary>
    event Action<int, bool>? OnCollectReward;

    void Init(ConfBattlePass config);

    /// <param name="level">How many tiers are reached.</param>
    void UpdateProgress(int level, bool isBought);
}
