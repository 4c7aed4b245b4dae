/*
 * Builds the market page as one stack over a backdrop, in which later children lie over earlier
 * ones. The stage fills the space between the tabs and the offer sheet and shows the texture that
 * the open preview stage draws into. Tabs, item name, badge, coin offer and upgrade panel are
 * placed over it, and the parent of the offer sections comes last. What MarketWindow has to change
 * is stored in its fields during the build, and parts that depend on the chosen item begin hidden.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The market's page of the main window. From the top: tabs, the stage, the upgrade panel and the offers.</summary>
internal static class MarketScreen
{
    /// <summary>
    /// The lower edge of the tabs: 168 plus the tab strip's height. The stage, item name, badge and
    /// coin offer hang from it, as does the section heading in MarketCards.
    /// </summary>
    public const float StageTop = TabsTop + TabsHeight;

    /// <summary>About a thirtieth of an early level's winnings: it pays at once, and can be taken again and again.</summary>
    private const int CoinOffer = 10;

    /// <summary>
    /// Equals MainWindowTemplate.CountersHeight, the space kept for the currency counters. Change
    /// both together, or the tabs will overlap the counters or leave a hole.
    /// </summary>
    private const float TabsTop = 168f;
    private const float TabsHeight = Theme.ControlHeight + Theme.Gap;
    private const float TabWidth = 204f;
    private const float StageWidth = 1080f;
    /// <summary>
    /// Given to the window as _previewImageHasUpgradesY; the layout built here does not apply it.
    /// </summary>
    private const float LiftForUpgrades = 168f;

    public static MainWindowMarketScreen Build() => Widget<MainWindowMarketScreen>(screen =>
        Group(Widget<MarketWindow>(Page).Into(out screen._market)));

    private static Component Page(MarketWindow window)
    {
        // A plain number rather than a component, so no Into call sets it; it has to be assigned
        // here by hand.
        window._previewImageHasUpgradesY = LiftForUpgrades;
        return Backdrop(
            Stage(window).Inset(top: StageTop, bottom: MarketCards.SheetHeight),
            Tabs(window).Tall(TabsHeight).AlongTop(TabsTop),
            Title().OfSize(72f).Aligned(Anchor.MiddleLeft).Sized(700f, 96f).At(Anchor.UpperLeft, Theme.Margin, StageTop + 36f)
                .Into(out window._itemName),
            Badge(Theme.Legendary, "market_legendary").At(Anchor.UpperLeft, Theme.Margin, StageTop + 132f).Untouchable().Hidden()
                .Into(out window._legendaryMark),
            Coins().Sized(252f, Theme.ControlHeight).At(Anchor.UpperRight, Theme.Margin, StageTop + Theme.Step).Hidden()
                .Into(out window._rewardButton),
            Solid(Theme.Sunken.WithAlpha(0.7f)).With(Divider().AlongTop()).Tall(MarketCards.SheetHeight).AlongBottom(),
            UpgradePanel.Build().AlongBottom(MarketCards.SheetHeight + 1.5f * Theme.Step, Theme.Margin).Hidden()
                .Into(out window._upgradeSection),
            Group().Named("Sections").Into(out window._sectionsParent));
    }

    private static RectTransform Stage(MarketWindow window)
    {
        // The preview stages draw into this same texture, so the page shows whichever is open
        // without being told of a change.
        var view = PreviewStages.MarketView;
        // Wall and camera picture share one group, which becomes _previewImage, so moving that
        // moves both. The drag area sits on the outer group and stays where it is. The height
        // follows the texture's shape to avoid stretching: 1080 * 720 / 864 = 900.
        var showcase = Group(
            Artwork(Showroom.Wall).Sized(Showroom.Wall.Size.X, Showroom.Wall.Size.Y),
            CameraView().Tap(image => image.Texture = view));
        return Group(showcase.Sized(StageWidth, StageWidth * view.Height / view.Width).Into(out window._previewImage))
            .Named("Stage").Touchable().Having(new PreviewDragArea()).Into(out window._previewArea);
    }

    private static RectTransform Tabs(MarketWindow window)
    {
        // The row is both the parent of the tabs and the content of the scroll view. It starts one
        // tab wide, against the left edge.
        var row = Row().Named("Tabs").Spaced(Theme.Step).Padded(Theme.Margin, 0f).Sized(TabWidth, Theme.ControlHeight).At(Anchor.MiddleLeft)
            .Into(out window._tabsParent);
        return Group(
            Group(row).Masked().Touchable().As(new ScrollView { Content = row.Frame, Horizontal = true, Vertical = false })
                .Into(out window._tabsScroll),
            Arrow("arrow_left", Anchor.MiddleLeft).Hidden().Into(out window._leftArrow),
            Arrow("arrow_right", Anchor.MiddleRight).Into(out window._rightArrow),
            IconTab().Sized(TabWidth, Theme.ControlHeight).Hidden().Into(out window._tabViewUITemplate));

        // The negative offset pushes the arrow a step beyond its edge, on whichever side it is
        // anchored.
        static Button Arrow(string icon, Anchor side) => IconButton(icon).Wide(108f).At(side, -Theme.Step);
    }

    /// <summary>
    /// Restyles the shared tab after it is built. Its three backgrounds and its icon must already
    /// be set by SharedViews.Tab, since they are used straight away.
    /// </summary>
    private static MarketTabView IconTab() => SharedViews.Tab().Tap(tab =>
    {
        tab._activeBackground.Transform.With(Rim(Theme.Primary).Tap(rim => rim.BorderScale = 0.75f));
        tab._lockedBackground.Transform.Tinted(Theme.Sunken.WithAlpha(0.82f));
        tab._inactiveBackground.Transform.Tinted(Theme.Raised);
        tab._icon.Inset(Theme.Gap);
    });

    private static MarketRewardButton Coins() => Widget<MarketRewardButton>(offer =>
    {
        // The amount is set on the view, while the button's number starts without a value and is
        // kept in _text.
        offer._rewardAmount = CoinOffer;
        return Group(ColorButton(Theme.Good, Icon("video", 48f), Number().Shadowed().WithInline("coin").Into(out offer._text))
            .Tall(Theme.ControlHeight).Into(out offer._button));
    });
}
