namespace Longshot.Content.Levels;

internal enum TutorialKind
{
    Boss,
    GasTank,
    Platform,
    Zoom,
    Swap,

    /// <summary>A bare swap to the assault rifle, in the second stage.</summary>
    Rifle,
}

/// <summary>A guided moment at the start of a stage.</summary>
internal sealed class TutorialFile
{
    public required TutorialKind Kind { get; init; }

    /// <summary>The place that a zoom shows. By default the first thing that it holds.</summary>
    public string? At { get; init; }

    /// <summary>The names of the units and objects that wait for a zoom to end.</summary>
    public List<string> Holds { get; init; } = [];

    /// <summary>How long a zoom lingers.</summary>
    public float Seconds { get; init; } = 1f;

    /// <summary>What a swap asks for.</summary>
    public EnumItemType? Weapon { get; init; }

    /// <summary>After a swap, the player cannot swap back.</summary>
    public bool Lock { get; init; }
}

internal sealed partial class StageFile
{
    public TutorialFile? Tutorial { get; init; }
}
