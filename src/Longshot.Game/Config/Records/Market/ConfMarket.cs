/*
 * The market's tabs, with a switch for asking the player to confirm purchases.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfMarket : ConfigIdentifierBase
{
    public bool needPurchaseConfirmation;

    /// <summary>In tab order.</summary>
    public List<ConfMarketSection> sections = [];
}
