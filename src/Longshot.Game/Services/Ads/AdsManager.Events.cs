/*
 * Keeps the listeners of the manager's public events in private fields, which the showing code and
 * the service callbacks invoke. The accessors only add and remove, so a listener may subscribe
 * before the service has started. A full-screen request raises its shown event before the service
 * is asked to show, so a failure can still follow it.
 */
namespace Orvik;

public static partial class AdsManager
{
    private static SafeEvent<Action<bool>>? adsEnabledEvent;
    private static SafeEvent<Action>? bannerShownEvent;
    private static SafeEvent<Action>? bannerHiddenEvent;
    private static SafeEvent<Action>? interstitialShowEvent;
    private static SafeEvent<Action>? interstitialClosedEvent;
    private static SafeEvent<Action>? rewardedShowEvent;
    private static SafeEvent<Action>? rewardedCompletedEvent;
    private static SafeEvent<Action>? rewardedClosedEvent;

    /// <summary>The enabled formats changed; told whether more than the minimum is enabled.</summary>
    public static event Action<bool> OnAdsEnabled
    {
        add => adsEnabledEvent += value;
        remove => adsEnabledEvent -= value;
    }

    /// <summary>
    /// Raised when the banner is switched on while a banner view exists, not when an impression is
    /// reported.
    /// </summary>
    public static event Action OnBannerShown
    {
        add => bannerShownEvent += value;
        remove => bannerShownEvent -= value;
    }

    /// <summary>
    /// Raised too when the banner is switched on before there is a banner view.
    /// </summary>
    public static event Action OnBannerHidden
    {
        add => bannerHiddenEvent += value;
        remove => bannerHiddenEvent -= value;
    }

    public static event Action OnInterstitialShown
    {
        add => interstitialShowEvent += value;
        remove => interstitialShowEvent -= value;
    }

    /// <summary>Also when it failed to show or was refused.</summary>
    public static event Action OnInterstitialClosed
    {
        add => interstitialClosedEvent += value;
        remove => interstitialClosedEvent -= value;
    }

    /// <summary>
    /// Not raised when the reward is given without an advertisement, though completion and closing
    /// still follow.
    /// </summary>
    public static event Action OnRewardedShown
    {
        add => rewardedShowEvent += value;
        remove => rewardedShowEvent -= value;
    }

    /// <summary>The reward is earned.</summary>
    public static event Action OnRewardedComplete
    {
        add => rewardedCompletedEvent += value;
        remove => rewardedCompletedEvent -= value;
    }

    /// <summary>Also when it failed to show or was refused.</summary>
    public static event Action OnRewardedClosed
    {
        add => rewardedClosedEvent += value;
        remove => rewardedClosedEvent -= value;
    }
}
