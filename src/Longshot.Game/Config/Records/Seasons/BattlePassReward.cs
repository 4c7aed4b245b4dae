namespace Game.Scripts.ScriptableConfigs;

public sealed class BattlePassReward
{
    /// <summary>Alias of a currency, booster or equipment record.</summary>
    public string rewardPath = "";
    public int amount;
}
