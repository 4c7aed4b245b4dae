/*
 * Gathers the upgrade tables, each of which serves one item type.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameUpgrades : ConfigIdentifierBase
{
    public List<ConfItemStats> all = [];
}
