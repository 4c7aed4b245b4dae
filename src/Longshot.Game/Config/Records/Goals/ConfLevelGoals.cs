/*
 * Groups level goals of different kinds in one list through their base type.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfLevelGoals : ConfigIdentifierBase
{
    public List<ConfLevelGoal> goals = [];
}
