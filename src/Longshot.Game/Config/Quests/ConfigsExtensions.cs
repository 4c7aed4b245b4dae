namespace Veltrane.Quarn;

public static class ConfigsExtensions
{
    /// <summary>Whether the task may be drawn into a quest now.</summary>
    public static bool IsAvailable(this ConfQuestTaskSpec spec) =>
        (spec.NeedTaskCompleted <= 0 || Save.Quests.TaskWasCompleted((uint)spec.NeedTaskCompleted))
        && (spec.NeedMissionsUnlock <= 0 || Save.Progress.CompletedLevels >= OperationRequireLevel.Get().Menu);
}
