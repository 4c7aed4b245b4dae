namespace Longshot.Content.Levels;

internal enum ObjectKind
{
    Barrel,
    GasTank,

    /// <summary>Drops its load on whoever stands at its place.</summary>
    Hoist,

    /// <summary>A scaffold that takes its crew down with it.</summary>
    Platform,
    Door,

    /// <summary>Bursts in the air.</summary>
    Drone,

    /// <summary>Outlined; crashes when hit.</summary>
    SecurityDrone,
    Camera,
    Car,
    Tank,
    Helicopter,

    /// <summary>Chases the player's car.</summary>
    ConvoyCar,
}

/// <summary>One object or vehicle of a stage.</summary>
internal sealed class ObjectFile
{
    public required ObjectKind Kind { get; init; }

    /// <summary>For a tutorial that refers to this object.</summary>
    public string? Name { get; init; }

    /// <summary>By default the start of its path.</summary>
    public string? At { get; init; }

    /// <summary>A place. By default it faces the player, or the way that it drives.</summary>
    public string? Facing { get; init; }

    /// <summary>A car or a tank drives these once; a helicopter circles through them.</summary>
    public List<string> Path { get; init; } = [];

    /// <summary>The stage does not end until it is destroyed. By default vehicles are necessary, and nothing else.</summary>
    public bool? Necessary { get; init; }

    /// <summary>Of a car, a tank or a convoy car.</summary>
    public float? Health { get; init; }

    /// <summary>Of a barrel's, a gas tank's or a car's blast, in metres.</summary>
    public float? Radius { get; init; }

    /// <summary>Thrown as loot when it is destroyed.</summary>
    public int Coins { get; init; }

    /// <summary>Who stands on a platform or a vehicle's deck. By default one guard on a platform or a convoy car.</summary>
    public List<UnitFile>? Crew { get; init; }
}

internal sealed partial class StageFile
{
    public List<ObjectFile> Objects { get; init; } = [];
}
