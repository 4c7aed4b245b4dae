namespace Longshot.Content.Scenes;

public enum Siding
{
    Plain,
    Boards,
    Logs,
    Masonry,
}

public enum RoofShape
{
    /// <summary>The ridge runs along x, so the front shows a slope.</summary>
    Ridge,

    /// <summary>The ridge runs along z, so the front shows a gable.</summary>
    Gable,

    Hip,

    /// <summary>Walkable, inside a parapet.</summary>
    Flat,
}

/// <summary>An architecture. Vary one for a single building with <c>with</c>.</summary>
public sealed record BuildingStyle(Color Wall, Color Trim, Color Roof)
{
    public Siding Siding { get; init; }

    public RoofShape RoofShape { get; init; }

    /// <summary>The roof's rise for each metre of run.</summary>
    public float Pitch { get; init; } = 0.6f;

    public float Eaves { get; init; } = 0.55f;

    public float Parapet { get; init; } = 0.5f;

    public float StoreyHeight { get; init; } = 3f;

    public Color Plinth { get; init; } = Paints.Stone;

    public Color Door { get; init; } = Paints.DarkTimber;

    /// <summary>Width and height; from 2 m wide it is a braced double door.</summary>
    public Vector2 DoorSize { get; init; } = new(1.1f, 2.1f);

    public Color? Shutters { get; init; }

    public Vector2 WindowSize { get; init; } = new(0.95f, 1.1f);

    /// <summary>The length of wall for each window or door.</summary>
    public float BayWidth { get; init; } = 2.5f;

    /// <summary>The share of windows with a light on.</summary>
    public float LitWindows { get; init; } = 0.3f;
}
