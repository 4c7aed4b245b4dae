namespace Veltrane.Quarn.Remote;

/// <summary>Hands a client's values to listeners: the fetched ones once there are any, and until then the defaults.</summary>
public sealed class RemoteDataProvider
{
    private readonly BaseRemoteClient _client;
    private readonly List<IRemoteDataListener> _listeners = new(capacity: 25);

    public RemoteDataProvider(BaseRemoteClient client)
    {
        _client = client;
        client.OnFetchComplete += () => Resolve(client.Configs);
    }

    /// <returns>False for a listener that is subscribed already.</returns>
    public bool TrySubscribe(IRemoteDataListener listener)
    {
        if (!_listeners.AddUnique(listener))
        {
            return false;
        }

        Resolve(_client.IsLoaded
            ? _client.Configs
            : _client.Default.ToDictionary(pair => pair.Key, pair => new RemoteConfigValue(pair.Value)));
        return true;
    }

    private void Resolve(Dictionary<string, RemoteConfigValue> source)
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            _listeners[i].Resolve(_listeners[i].Keys.Where(source.ContainsKey).ToDictionary(key => key, key => source[key]));
        }
    }
}
