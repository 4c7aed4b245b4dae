namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfBattlePassVariants
{
    public bool ignoreAb;

    /// <summary>A remote setting chooses the one that is played.</summary>
    public List<ConfBattlePass> variants = [];
}
