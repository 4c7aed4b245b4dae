/*
 * Keeps the playable level catalogue in step with the remote configuration. Each rebuild starts
 * from the design record, puts levels in the remote order, then applies active replacements and
 * swaps location by location, and announces the result last. The constructor does the first build
 * and subscribes to later fetches; Dispose ends that subscription.
 */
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
        // Needs the fields set above. No listener can be attached yet, so consumers read Config
        // for the first catalogue.
        HandleRemoteConfigUpdate();
        // A static event, which keeps this object reachable until Dispose.
        FBRConfigManager.OnRemoteLoadingDone += HandleRemoteConfigUpdate;
    }

    public event Action<ConfigGameLevels>? OnConfigChanged;

    /// <summary>A new object after every rebuild.</summary>
    public ConfigGameLevels Config => _config;

    public void Dispose() => FBRConfigManager.OnRemoteLoadingDone -= HandleRemoteConfigUpdate;

    /// <summary>
    /// The remote record's own check refuses an order that does not fit; this one is for a text that never went through it.
    /// </summary>
    private static ConfigGameLevels CreateLocationWithCustomOrderOfLevels(List<ConfLocation> locations)
    {
        var order = Remotes.Record<OrderOfLevelsSE>(RemoteConfigType.OrderOfLevels);
        // A null reason means that the order fits, which the two lookups below rely on. Otherwise
        // the design order is used, with the levels copied.
        if (order.Misfit(locations) is { } reason)
        {
            EngineLog.Error($"{nameof(ConfigGameLevelsProviderWithCustomLevels)} Remote config is broken. {reason}.");
            return new ConfigGameLevels(locations);
        }

        var ordered = new List<ConfigLocation>();
        // Runs on across locations: if the first has three levels, the second starts at 4.
        var number = 1;
        foreach (var entry in order.LocationLevelsData)
        {
            var location = locations.Find(candidate => candidate._locationType == entry.LocationId)!;
            var levels = entry.Levels.ConvertAll(id => Numbered(location.levels.Find(level => level.id == id)!, number++));
            ordered.Add(new ConfigLocation(location, levels));
        }

        return new ConfigGameLevels(ordered);
    }

    /// <summary>
    /// Works on a copy, because design and custom levels are used again in the next rebuild and
    /// must keep their own numbers.
    /// </summary>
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
        // The first active replacement with the same id wins.
        var levels = location.Levels.ConvertAll(level =>
            _customLevels.FirstOrDefault(custom => custom.IsActive && custom.CustomLevel.id == level.id) is { } replacement
                ? Numbered(replacement.CustomLevel, level.levelNumber)
                : level);
        // Swaps follow replacements and each works on the result of the one before. With ids 6 to
        // 10 numbered alike, swapping 6 and 10 puts id 10 first as number 6 and id 6 last as
        // number 10.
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
