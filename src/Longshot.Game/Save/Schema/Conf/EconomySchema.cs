/*
 * Describes stock, prices, stats, upgrade levels, loot and boosters. Some links are nested records
 * and others, such as proto_id and the lists of uint, are bare numbers. Nothing in the schema
 * checks that such a number matches a record, so removing a record means searching the data for
 * its number.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfStock : ConfBase
{
    public string icon;
    public string prefab;
    public ConfVec3 counter_rotation;
    public string loot_prefab;
    public string tmp_icon;
    public EnumStock type;
}

/// <summary>
/// Has the same fields as ConfItemAmount but is a separate type, so a price cannot be passed where
/// an item amount is expected.
/// </summary>
public sealed class ConfPrice : ConfBase
{
    public uint amount;
    public uint proto_id;
}

public sealed class ConfItemAmount : ConfBase
{
    public uint amount;
    public uint proto_id;
}

public sealed class ConfStat : ConfBase
{
    public EnumStatType type;
    public string name;
    public string icon;
}

public sealed class ConfGameStats : ConfBase
{
    public List<uint> all;
}

public sealed class ConfGameUpgrades : ConfBase
{
    public List<uint> all;
}

/// <summary>
/// Each level nests its stat values and its price, and the price is a list, so one level can cost
/// several kinds of item.
/// </summary>
public sealed class ConfItemStats : ConfBase
{
    public EnumItemType type;
    public List<ConfUpgradeLevel> levels;
}

public sealed class ConfUpgradeLevel : SchemaRecord
{
    /// <summary>
    /// The level number is stored apart from the position in the list, and the schema does not keep
    /// the two in step.
    /// </summary>
    public uint level;
    public List<ConfStatValue> stats;
    public List<ConfItemAmount> price;
}

public sealed class ConfStatValue : SchemaRecord
{
    public EnumStatType type;
    public float value;
}

public sealed class ConfLootSpawn : ConfBase
{
    public List<uint> items;
    public uint count;
}

public sealed class ConfLootItem : ConfBase
{
    public string prefab;
}

/// <summary>
/// Unlike ConfItemAmount it has no id, and its amount is signed and 64 bits wide.
/// </summary>
public sealed class ItemAmount : SchemaRecord
{
    public uint proto_id;
    /// <summary>
    /// A new record means one item, not none. The L suffix makes the attribute's value a long, like
    /// the field.
    /// </summary>
    [ResetsTo(1L)] public long amount;
}

public sealed class ConfShowInter : ConfBase
{
    public float time_to_close;
    public uint reward_value;
}

public sealed class ConfGameBoosters : ConfBase
{
    public List<uint> all;
}

public sealed class ConfBooster : ConfBase
{
    public string name;
    public string icon;
    public string icon_button;
    public ConfVorn script;
}
