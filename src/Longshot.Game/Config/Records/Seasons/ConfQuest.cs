namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfQuest : ConfigIdentifierBase
{
    /// <summary>The life of one quest, as days:hours:minutes:seconds.</summary>
    public string duration = "";

    /// <summary>How many tasks are drawn from <see cref="tasks"/>.</summary>
    public int tasksCount;
    public List<ConfQuestTaskSpec> tasks = [];
    public string title = "";

    /// <summary>Orders the quest blocks on screen.</summary>
    public int orderPriority;

    /// <summary>Lists the pool in the log, for whoever balances it.</summary>
    public void Log()
    {
        foreach (var spec in tasks)
        {
            var description = spec.Task.desc.Replace(ConfQuestTask.CountPlaceholder, $"{spec.Count}");
            EngineLog.Info($"{spec.Task.title}: {description}, event {spec.Task.eventName}, reward {spec.Reward.amount}");
        }
    }
}
