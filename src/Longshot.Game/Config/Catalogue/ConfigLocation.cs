namespace Game.Scripts.ScriptableConfigs;

/// <summary>A location of the running catalogue.</summary>
public sealed class ConfigLocation
{
    private readonly LocationType _locationType;
    private readonly string _name;
    private readonly string _info;
    private readonly string _mapPath;
    private List<ConfLevel> _levels;

    /// <summary>Takes copies of the location's levels, so that the design record stays as it is.</summary>
    public ConfigLocation(ConfLocation location) : this(location, location.levels.ConvertAll(level => level.Copy()))
    {
    }

    /// <summary>Takes <paramref name="levels"/> as it is.</summary>
    public ConfigLocation(ConfLocation location, List<ConfLevel> levels)
    {
        _locationType = location._locationType;
        _name = location.name;
        _info = location.info;
        _mapPath = location.mapPath;
        _levels = levels;
    }

    public LocationType LocationType => _locationType;

    public string Name => _name;

    public string Info => _info;

    public string MapPath => _mapPath;

    public List<ConfLevel> Levels => _levels;

    public void UpdateLevels(List<ConfLevel> levels) => _levels = levels;
}
