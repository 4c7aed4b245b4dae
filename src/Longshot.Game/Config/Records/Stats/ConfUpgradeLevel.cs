/*
 * Holds one upgrade step: level number, stat values and price. The parameterless constructor gives
 * level 0 with empty, non-null lists.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfUpgradeLevel(int level, List<ConfStatValue> stats, List<ConfPrice> price)
{
    public int level = level;
    public List<ConfStatValue> stats = stats;

    /// <summary>What buying this level costs.</summary>
    public List<ConfPrice> price = price;

    public ConfUpgradeLevel() : this(0, [], [])
    {
    }
}
