/*
 * Holds item amounts by prototype id and, per item type, a list of equipped ids, all travelling in
 * declared order.
 */
namespace Veltrane.Autogen;

public struct DataInventory : IValueRecord
{
    public List<DataItem> items;
    public List<DataEquipItem> equipped;
    [Optional] public List<uint> wasEquippped;
}

public struct DataItem : IValueRecord
{
    public uint amount;
    public uint protoId;
}

public struct DataEquipItem : IValueRecord
{
    public EnumItemType type;
    public List<uint> items;
}
