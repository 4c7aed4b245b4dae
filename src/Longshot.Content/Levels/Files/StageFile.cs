namespace Longshot.Content.Levels;

/// <summary>One entry of a level file's stages.</summary>
internal sealed partial class StageFile
{
    public LevelStageType Kind { get; init; }

    /// <summary>A vantage. By default the player stays where he is.</summary>
    public string? From { get; init; }

    /// <summary>The place in the middle of the screen when the stage begins. By default the middle of its targets.</summary>
    public string? Look { get; init; }

    /// <summary>Off, the camera stays behind the player on his way here and does not glide along beside him.</summary>
    public bool Dolly { get; init; } = true;

    /// <summary>How often a boss who lasts beyond this stage must be hit in it. By default he loses an equal share of his health.</summary>
    public int? BossHits { get; init; }

    public List<UnitFile> Units { get; init; } = [];
}
