namespace Veltrane.Quarn;

/// <summary>A reward that costs a rewarded advertisement.</summary>
public sealed class BattlePassPremiumRewardView : BattlePassRewardView
{
    [Wired] internal GameObject _lock = null!;

    public void SetPassLocked(bool isLocked) => _lock.SetActive(isLocked);

    protected override void OnClicked() => AdsManager.ShowRewardedAd(OnAdWatched);

    private void OnAdWatched()
    {
        // Two presses may share one advertisement, and the season may have ended during it.
        if (IsDestroyed || !IsCanClaim)
        {
            return;
        }

        base.OnClicked();
        if (IsCurrency)
        {
            ReportClaim(AnalyticErnStockPlace.ad_battlepass, BattlePassClaimRewardType.rewarded_ad);
            ReportAd(RewardType.currency);
        }
        else
        {
            ReportAd(RewardType.item);
            ReportClaim(AnalyticErnStockPlace.ad_battlepass, BattlePassClaimRewardType.rewarded_ad);
        }
    }

    private void ReportAd(RewardType kind) =>
        new AdWatchedAnalyticsEvent(new(AdPlacementType.battlepass_rewards, AdTypeFlags.Rewarded, kind, Amount)).Send();
}
