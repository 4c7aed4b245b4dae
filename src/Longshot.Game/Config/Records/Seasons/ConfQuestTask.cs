namespace Game.Scripts.ScriptableConfigs;

/// <summary>A kind of task: what it counts and how it is shown.</summary>
public sealed class ConfQuestTask : ConfigIdentifierBase
{
    /// <summary>Stands for the required count in the text of <see cref="desc"/>.</summary>
    public const string CountPlaceholder = "{[COUNT]}";

    public string iconPath = "";
    public string title = "";
    public string desc = "";
    public string eventName = "";
}
