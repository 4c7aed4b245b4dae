using Longshot.Content.Models.People;

namespace Longshot.Content.Levels;

internal enum Role
{
    Guard,
    Runner,
    Kamikaze,

    /// <summary>Comes with the hostage that he holds.</summary>
    Kidnapper,
    Hostage,

    /// <summary>Makes off along his path with the level's accessory.</summary>
    Carrier,
    Pilot,
    Teammate,
    Boss,
}

/// <summary>What a unit does with itself until the alarm.</summary>
internal enum Gesture
{
    Look,
    Yawn,
    Swat,
    Fidget,
    Stand,
    Sit,
    Talk,
}

/// <summary>One person of a stage.</summary>
internal sealed record UnitFile
{
    public Role Role { get; init; }

    /// <summary>For whatever refers to this unit, such as a teammate's script.</summary>
    public string? Name { get; init; }

    /// <summary>By default the start of his patrol or path.</summary>
    public string? At { get; init; }

    /// <summary>A place. By default he faces roughly towards the player.</summary>
    public string? Facing { get; init; }

    public CharacterKind? Model { get; init; }

    public EnumItemType? Weapon { get; init; }

    public List<DressType> Wears { get; init; } = [];

    /// <summary>Replaces the record's health and the difficulty's multiplier.</summary>
    public int? Health { get; init; }

    public List<Gesture> Idle { get; init; } = [];

    /// <summary>Places and routes that he walks until the alarm.</summary>
    public List<string> Patrol { get; init; } = [];

    public EnemyMovePathType? Mode { get; init; }

    /// <summary>Seconds at each point of the patrol.</summary>
    public float Pause { get; init; } = 1.5f;

    /// <summary>He needs no alarm, and makes for his cover as soon as the stage begins.</summary>
    public bool Alert { get; init; }

    /// <summary>Where he runs to fight; for a kamikaze, where he blows up.</summary>
    public string? Cover { get; init; }

    /// <summary>He fights kneeling, where there is nothing to hide behind.</summary>
    public bool Kneels { get; init; }

    /// <summary>A boss's cover in each stage from this one on. With these, his health is a number of hits.</summary>
    public List<string> Covers { get; init; } = [];

    /// <summary>For how many stages a boss without <see cref="Covers"/> stays.</summary>
    public int Lasts { get; init; } = 1;

    /// <summary>A carrier's way out; the places that a boss without covers roams between; or a beat walked without pause.</summary>
    public List<string> Path { get; init; } = [];

    public List<ScriptStep> Script { get; init; } = [];
}

/// <summary>One thing that a teammate does. Exactly one key is given, besides <see cref="Speed"/>.</summary>
internal sealed class ScriptStep
{
    /// <summary>A place or a route.</summary>
    public string? Move { get; init; }

    public float Speed { get; init; } = 3f;

    public string? Look { get; init; }

    public float? Wait { get; init; }

    /// <summary>The name of a unit, whose death he waits for.</summary>
    public string? WaitFor { get; init; }

    public bool WaitForShot { get; init; }
}
