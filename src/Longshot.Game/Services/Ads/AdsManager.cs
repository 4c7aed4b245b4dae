namespace Orvik;

/// <summary>Stands between the game and the advertisement service: the rules for showing, and the outcome of each request.</summary>
public static partial class AdsManager
{
    private const OrvikDebug Channel = OrvikDebug.ADS;
    private const string LastNetworkPreference = "LastActiveNetwork";
    private const string NotReady = "Not ready";

    private static SafeEvent<Action>? rewardedSuccessfulOnceEvent;
    private static SafeEvent<Action>? rewardedFailOnceEvent;
    private static bool _interstitialOnScreen;

    /// <summary>Nothing until the service has started, some seconds into the run.</summary>
    public static IAdManager? current { get; private set; }

    /// <summary>A second manager that serves only interstitials, where the service has one.</summary>
    public static IAdManager? promo { get; private set; }

    public static IBannerView? bannerView { get; private set; }

    public static AdSize bannerSize { get; set; }

    public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;

    public static bool IsAdsEnabled(AdTypeFlags types) => AdsInterop.enabledAds.HasFlag(types);

    /// <summary>While rewarded advertisements are not enabled they count as ready, since the reward is then simply given.</summary>
    public static bool IsAdReady(AdType type) =>
        PaysWithoutAd(type) || ((type == AdType.Banner ? bannerView?.IsReady : current?.IsReady(type)) ?? false);

    /// <summary>True for either full-screen format.</summary>
    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

    public static AdPosition GetAdPos() => bannerView?.Position ?? AdPosition.BottomCenter;

    public static Vector2 GetBannerSizeInPX() => bannerView?.RectInPixels.Size ?? Vector2.Zero;

    public static string GetInfoLastActiveAd(AdType type) => Device.Preferences.GetString(LastNetworkPreference + type);

    public static void ResetLastInterstitialTime() => Device.Ads.RestartInterstitialInterval();

    /// <summary><see cref="OnInterstitialClosed"/> follows whether or not one was shown.</summary>
    public static void ShowInterstitial()
    {
        if (!ShowInternal(AdType.Interstitial, current))
        {
            NextFrameCall.Add(CallbackInterstitialClosed);
        }
    }

    /// <summary>One of the two is called, once, after this returns.</summary>
    public static void ShowRewardedAd(Action? success, Action? fail = null) => TryShowRewardedVideoAd(success, fail);

    /// <summary>
    /// A request made while an advertisement is on screen shares that one's outcome. The last two arguments have no effect.
    /// </summary>
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled = false, bool not_used = false)
    {
        var joins = AdsInterop.isFullscreenAdVisible;
        if (joins)
        {
            Channel.Warning("Rewarded video ad already displayed, subscribed to current shown.");
        }

        var isShown = joins || ShowRewardedVideoAd();
        rewardedSuccessfulOnceEvent += isShown ? successful : null;
        rewardedFailOnceEvent += fail;
        return isShown;
    }

    public static bool ShowRewardedVideoAd()
    {
        var isShown = ShowInternal(AdType.Rewarded, current);
        if (!isShown)
        {
            NextFrameCall.Add(static () => CallbackRewardFail(NotReady));
        }

        return isShown;
    }

    /// <returns>True when a closing will follow, if only that of an advertisement which is on screen already.</returns>
    internal static bool ShowInternal(AdType type, IAdManager? manager)
    {
        if (type is not (AdType.Interstitial or AdType.Rewarded))
        {
            return false;
        }

        if (AdsInterop.isFullscreenAdVisible)
        {
            Channel.Error($"Show {type} failed: Fullscreen Ad already visible");
            return true;
        }

        if (PaysWithoutAd(type))
        {
            NextFrameCall.Add(CallbackRewardCompleted);
            NextFrameCall.Add(CallbackRewardClosed);
            return true;
        }

        if (manager is null)
        {
            Channel.Error($"Show {type} failed: Ads Manager bridge not created");
            return false;
        }

        if (!manager.IsReady(type))
        {
            Channel.Log($"Show {type} failed. Ad not ready.");
            return false;
        }

        _interstitialOnScreen = type == AdType.Interstitial;
        AdsInterop.isFullscreenAdVisible = true;
        (_interstitialOnScreen ? interstitialShowEvent : rewardedShowEvent)?.Invoke();
        Channel.Log($"Call Show {type}");
        manager.Show(type);
        return true;
    }

    internal static void SetBannerActiveInternal(bool active)
    {
        (active && bannerView is not null ? bannerShownEvent : bannerHiddenEvent)?.Invoke();
        bannerView?.SetActive(active);
    }

    private static bool PaysWithoutAd(AdType type) => type == AdType.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded);

    private static void CallbackRewardCompleted()
    {
        Channel.Log("Callback Rewarded Ad Completed");
        rewardedFailOnceEvent = null;
        rewardedSuccessfulOnceEvent?.InvokeAndClear();
        rewardedCompletedEvent?.Invoke();
    }

    private static void CallbackRewardFail(string error)
    {
        Channel.Warning($"Rewarded Ad Failed to Show: {error}");
        AdsInterop.isFullscreenAdVisible = false;
        FailRequests();
        rewardedClosedEvent?.Invoke();
    }

    private static void CallbackRewardClosed()
    {
        Channel.Log("Callback Rewarded Ad Closed");
        ResetLastInterstitialTime();
        FailRequests();
        rewardedClosedEvent?.Invoke();
        AdsInterop.isFullscreenAdVisible = false;
    }

    private static void CallbackInterstitialClosed()
    {
        Channel.Log("Callback Interstitial Ad Closed");
        interstitialClosedEvent?.Invoke();
        EndInterstitial();
    }

    private static void CallbackInterstitialFail(string error)
    {
        Channel.Warning($"Interstitial Ad Failed to Show: {error}");
        EndInterstitial();
        interstitialClosedEvent?.Invoke();
    }

    /// <summary>A rewarded request that joined an interstitial has earned nothing, and must not be paid by a later advertisement.</summary>
    private static void EndInterstitial()
    {
        (var wasOnScreen, _interstitialOnScreen) = (_interstitialOnScreen, false);
        AdsInterop.isFullscreenAdVisible = false;
        if (wasOnScreen)
        {
            FailRequests();
        }
    }

    private static void FailRequests()
    {
        rewardedSuccessfulOnceEvent = null;
        rewardedFailOnceEvent?.InvokeAndClear();
    }

    private static void CallbackSaveImpression(AdImpression meta) =>
        Device.Preferences.SetString(LastNetworkPreference + meta.Type, meta.Source);
}
