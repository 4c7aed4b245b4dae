namespace Game.Scripts.ScriptableConfigs;

/// <summary>The look of one weapon stat in menus.</summary>
public sealed class ConfStat : ConfigIdentifierBase
{
    public EnumStatType type;
    public string name = "";
    public string icon = "";
}
