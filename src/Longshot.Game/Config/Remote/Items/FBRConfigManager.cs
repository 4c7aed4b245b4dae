namespace Veltrane.Quarn;

/// <summary>Owns the remote JSON records and fetches their replacements once, at start-up.</summary>
public sealed class FBRConfigManager : Component, IFBRConfigManager
{
    /// <summary>The log line that tells of the refresh's end, the remote values taken or refused.</summary>
    public const string RefreshDone = "FBRemote: Remote refresh done success!";

    private static bool _remoteLoadingDone;

    [Wired] internal List<FBRemoteConfigItem> _configs = [];

    /// <summary>Raised after every refresh, even one that follows a failed fetch.</summary>
    public static event Action? OnRemoteLoadingDone;

    /// <summary>False until the first refresh has finished.</summary>
    public static bool RemoteLoadingDone => _remoteLoadingDone;

    public IReadOnlyList<FBRemoteConfigItem> Configs => _configs;

    public void Init(FBRSavedDataSE saved)
    {
        _configs.ForEach(item => item.InitDefaultParams(saved));
        FetchRemoteConfig();
    }

    public T GetConfig<T>(RemoteConfigType type) where T : class, new()
    {
        foreach (var item in _configs)
        {
            if (item.RemoteConfigType == type)
            {
                return item.GetConfig<T>();
            }
        }

        return new T();
    }

    private async void FetchRemoteConfig()
    {
        EngineLog.Info("FBRemote: IMMEDIATE REFRESH INTERVAL = 0.");
        Device.RemoteConfig.MinimumFetchInterval = TimeSpan.Zero;
        try
        {
            await Device.RemoteConfig.FetchAndActivate();
            EngineLog.Info("FBRemote: Remote config fetched and activated.");
        }
        catch (Exception failure)
        {
            EngineLog.Error($"FBRemote: Remote config fetch failed. {failure.Message}");
        }

        DoneRemoteRefresh();
    }

    private void DoneRemoteRefresh()
    {
        _configs.ForEach(item => item.DoneRemoteRefresh());
        _remoteLoadingDone = true;
        OnRemoteLoadingDone?.Invoke();
        EngineLog.Info(RefreshDone);
    }
}
