namespace Veltrane.Autogen;

/// <summary>How an offer is obtained: for currency, in the battle pass or as a level reward.</summary>
public enum EnumMarketItemType
{
    DEFAULT = 0,
    BATTLE_PASS = 1,
    CAMPAIGN = 3,
}
