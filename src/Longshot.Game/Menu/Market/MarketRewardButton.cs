/*
 * Runs a loop of offer, advertisement and payment. OnEnable starts Load, which waits for a ready
 * advertisement and then shows the button; a tap runs ShowAd. Reward pays and leads through
 * LoadAfter to the next offer once the coin flight is over, while the other callback goes straight
 * to Load. The two flags cover one stay on the market and tell OnDisable what to report and
 * refresh.
 */
namespace Veltrane.Quarn;

/// <summary>Offers a few coins for a rewarded advertisement, again and again while the market is open.</summary>
public sealed class MarketRewardButton : Component
{
    private const AdPlacementType Placement = AdPlacementType.arsenal_bonus;

    [Wired] internal Button _button = null!;
    [Wired] internal Text _text = null!;

    internal int _rewardAmount;

    private bool _isRewardShowed;
    private bool _isRewardClaimed;

    protected override void OnEnable()
    {
        (_isRewardShowed, _isRewardClaimed) = (false, false);
        Run(Load());
    }

    protected override void OnDisable()
    {
        if (_isRewardShowed && !_isRewardClaimed)
        {
            new AdSkippedAnalyticsEvent(new(Placement, AdTypeFlags.Rewarded)).Send();
        }

        // The market may close while the coins are still flying.
        if (_isRewardClaimed && !Application.IsQuitting)
        {
            SyncCounters();
        }
    }

    private static void SyncCounters() => UI.GetWindow<StockCountersWindow>()?.SyncCounters(false);

    /// <summary>An advertisement may answer after the market has closed.</summary>
    private void Run(IEnumerator routine)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(routine);
        }
    }

    private IEnumerator Load()
    {
        _button.GameObject.SetActive(false);
        // Checked once a frame, with the button hidden for as long as it takes.
        while (!AdsManager.IsAdReady(AdType.Rewarded))
        {
            yield return null;
        }

        _button.GameObject.SetActive(true);
        new AdOfferedAnalyticsEvent(new(Placement, AdTypeFlags.Rewarded)).Send();
        _isRewardShowed = true;
        // Load runs again for each offer, so the old handler goes before a new one is added.
        _button.RemoveAllListeners();
        _button.Clicked += ShowAd;
        _text.Value = $"+{_rewardAmount} <sprite=0>";
    }

    private void ShowAd()
    {
        // One offer pays once, however often it is tapped.
        _button.RemoveAllListeners();
        AdsManager.ShowRewardedAd(Reward, () => Run(Load()));
    }

    private void Reward()
    {
        new AdWatchedAnalyticsEvent(new(Placement, AdTypeFlags.Rewarded, RewardType.currency, _rewardAmount)).Send();
        _isRewardClaimed = true;
        var counters = UI.Show<StockCountersWindow>();
        var session = GameContext.Instance.Session;
        // The coins are added and saved before Run, which does nothing once the market has closed,
        // so the payment does not depend on the animation.
        session.AddEarnedCoins(_rewardAmount);
        session.SaveEarnedCoins(out var banked);
        new CurrencyEarnedAnalyticsEvent(new(EnumStock.MONEY, banked, AnalyticErnStockPlace.ad_reward)).Send();
        Run(LoadAfter(counters.ShowScreenCoins()));
    }

    private IEnumerator LoadAfter(Routine? coinFlight)
    {
        yield return coinFlight;
        SyncCounters();
        yield return Load();
    }
}
