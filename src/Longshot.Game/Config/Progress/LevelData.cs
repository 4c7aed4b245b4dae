namespace Veltrane.Quarn.Core;

/// <summary>The level being played.</summary>
public sealed class LevelData(ConfLevel config)
{
    public readonly ConfLevel conf = config;

    public EnumLevelType Type { get; } = config.levelType;

    /// <summary>The level number, not the record's id.</summary>
    public uint ID { get; } = (uint)config.levelNumber;
}
