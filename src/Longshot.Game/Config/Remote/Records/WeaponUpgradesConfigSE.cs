namespace Veltrane.Quarn;

/// <summary>Replaces the upgrade tables of the item types that it lists.</summary>
public sealed class WeaponUpgradesConfigSE
{
    public List<WeaponUpgradesData> WeaponUpgradesData = [];
}

public sealed class WeaponUpgradesData
{
    public EnumItemType ItemType;
    public List<UpgradeLevelData> UpgradeLevels = [];

    /// <summary>
    /// A price in a currency that has no record could never be paid or shown; a level that deals no damage or never reloads
    /// would leave no level winnable.
    /// </summary>
    internal bool IsUsable =>
        UpgradeLevels.SelectMany(level => level.Prices)
            .All(price => price is { StockType: EnumStock.MONEY or EnumStock.UPGRADE_TOKEN, Amount: >= 0 })
        && UpgradeLevels.TrueForAll(level => level.IsUsable);
}

public sealed class UpgradeLevelData
{
    /// <summary>Ten times the slowest reload of the design.</summary>
    private const float MostReloadingSeconds = 30f;

    public int Level;
    public List<UpgradeLevelPriceData> Prices = [];
    public float Damage;
    public float ReloadingTime;

    internal bool IsUsable =>
        float.IsFinite(Damage) && Damage > 0f && float.IsFinite(ReloadingTime) && ReloadingTime is >= 0f and <= MostReloadingSeconds;
}

public sealed class UpgradeLevelPriceData
{
    public EnumStock StockType;
    public int Amount;
}
