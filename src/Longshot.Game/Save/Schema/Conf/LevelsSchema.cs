/*
 * Describes locations, levels, difficulty, bosses and goals. ConfGameLevels lists locations by
 * number, but a location nests its levels, and a level nests its stages, each with a prepare and a
 * body script. Difficulty lives apart from the levels, in the three lists of ConfGameProgression.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfGameLevels : ConfBase
{
    public List<uint> locations;
}

public sealed class ConfLevelsPattern : SchemaRecord
{
    public List<EnumLevelType> sequence;
}

public sealed class ConfLocation : ConfBase
{
    public string name;
    public string info;
    public string map_path;
    public List<ConfLevel> levels;
}

public sealed class ConfGameProgression : ConfBase
{
    public List<ConfLevelDifficulty> easy;
    public List<ConfLevelDifficulty> normal;
    public List<ConfLevelDifficulty> hard;
}

/// <summary>
/// Carries its own level number, so a row can be matched by level; the schema enforces neither
/// order nor uniqueness.
/// </summary>
public sealed class ConfLevelDifficulty : ConfBase
{
    public uint level;
    public float hp_mult;
    public float damage_mult;
    public uint difficulty;
}

public sealed class ConfLevel : SchemaRecord
{
    /// <summary>
    /// ConfLevel is nested and does not derive from ConfBase, so this is its only number of
    /// identity.
    /// </summary>
    public uint level_id;
    public EnumLevelType level_type;
    public List<string> scenes;
    public string prefab;
    public uint reward;
    public List<ConfStage> stages;
    public ConfVorn script;
    public string env_sound;
    public bool need_auto_aim;
}

public sealed class ConfSpecialOperation : ConfBase
{
    /// <summary>
    /// A script reference, not a level number, despite the name.
    /// </summary>
    public ConfVorn require_level;
    public ConfVorn script;
}

public sealed class ConfStage : SchemaRecord
{
    public ConfVorn prepare;
    public ConfVorn body;
}

public sealed class ConfBoss : SchemaRecord
{
    public string name;
    public string description;
    public string icon;
    public string age;
    /// <summary>
    /// Text, unlike the numeric difficulty in ConfLevelDifficulty.
    /// </summary>
    public string difficulty;
}

public sealed class ConfBosses : ConfBase
{
    public List<ConfBoss> bosses;
}

public class ConfLevelGoal : SchemaRecord
{
    public string icon;
    public string desc;
}

public sealed class ConfEnemyLevelGoal : ConfLevelGoal
{
    public EnumEnemyType type;
}

/// <summary>
/// Adds no fields, so only the class of the record tells a teammate goal from a plain one.
/// </summary>
public sealed class ConfTeammateLevelGoal : ConfLevelGoal;

public sealed class ConfLevelGoals : ConfBase
{
    /// <summary>
    /// Items may be of a derived class, such as ConfEnemyLevelGoal with its extra type field. The
    /// declared element type alone would not tell which class to build, hence the attribute.
    /// </summary>
    [Polymorphic] public List<ConfLevelGoal> goals;
}
