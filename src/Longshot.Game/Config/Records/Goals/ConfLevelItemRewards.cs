/*
 * Lists the items that can be earned bit by bit by winning levels.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfLevelItemRewards : ConfigIdentifierBase
{
    public List<ConfLevelReward> items = [];
}
