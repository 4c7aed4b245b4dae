/*
 * Groups the offline and daily reward states as nested records, which keep their times as texts.
 */
namespace Veltrane.Autogen;

public struct DataTimeRewards : IValueRecord
{
    public DataOfflineReward offline;
    public DataDailyReward daily;
}

public struct DataOfflineReward : IValueRecord
{
    public string lastEntryTime;
}

public struct DataDailyReward : IValueRecord
{
    public string nextRewardTime;
    public string lastEntryTime;
    public uint dayIndex;
}
