/*
 * Brings the advertisement service up a few seconds after the first scene and ties its callbacks
 * to the rest of the manager. AwakeManager schedules CreateManager, which settles the formats and
 * the banner size, creates the main manager through InitializeMain, and only then subscribes to
 * the settings and to the outcome of each advertisement. If the main manager can't be created,
 * current stays null and none of that wiring happens.
 */
namespace Orvik;

public static partial class AdsManager
{
    private const float StartDelaySeconds = 5f;

    /// <summary>
    /// Listeners waiting for the start; handed over with the initialization and dropped once it has
    /// returned a manager.
    /// </summary>
    private static Action<AdConfiguration>? casInitializationEvent;

    /// <summary>A listener added after the service has started is called at once.</summary>
    public static event Action<AdConfiguration> onCASManagerInitialized
    {
        add
        {
            if (current is null)
            {
                casInitializationEvent += value;
            }
            else
            {
                // The listener isn't stored here; it goes along as the callback of another request
                // for manager 0.
                Device.Ads.Initialize(new AdManagerOptions(0, AdsInterop.enabledAds), value);
            }
        }

        remove => casInitializationEvent -= value;
    }

    [StartHook(StartPhase.AfterFirstScene)]
    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        Channel.SetEnabled(Device.Ads.DebugMode);
        DelayedCallHandler.DelayedCallScaled(CreateManager, StartDelaySeconds, undestroyable: true);
    }

    internal static void CreateManager()
    {
        var service = Device.Ads;
        if (OrvikSettings.settings.interstitial_ad_startup_delay)
        {
            ResetLastInterstitialTime();
        }

        service.AllowInterstitialWhenVideoCostsLower = true;
        // The first chosen size wins: the one set by the game, then the service's, with Banner as
        // the last resort.
        bannerSize = new[] { bannerSize, service.InitialBannerSize, AdSize.Banner }.First(size => size != AdSize.NotChosen);
        // Runs before CallEnabledAdsChanged is subscribed, since that handler needs current. What
        // it returns may be the bare minimum, not yet bounded by the allowed formats, hence the
        // mask below.
        var enabled = AdsInterop.InitAndGetAd(service.AllowedFormats, OrvikSettings.settings.minimum_ads);
        if ((current = InitializeMain(service, enabled & service.AllowedFormats)) is null)
        {
            return;
        }

        casInitializationEvent = null;
        AdsInterop.OnEnabledAdsChanged += CallEnabledAdsChanged;
        AdsInterop.OnMuteSoundsChanged += CallMuteSoundsChanged;
        // The switch was set at start-up, before anyone listened.
        CallMuteSoundsChanged(AdsInterop.muteSounds);

        bannerView = current.GetBanner(bannerSize);
        bannerView.Impression += CallbackBannerImpression;
        bannerView.Failed += error => Channel.Log($"Callback Banner Ad Failed to Show with error: {error}");
        current.Impression += CallbackSaveImpression;
        current.RewardCompleted += CallbackRewardCompleted;
        FollowEndings(current);
        if (service.Audience == AdAudience.Children)
        {
            AdsInterop.isChildrenAudience = true;
        }
        else
        {
            current.ReturnToAppAds = true;
        }

        // The second manager serves interstitials only, and its endings run through the same
        // callbacks as the main one's.
        if (enabled.HasFlag(AdTypeFlags.Interstitial) && service.ManagerCount > 1)
        {
            FollowEndings(promo = service.Initialize(new AdManagerOptions(1, AdTypeFlags.Interstitial)));
        }

        bannerLifecycle.RestoreImpression();
    }

    /// <summary>
    /// A failure is logged and returned as null, so it doesn't escape into the delayed call.
    /// </summary>
    private static IAdManager? InitializeMain(IAdService service, AdTypeFlags formats)
    {
        // Tracking is passed as 0 only when consent was denied; any other state gives 1.
        Dictionary<string, string> extras = new()
        {
            ["data_processing_options"] = "LDU",
            ["advertiser_tracking"] = service.Consent == AdConsent.Denied ? "0" : "1",
        };
        try
        {
            return service.Initialize(new AdManagerOptions(0, formats, extras), casInitializationEvent);
        }
        catch (NotSupportedException exception)
        {
            Channel.Error(exception.Message);
        }
        catch (Exception exception)
        {
            Channel.Exception("Initialization", exception);
        }

        return null;
    }

    /// <summary>
    /// Rewarded endings go to the reward callbacks; every other type is handled as an interstitial.
    /// </summary>
    private static void FollowEndings(IAdManager manager)
    {
        manager.Closed += type => (type == AdType.Rewarded ? (Action)CallbackRewardClosed : CallbackInterstitialClosed)();
        manager.FailedToShow += (type, error) =>
            (type == AdType.Rewarded ? (Action<string>)CallbackRewardFail : CallbackInterstitialFail)(error);
    }

    private static void CallbackBannerImpression(AdImpression meta)
    {
        Channel.Log("Callback Banner Ad Shown");
        CallbackSaveImpression(meta);
    }

    /// <summary>
    /// Relies on current being set, which holds because the subscription comes after its creation.
    /// </summary>
    private static void CallEnabledAdsChanged(AdTypeFlags flags)
    {
        Channel.Log($"Call Enabled Ads Changed to {flags}");
        current!.SetEnabled(AdType.Banner, flags.HasFlag(AdTypeFlags.Small));
        current.SetEnabled(AdType.Interstitial, flags.HasFlag(AdTypeFlags.Interstitial));
        current.SetEnabled(AdType.Rewarded, flags.HasFlag(AdTypeFlags.Rewarded));
        adsEnabledEvent?.Invoke(AdsInterop.AllowAdditionalAd);
    }

    private static void CallMuteSoundsChanged(bool mute)
    {
        Channel.Log($"Call Mute Sounds Changed to {mute}");
        Device.Ads.Muted = mute;
    }
}
