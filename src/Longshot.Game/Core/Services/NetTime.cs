namespace Veltrane.Quarn.Core;

/// <summary>
/// The time of day, corrected by a clock that the player can't set. It is measured at first use and with each return of focus.
/// </summary>
public sealed class NetTime : LazySingleton<NetTime>
{
    private TimeSpan _timeDelta;

    public ObservableValue<bool> IsAvailable { get; } = new(false);

    /// <summary>Local time, with the last offset that was measured.</summary>
    public DateTime Time => Device.Clock.Now + _timeDelta;

    public IObservable<bool> IsAvailableAsObservable() => IsAvailable;

    public async Task<DateTime> GetTimeAsync() => Device.Clock.ToLocal(await Device.NetworkTime.GetUtcAsync());

    /// <summary>Never faults: a failure is logged and leaves the offset as it was.</summary>
    public async Task CacheTimeAsync()
    {
        try
        {
            _timeDelta = await GetTimeAsync() - Device.Clock.Now;
            IsAvailable.Value = true;
        }
        catch (Exception)
        {
            Log.Error("Can't connect with google.");
        }
    }

    protected override void OnWake() => _ = CacheTimeAsync();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            _ = CacheTimeAsync();
        }
        else
        {
            IsAvailable.Value = false;
        }
    }
}
