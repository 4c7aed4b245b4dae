namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfBattlePass : ConfigIdentifierBase
{
    public string name = "";

    /// <summary>The season's own quest, which lasts until its end.</summary>
    public ConfQuest quests = null!;
    public BattlePassUI ui = new();
    public List<BattlePassTier> tiers = [];
}
