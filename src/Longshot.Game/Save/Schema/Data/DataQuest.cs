namespace Veltrane.Autogen;

/// <summary>A running quest. The first four fields only keep their positions; the stamp is a UTC file time.</summary>
public struct DataQuest : IValueRecord
{
    public string strid;
    public uint quality;
    public uint current;
    public bool is_received;
    [Optional] public uint id;
    [Optional] public long next_refresh_stamp;
    [Optional] public List<DataQuestTask> quest_tasks;
}

public struct DataQuestTask : IValueRecord
{
    public uint id;
    public uint current;
    public bool is_received;
}

public struct DataCompletedTask : IValueRecord
{
    public uint id;
    public uint complete_times;
}

/// <summary>Only keeps its position in the game record.</summary>
public struct DataQuests : IValueRecord
{
    public List<DataQuest> dailyMissions;
    public long nextDailyRefreshStamp;
}
