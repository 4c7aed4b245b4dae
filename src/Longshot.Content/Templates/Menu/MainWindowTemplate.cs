/*
 * Assembles the main window: four screens side by side, a strip of four buttons below them, and
 * two tutorials on top. Build creates the screens first, then the menu that scrolls between them,
 * and last the tutorials, which point at parts of both. Screens and buttons are matched by
 * position, and MainWindow's screen constants are used as indices into the same order. The
 * tutorials take references out of finished views, so the screens and the menu must exist before
 * they are built.
 */
using Game.Tutorial;
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The four screens in their carousel, the bottom menu, and the tutorials that run over them.</summary>
internal static class MainWindowTemplate
{
    /// <summary>The top of every page belongs to the currency counters.</summary>
    public const float CountersHeight = 168f;

    /// <summary>
    /// The strip gets whatever height the landscape leaves of the screen, and the pages are inset
    /// by the same amount to end where it begins.
    /// </summary>
    public const float MenuHeight = Screen.Height - Landscape.Height;

    public static GameObject Build() => Window<MainWindow>(window =>
    {
        // Kept in variables because the tutorials need these very instances, not just the
        // carousel.
        var (market, map) = (MarketScreen.Build(), MapPage.Build());
        // The order is a contract: the market must stand at MainWindow.MarketScreen and the map at
        // MainWindow.MapScreen. Moving a screen means moving its button and its constant too.
        window._screens = [SeasonPage.Build(), market, map, OperationsPage.Build()];
        window._menu = Widget<MainWindowMenu>(menu =>
        {
            // The carousel opens on the map rather than on the first page.
            menu._screensScroll = Pages(window._screens).Inset(bottom: MenuHeight).Tap(pages => pages.StartingPage = MainWindow.MapScreen);
            // Same order as the screens. Upgrading also looks up the market's button here by
            // MainWindow.MarketScreen.
            menu._buttons =
            [
                MenuButton("BattlePassButton", "menu_season", "crown"),
                MenuButton("MarketButton", "menu_market", "cart"),
                MenuButton("MapButton", "menu_map", "map"),
                MenuButton("OperationsButton", "menu_operations", "operations"),
            ];
            return Backdrop(menu._screensScroll, Strip(menu._buttons));
        });
        // Arguments are evaluated from left to right after the menu is assigned. Upgrading reads
        // window._menu._buttons and would fail on null if it ran earlier. Coming last also puts
        // the tutorials over the menu.
        return Group(window._menu, MapTutorial(map), Upgrading(window, market));
    });

    private static Image Strip(IEnumerable<Component> buttons) => Solid(Theme.Raised).Shading(Theme.Sunken).Named("Strip").Touchable()
        .Tall(MenuHeight).AlongBottom()
        .With(Solid(Theme.Secondary).Tall(4f).AlongTop(), Row(buttons).Spaced(0f).Padded(Theme.Step, 0f));

    /// <summary>
    /// The open and locked looks are two groups in one place, with the icon at the same resting
    /// height, so switching between them does not make it jump. The highlight starts fully
    /// transparent instead of hidden.
    /// </summary>
    private static MainWindowMenuButton MenuButton(string name, string term, string icon) => Widget<MainWindowMenuButton>(button => Group(
        Decal(Skins.Face(Theme.Secondary), Color.White.WithAlpha(0f)).Named("Highlight").Inset(6f, 6f, 1.5f * Theme.Step, Theme.Step)
            .Into(out button._activeStateImage),
        Group(
            Icon(icon, 96f).Tinted(Theme.Text).Shading(Theme.Primary).At(Anchor.MiddleCenter, y: MainWindowMenuButton.RestingIconY)
                .Into(out button._icon),
            Label(term),
            NoticeDot().At(Anchor.UpperRight, 3f * Theme.Step, 2.5f * Theme.Step).Hidden().Into(out button._available))
            .Named("Default").Into(out button._default),
        Group(
            Icon("lock", 72f).Tinted(Theme.Muted).At(Anchor.MiddleCenter, y: MainWindowMenuButton.RestingIconY),
            Label(null).Tinted(Theme.Muted).Into(out button._lockedText))
            .Named("Locked").Hidden().Into(out button._locked))
        .FlexWidth().FlexHeight().Pressable()).Named(name);

    /// <summary>
    /// Null gives a label without a term, as for the locked text, which is kept in a field to be
    /// filled later.
    /// </summary>
    private static Text Label(string? term) => Heading(term).OfSize(Theme.BodySize).Tall(56f).AlongBottom(Theme.Gap, Theme.Step);

    private static MapWindowTutorial MapTutorial(MainWindowMapScreen map) => Widget<MapWindowTutorial>(tutorial =>
    {
        // Both steps sit on one empty holder, which is also what the widget returns, and both use
        // the map's own info button.
        var (holder, info) = (Group(), map._map._infoButton);
        tutorial._playButton = map._ui._playButton;
        tutorial._tutorialStates =
        [
            holder.As(new BossDescriptionTutorial { _infoButton = info }),
            holder.As(new MenuPlayTutorialStep { _playButton = map._ui._playButton, _infoButton = info }),
        ];
        return holder;
    });

    private static Component Upgrading(MainWindow window, MainWindowMarketScreen market) => Widget<UpgradeWeaponTutorial>(tutorial =>
    {
        var (holder, upgrades) = (Group(), market.Market._upgradeSection);
        // A tiny target for the finger near the button's left edge. As it floats, the button's
        // layout does not make room for it.
        var fingerPoint = Group().Named("FingerPoint").Sized(1f).At(Anchor.MiddleLeft, Theme.Gap).Floating();
        // As a child of the upgrade button, the target moves along with it when the panel is laid
        // out or shifted.
        upgrades._button.UpgradeButton.With(fingerPoint);
        // The order matters: the first step points at the market's menu icon from below, the
        // second at the upgrade button, which can be seen only once the market is open.
        tutorial._tutorialStates =
        [
            holder.As(new ChooseMenuScreenTutorialStep
            {
                _mainWindow = window,
                _indexOfScreen = MainWindow.MarketScreen,
                _fingerTransform = window._menu._buttons[MainWindow.MarketScreen]._icon.Transform,
                _fingerDirection = EnumSide.UP,
            }),
            holder.As(new ClickOnUpgradeButtonTutorialStep
            {
                _marketScreen = market,
                _upgrateSectionView = upgrades,
                _upgradeTargets = [EnumItemType.SNIPER_RIFLE],
                _fingerTransform = fingerPoint,
                _fingerDirection = EnumSide.LEFT,
            }),
        ];
        return holder;
    });
}
