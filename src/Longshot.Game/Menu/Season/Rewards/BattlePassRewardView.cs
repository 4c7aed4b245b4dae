/*
 * Shows one reward and holds whether it can be claimed; subclasses decide what a press must go
 * through first. Setup runs through Init, SetTierLevel and SetReward, and later updates through
 * SetCollected and then SetCanClaim. The base OnClicked raises OnCollected, and ReportClaim sends
 * the analytics.
 */
namespace Veltrane.Quarn;

/// <summary>One reward of a tier: out of reach, claimable or collected.</summary>
public abstract class BattlePassRewardView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _text = null!;
    [Wired] internal Button _button = null!;
    [Wired] internal GameObject _claimButton = null!;
    [Wired] internal GameObject _collected = null!;

    private Item _item;

    public event Action? OnCollected;

    public int TierLevel { get; private set; }

    public bool IsCanClaim { get; private set; }

    protected bool IsCurrency => _item.Stock is not null;

    protected int Amount => (int)_item.Amount;

    public void Init()
    {
        // Removing the handler before adding it keeps a repeated Init from collecting twice for
        // one press.
        _button.Clicked -= OnClicked;
        _button.Clicked += OnClicked;
        _collected.SetActive(false);
    }

    public void SetReward(BattlePassReward reward)
    {
        _item = Item.Make(Configs.ConvertAliasToProtoId(reward.rewardPath), (uint)reward.amount);
        _icon.Sprite = _item.GetIcon();
        // Equipment shows its icon without an amount.
        _text.Value = _item.Equipment is null ? $"{Amount}" : "";
        _text.GameObject.SetActive(_item.Equipment is null);
    }

    public void SetCanClaim(bool canClaim)
    {
        IsCanClaim = _button.Interactable = canClaim;
        _claimButton.SetActive(canClaim);
    }

    public void SetCollected(bool isCollected)
    {
        _collected.SetActive(isCollected);
        // Cleared for either argument, so SetCanClaim has to come after this call.
        IsCanClaim = false;
    }

    public void SetTierLevel(int tier) => TierLevel = tier;

    protected virtual void OnClicked() => OnCollected?.Invoke();

    protected void ReportClaim(AnalyticErnStockPlace source, BattlePassClaimRewardType claimType)
    {
        // A currency sends two events, one for the earning and one for the tier claim. Anything
        // else sends the claim alone, as a booster if it has one and otherwise as a skin.
        if (_item.Stock is { } stock)
        {
            new CurrencyEarnedAnalyticsEvent(new(stock.type, Amount, source)).Send();
            new BattlePassTierRewardClaimedAnalyticsEvent(new(TierLevel, stock.type, claimType)).Send();
        }
        else
        {
            var kind = _item.Booster is null ? BattlePassRewardType.skin : BattlePassRewardType.booster;
            new BattlePassTierRewardClaimedAnalyticsEvent(new(TierLevel, kind, claimType)).Send();
        }
    }
}
