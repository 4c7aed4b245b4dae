using Veltrane.Quarn.Remote;

namespace Veltrane.Quarn;

/// <summary>The key/value settings as a server would supply them. The shipped game installs <see cref="DefaultConfigs"/> instead.</summary>
public sealed class RemoteConfigs : RemoteConfigBase
{
    private RemoteDataListener? _listener;

    public override event Action? OnFetchComplete;

    public override bool IsRemoteReady => _listener?.IsReady ?? false;

    public override async Task Init()
    {
        var client = new FirebaseRemoteClient(_defaultKeys);
        new RemoteDataProvider(client).TrySubscribe(_listener = new RemoteDataListener(this));
        client.OnFetchComplete += () => OnFetchComplete?.Invoke();
        await client.LoadAsync();
    }

    /// <summary>An absent key reads as 0, false and the empty text.</summary>
    public override IConfigValue GetValue(string key) => _listener?.GetValue(key) ?? new ParsedConfigValue(null);

    public override IEnumerable<string> GetKeys() => _defaultKeys.Keys;
}
