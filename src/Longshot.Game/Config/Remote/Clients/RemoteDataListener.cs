using Veltrane.Quarn.Remote;

namespace Veltrane.Quarn;

/// <summary>Caches the values that it is handed for a provider's keys.</summary>
public sealed class RemoteDataListener(IRemoteConfigProvider provider) : IRemoteDataListener
{
    private readonly Dictionary<string, IConfigValue> _cache = [];

    public bool IsReady { get; private set; }

    public IEnumerable<string> Keys => provider.GetKeys();

    public void Resolve(IReadOnlyDictionary<string, RemoteConfigValue> values)
    {
        foreach (var (key, value) in values)
        {
            _cache[key] = value;
        }

        IsReady = true;
    }

    /// <returns>Null for a key that it was never handed.</returns>
    public IConfigValue? GetValue(string key) => _cache.GetValueOrDefault(key);
}
