namespace Game.Scripts.ScriptableConfigs;

public sealed class BattlePassTier
{
    /// <summary>The total experience that reaches this tier.</summary>
    public int expRequired;
    public BattlePassReward freeReward = new();
    public BattlePassReward passReward = new();
}
