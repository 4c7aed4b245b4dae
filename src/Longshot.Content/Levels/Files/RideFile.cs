namespace Longshot.Content.Levels;

internal enum RideKind
{
    Car,
    Helicopter,
}

/// <summary>What carries the player through every stage of a level.</summary>
internal sealed class RideFile
{
    public required RideKind Kind { get; init; }

    /// <summary>The car's closed road. It starts at the point nearest to the first stage's place.</summary>
    public string? Road { get; init; }

    /// <summary>The helicopter's, within a stage, in metres per second.</summary>
    public float Speed { get; init; } = 2.5f;
}

internal sealed partial class LevelFile
{
    public RideFile? Ride { get; init; }
}

internal sealed partial class StageFile
{
    /// <summary>The loop that the player's helicopter flies in this stage. By default a small oval above the stage's place.</summary>
    public List<string> Flight { get; init; } = [];
}
