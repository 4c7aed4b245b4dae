/*
 * Gathers the stat records in one list under a single config record.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameStats : ConfigIdentifierBase
{
    public List<ConfStat> all = [];
}
