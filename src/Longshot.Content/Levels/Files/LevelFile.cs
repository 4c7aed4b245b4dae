namespace Longshot.Content.Levels;

/// <summary>One file under Data/levels. Its keys are these properties' names in camel case.</summary>
internal sealed partial class LevelFile
{
    public EnumLevelType Type { get; init; }

    /// <summary>By default the main scene of the level's location; for alternates and operations, the forest's.</summary>
    public global::Orvik.Scenes? Scene { get; init; }

    /// <summary>The player starts with the first.</summary>
    public List<EnumItemType> Weapons { get; init; } = [EnumItemType.SNIPER_RIFLE];

    /// <summary>Before the difficulty table multiplies them. By default 50, and 75 for a boss.</summary>
    public int? Coins { get; init; }

    /// <summary>By default the location's theme, or the boss theme.</summary>
    public string? Music { get; init; }

    /// <summary>What the marked enemy of a case level carries.</summary>
    public AccessoriesType Accessory { get; init; }

    /// <summary>Where the player begins. By default a few steps behind the first vantage, if there is room.</summary>
    public string? Start { get; init; }

    public required List<StageFile> Stages { get; init; }

    /// <summary>Only in the files of Data/levels/operations.</summary>
    public OperationFile? Operation { get; init; }
}
