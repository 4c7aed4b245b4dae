/*
 * Takes the state on waking, then compares it with the device's reachability in an endless
 * routine. The first state raises no event, so a subscriber should read IsInternetAvailable as
 * well.
 */
namespace Veltrane.Quarn;

/// <summary>Polls whether any network can be reached, and reports each change.</summary>
public sealed class InternetChecker : Component
{
    /// <summary>Game seconds between checks.</summary>
    internal float coldownTime = 5f;

    public event Action<bool>? OnInternetAvailabilityChanged;

    public bool IsInternetAvailable { get; private set; }

    private static bool IsReachable => Device.Reachability != Reachability.NotReachable;

    protected override void OnWake()
    {
        IsInternetAvailable = IsReachable;
        StartRoutine(Poll());
    }

    private IEnumerator Poll()
    {
        // Built once, so a change to coldownTime after the routine begins has no effect.
        var pause = Wait.Seconds(coldownTime);
        while (true)
        {
            yield return pause;
            if (IsReachable != IsInternetAvailable)
            {
                // The two flags differ here, so flipping the old one gives the state just read.
                IsInternetAvailable = !IsInternetAvailable;
                OnInternetAvailabilityChanged?.Invoke(IsInternetAvailable);
            }
        }
    }
}
