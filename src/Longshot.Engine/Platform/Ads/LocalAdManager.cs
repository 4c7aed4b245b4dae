/*
 * Keeps the set of enabled formats and answers each request from it: a format is ready while its
 * flag is set. Show hands a full-screen ad to PlaceholderAd, whose ending comes back through End,
 * while the banner raises its own events on a single PlaceholderBanner. The service holds the
 * interval between interstitials, which Show checks and End restarts.
 */
namespace Longshot.Engine.Platform;

internal sealed class LocalAdManager(LocalAdService service, AdTypeFlags formats) : IAdManager
{
    public const string Network = "Placeholder";
    public const string NotEnabled = "The format is not enabled.";

    private PlaceholderBanner? _banner;

    public event Action<AdType>? Loaded;

    public event Action<AdType, string>? FailedToLoad;

    public event Action<AdImpression>? Impression;

    public event Action<AdType, string>? FailedToShow;

    public event Action<AdType>? Clicked;

    public event Action? RewardCompleted;

    public event Action<AdType>? Closed;

    public bool ReturnToAppAds { get; set; }

    public bool IsReady(AdType type) => formats.HasFlag(FlagOf(type));

    public void SetEnabled(AdType type, bool enabled)
    {
        if (enabled == IsReady(type))
        {
            return;
        }

        // The early return leaves only the case where the bit differs from the wanted state, so
        // flipping it sets it correctly.
        formats ^= FlagOf(type);
        if (type == AdType.Banner)
        {
            _banner?.IsReady = enabled;
        }
        else if (enabled)
        {
            MainThread.Post(() => Loaded?.Invoke(type));
        }
        else
        {
            MainThread.Post(() => FailedToLoad?.Invoke(type, NotEnabled));
        }
    }

    public void Show(AdType type)
    {
        // IsReady knows nothing of the interval, so an interstitial can be ready and still be
        // refused here.
        var obstacle = !IsReady(type) ? NotEnabled
            : type == AdType.Interstitial && !service.HasIntervalPassed ? "The interval between interstitials has not passed."
            : null;
        if (obstacle is not null)
        {
            MainThread.Post(() => FailedToShow?.Invoke(type, obstacle));
            return;
        }

        PlaceholderAd.Show(type, () => Clicked?.Invoke(type), watched => End(type, watched));
        Impression?.Invoke(new AdImpression(type, Network, null));
    }

    /// <summary>
    /// The first call makes the banner; later calls return the same one, whatever size they ask
    /// for.
    /// </summary>
    public IBannerView GetBanner(AdSize size) => _banner ??= new PlaceholderBanner { IsReady = IsReady(AdType.Banner) };

    public void TryOpenDebugger() => EngineLog.Info($"{service.Name}: the enabled formats are {formats}.");

    private static AdTypeFlags FlagOf(AdType type) => (AdTypeFlags)(1 << (int)type);

    private void End(AdType type, bool watched)
    {
        // The interval runs from the end of an interstitial, even one closed early.
        if (type == AdType.Interstitial)
        {
            service.RestartInterstitialInterval();
        }
        else if (watched)
        {
            EngineLog.Guard(RewardCompleted);
        }

        Closed?.Invoke(type);
    }
}
