namespace Veltrane.Quarn;

/// <summary>The equipment slot of one item type.</summary>
public sealed class InventoryEquipItem(EnumItemType type, List<uint> items)
{
    public EnumItemType Type { get; } = type;

    public List<uint> Items { get; } = items;

    /// <summary>Gear accumulates, the chain gun never changes, and anything else replaces what was there.</summary>
    public void Add(uint protoId)
    {
        switch (Type)
        {
            case EnumItemType.GEAR:
                Items.AddUnique(protoId);
                break;
            case EnumItemType.CHAIN_GUN when Items.Count > 0:
                break;
            case >= EnumItemType.SNIPER_RIFLE and <= EnumItemType.CHAIN_GUN:
                Items.Clear();
                Items.Add(protoId);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Type), Type, null);
        }
    }
}
