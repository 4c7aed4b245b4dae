using LevelOverrideCommands;

namespace Veltrane.Quarn;

/// <summary>Builds the catalogue from the design record and the remote overrides, and again after every fetch.</summary>
public sealed class ConfigGameLevelsProviderWithCustomLevels : IConfigGameLevelsProvider
{
    private ConfigGameLevels _config = null!;
    private readonly ConfGameLevels _confGameLevels;
    private readonly IEnumerable<ICustomLevel> _customLevels;
    private readonly IEnumerable<ILevelOrderSwap> _levelOrderSwaps;

    public ConfigGameLevelsProviderWithCustomLevels(
        ConfGameLevels confGameLevels, IEnumerable<ICustomLevel> customLevels, IEnumerable<ILevelOrderSwap> levelOrderSwaps)
    {
        (_confGameLevels, _customLevels, _levelOrderSwaps) = (confGameLevels, customLevels, levelOrderSwaps);
        HandleRemoteConfigUpdate();
        FBRConfigManager.OnRemoteLoadingDone += HandleRemoteConfigUpdate;
    }

    public event Action<ConfigGameLevels>? OnConfigChanged;

    /// <summary>A new object after every rebuild.</summary>
    public ConfigGameLevels Config => _config;

    public void Dispose() => FBRConfigManager.OnRemoteLoadingDone -= HandleRemoteConfigUpdate;

    private static ConfigGameLevels CreateLocationWithCustomOrderOfLevels(List<ConfLocation> locations)
    {
        var order = Remotes.Record<OrderOfLevelsSE>(RemoteConfigType.OrderOfLevels).LocationLevelsData;
        if (order.Count != locations.Count)
        {
            return Broken($"Count of location: {locations.Count} and count of location in remote config: {order.Count} is don't match");
        }

        var ordered = new List<ConfigLocation>();
        var number = 1;
        foreach (var entry in order)
        {
            if (locations.Find(candidate => candidate._locationType == entry.LocationId) is not { } location)
            {
                return Broken($"Location with ID: {entry.LocationId} is not exist.");
            }

            if (entry.Levels.Count == 0)
            {
                return Broken($"Location with ID: {entry.LocationId} has no levels");
            }

            var levels = new List<ConfLevel>();
            foreach (var id in entry.Levels)
            {
                if (location.levels.Find(candidate => candidate.id == id) is not { } level)
                {
                    return Broken($"Level with ID: {id} is not exist in location with id: {entry.LocationId}");
                }

                levels.Add(Numbered(level, number++));
            }

            ordered.Add(new ConfigLocation(location, levels));
        }

        return new ConfigGameLevels(ordered);

        ConfigGameLevels Broken(string reason)
        {
            EngineLog.Error($"{nameof(ConfigGameLevelsProviderWithCustomLevels)} Remote config is broken. {reason}.");
            return new ConfigGameLevels(locations);
        }
    }

    private static ConfLevel Numbered(ConfLevel level, int number)
    {
        var copy = level.Copy();
        copy.ChangeLevelNumber(number);
        return copy;
    }

    private void HandleRemoteConfigUpdate()
    {
        _config = CreateLocationWithCustomOrderOfLevels(_confGameLevels.locations);
        _config.Locations.ForEach(HandleCustomizationLevels);
        OnConfigChanged?.Invoke(_config);
    }

    /// <summary>Whatever is replaced or swapped, each position keeps its level number.</summary>
    private void HandleCustomizationLevels(ConfigLocation location)
    {
        var levels = location.Levels.ConvertAll(level =>
            _customLevels.FirstOrDefault(custom => custom.IsActive && custom.CustomLevel.id == level.id) is { } replacement
                ? Numbered(replacement.CustomLevel, level.levelNumber)
                : level);
        foreach (var swap in _levelOrderSwaps.Where(swap => swap.IsActive))
        {
            var from = Math.Max(levels.FindIndex(level => level.id == swap.IdFrom), 0);
            var to = levels.FindIndex(level => level.id == swap.IdTo);
            if (to >= 0)
            {
                (levels[from], levels[to]) =
                    (Numbered(levels[to], levels[from].levelNumber), Numbered(levels[from], levels[to].levelNumber));
            }
        }

        location.UpdateLevels(levels);
    }
}
