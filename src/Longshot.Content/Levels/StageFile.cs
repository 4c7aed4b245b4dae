namespace Longshot.Content.Levels;

/// <summary>One entry of a level file's stages.</summary>
internal sealed class StageFile
{
    public LevelStageType Kind { get; init; }
}
