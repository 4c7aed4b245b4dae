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

    /// <summary>A price in a currency that has no record could never be paid or shown.</summary>
    internal bool IsUsable =>
        UpgradeLevels.SelectMany(level => level.Prices).All(price => price.StockType is EnumStock.MONEY or EnumStock.UPGRADE_TOKEN);
}

public sealed class UpgradeLevelData
{
    public int Level;
    public List<UpgradeLevelPriceData> Prices = [];
    public float Damage;
    public float ReloadingTime;
}

public sealed class UpgradeLevelPriceData
{
    public EnumStock StockType;
    public int Amount;
}
