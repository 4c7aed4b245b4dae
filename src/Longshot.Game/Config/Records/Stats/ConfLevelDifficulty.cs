namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfLevelDifficulty
{
    public int level;

    /// <summary>Multiplies enemy health.</summary>
    public float hpMult;
    public float damageMult;

    /// <summary>Multiplies the level's coin value.</summary>
    public int difficulty;
}
