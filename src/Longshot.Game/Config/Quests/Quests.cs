/*
 * Holds the running quests and carries them to and from the save. Named events raise the counters
 * of matching tasks, and the first task that is complete but not collected can be looked up. Load
 * ties saved ids to the present design records. SaveCompletedTasks counts finished tasks into a
 * tally that outlives the quests and that TaskWasCompleted reads, so it has to run before those
 * quests are removed or cleared.
 */
namespace Veltrane.Quarn;

/// <summary>The running quests, and a tally of the tasks that earlier quests completed.</summary>
public sealed class Quests : IPersistent
{
    private List<Quest> _quests = [];
    private List<DataCompletedTask> _completedTasks = [];

    public IReadOnlyList<Quest> All => _quests;

    private IEnumerable<QuestTask> Tasks => _quests.SelectMany(quest => quest.Tasks);

    private QuestTask? FirstCollectable => Tasks.FirstOrDefault(task => task is { IsCompleted: true, IsReceived: false });

    public Quest AddNewQuest(uint questId, DateTime refreshTime, IEnumerable<ConfQuestTaskSpec> tasks)
    {
        var quest = new Quest(questId, refreshTime, [.. tasks.Select(spec => new QuestTask(spec))]);
        _quests.Add(quest);
        return quest;
    }

    /// <summary>A miss is logged as an error.</summary>
    public Quest? GetQuest(uint id)
    {
        var quest = _quests.Find(candidate => candidate.ID == id);
        if (quest is null)
        {
            EngineLog.Error($"Cant get quest with id {id}");
        }

        return quest;
    }

    public void RemoveQuest(uint id)
    {
        if (_quests.FindLastIndex(quest => quest.ID == id) is >= 0 and var index)
        {
            _quests.RemoveAt(index);
        }
    }

    /// <summary>
    /// The list is new but its tasks are the running ones, so changing them changes the quests.
    /// Completed and collected tasks are included.
    /// </summary>
    public List<QuestTask> GetSuitableTasksByEvent(string name) => [.. Tasks.Where(task => task.Config.Task.eventName == name)];

    public void IncreaseTaskValueByEvent(string name) => GetSuitableTasksByEvent(name).ForEach(task => task.AddValue(1));

    /// <summary>
    /// Reads the tally only: a task finished in a running quest does not count until
    /// SaveCompletedTasks has run.
    /// </summary>
    public bool TaskWasCompleted(uint taskId) => _completedTasks.Exists(entry => entry.id == taskId);

    /// <summary>Adds every completed task to the tally, collected or not.</summary>
    public void SaveCompletedTasks()
    {
        // Nothing marks a task as tallied, so a second call with the same quests counts it again:
        // 1 becomes 2.
        foreach (var task in Tasks.Where(task => task.IsCompleted))
        {
            var index = _completedTasks.FindIndex(entry => entry.id == task.ID);
            if (index < 0)
            {
                _completedTasks.Add(new DataCompletedTask { id = task.ID, complete_times = 1 });
            }
            else
            {
                // The expression makes a changed copy, which has to be written back to its place
                // in the list.
                _completedTasks[index] = _completedTasks[index] with { complete_times = _completedTasks[index].complete_times + 1 };
            }
        }
    }

    public bool HasCompletedNotReceived() => FirstCollectable is not null;

    /// <returns>A task id, or 0.</returns>
    public uint GetFirstCompletedNotReceived() => FirstCollectable?.ID ?? 0;

    public bool HasQuestRefreshTime(ConfQuest record) => _quests.Exists(quest => quest.ID == record.ProtoId);

    /// <summary>The tally stays.</summary>
    public void Clear() => _quests.Clear();

    /// <summary>Quests and tasks that the design data no longer has are logged and dropped.</summary>
    public void Load(DataGame data)
    {
        // LoadQuest gives null for an unknown quest, and OfType leaves the nulls out.
        _quests = [.. data.quests.Select(LoadQuest).OfType<Quest>()];
        _completedTasks = data.completed_tasks;
    }

    public void Save(DataGame data)
    {
        data.quests = _quests.ConvertAll(quest => new DataQuest
        {
            strid = "",
            id = quest.ID,
            next_refresh_stamp = quest.NextRefreshTime.ToFileTimeUtc(),
            quest_tasks =
                [.. quest.Tasks.Select(task => new DataQuestTask { id = task.ID, current = task.Current, is_received = task.IsReceived })],
        });
        data.completed_tasks = _completedTasks;
    }

    private static Quest? LoadQuest(DataQuest saved)
    {
        if (Configs.Find<ConfQuest>(saved.id) is not { } record)
        {
            EngineLog.Warn($"The save holds quest {saved.id}, which this game has no record of, so it is dropped.");
            return null;
        }

        var tasks = new List<QuestTask>();
        foreach (var task in saved.quest_tasks ?? [])
        {
            // Only the counter and the collected flag come from the save. The goal is the record's
            // present one, so a task saved at 3 of 5 loads as completed if the goal is now 3.
            if (record.tasks.Find(candidate => candidate.ID == task.id) is { } spec)
            {
                tasks.Add(new QuestTask(spec, task.current, task.is_received));
            }
            else
            {
                EngineLog.Warn($"The save holds task {task.id} of {record.Alias}, which that quest has no longer, so it is dropped.");
            }
        }

        // A quest whose tasks were all dropped still loads, with an empty task array.
        return new Quest(saved.id, DateTime.FromFileTimeUtc(saved.next_refresh_stamp), [.. tasks]);
    }
}
