namespace Veltrane.Quarn;

/// <summary>The campaign's view of the level catalogue, rebuilt whenever that changes. Its level ids are level numbers.</summary>
public sealed class LevelSettings : IDisposable
{
    private readonly IConfigGameLevelsProvider _provider;

    public LevelSettings(IConfigGameLevelsProvider provider)
    {
        _provider = provider;
        HandleConfig(provider.Config);
        provider.OnConfigChanged += HandleConfig;
    }

    /// <summary>Raised after a new catalogue has replaced the lists.</summary>
    public event Action? Changed;

    public List<LevelData> Levels { get; private set; } = [];

    public List<LocationData> Locations { get; private set; } = [];

    /// <summary>False once the player has gone past the last location.</summary>
    public bool IsDefaultLocation(uint location) => location < Locations.Count;

    public List<uint> GetLocationLevelsList(uint location) => Locations[(int)location].Levels.ConvertAll(level => level.ID);

    public List<LevelData> GetBy(Predicate<LevelData> conditional)
    {
        ArgumentNullException.ThrowIfNull(conditional);
        return Levels.FindAll(conditional);
    }

    public List<uint> GetIDsBy(Predicate<LevelData> conditional) => GetBy(conditional).ConvertAll(level => level.ID);

    public string GetLevelPath(uint id) => $"Levels/Level{id}";

    public GameObject GetLevelTemplate(uint id) => Assets.Load<GameObject>(GetLevelPath(id));

    public void Dispose() => _provider.OnConfigChanged -= HandleConfig;

    private void HandleConfig(ConfigGameLevels config)
    {
        Locations = config.Locations.ConvertAll(location => new LocationData(location));
        Levels = [.. Locations.SelectMany(location => location.Levels)];
        EngineLog.Info($"[Veltrane] LevelSettings.Constructor: Uploaded successful Locations:{Locations.Count} Levels:{Levels.Count}");
        Changed?.Invoke();
    }
}
