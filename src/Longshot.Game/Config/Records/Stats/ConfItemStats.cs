using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.ScriptableConfigs;

/// <summary>The upgrade table of one item type: a row for level 0, and one for each level that can be bought.</summary>
public sealed class ConfItemStats : ConfigIdentifierBase
{
    public EnumItemType type;
    internal List<ConfUpgradeLevel> levels = [];

    public static bool TryGetStat(IEnumerable<ConfStatValue> stats, EnumStatType type, [NotNullWhen(true)] out ConfStatValue? stat)
    {
        stat = stats.FirstOrDefault(candidate => candidate.type == type);
        return stat is not null;
    }
}
