/*
 * Collects the free reward directly on a press, then reports the claim.
 */
namespace Veltrane.Quarn;

public sealed class BattlePassFreeRewardView : BattlePassRewardView
{
    protected override void OnClicked()
    {
        base.OnClicked();
        ReportClaim(AnalyticErnStockPlace.free_battlepass, BattlePassClaimRewardType.free);
    }
}
