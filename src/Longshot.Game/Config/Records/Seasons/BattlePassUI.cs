namespace Game.Scripts.ScriptableConfigs;

/// <summary>The two pictures that dress the season's screen.</summary>
public sealed class BattlePassUI
{
    public string title = "";
    public string back = "";
}
