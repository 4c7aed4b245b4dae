/*
 * Wraps each level of a location's record once, in the record's order.
 */
namespace Veltrane.Quarn;

public sealed class LocationData(ConfigLocation config)
{
    public ConfigLocation Config { get; } = config;

    public List<LevelData> Levels { get; } = config.Levels.ConvertAll(level => new LevelData(level));
}
