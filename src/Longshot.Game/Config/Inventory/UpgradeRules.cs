namespace Game.Scripts;

/// <summary>Reads one upgrade table at the player's saved level. The game's global alias for it is <c>UpgradeRules</c>.</summary>
public sealed class Upgrades
{
    public List<ConfStatValue>? stats;
    public ConfItemStats item = null!;
    public int currentLevel;

    private ConfUpgradeLevel? NextLevel => GetLevel(currentLevel + 1);

    public static EnumStock GetStockByConfID(uint id) =>
        id == EnumStock.MONEY.GetID() ? EnumStock.MONEY : id == EnumStock.UPGRADE_TOKEN.GetID() ? EnumStock.UPGRADE_TOKEN : EnumStock.NONE;

    /// <summary>A saved level that the table lacks, as a shorter remote table may, has the stats of the highest row below it.</summary>
    public void Load(uint configId)
    {
        item = Configs.Get<ConfItemStats>(configId);
        currentLevel = (int)Save.Upgrades.GetLevel(configId);
        stats = item.Levels.Where(row => row.level <= currentLevel).MaxBy(row => row.level)?.stats;
    }

    public ConfUpgradeLevel? GetLevel(int level) => item.Levels.Find(row => row.level == level);

    public float GetStat(EnumStatType type) => stats is not null && ConfItemStats.TryGetStat(stats, type, out var stat) ? stat.value : 0f;

    public bool IsMax() => NextLevel is null;

    public bool CanBuyUpgrade() =>
        NextLevel?.price.TrueForAll(price => Save.Inventory.GetItemAmount(price.stock.ProtoId) >= price.amount) ?? false;

    public bool IsUpgradeContainsTokens() =>
        NextLevel?.price.Exists(price => GetStockByConfID(price.stock.ProtoId) == EnumStock.UPGRADE_TOKEN) ?? false;
}
