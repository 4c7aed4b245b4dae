/*
 * Writes the saved amounts into the two counters when the window is shown and when SyncCounters is
 * called. During a level, SyncSessionCounters puts the session's earnings into the money counter
 * instead. The flying icons are only an effect: they change no figure, so the caller still has to
 * refresh.
 */
namespace Veltrane.Quarn;

/// <summary>The player's money and tokens. They are refreshed only on request.</summary>
public sealed class StockCountersWindow : Window
{
    private const int FlyingIcons = 15;
    private const float FlightDelaySeconds = 0.3f;
    private const float FlightSeconds = 1f;

    [Wired] internal StockCounter _soulsCounter = null!;
    [Wired] internal StockCounter _tokenCounter = null!;

    public override int ZOrder => -4;

    /// <summary>While set, refreshes are dropped. Whoever clears it refreshes.</summary>
    public bool LockSyncCounters { get; set; }

    public Transform MoneyFlyTarget => _soulsCounter.Transform;

    public Transform TokenFlyTarget => _tokenCounter.Transform;

    public void SyncCounters(bool skipAnimation = false)
    {
        if (LockSyncCounters)
        {
            return;
        }

        // A hidden window takes the new figures without counting up to them.
        skipAnimation |= !IsVisible();
        _soulsCounter.UpdateFromSave(skipAnimation);
        // An inactive token counter is passed over here and catches up in SetTokenCounterActive.
        if (_tokenCounter.IsActiveAndEnabled)
        {
            _tokenCounter.UpdateFromSave(skipAnimation);
        }
    }

    public void SyncSessionCounters(bool skipAnimation = false)
    {
        if (IsVisible())
        {
            // Replaces the saved amount in the same counter until the next SyncCounters.
            _soulsCounter.SetCounter((uint)GameContext.Instance.Session.EarnedCoins, skipAnimation);
        }
    }

    public void SetTokenCounterActive(bool value)
    {
        _tokenCounter.GameObject.SetActive(value);
        if (value)
        {
            _tokenCounter.UpdateFromSave(skipAnimation: true);
        }
    }

    public Routine? ShowScreenCoins() => ShowScreenStocksImmediate(Configs.Get<ConfStock>("stocks/money"));

    /// <summary>Sends a burst of the currency's icons to its counter.</summary>
    public Routine? ShowScreenStocksImmediate(ConfStock stock) => StartRoutine(FlyToCounter(stock));

    protected override void OnShowed() => SyncCounters(skipAnimation: true);

    private IEnumerator FlyToCounter(ConfStock stock)
    {
        var screen = GameObject.GetOrCreate<FlyStockScreen>();
        screen.Init(FlyingIcons, stock);
        yield return Wait.Seconds(FlightDelaySeconds);
        // Started on its own rather than awaited, so this routine ends by the clock, about 1.3
        // seconds after it began, whether or not the icons have landed.
        StartRoutine(screen.MoveStock());
        yield return Wait.Seconds(FlightSeconds);
    }
}
