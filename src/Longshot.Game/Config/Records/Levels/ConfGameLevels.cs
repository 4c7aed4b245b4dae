/*
 * The root of the campaign: locations in order, each with its own levels.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameLevels : ConfigIdentifierBase
{
    /// <summary>In campaign order.</summary>
    public List<ConfLocation> locations = [];
}
