/*
 * Adds advertising controls and information to the developer menu through methods that the menu
 * finds by their attribute. OnCreateMenu makes the one instance, whose Open lays out the rows from
 * a given height and returns where they end. OnClosedMenu has it undo its changes: the interval
 * and the enabled formats are saved as the object is created, and Close puts them back and
 * detaches the event handlers.
 */
using System.Text;

namespace Orvik;

/// <summary>The developer menu's page of advertisement controls. While it is open, every format is enabled and has no interval.</summary>
public sealed partial class HiddenMenuAdsExtension : CanvasConstructor
{
    private const float LineHeight = 32f;
    private const float RowHeight = 75f;
    private const float BlockGap = 10f;
    private const float BannerShareOfScreen = 0.17f;
    /// <summary>
    /// Distance in the enum from a top position to the bottom one in the same column; it relies on
    /// both sides being listed in the same order.
    /// </summary>
    private const int PositionsPerSide = AdPosition.BottomCenter - AdPosition.TopCenter;

    private static HiddenMenuAdsExtension? instance;

    private readonly RectTransform contentRect;
    private readonly IAdManager adManager;
    /// <summary>
    /// Format looks these up by enum value, so the order matters.
    /// </summary>
    private readonly AdFormat[] adFormats = [new(AdType.Banner), new(AdType.Interstitial), new(AdType.Rewarded)];
    /// <summary>
    /// This and the next field are read during construction, before Open changes either setting, so
    /// they hold what Close must restore.
    /// </summary>
    private readonly int interstiitalInterval = Device.Ads.InterstitialIntervalSeconds;
    private readonly AdTypeFlags _formatsBefore = AdsInterop.enabledAds;
    private Toggle bannerDownToggle = null!;

    private HiddenMenuAdsExtension(RectTransform parent) : base("Ads", parent)
    {
        contentRect = parent;
        adManager = ManagerAt(0);
    }

    private static bool IsBannerAtBottom => AdsManager.GetAdPos() > AdPosition.TopRight;

