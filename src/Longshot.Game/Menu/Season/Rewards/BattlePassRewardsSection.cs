/*
 * Builds one row for each configured tier and keeps the rows in step with the saved claims. Init
 * has to run before UpdateProgress can show anything, and it may run again, since it destroys the
 * old rows first. A press in a row comes back through OnTierRewardCollected, which writes to the
 * save and then raises OnCollectReward. Two flags follow the premium offer from the tab's opening
 * to its closing, for the advertisement reports.
 */
namespace Veltrane.Quarn;

/// <summary>The rewards tab: a track of tiers that climbs from the bottom.</summary>
public sealed class BattlePassRewardsSection : Component, IBattlePassRewardsView
{
    private const float ScrollSeconds = 0.7f;

    /// <summary>Anchored by its lower edge.</summary>
    [Wired] internal RectTransform _content = null!;

    [Wired] internal BattlePassTierView _tierTemplate = null!;

    private readonly List<BattlePassTierView> _tiers = [];
    private bool _isRewardTierClaimed;
    private bool _wasAdOfferedThisCycle;

    public event Action<int, bool>? OnCollectReward;

    public void Init(ConfBattlePass config)
    {
        if (IsDestroyed)
        {
            return;
        }

        _tiers.ForEach(row => row.GameObject.Destroy());
        _tiers.Clear();
        foreach (var rewards in config.tiers)
        {
            // Tiers count from 1. The variable is new in each pass, so each row's handlers keep
            // their own number.
            var tier = _tiers.Count + 1;
            var row = Assets.Create(_tierTemplate, _content);
            // Each new row goes to the front of the siblings, which leaves tier 1 last.
            row.Transform.SiblingIndex = 0;
            row.Init();
            row.SetLevel(tier);
            row.SetFreeReward(rewards.freeReward);
            row.SetPassReward(rewards.passReward);
            row.OnFreeRewardCollected += () => OnTierRewardCollected(tier, isFree: true);
            row.OnPassRewardCollected += () => OnTierRewardCollected(tier, isFree: false);
            _tiers.Add(row);
        }
    }

    public void UpdateProgress(int level, bool isBought)
    {
        int? firstUncollected = null;
        foreach (var (index, row) in _tiers.Index())
        {
            var isFreeCollected = Save.BattlePass.IsFreeRewardCollected(index + 1);
            var isPassCollected = Save.BattlePass.IsPassRewardCollected(index + 1);
            // At level 3 the indices 0 to 2 are open, which are tiers 1 to 3, and index 3 is
            // locked.
            row.SetRewardsView(isFreeCollected, isPassCollected, isLocked: index >= level);
            if (!isFreeCollected || !isPassCollected)
            {
                // Locked tiers count as uncollected too, so with all reached rewards taken this is
                // the next tier ahead.
                firstUncollected ??= index;
            }
        }

        // No scroll happens when everything is collected or when the target is the last tier.
        if (firstUncollected is { } target && target < _tiers.Count - 1)
        {
            var rowHeight = ((RectTransform)_tiers[0].Transform).Size.Y;
            // With rows 200 high, index 3 gives (0.5 - 3) * 200 = -500. Index 0 would give +100,
            // which the minimum holds at 0.
            _content.TweenAnchoredY(MathF.Min((0.5f - target) * rowHeight, 0f), ScrollSeconds).Target(this);
        }
    }

    public void ShowCollectAnimation(int tier, bool isFree, Item item)
    {
        // Only currencies have a counter to show; other items do nothing here.
        if (item.Stock is { } stock)
        {
            UI.GetWindow<StockCountersWindow>()?.ShowScreenStocksImmediate(stock);
        }
    }

    protected override void OnEnable()
    {
        // Counts as an offer when some premium reward can be claimed at this moment.
        _wasAdOfferedThisCycle = _tiers.Exists(row => row.PremiumReward.IsCanClaim);
        if (_wasAdOfferedThisCycle)
        {
            new AdOfferedAnalyticsEvent(new(AdPlacementType.battlepass_rewards, AdTypeFlags.Rewarded)).Send();
        }
    }

    protected override void OnDisable()
    {
        if (_wasAdOfferedThisCycle && !_isRewardTierClaimed)
        {
            new AdSkippedAnalyticsEvent(new(AdPlacementType.battlepass_rewards, AdTypeFlags.Rewarded)).Send();
        }

        // Both flags start afresh at the next opening.
        _wasAdOfferedThisCycle = _isRewardTierClaimed = false;
    }

    private void OnTierRewardCollected(int tier, bool isFree)
    {
        Save.BattlePass.SaveWathingBattlePasReward(tier);
        // Free rewards need no advertisement, so they leave the flag alone and a skip can still be
        // reported.
        _isRewardTierClaimed |= !isFree;
        OnCollectReward?.Invoke(tier, isFree);
    }
}
