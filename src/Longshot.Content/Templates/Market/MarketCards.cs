/*
 * Registers the factories for the market's lower sheet: a section that scrolls sideways, its
 * pages, its sideways titles, the offer cards, and the purchase dialog. Each factory builds a tree
 * of components and, along the way, stores the parts that change later in the view's fields
 * through Into. Sizes derive from the card constants, and MarketScreen reads SheetHeight to keep
 * its stage and upgrade panel above the sheet. In turn, the section heading takes its height on
 * the screen from MarketScreen.StageTop.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The sheet of offers at the foot of the market, and the question before a purchase.</summary>
internal sealed class MarketCards : IContentPack
{
    /// <summary>
    /// One card plus a gap above and below. MarketScreen also uses it for the stage's lower edge,
    /// the sheet's backing and the upgrade panel, so a taller card moves them too.
    /// </summary>
    public const float SheetHeight = CardHeight + 2f * Theme.Gap;

    /// <summary>
    /// The heading is laid out 396 long and 60 high, then turned by 90 degrees, so its holder swaps
    /// the two and is 60 wide and 396 high.
    /// </summary>
    private const float HeadingWidth = 60f;
    private const float CardWidth = 300f;
    private const float CardHeight = 396f;
    private const float PictureHeight = 196f;

    public void Register()
    {
        ResourceStore.Register(MarketSectionView.TemplatePath, Section);
        ResourceStore.Register(MarketSectionPageView.TemplatePath, Page);
        // Both grades come from one builder and must fill the same fields of MarketOfferView. They
        // differ in colour, in the strength of the wash and in the legendary rim.
        ResourceStore.Register(MarketOfferView.CommonPath, () => OfferCard(Theme.Muted, isLegendary: false));
        ResourceStore.Register(MarketOfferView.LegendaryPath, () => OfferCard(Theme.Legendary, isLegendary: true));
        ResourceStore.Register(MarketTitleView.TemplatePath, () => Widget<MarketTitleView>(view =>
            Group(Heading().Sized(CardHeight, HeadingWidth).Turned(90f).Tap(text => view._title = [text]))
                .Sized(HeadingWidth, CardHeight)));
        ResourceStore.Register($"UI/Windows/{nameof(ConfirmationWindow)}", Confirmation);
    }

    private static MarketSectionView Section() => Widget<MarketSectionView>(view =>
    {
        // Made before the tree because it is used twice: as the child of the masked sheet and as
        // the content that the ScrollView moves. The two must be the same object, or scrolling
        // would move something that is not shown.
        view._pagesContainer = Group().Named("Pages").Sized(CardWidth, CardHeight).At(Anchor.MiddleLeft);
        return Group(
            Heading().OfSize(Theme.SmallestSize).Tinted(Theme.Primary).Aligned(Anchor.MiddleLeft).Tall(48f)
                .AlongTop(MarketScreen.StageTop - 4f, Theme.Margin).Into(out view._title),
            Group(view._pagesContainer).Named("Sheet").Tall(SheetHeight).AlongBottom().Masked().Touchable()
                .As(new ScrollView { Content = view._pagesContainer, Horizontal = true, Vertical = false }).Into(out view._scroll));
    });

    /// <summary>
    /// The hidden grid is a template for a line of cards and takes its name from the view's own
    /// constant, so rename it there. It is fixed to one row, which makes a line grow sideways, and
    /// is a gap taller than a card.
    /// </summary>
    private static MarketSectionPageView Page() => Widget<MarketSectionPageView>(_ =>
        Row(Grid(0, CardWidth, CardHeight).Named(MarketSectionPageView.LineTemplateName).Aligned(Anchor.MiddleLeft)
                .Tap(grid => grid.Rows = 1).Sized(CardWidth, CardHeight + Theme.Gap).Hidden())
            .Padded(new Insets(Theme.Margin, Theme.Gap, 0f, 0f)).Aligned(Anchor.MiddleLeft).Sized(CardWidth, CardHeight)
            .At(Anchor.MiddleLeft));

    private static MarketOfferView OfferCard(Color grade, bool isLegendary) => Widget<MarketOfferView>(card =>
    {
        // Later children cover earlier ones. The equipped group therefore comes after the plain
        // equip footer and has its own footer in the same place: showing it hides the equip label
        // without switching that off. A common card passes null where the legendary rim would be.
        var body = Group(
                Solid(grade.WithAlpha(isLegendary ? 0.8f : 0.5f), Theme.Radius).Named("Wash").Shading(grade.WithAlpha(0f))
                    .Filled(FillMethod.Vertical, 0f).Into(out card._back),
                Decal(Skins.Glow, Color.White.WithAlpha(0.6f)).Tall(PictureHeight + Theme.Gap).AlongTop(),
                isLegendary ? Rim(grade) : null,
                Artwork().Tall(PictureHeight).AlongTop(Theme.Step, Theme.Step / 2f).Into(out card._itemIcon),
                Heading().OfSize(Theme.SmallestSize).Shadowed().Tap(text => text.AllCapitals = false).Wrapping()
                    .Aligned(Anchor.LowerCenter).Tall(90f).AlongBottom(Theme.ControlHeight + 1.5f * Theme.Step, Theme.Step)
                    .Into(out card._itemName),
                Footer(Row(Label("market_equip")).Skinned(Skins.Well(Theme.Sunken), Theme.Radius - 6f)),
                Group(Rim(Theme.Good), Footer(Row(Icon("check", 40f).Tinted(Theme.Good), Label("market_equipped").Tinted(Theme.Good))
                    .Spaced(Theme.Step).Skinned(Skins.Well(Theme.Sunken), Theme.Radius - 6f))).Into(out card._equipmentIcon),
                Icon("lock", 40f).At(Anchor.UpperLeft, 18f, 18f).Into(out card._lockIcon),
                Icon("upgrade", 40f).Tinted(Theme.Primary).At(Anchor.UpperRight, 18f, PictureHeight - 30f).Into(out card._chevron),
                NoticeDot().Hidden().Into(out card._dot))
            .Named("Body").Skinned(Skins.Plate(Theme.Raised)).Pressable().Into(out card._button);
        // The buy button is a sibling of the body, not a child, and comes after it. It covers the
        // footer and has a press of its own, while the rest of the card still presses the body.
        var buy = ColorButton(Theme.Secondary, Number().Shadowed().WithInline("coin").Into(out card._priceText))
            .Tall(Theme.ControlHeight).AlongBottom(Theme.Step, Theme.Step).Into(out card._buyButton);
        return Group(body, buy).Sized(CardWidth, CardHeight);

        static Text Label(string term) => Heading(term).OfSize(Theme.BodySize);

        // Both footers go through here so that they share height and margins; if they differed,
        // the equip label would show around the equipped one.
        static Component Footer(Component content) => content.Tall(Theme.ControlHeight - 2f * Theme.Step).AlongBottom(Theme.Gap, Theme.Gap);
    });

    /// <summary>
    /// The window starts with an empty name, picture, price icon and price, which are kept in its
    /// fields to be filled for the offer in question. Back and close are separate buttons, so both
    /// need handling.
    /// </summary>
    private static GameObject Confirmation() => Window<ConfirmationWindow>(window => Dimmer(Dialog(
        Title().Into(out window._itemName),
        Group(
            Decal(Skins.Rays, Theme.Primary.WithAlpha(0.3f)).Sized(620f),
            Decal(Skins.Glow, Theme.Tokens.WithAlpha(0.4f)),
            Artwork().Into(out window.image)).Tall(480f),
        Row(Icon(size: Theme.TitleSize).Into(out window._priceIcon),
            Number().OfSize(Theme.TitleSize).Shadowed().Into(out window.priceText)),
        Row(SecondaryButton("market_cancel").Into(out window.backButton), PrimaryButton("market_buy", "cart").Into(out window.buyButton)),
        CloseButton().Into(out window.closeButton)))).Animated();
}
