/*
 * One market tab with its offers, which can depend on the player's equipment.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfMarketSection
{
    public string name = "";
    public string icon = "";
    public List<ConfMarketOffer> items = [];

    /// <summary>Template that shows the section's items.</summary>
    public string previewer = "";
    internal EnumItemType _requiredToAvailable = EnumItemType.NONE;

    /// <summary>
    /// Checked anew on each read, so the tab can open as the inventory changes; NONE means no
    /// requirement.
    /// </summary>
    public bool Available => _requiredToAvailable == EnumItemType.NONE || Save.Inventory.HasEquip(_requiredToAvailable);
}
