/*
 * Joins the free and the premium reward of one tier into a row. Init links both rewards to the
 * row's own events, so the track need not know the reward views. SetLevel and the two reward
 * setters fill the row, and SetRewardsView then applies what is reached and collected.
 */
namespace Veltrane.Quarn;

/// <summary>A row of the track: the tier's number between its free and its premium reward.</summary>
public sealed class BattlePassTierView : Component
{
    [Wired] internal BattlePassFreeRewardView _freeReward = null!;
    [Wired] internal BattlePassPremiumRewardView _premiumReward = null!;
    [Wired] internal Text _level = null!;
    [Wired] internal Image _levelBack = null!;
    [Wired] internal Sprite _levelBackLocked = null!;
    [Wired] internal Sprite _levelBackUnlocked = null!;

    public event Action? OnFreeRewardCollected;

    public event Action? OnPassRewardCollected;

    public BattlePassFreeRewardView FreeReward => _freeReward;

    public BattlePassPremiumRewardView PremiumReward => _premiumReward;

    /// <summary>
    /// Call it once for each row: the lambdas added here cannot be removed, and a second call would
    /// raise each event twice.
    /// </summary>
    public void Init()
    {
        _freeReward.Init();
        _premiumReward.Init();
        _freeReward.OnCollected += () => OnFreeRewardCollected?.Invoke();
        _premiumReward.OnCollected += () => OnPassRewardCollected?.Invoke();
    }

    public void SetLevel(int tier)
    {
        _freeReward.SetTierLevel(tier);
        _premiumReward.SetTierLevel(tier);
        _level.Value = $"{tier}";
    }

    public void SetFreeReward(BattlePassReward reward) => _freeReward.SetReward(reward);

    public void SetPassReward(BattlePassReward reward) => _premiumReward.SetReward(reward);

    public void SetRewardsView(bool isFreeCollected, bool isPassCollected, bool isLocked)
    {
        _levelBack.Sprite = isLocked ? _levelBackLocked : _levelBackUnlocked;
        // SetCollected clears the claimable state, so SetCanClaim follows it for both rewards. A
        // reached tier with only its free reward taken leaves the premium one claimable.
        _freeReward.SetCollected(isFreeCollected);
        _freeReward.SetCanClaim(!isLocked && !isFreeCollected);
        _premiumReward.SetCollected(isPassCollected);
        _premiumReward.SetCanClaim(!isLocked && !isPassCollected);
        // The lock stays on until the premium reward is collected, even when the tier is reached.
        _premiumReward.SetPassLocked(!isPassCollected);
    }
}
