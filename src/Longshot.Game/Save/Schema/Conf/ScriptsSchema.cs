/*
 * Describes bot tests, abilities, shootables and tutorials, whose behaviour is named through
 * ConfVorn references. The records hold only settings and script names, and run nothing
 * themselves.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfBot : ConfBase
{
    public List<ConfBotTest> tests;
}

public sealed class ConfBotTest : SchemaRecord
{
    public string name;
    public ConfVorn script;
    public List<ConfBotTestArg> args;
}

/// <summary>
/// Declares an argument's name and type but holds no value, so the value must come from whoever
/// starts the test.
/// </summary>
public sealed class ConfBotTestArg : SchemaRecord
{
    public string name;
    public EnumType type;
}

public sealed class ConfAbility : ConfBase
{
    public string name;
    public int ui_slot;
    public uint stamina_cost;
    public float cooldown;
    public float attack_radius;
    public bool blocks_input;
    public bool can_toggle;
    public ConfVorn script;
    /// <summary>
    /// Separate from script, so a condition can change without touching the ability's action.
    /// </summary>
    public ConfVorn cond;
}

public sealed class ConfShootable : ConfBase
{
    public ConfVorn script;
    public ConfVorn damage_resolver;
}

public sealed class ConfTutorial : ConfBase
{
    public ConfVorn script;
}

public sealed class ConfGameTutorials : ConfBase
{
    public List<uint> tutorials;
}
