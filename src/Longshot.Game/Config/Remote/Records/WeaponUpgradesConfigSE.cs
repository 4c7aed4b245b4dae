namespace Veltrane.Quarn;

/// <summary>
/// Replaces the upgrade tables of the item types that it lists. A replacement may be kinder than the design at every level, never
/// harsher: the design's damage, reload and prices are the ones that every level has been won with, at the pace of upgrades that
/// ordinary winnings pay for. It keeps the design's levels, so that any level a player has bought keeps its row.
/// </summary>
public sealed class WeaponUpgradesConfigSE : ICheckedRemoteRecord
{
    private const string UpgradeAliases = "upgrades/";

    public List<WeaponUpgradesData> WeaponUpgradesData = [];

    /// <summary>
    /// An entry replaces every table of its item type, so it is held against each of them. That includes the chain gun's, which
    /// the market's list leaves out since no upgrade of it is sold, but whose level 0 the chain gun fires with.
    /// </summary>
    public string? Fault
    {
        get
        {
            var design = ConfigsProtoIdByAliasData.GetAllAliases()
                .Where(alias => alias.StartsWith(UpgradeAliases, StringComparison.Ordinal)).Select(Configs.Get<ConfItemStats>).ToList();
            return WeaponUpgradesData.GroupBy(entry => entry.ItemType).FirstOrDefault(group => group.Count() > 1) is { } twice
                ? $"The {twice.Key} upgrades are given more than once."
                : WeaponUpgradesData.Select(entry => entry.FaultAgainst(design.FindAll(table => table.type == entry.ItemType)))
                    .FirstOrDefault(fault => fault is not null);
        }
    }
}

public sealed class WeaponUpgradesData
{
    public EnumItemType ItemType;
    public List<UpgradeLevelData> UpgradeLevels = [];

    internal string? FaultAgainst(List<ConfItemStats> design) => design.Count == 0
        ? $"{ItemType} has no upgrade table to replace."
        : design.Select(FaultAgainst).FirstOrDefault(fault => fault is not null);

    private string? FaultAgainst(ConfItemStats design) =>
        UpgradeLevels.Count != design.levels.Count
            ? $"The {ItemType} upgrades have {UpgradeLevels.Count} levels instead of the design's {design.levels.Count}."
            : UpgradeLevels.Select((row, position) => row.FaultAgainst(design.levels[position], ItemType))
                .FirstOrDefault(fault => fault is not null);
}

public sealed class UpgradeLevelData
{
    /// <summary>Ten times the strongest shot of the design; more changes nothing in a level and only breaks the market's figures.</summary>
    private const float MostDamage = 120f;

    public int Level;
    public List<UpgradeLevelPriceData> Prices = [];
    public float Damage;
    public float ReloadingTime;

    /// <summary>The row must stand for the same level as the design's row at its place, and be no harsher than that row.</summary>
    internal string? FaultAgainst(ConfUpgradeLevel design, EnumItemType type)
    {
        var leastDamage = Stat(EnumStatType.DAMAGE) ?? 0f;
        var mostReload = Stat(EnumStatType.RELOAD) ?? float.MaxValue;
        return Level != design.level ? $"The {type} upgrades give level {Level} where level {design.level} belongs."
            : !(float.IsFinite(Damage) && Damage >= leastDamage && Damage <= MostDamage)
                ? $"The {type} upgrade level {Level} deals {Damage}, outside {leastDamage} to {MostDamage}."
            : !(float.IsFinite(ReloadingTime) && ReloadingTime >= 0f && ReloadingTime <= mostReload)
                ? $"The {type} upgrade level {Level} reloads in {ReloadingTime} s, outside 0 to {mostReload} s."
            : Prices.GroupBy(price => price.StockType).FirstOrDefault(group => group.Count() > 1) is { } twice
                ? $"The {type} upgrade level {Level} asks for {twice.Key} more than once."
            : Prices.Select(price => price.FaultAgainst(design, type)).FirstOrDefault(fault => fault is not null);

        float? Stat(EnumStatType stat) => ConfItemStats.TryGetStat(design.stats, stat, out var value) ? value.value : null;
    }
}

public sealed class UpgradeLevelPriceData
{
    public EnumStock StockType;
    public int Amount;

    /// <summary>Only money and upgrade tokens have records, without which a price could be neither shown nor paid.</summary>
    internal string? FaultAgainst(ConfUpgradeLevel design, EnumItemType type)
    {
        var most = design.price.Where(price => price.stock.type == StockType).Sum(price => price.amount);
        return StockType is not (EnumStock.MONEY or EnumStock.UPGRADE_TOKEN) ? $"The {type} upgrade level {design.level} costs {StockType}."
            : Amount < 0 || Amount > most
                ? $"The {type} upgrade level {design.level} costs {Amount} {StockType}, outside 0 to {most}."
            : null;
    }
}
