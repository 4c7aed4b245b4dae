/*
 * Ties a market config entry to the player's inventory and to its card in the list. The card asks
 * GetState what to show, and Buy, Equip and Unequip write to the inventory, so the next GetState
 * call already gives the new answer. Buying and equipping are separate steps.
 */
namespace Veltrane.Quarn;

/// <summary>An item on sale. It keeps nothing of its own: every answer is read from the inventory.</summary>
public sealed class MarketOffer(ConfMarketOffer config) : MarketSectionItem
{
    public ConfMarketOffer Config { get; } = config;

    public ProtoEquipment Item => Config.offer.protoId;

    public bool IsOwned => Save.Inventory.IsPurchasedItem(Item.ProtoId);

    public bool IsEquipped => Save.Inventory.IsItemEquipped(Item.ProtoId);

    public bool CanBuy => Config.Price.IsAffordable();

    /// <summary>
    /// The order of the tests matters. An owned item ignores its price, and a type other than
    /// DEFAULT is answered before the price is read, so a zero price there doesn't give CANT_BUY. A
    /// DEFAULT offer at 500 gives NO_MONEY while CanBuy is false.
    /// </summary>
    public MarketItemState GetState() =>
        IsOwned ? IsEquipped ? MarketItemState.EQUIPMENT : MarketItemState.PURCHASED
        : Config.type != EnumMarketItemType.DEFAULT ? MarketItemState.NOT_PURCHASED
        : Config.Price.amount == 0 ? MarketItemState.CANT_BUY
        : CanBuy ? MarketItemState.NOT_PURCHASED : MarketItemState.NO_MONEY;

    /// <summary>Pays and takes the item, without equipping it. Does nothing when the price can't be paid.</summary>
    public void Buy()
    {
        if (!CanBuy)
        {
            return;
        }

        var price = Config.Price;
        Save.Inventory.RemoveItemAmount(price.stock.ProtoId, (uint)price.amount);
        Save.Inventory.AddItemAmount(Item.ProtoId, (uint)Config.offer.amount);
        if (Item is ProtoWeapon)
        {
            new WeaponPurchasedAnalyticsEvent(new((int)Item.ProtoId, price.amount, price.stock.type)).Send();
        }

        // Sent for every purchase, so a weapon sends two events.
        new CurrencySpentAnalyticsEvent(new(price.stock.type, price.amount, (int)Item.ProtoId)).Send();
    }

    public void Equip() => Save.Inventory.Equip(Item.ProtoId);

    public void Unequip() => Save.Inventory.Unequip(Item.ProtoId);

    public override MarketOfferView CreateView(Transform parent)
    {
        var card = MarketOfferView.CreateItem(parent, Config.grade);
        card.Init();
        card.GameObject.SetActive(true);
        card.SetItemConf(this);
        return card;
    }
}
