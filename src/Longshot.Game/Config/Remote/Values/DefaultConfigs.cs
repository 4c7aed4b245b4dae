namespace Veltrane.Quarn;

/// <summary>Answers every key from the built-in defaults, and never asks a server.</summary>
public sealed class DefaultConfigs : RemoteConfigBase
{
    /// <summary>Never raised: nothing is fetched.</summary>
    public override event Action? OnFetchComplete
    {
        add { }
        remove { }
    }

    public override bool IsRemoteReady => true;

    public override async Task Init() => await Task.Yield();

    public override IConfigValue GetValue(string key)
    {
        if (!_defaultKeys.TryGetValue(key, out var value))
        {
            EngineLog.Error($"[{nameof(DefaultConfigs)}] Key: {key} is not contains in the map.");
        }

        return new ParsedConfigValue(value ?? "");
    }

    public override IEnumerable<string> GetKeys() => _defaultKeys.Keys;
}
