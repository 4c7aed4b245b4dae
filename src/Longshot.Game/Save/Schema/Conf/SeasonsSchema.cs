/*
 * Describes battle passes and quests. A pass nests its tiers and look but refers to quests by
 * number. A quest nests task specs, each of which names a task by number and adds a count and a
 * reward, so one task can serve several quests with different goals.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfBattlePass : ConfBase
{
    [ResetsTo("Season")] public string name;
    public List<ConfBattlePassTier> tiers;
    public ConfBattlePassUI ui;
    public uint quests;
}

public sealed class ConfBattlePassVariants : SchemaRecord
{
    public bool ignore_ab;
    public List<uint> variants;
}

public sealed class ConfBattlePassUI : SchemaRecord
{
    public string title;
    public string back;
}

/// <summary>
/// The two rewards correspond to the two collected flags in DataBattlePassTier.
/// </summary>
public sealed class ConfBattlePassTier : SchemaRecord
{
    /// <summary>
    /// Signed, while current_exp in the saved progress is unsigned; C# compares the two as long, so
    /// a negative value stays below any progress.
    /// </summary>
    public int exp_required;
    public ConfItemAmount free_reward;
    public ConfItemAmount pass_reward;
}

public sealed class ConfGameBattlePasses : ConfBase
{
    /// <summary>
    /// A list of groups, each with its own list of variants, not a flat list of numbers as in
    /// ConfGameQuests.
    /// </summary>
    public List<ConfBattlePassVariants> all;
}

public sealed class ConfGameQuests : ConfBase
{
    public List<uint> all;
}

public sealed class ConfQuest : ConfBase
{
    /// <summary>
    /// Read in the .NET time span form d:hh:mm:ss, the start value is one day, not one hour.
    /// </summary>
    [ResetsTo("1:00:00:00")] public string duration;
    /// <summary>
    /// Stored apart from the tasks list, and the schema does not tie it to that list's length.
    /// </summary>
    [ResetsTo(3u)] public uint tasks_count;
    public List<ConfQuestTaskSpec> tasks;
    public string title;
    public uint order_priority;
}

public sealed class ConfQuestTask : ConfBase
{
    [ResetsTo("UNKNOWN")] public string icon_path;
    [ResetsTo("UNKNOWN")] public string title;
    [ResetsTo("UNKNOWN")] public string desc;
    [ResetsTo("UNKNOWN")] public string event_name;
}

public sealed class ConfQuestTaskSpec : SchemaRecord
{
    public uint id;
    public uint task;
    public uint count;
    public ConfItemAmount reward;
    public ConfVorn is_available;
}
