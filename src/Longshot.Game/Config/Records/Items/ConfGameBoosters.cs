/*
 * Gathers the booster records in one list under a single config record.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameBoosters : ConfigIdentifierBase
{
    public List<ConfBooster> all = [];
}
