/*
 * Keeps its colour current by listening to the stock that the price is paid in. SetPrice moves the
 * subscription to the new stock, and destruction ends it.
 */
namespace Veltrane.Quarn;

/// <summary>One price of the next level, red for as long as the player can't pay it.</summary>
public sealed class MarketUpgradePriceItem : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _amount = null!;

    private ConfPrice? _priceConfig;

    public void SetPrice(ConfPrice price)
    {
        // Must run before the field changes, since it unsubscribes by the old price's stock.
        StopListening();
        _priceConfig = price;
        _icon.LoadByPath(price.stock.icon);
        _amount.Value = $"{price.amount}";
        UpdatePrice();
        Save.Inventory.SubscribeAmountChange(price.stock.ProtoId, OnAmountChanged);
    }

    public void UpdatePrice() => _amount.Color = _priceConfig!.IsAffordable() ? Color.White : new Color(1f, 0f, 0f);

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (_priceConfig is not null)
        {
            Save.Inventory.UnsubscribeAmountChange(_priceConfig.stock.ProtoId, OnAmountChanged);
        }
    }

    /// <summary>
    /// The amount is ignored; affordability is asked afresh.
    /// </summary>
    private void OnAmountChanged(uint amount) => UpdatePrice();
}
