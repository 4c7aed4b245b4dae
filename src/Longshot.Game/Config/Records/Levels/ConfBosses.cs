/*
 * Holds the boss cards; their order matters, since position selects the location.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfBosses : ConfigIdentifierBase
{
    /// <summary>Indexed by location.</summary>
    public List<ConfBoss> bosses = [];
}
