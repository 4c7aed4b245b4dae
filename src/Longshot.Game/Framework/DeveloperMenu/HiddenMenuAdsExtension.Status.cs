/*
 * Keeps the status texts of the ads page in step with advertising events. Subscribe ties the
 * events of the facade, the manager and the banner to handlers, which pick the AdFormat of the
 * type concerned and write to its texts. Bind has to supply those texts before any event arrives,
 * so the page subscribes only after all its rows are built.
 */
namespace Orvik;

public sealed partial class HiddenMenuAdsExtension
{
    /// <summary>
    /// The enum value is the index, so adFormats must list the formats in the order of AdType.
    /// </summary>
    private AdFormat Format(AdType type) => adFormats[(int)type];

    /// <summary>
    /// Each line needs its counterpart in Unsubscribe; the static events would otherwise hold on to
    /// this page and write to its texts after the menu is gone.
    /// </summary>
    private void Subscribe()
    {
        AdsManager.OnBannerShown += Format(AdType.Banner).OnShown;
        AdsManager.OnBannerHidden += Format(AdType.Banner).OnClosed;
        AdsManager.OnInterstitialShown += Format(AdType.Interstitial).OnShown;
        AdsManager.OnInterstitialClosed += Format(AdType.Interstitial).OnClosed;
        AdsManager.OnRewardedShown += Format(AdType.Rewarded).OnShown;
        AdsManager.OnRewardedComplete += Format(AdType.Rewarded).OnCompleted;
        AdsManager.OnRewardedClosed += Format(AdType.Rewarded).OnClosed;
        adManager.Loaded += OnLoaded;
        adManager.FailedToLoad += OnFailedToLoad;
        adManager.FailedToShow += OnFailedToShow;
        adManager.Clicked += OnClicked;
        var banner = adManager.GetBanner(AdsManager.bannerSize);
        banner.Loaded += OnBannerLoaded;
        banner.Failed += OnBannerFailed;
        banner.Impression += Format(AdType.Banner).OnImpression;
    }

    /// <summary>
    /// Removal works because Format returns the same objects as before, and delegates are equal
    /// when target and method are.
    /// </summary>
    private void Unsubscribe()
    {
        AdsManager.OnBannerShown -= Format(AdType.Banner).OnShown;
        AdsManager.OnBannerHidden -= Format(AdType.Banner).OnClosed;
        AdsManager.OnInterstitialShown -= Format(AdType.Interstitial).OnShown;
        AdsManager.OnInterstitialClosed -= Format(AdType.Interstitial).OnClosed;
        AdsManager.OnRewardedShown -= Format(AdType.Rewarded).OnShown;
        AdsManager.OnRewardedComplete -= Format(AdType.Rewarded).OnCompleted;
        AdsManager.OnRewardedClosed -= Format(AdType.Rewarded).OnClosed;
        adManager.Loaded -= OnLoaded;
        adManager.FailedToLoad -= OnFailedToLoad;
        adManager.FailedToShow -= OnFailedToShow;
        adManager.Clicked -= OnClicked;
        var banner = adManager.GetBanner(AdsManager.bannerSize);
        banner.Loaded -= OnBannerLoaded;
        banner.Failed -= OnBannerFailed;
        banner.Impression -= Format(AdType.Banner).OnImpression;
    }

    private void OnLoaded(AdType type) => Format(type).adReadyInfo.Value = "Ready";

    private void OnFailedToLoad(AdType type, string error) => Format(type).adReadyInfo.Value = $"Failed: {error}";

    private void OnFailedToShow(AdType type, string error) => Format(type).adStatus.Value = $"Show failed: {error}";

    private void OnClicked(AdType type) => Format(type).adStatus.Value = "Clicked";

    /// <summary>
    /// The banner's own events carry no ad type, so this and the next method add it.
    /// </summary>
    private void OnBannerLoaded() => OnLoaded(AdType.Banner);

    private void OnBannerFailed(string error) => OnFailedToLoad(AdType.Banner, error);

    /// <summary>The status texts of one format.</summary>
    private sealed class AdFormat(AdType type)
    {
        /// <summary>
        /// Cleared when an ad is shown and set when its reward is earned, so OnClosed can tell the
        /// two endings apart.
        /// </summary>
        private bool completeCalled;
        private InputField lastAdNetwork = null!;

        public Text adStatus { get; private set; } = null!;

        public Text adReadyInfo { get; private set; } = null!;

        public void Bind(Text readyInfo, Text status, InputField lastNetwork)
        {
            (adReadyInfo, adStatus, lastAdNetwork) = (readyInfo, status, lastNetwork);
            ShowStoredNetwork();
        }

        public void ShowStoredNetwork() => ShowNetwork(AdsManager.GetInfoLastActiveAd(type));

        public void OnShown() => (adStatus.Value, completeCalled) = ("Visible", false);

        public void OnCompleted() => (adStatus.Value, completeCalled) = ("Completed", true);

        /// <summary>
        /// A rewarded ad that is shown, completed and closed ends as "Reward received"; without the
        /// completion it ends as "Reward failed". Other formats have no reward and just end as
        /// "Completed".
        /// </summary>
        public void OnClosed() =>
            adStatus.Value = type != AdType.Rewarded ? "Completed" : completeCalled ? "Reward received" : "Reward failed";

        /// <summary>
        /// Takes the network from the impression itself and not from the stored information.
        /// </summary>
        public void OnImpression(AdImpression impression)
        {
            OnShown();
            ShowNetwork(impression.Source);
        }

        /// <summary>
        /// An empty name means that no network is known, and gives the "not found" text.
        /// </summary>
        private void ShowNetwork(string network) =>
            lastAdNetwork.Value = network.Length > 0 ? $"Last {type}: {network}" : $"Last {type} information not found";
    }
}
