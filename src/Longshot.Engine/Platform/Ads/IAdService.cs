namespace Longshot.Engine.Platform;

/// <summary>The advertisement mediation service. All of its events come on the main thread.</summary>
public interface IAdService
{
    string Name { get; }

    string Version { get; }

    AdTypeFlags AllowedFormats { get; }

    int ManagerCount { get; }

    AdSize InitialBannerSize { get; }

    AdConsent Consent { get; set; }

    AdAudience Audience { get; set; }

    bool DebugMode { get; set; }

    bool Muted { get; set; }

    bool AllowInterstitialWhenVideoCostsLower { get; set; }

    /// <summary>The least time between two interstitials.</summary>
    int InterstitialIntervalSeconds { get; set; }

    int BannerRefreshSeconds { get; set; }

    void RestartInterstitialInterval();

    /// <summary>Each index has one manager; asking again gives the same one, with its formats unchanged.</summary>
    IAdManager Initialize(AdManagerOptions options, Action<AdConfiguration>? completed = null);

    void ValidateIntegration();
}

public interface IAdManager
{
    event Action<AdType>? Loaded;

    event Action<AdType, string>? FailedToLoad;

    event Action<AdImpression>? Impression;

    event Action<AdType, string>? FailedToShow;

    event Action<AdType>? Clicked;

    /// <summary>The reward is earned. Comes before <see cref="Closed"/>.</summary>
    event Action? RewardCompleted;

    event Action<AdType>? Closed;

    bool ReturnToAppAds { get; set; }

    /// <summary>A disabled format is never ready.</summary>
    bool IsReady(AdType type);

    void SetEnabled(AdType type, bool enabled);

    /// <summary>Always ends, in a later frame, with <see cref="Closed"/> or <see cref="FailedToShow"/>.</summary>
    void Show(AdType type);

    IBannerView GetBanner(AdSize size);

    void TryOpenDebugger();
}

public interface IBannerView
{
    event Action? Loaded;

    event Action<AdImpression>? Impression;

    event Action<string>? Failed;

    bool IsReady { get; }

    AdPosition Position { get; set; }

    /// <summary>Where the banner is, or would be, in screen pixels.</summary>
    Rect RectInPixels { get; }

    void SetActive(bool active);
}
