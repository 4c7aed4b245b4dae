/*
 * Wraps a list of id and level pairs in a record.
 */
namespace Veltrane.Autogen;

public struct DataUpgrades : IValueRecord
{
    public List<DataUpgrade> upgrades;
}

public struct DataUpgrade : IValueRecord
{
    public uint id;
    public uint level;
}
