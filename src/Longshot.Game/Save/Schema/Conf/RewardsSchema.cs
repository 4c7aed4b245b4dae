/*
 * Describes level, offline and daily rewards. A daily reward nests days, each day a collection,
 * and each collection its items. ConfRewardItem wraps an item amount with display data and serves
 * both daily and offline rewards.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfLevelReward : ConfBase
{
    public uint item;
    public string icon;
    public string hidden_icon;
    public float progress_per_level;
}

public sealed class ConfLevelRewardItem : SchemaRecord
{
    public string openPreviewIcon;
    public string hidedPreviewIcon;
}

public sealed class ConfLevelItemRewards : ConfBase
{
    public List<uint> items;
}

public sealed class ConfOfflineReward : ConfBase
{
    /// <summary>
    /// A whole number, so a rate below one per hour cannot be expressed.
    /// </summary>
    public uint bonusPerHour;
    public ConfRewardItem item;
}

public sealed class ConfDailyReward : ConfBase
{
    public List<ConfDailyRewardDay> days;
}

/// <summary>
/// Carries no day number, so only its position in the list tells which day it is; inserting a day
/// shifts the later ones.
/// </summary>
public sealed class ConfDailyRewardDay : SchemaRecord
{
    public ConfDailyRewardItemsCollection items;
}

public sealed class ConfDailyRewardItemsCollection : SchemaRecord
{
    public List<ConfRewardItem> uniqueItems;
    /// <summary>
    /// A single item held outside uniqueItems, so code that walks that list does not meet it.
    /// </summary>
    public ConfRewardItem reserveItem;
}

public sealed class ConfRewardItem : SchemaRecord
{
    public string iconPath;
    public bool canMultiplie;
    public ConfItemAmount item;
}
