namespace Game.Scripts.ScriptableConfigs;

/// <summary>One entry of a quest's pool.</summary>
public sealed class ConfQuestTaskSpec
{
    internal int id;
    internal QuestType questType;
    internal ConfQuestTask task = null!;
    internal int count;
    internal ConfItemAmount reward = new();
    internal int _needTaskCompleted;
    internal int _needMissionsUnlock;

    /// <summary>Unique across all quests, and kept in saves.</summary>
    public int ID => id;

    public QuestType QuestType => questType;

    public ConfQuestTask Task => task;

    public int Count => count;

    /// <summary>Its amount is battle-pass experience.</summary>
    public ConfItemAmount Reward => reward;

    /// <summary>Above 0, the id of a task that must have been completed first.</summary>
    public int NeedTaskCompleted => _needTaskCompleted;

    /// <summary>Above 0, special operations must be open.</summary>
    public int NeedMissionsUnlock => _needMissionsUnlock;
}
