namespace Game.Scripts.ScriptableConfigs;

/// <summary>A location of the running catalogue.</summary>
public sealed class ConfigLocation(ConfLocation location, List<ConfLevel> levels)
{
    public ConfigLocation(ConfLocation location) : this(location, location.levels.ConvertAll(level => level.Copy()))
    {
    }

    public LocationType LocationType { get; } = location._locationType;

    public string Name { get; } = location.name;

    public string Info { get; } = location.info;

    public string MapPath { get; } = location.mapPath;

    public List<ConfLevel> Levels { get; private set; } = levels;

    public void UpdateLevels(List<ConfLevel> levels) => Levels = levels;
}
