/*
 * A level goal that adds an enemy type to the inherited icon and description.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfEnemyLevelGoal : ConfLevelGoal
{
    public EnumEnemyType type;
}
