/*
 * Hands out one LocalAdManager per index and keeps the time that spaces interstitials apart. A
 * manager asks HasIntervalPassed before it shows an interstitial and calls
 * RestartInterstitialInterval when that ad ends, so managers of the same service share one
 * interval.
 */
namespace Longshot.Engine.Platform;

/// <summary>Serves labelled placeholders for whichever formats are enabled, and makes no request of any network.</summary>
public sealed class LocalAdService : IAdService
{
    private readonly Dictionary<int, LocalAdManager> _managers = [];
    /// <summary>
    /// Lies so far back that the first interstitial passes, whatever interval is set.
    /// </summary>
    private double _intervalStart = double.MinValue;

    public string Name => "Placeholder ads";

    public string Version => "1.0";

    public AdTypeFlags AllowedFormats => AdTypeFlags.Small | AdTypeFlags.Interstitial | AdTypeFlags.Rewarded;

    public int ManagerCount => 1;

    public AdSize InitialBannerSize => AdSize.Banner;

    public AdConsent Consent { get; set; }

    public AdAudience Audience { get; set; }

    public bool DebugMode { get; set; }

    public bool Muted { get; set; }

    public bool AllowInterstitialWhenVideoCostsLower { get; set; }

    public int InterstitialIntervalSeconds { get; set; }

    public int BannerRefreshSeconds { get; set; } = 30;

    /// <summary>
    /// With a start of 100 and an interval of 30, this turns true at 130.
    /// </summary>
    internal bool HasIntervalPassed => Time.RealTime >= _intervalStart + InterstitialIntervalSeconds;

    public void RestartInterstitialInterval() => _intervalStart = Time.RealTime;

    public IAdManager Initialize(AdManagerOptions options, Action<AdConfiguration>? completed = null)
    {
        // A known index is answered within the call, and the formats in the new options are
        // ignored; a new index is answered through a post.
        if (_managers.TryGetValue(options.Index, out var known))
        {
            completed?.Invoke(new AdConfiguration(known, Consent));
            return known;
        }

        var manager = _managers[options.Index] = new LocalAdManager(this, options.Formats);
        MainThread.Post(() => completed?.Invoke(new AdConfiguration(manager, Consent)));
        return manager;
    }

    public void ValidateIntegration() => EngineLog.Info($"{Name} {Version}: there is no network whose integration could be checked.");
}

public static partial class Device
{
    public static IAdService Ads { get => field ??= new LocalAdService(); set; }
}
