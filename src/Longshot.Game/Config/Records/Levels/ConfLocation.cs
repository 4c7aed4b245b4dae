namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfLocation : ConfigIdentifierBase
{
    public LocationType _locationType;
    public string name = "";
    public string info = "";

    /// <summary>Template of the location's map.</summary>
    public string mapPath = "";

    /// <summary>In play order.</summary>
    public List<ConfLevel> levels = [];
}
