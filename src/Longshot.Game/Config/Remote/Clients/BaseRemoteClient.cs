namespace Veltrane.Quarn.Remote;

/// <summary>The seam for a server that supplies the key/value settings. The shipped game makes no client.</summary>
public abstract class BaseRemoteClient(IReadOnlyDictionary<string, object> defaultValues)
{
    public event Action? OnFetchComplete;

    public IReadOnlyDictionary<string, object> Default { get; } =
        defaultValues ?? throw new ArgumentNullException(null, "[Veltrane] Argument defaultValues is NULL! Pass it in constructor.");

    /// <summary>The fetched values.</summary>
    public Dictionary<string, RemoteConfigValue> Configs { get; } = [];

    public bool IsLoaded => Configs.Count > 0;

    public async Task LoadAsync()
    {
        await SetDefaultData();
        var fetch = FetchData();
        await fetch.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        TryCompleteFetch(fetch);
    }

    protected abstract Task SetDefaultData();

    protected abstract Task FetchData();

    /// <summary>Copies what was fetched into <see cref="Configs"/>.</summary>
    protected abstract void FillData();

    /// <summary>A fetch that failed is logged, and leaves the defaults in force.</summary>
    protected bool TryCompleteFetch(Task task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            EngineLog.Error($"[Veltrane] Remote fetch failed. {task.Exception?.InnerException?.Message}");
            return false;
        }

        FillData();
        OnFetchComplete?.Invoke();
        return true;
    }
}
