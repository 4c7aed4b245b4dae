namespace Orvik.ADS.Core;

/// <summary>The state of advertising that the rest of the framework reads without touching the service.</summary>
public static class AdsInterop
{
    private const string EnabledPreference = "typesadsavailable";

    private static AdTypeFlags enabledAdsFlags;
    private static SafeEvent<Action<AdTypeFlags>>? enabledAdsChange;
    private static SafeEvent<Action<bool>>? mutedSoundsChange;
    private static SafeEvent<Action<bool>>? fullscreenAdVisibilityChanged;

    static AdsInterop() => InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.None);

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => enabledAdsChange += value;
        remove => enabledAdsChange -= value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => mutedSoundsChange += value;
        remove => mutedSoundsChange -= value;
    }

    /// <summary>Raised on every write of <see cref="isFullscreenAdVisible"/>, also of the same value.</summary>
    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => fullscreenAdVisibilityChanged += value;
        remove => fullscreenAdVisibilityChanged -= value;
    }

    /// <summary>The formats that stay enabled whatever is asked for.</summary>
    public static AdTypeFlags minimumAds { get; private set; }

    public static AdTypeFlags supportedAds { get; private set; }

    public static AdTypeFlags enabledAds
    {
        get => enabledAdsFlags;
        set
        {
            var bounded = Bound(value);
            if (bounded != enabledAdsFlags)
            {
                Device.Preferences.SetInt(EnabledPreference, bounded == minimumAds ? 0 : (int)bounded);
                NextFrameCall.SavePrefs();
                EnableWithoutStoring(bounded);
            }
        }
    }

    public static bool muteSounds
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                mutedSoundsChange?.Invoke(value);
            }
        }
    }

    public static bool isFullscreenAdVisible
    {
        get;
        set
        {
            field = value;
            fullscreenAdVisibilityChanged?.Invoke(value);
        }
    }

    public static bool isChildrenAudience { get; set; }

    /// <summary>Whether more than the minimum is enabled.</summary>
    public static bool AllowAdditionalAd => enabledAds != AdTypeFlags.None && enabledAds != minimumAds && Device.Info.IsMobile;

    /// <returns>All that is supported when more than the minimum was enabled in an earlier run, else the minimum.</returns>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supported, AdTypeFlags minimum)
    {
        (supportedAds, minimumAds) = (supported, minimum);
        var requested = Device.Preferences.GetInt(EnabledPreference) > 0 ? supported : minimum;
        if (enabledAdsFlags == AdTypeFlags.None)
        {
            enabledAdsFlags = Bound(requested);
        }
        else
        {
            enabledAds = requested;
        }

        return requested;
    }

    /// <summary>Changes the enabled formats for this run only.</summary>
    internal static void EnableWithoutStoring(AdTypeFlags formats)
    {
        enabledAdsFlags = Bound(formats);
        enabledAdsChange?.Invoke(enabledAdsFlags);
    }

    private static AdTypeFlags Bound(AdTypeFlags formats) => (formats | minimumAds) & supportedAds;
}
