namespace Veltrane.Quarn;

public sealed class Quest(uint id, DateTime nextRefreshTime, QuestTask[] tasks)
{
    /// <summary>The proto id of its <see cref="ConfQuest"/>.</summary>
    public uint ID { get; } = id;

    /// <summary>In universal time. The quest expires after it.</summary>
    public DateTime NextRefreshTime { get; set; } = nextRefreshTime;

    public QuestTask[] Tasks { get; } = tasks;

    public void MarkTaskReceived(uint taskId)
    {
        foreach (var task in Tasks.Where(task => task.ID == taskId))
        {
            task.MarkAsReceived();
        }
    }
}
