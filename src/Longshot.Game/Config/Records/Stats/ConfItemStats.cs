using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.ScriptableConfigs;

/// <summary>The upgrade table of one item type: a row for level 0, and one for each level that can be bought.</summary>
public sealed class ConfItemStats : ConfigIdentifierBase
{
    public EnumItemType type;
    internal List<ConfUpgradeLevel> levels = [];

    /// <summary>The design rows, or new ones built from the remote table for this item type.</summary>
    public List<ConfUpgradeLevel> Levels =>
        Remotes.Record<WeaponUpgradesConfigSE>(RemoteConfigType.WeaponUpgrades).WeaponUpgradesData.Find(entry => entry.ItemType == type)
            is { } remote
            ? [.. remote.UpgradeLevels.Select(FromRemote)]
            : levels;

    public static bool TryGetStat(IEnumerable<ConfStatValue> stats, EnumStatType type, [NotNullWhen(true)] out ConfStatValue? stat)
    {
        stat = stats.FirstOrDefault(candidate => candidate.type == type);
        return stat is not null;
    }

    /// <summary>The fire rate cannot be set remotely: it follows the design row at the same position.</summary>
    private ConfUpgradeLevel FromRemote(UpgradeLevelData row, int position)
    {
        List<ConfStatValue> stats = [new(EnumStatType.DAMAGE, row.Damage), new(EnumStatType.RELOAD, row.ReloadingTime)];
        if (position < levels.Count && TryGetStat(levels[position].stats, EnumStatType.FIRERATE, out var fireRate))
        {
            stats.Add(new ConfStatValue(EnumStatType.FIRERATE, fireRate.value));
        }

        return new ConfUpgradeLevel(row.Level, stats, row.Prices.ConvertAll(price => new ConfPrice(price.StockType, price.Amount)));
    }
}
