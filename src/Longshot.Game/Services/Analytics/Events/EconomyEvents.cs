/*
 * Describes the economy events: currency earned and spent, weapons bought and weapons upgraded.
 * Each parameter struct gathers typed values at construction and writes them under fixed keys in
 * AgregateParams. Two of the structs can also be built from game configuration: spending looks up
 * the item's equipment record to classify it, and upgrading takes the levels and both prices from
 * the next upgrade level.
 */
namespace CustomAnalytics.CustomEvent;

public enum AnalyticErnStockPlace
{
    level_complete = 0,
    ad_reward = 1,
    free_battlepass = 2,
    ad_battlepass = 3,
}

/// <summary>
/// Sent by member name. The constructor that looks up the item yields only weapon, skin or none, so
/// upgrade has to be passed explicitly.
/// </summary>
public enum CurrencySpentType
{
    none = 0,
    weapon = 1,
    upgrade = 2,
    skin = 3,
}

public sealed class CurrencyEarnedAnalyticsEvent(CurrencyEarnedParams data) : AnalyticsEvent<CurrencyEarnedParams>(data)
{
    public override string EventName => "currency_earned";
}

public readonly record struct CurrencyEarnedParams(EnumStock currencyType, int amount, AnalyticErnStockPlace source) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        // Stock names are lowered, so EnumStock.MONEY goes out as money.
        data["currency_type"] = currencyType.ToString().ToLowerInvariant();
        data["amount"] = amount;
        data["source"] = source.ToString();
    }
}

public sealed class CurrencySpentAnalyticsEvent(CurrencySpentParams data) : AnalyticsEvent<CurrencySpentParams>(data)
{
    public override string EventName => "currency_spent";
}

public readonly record struct CurrencySpentParams(
    EnumStock currencyType, int amount, CurrencySpentType itemType, int itemId) : IAnalyticsParams
{
    /// <summary>Takes the kind of item from its equipment record.</summary>
    public CurrencySpentParams(EnumStock currencyType, int amount, int itemId)
        : this(currencyType, amount, KindOf(Configs.Get<ProtoEquipment>((uint)itemId)), itemId)
    {
    }

    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["currency_type"] = currencyType.ToString().ToLowerInvariant();
        data["amount"] = amount;
        // The kind of item bought goes out under the key that currency_earned uses for the place
        // of earning.
        data["source"] = itemType.ToString();
        data["item_id"] = itemId;
    }

    /// <summary>
    /// A missing record makes the switched value null, which falls to the last arm along with
    /// unlisted item types, so an unknown item is reported as none instead of throwing.
    /// </summary>
    private static CurrencySpentType KindOf(ProtoEquipment? item) => item?.type switch
    {
        EnumItemType.SNIPER_RIFLE or EnumItemType.ASSAULT_RIFLE or EnumItemType.PISTOL or EnumItemType.ROCKET_LAUNCHER
            or EnumItemType.CHAIN_GUN => CurrencySpentType.weapon,
        EnumItemType.SKIN or EnumItemType.EFFECT or EnumItemType.BULLET => CurrencySpentType.skin,
        _ => CurrencySpentType.none,
    };
}

public sealed class WeaponPurchasedAnalyticsEvent(WeaponPurchasedAnalyticsParams data)
    : AnalyticsEvent<WeaponPurchasedAnalyticsParams>(data)
{
    public override string EventName => "weapon_purchased";
}

public readonly record struct WeaponPurchasedAnalyticsParams(int weaponId, int price, EnumStock currencyType) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["weapon_id"] = weaponId;
        data["price"] = price;
        data["currency_type"] = currencyType.ToString().ToLowerInvariant();
    }
}

public sealed class WeaponUpgradedAnalyticsEvent(WeaponUpgradedAnalyticsParams data) : AnalyticsEvent<WeaponUpgradedAnalyticsParams>(data)
{
    public override string EventName => "weapon_upgraded";
}

public readonly record struct WeaponUpgradedAnalyticsParams(
    EnumItemType weaponType, int levelFrom, int levelTo, int priceMoney, int priceTokens) : IAnalyticsParams
{
    /// <summary>
    /// The starting level is taken as one below the target: for next.level 5 the event reports 4 to
    /// 5.
    /// </summary>
    public WeaponUpgradedAnalyticsParams(ConfItemStats stats, ConfUpgradeLevel next)
        : this(stats.type, next.level - 1, next.level, PriceIn(EnumStock.MONEY, next), PriceIn(EnumStock.UPGRADE_TOKEN, next))
    {
    }

    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["weapon_type"] = weaponType.ToString().ToLowerInvariant();
        data["level_from"] = levelFrom;
        data["level_to"] = levelTo;
        data["price_money"] = priceMoney;
        data["price_tokens"] = priceTokens;
    }

    /// <summary>
    /// Takes the first price entry in the given stock, or 0 when there is none. A level priced only
    /// at 500 MONEY therefore reports price_money 500 and price_tokens 0.
    /// </summary>
    private static int PriceIn(EnumStock stock, ConfUpgradeLevel level) =>
        level.price.Find(price => price.stock.type == stock)?.amount ?? 0;
}