    /// <summary>
    /// The assignment's value is passed on, so the setting and the debug channel get the same
    /// state.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    internal static void AddDebugModeToggle(RectTransform parent) =>
        AddToggle(parent, "Debug Ads", Device.Ads.DebugMode, (_, on) => OrvikDebug.ADS.SetEnabled(Device.Ads.DebugMode = on));

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 100)]
    internal static void AddAdsInfo(StringBuilder info)
    {
        var ads = Device.Ads;
        info.Append($"{ads.Name}: <b>{ads.Version}</b>|Audience:<b>{ads.Audience}</b>|Inter delay:<b>{ads.InterstitialIntervalSeconds}</b>")
            .Append($"|Banner refresh:<b>{ads.BannerRefreshSeconds}</b>|Consent:<b>{ads.Consent}</b>\n");
    }

    /// <summary>
    /// The low priority puts this after blocks of higher priority, and the returned height becomes
    /// the menu's new end.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -100)]
    internal static float OnCreateMenu(RectTransform parent, float height) => (instance = new HiddenMenuAdsExtension(parent)).Open(height);

    /// <summary>
    /// Does nothing when no page was created.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
    internal static void OnClosedMenu()
    {
        instance?.Close();
        instance = null;
    }

    private static IAdManager ManagerAt(int index) => Device.Ads.Initialize(new AdManagerOptions(index, AdsInterop.enabledAds));

    /// <summary>
    /// Checks the visibility first, so a toggle that already matches the banner causes no second
    /// call.
    /// </summary>
    private static void SwitchBanner(ChangeToggle _, bool on)
    {
        if (on && !AdsManager.GetBannerVisible())
        {
            AdsManager.ShowSmallBanner();
        }
        else if (!on && AdsManager.GetBannerVisible())
        {
            AdsManager.HideSmallBanner();
        }
    }

    /// <summary>
    /// The heading takes 32, interstitial and rewarded 117 each, the banner 192 and the tools 75,
    /// so a start at 500 returns 1033.
    /// </summary>
    private float Open(float height)
    {
        // Until the facade has its manager, nobody would pass the formats on to the service.
        if (AdsManager.current is not null)
        {
            AdsInterop.EnableWithoutStoring(AdTypeFlags.Everything);
        }

        RefreshParentViewForBannerPosition(IsBannerAtBottom);
        AddText("- - - ADS - - -", baseTran, LineHeight, height).Color = Color.White;
        height += LineHeight;
        height = CreateFormatScope(AdType.Interstitial, height, row => AddButton(row, "Interstitial", ShowInterstitial));
        height = CreateFormatScope(AdType.Rewarded, height, row => AddButton(row, "Rewarded", () => AdsManager.ShowRewardedVideoAd()));
        height = CreateFormatScope(AdType.Banner, height, row => AddToggle(row, "Banner", AdsManager.GetBannerVisible(), SwitchBanner));

        var tools = AddHorizontal(baseTran, RowHeight, height);
        foreach (var index in Enumerable.Range(0, Device.Ads.ManagerCount))
        {
            // Each pass of foreach has its own index, so each button opens the debugger of its own
            // manager.
            AddButton(tools, $"Open Debugger {index}", () => ManagerAt(index).TryOpenDebugger());
        }

        AddButton(tools, "ValidateAd", Device.Ads.ValidateIntegration);
        Device.Ads.InterstitialIntervalSeconds = 0;
        // Comes after the format blocks, since the handlers write to texts that Bind supplies
        // there.
        Subscribe();
        return height + RowHeight;
    }

    private void Close()
    {
        Device.Ads.InterstitialIntervalSeconds = interstiitalInterval;
        Unsubscribe();
        AdsInterop.EnableWithoutStoring(_formatsBefore);
        AdsManager.ResetLastInterstitialTime();
        // The menu starts loading the previous scene right after this, so the refresh waits a
        // second and is marked undestroyable.
        DelayedCallHandler.Invoke(null, AdsManager.RefreshSmallBannerForCurrentScene, 1f, undestroyable: true);
    }

    /// <returns>The height at which the block ends.</returns>
    private float CreateFormatScope(AdType type, float height, Action<RectTransform> addControl)
    {
        var row = AddHorizontal(baseTran, RowHeight, height);
        addControl(row);
        height += RowHeight;
        // Only the banner has a second row, for its position, which makes its block 75 higher.
        if (type == AdType.Banner)
        {
            AddBannerPlaces(AddHorizontal(baseTran, RowHeight, height));
            height += RowHeight;
        }

        var lastNetwork = AddInputField(baseTran);
        Place(lastNetwork.RectTransform, AlongTop, new Rect(0f, -height, 0f, LineHeight), Anchor.UpperCenter.Point);
        lastNetwork.TargetGraphic!.Color = ControlColor;
        // Arguments are evaluated from left to right, so the first cell shows readiness and the
        // second the status.
        Format(type).Bind(AddStatus(row), AddStatus(row), lastNetwork);
        // An ad that loaded before the page opened raised its event too early to be seen here, so
        // its state is asked for. This must follow Bind, which supplies the text.
        if (adManager.IsReady(type))
        {
            OnLoaded(type);
        }

        return height + LineHeight + BlockGap;

        // In a cell of its own, so that a long status does not squeeze the control.
        static Text AddStatus(RectTransform row)
        {
            var status = AddText(AddObject("Status", row, out _).Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), LineHeight);
            status.Color = Color.White;
            return status;
        }
    }

    private void AddBannerPlaces(RectTransform row)
    {
        bannerDownToggle = AddToggle(row, "Ad Bot|Top", IsBannerAtBottom, (_, bottom) =>
        {
            // Moves only when the side really changes; a second shift the same way would leave the
            // range of positions. The shift keeps the column, so a banner at the top right goes to
            // the bottom right.
            if (bottom != IsBannerAtBottom)
            {
                AdsManager.SetBannerPosition(AdsManager.GetAdPos() + (bottom ? PositionsPerSide : -PositionsPerSide));
                RefreshParentViewForBannerPosition(bottom);
            }
        }).toggle;
        AddPlace("Ad Left", AdPosition.TopLeft);
        AddPlace("Ad Center", AdPosition.TopCenter);
        AddPlace("Ad Right", AdPosition.TopRight);

        // The toggle is read at the click and not when the button is made, so the place follows
        // the side chosen at that moment.
        void AddPlace(string label, AdPosition atTop) =>
            AddButton(row, label, () => AdsManager.SetBannerPosition(atTop + (bannerDownToggle.IsOn ? PositionsPerSide : 0)));
    }

    /// <summary>
    /// Frees 17% of the screen's height on the banner's side: the view spans 0.17 to 1 with the
    /// banner at the bottom, and 0 to 0.83 with it at the top. The content's parent must be the
    /// scroll view.
    /// </summary>
    private void RefreshParentViewForBannerPosition(bool bottom)
    {
        var view = (RectTransform)contentRect.Parent!;
        view.AnchorMin = view.AnchorMin with { Y = bottom ? BannerShareOfScreen : 0f };
        view.AnchorMax = view.AnchorMax with { Y = bottom ? 1f : 1f - BannerShareOfScreen };
    }

    /// <summary>
    /// Subscribes before showing, so that the close cannot be missed; Refresh removes itself when
    /// it runs, or each further showing would add another.
    /// </summary>
    private void ShowInterstitial()
    {
        AdsManager.OnInterstitialClosed += Refresh;
        AdsManager.ShowInterstitial();

        void Refresh()
        {
            AdsManager.OnInterstitialClosed -= Refresh;
            Format(AdType.Interstitial).ShowStoredNetwork();
        }
    }
}
