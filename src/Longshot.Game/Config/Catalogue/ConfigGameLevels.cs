namespace Game.Scripts.ScriptableConfigs;

/// <summary>The campaign as it is played: copies of the design records, which overrides may reorder and replace.</summary>
public sealed class ConfigGameLevels(List<ConfigLocation> locations)
{
    private readonly List<ConfigLocation> _locations = locations;

    public ConfigGameLevels(List<ConfLocation> locations) : this(locations.ConvertAll(location => new ConfigLocation(location)))
    {
    }

    public ConfigGameLevels(ConfGameLevels record) : this(record.locations)
    {
    }

    public List<ConfigLocation> Locations => _locations;
}
