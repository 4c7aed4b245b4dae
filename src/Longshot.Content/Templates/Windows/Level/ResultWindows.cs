/*
 * Builds the three windows that can follow a level and registers them with the two faces of a
 * priority button. Each builder composes pieces from Kit and WindowKit into one tree and, while
 * doing so, writes the parts that the game drives into the window's own fields through Into and
 * out parameters. The win and lose windows share the shade, the sheet, the crest and the coins
 * panel. Both sections of the win window get their rewarded button from SectionOffer, while the
 * lose window uses LoseOffer.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The end of a level: the win, the item that it earned, and the defeat.</summary>
internal sealed class ResultWindows : IContentPack
{
    private const float MedalSize = 216f;
    /// <summary>
    /// Narrower than a lose offer, because this one shares its row with the total or the item.
    /// </summary>
    private const float OfferWidth = 420f;
    private const float LoseOfferWidth = 600f;
    /// <summary>
    /// Serves both as the gap to the left of an offer in a row and as the base for the arrows'
    /// width, so that the arrows fit into that gap.
    /// </summary>
    private const float ArrowsWidth = 96f;
    private const float TimerSize = 216f;

    public void Register()
    {
        // PriorityButtonColors picks Secondary or Primary for the lip and label by comparing the
        // face with the accent sprite, so these two faces must keep the same colours as it uses.
        ResourceStore.Register(ButtonPrioritySpriteChanger.DefaultSpritePath, () => Skins.Face(Theme.Secondary));
        ResourceStore.Register(ButtonPrioritySpriteChanger.AccentSpritePath, () => Skins.Face(Theme.Primary));
        // None of the three asks for the animated window. Their backdrops carry FadeInOnShow
        // instead.
        AddWindow<WinWindow>(Win);
        AddWindow<LoseWindow>(Lose);
        AddWindow<ItemRewardWindow>(ItemReward);
    }

    private static RectTransform Win(WinWindow window)
    {
        // The shine starts switched off. The second Into takes the effect from the same button, so
        // the window holds both.
        var map = PriorityButton("Exit_Map", "map").Shining(enabled: false).Into(out window._mapButton).Into(out window._shineEffect);
        var next = PriorityButton("Exit_Next", "play").Into(out window._nextLevelButton);
        return Group(
            Shade(Theme.Primary),
            Sheet(
                Crest("trophy", Theme.Primary),
                Column(Title().Into(out window._title), Hero().Tinted(Theme.Primary).Into(out window._complitedText))
                    .Spaced(-3f * Theme.Step),
                Coins().Into(out window._levelStockReward),
                Column(ItemProgress().Into(out window._levelRewardSection)).Into(out window._levelRewardBackground),
                Slot(Row(map.With(ExitHand().Into(out window._fingerMap)), next.With(ExitHand().Into(out window._fingerNext)))
                    .Into(out window._buttonsCollection))).Into(out window._container),
            Confetti().Sized(Theme.Margin).At(Anchor.UpperCenter, y: 13f * Theme.Margin));

        // Called once for each button, so that each has a hand of its own, hidden at first.
        static RectTransform ExitHand() => PointingHand().At(Anchor.LowerRight, Theme.Margin, -7f * Theme.Step).Hidden();
    }

    /// <summary>
    /// The offer goes into the row of the total, and its label is handed to the section along with
    /// the three amounts.
    /// </summary>
    private static LevelStockRewardsSection Coins() => Widget<LevelStockRewardsSection>(section => Column(CoinsPanel(
        out section._moneyText, out section._bonusText, out section._sumRewardText,
        SectionOffer(section, out section._rewardButtonClaimText))));

    /// <summary>
    /// Two widgets are nested here: the filler's panel also holds the section's icon and offer,
    /// which the inner lambda writes to the outer section's fields.
    /// </summary>
    private static LevelRewardSection ItemProgress() =>
        Widget<LevelRewardSection>(section => Column(Widget<LevelRewardFiller>(filler => Panel(
        Heading().Into(out filler._itemNameText),
        Bar(Theme.Legendary, out filler._fillingImage, height: Theme.Margin).With(SparkTrack(filler)),
        Row(HiddenItem(out section._icon), SectionOffer(section, out section._rewardProgressText)).Spaced(ArrowsWidth))
        .Spaced(1.5f * Theme.Step)).Into(out section._filler)));

    /// <summary>
    /// Negative insets let the glow and the picture reach past the group's edges, while the layout
    /// counts only the group's own height and the width that the offer leaves over.
    /// </summary>
    private static RectTransform HiddenItem(out Image icon) => Group(
        Decal(Skins.Glow, Theme.Legendary.WithAlpha(0.75f)).Inset(-Theme.Margin),
        icon = Artwork().Inset(-Theme.Step / 2f)).Tall(Theme.ButtonHeight + Theme.Margin).FlexWidth();

    /// <summary>Carries sparks on the tip of the bar.</summary>
    private static Slider SparkTrack(LevelRewardFiller filler)
    {
        var sparks = filler._fillParticle = Sparkles().Sized(Theme.BarHeight);
        (sparks.PlayOnEnable, sparks.Rate, sparks.Speed, sparks.LifeSeconds) = (false, 24f, 110f, 0.5f);
        // The slider moves this group as its handle, and the sparks ride inside it.
        var tip = Group(sparks);
        // It only shows progress, so the player can't drag it. Nothing here ties it to the bar's
        // filling image: the filler holds both and has to move both.
        return filler._particleSlider = Group(tip).As(new Slider { HandleRect = tip, Interactable = false });
    }

    /// <summary>
    /// Returns the slot, not the offer, for the caller to place in a row. The offer is made without
    /// a term, so its label is handed out for the game to write.
    /// </summary>
    private static RectTransform SectionOffer(OfferSection section, out Text label)
    {
        // Offer shifts its arrows left by their width plus a step: (96 - Step) + Step = 96, just
        // the gap that the rows leave before the slot.
        var offer = Offer(null, ArrowsWidth - Theme.Step).Into(out section._rewardButton).Into(out section._animation);
        var slot = Slot(offer).Wide(OfferWidth);
        // This sits on the button but holds the slot's layout element, so hiding the button alone
        // closes the gap in the row. On the slot itself it would not notice the button being
        // hidden.
        offer._button.Having(new LayoutSlot { _slot = slot.Ensure<LayoutElement>() });
        label = offer._takeMessage;
        return slot;
    }

    /// <summary>
    /// The sheet holds two sections: the main one with the offers and exits, and the timed revive,
    /// which starts hidden. The window gets both in its fields.
    /// </summary>
    private static RectTransform Lose(LoseWindow window) => Group(
        Shade(Theme.Danger),
        Sheet(
            Crest("skull", Theme.Danger),
            Hero().OfSize(Theme.HeroSize - Theme.Gap).Into(out window._title),
            CoinsPanel(out window._rewardText, out window._bonusText, out window._earnedText),
            Column(
                LoseOffer("Lose_Revive", out window._defaultReviveReward).Into(out window._defaultReviveSection),
                LoseOffer("Lose_Skip", out window._skipLevelReward).Into(out window._skipLevelSection),
                Slot(Row(
                        PriorityButton("Exit_Map", "map").With(NoticeDot().Into(out window._canPurchaseIndicator))
                            .Into(out window._menuButton),
                        PriorityButton("Lose_Restart", "restart").Into(out window._restartButton))
                    .Into(out window._bottomButtonsContainer))).Spaced(3f * Theme.Step).Faded().Into(out window._mainSection),
            TimedRevive().Into(out window._timerReviveSection).Hidden()).Into(out window._container));

    /// <summary>
    /// Hands out the button and returns the slot around it, so a caller can keep the one for its
    /// reward and the other for showing or hiding the whole offer.
    /// </summary>
    private static RectTransform LoseOffer(string term, out RewardButton offer) =>
        Slot(offer = Offer(term, ArrowsWidth + Theme.Gap)).Wide(LoseOfferWidth);

    /// <summary>
    /// Has a revive button of its own, apart from the one in the main section, though both use the
    /// same term.
    /// </summary>
    private static ReviveSection TimedRevive() => Widget<ReviveSection>(section => Column(
        Dial(Theme.Primary, out section._fillImage, TimerSize, 1f).With(Number("5").OfSize(Theme.HeroSize).Into(out section._timerText)),
        LoseOffer("Lose_Revive", out section._rewardButton)).Faded());

    private static Image ItemReward(ItemRewardWindow window) => Backdrop(
        Radiance(Theme.Legendary, 1500f),
        CameraView().Sized(PreviewStages.RewardView.Width).Tap(view => view.Texture = PreviewStages.RewardView),
        Sparkles().Sized(Theme.DialogWidth),
        Column(Hero("Reward_Unlocked").Tinted(Theme.Primary), Heading("Reward_Title").Into(out window._titleParams)).Spaced(-Theme.Step)
            .AlongTop(5f * Theme.Margin, Theme.Margin),
        Column(Title().Into(out window._itemName), PrimaryButton("Claim", "check").Shining().Into(out window._nextButton))
            .Spaced(Theme.Margin)
            .Wide(Theme.DialogWidth - 4f * Theme.Margin).At(Anchor.LowerCenter, y: 4f * Theme.Margin),
        Confetti().Sized(Theme.Margin)).Having(new FadeInOnShow());

    /// <summary>Darkens the level, with a wash of the outcome's colour from above.</summary>
    private static Image Shade(Color color) =>
        Dimmer(Decal(Skins.Fade, color.WithAlpha(0.22f)).Tall(900f).AlongTop()).Having(new FadeInOnShow());

    /// <summary>The column that drops in.</summary>
    private static VerticalLayout Sheet(params IEnumerable<Component> content) =>
        Column(content).Named("Sheet").Spaced(3f * Theme.Step).Wide(Theme.DialogWidth + Theme.Margin).At(Anchor.MiddleCenter);

    /// <summary>
    /// The beams are 4 × 216 = 864 across, but the crest takes only 216 of the column's height, so
    /// they spill over what lies around it.
    /// </summary>
    private static RectTransform Crest(string icon, Color color) =>
        Group(Radiance(color, 4f * MedalSize), Medal(icon, color, MedalSize)).Tall(MedalSize);

    /// <summary>A place in a layout, inside which the game can move a button.</summary>
    private static RectTransform Slot(Component content) => Group(content).Named("Slot").Tall(Theme.ButtonHeight);

    /// <summary>
    /// The total takes the free width of the last row, which keeps the offer at its own width
    /// beside it. The lose window passes no offer, and the row then gets null in its place.
    /// </summary>
    private static VerticalLayout CoinsPanel(out Text reward, out Text bonus, out Text sum, Component? offer = null) => Panel(
        Line("Result_Reward", reward = Number()),
        Line("Result_Bonus", bonus = Number()),
        Divider(),
        Row(Row(Icon("coins", 108f), sum = Number().OfSize(Theme.TitleSize + Theme.Step).Tinted(Theme.Primary).Shadowed())
            .Spaced(Theme.Step).FlexWidth(), offer)
            .Spaced(ArrowsWidth).Tall(Theme.ButtonHeight + Theme.Step)).Spaced(Theme.Step);

    /// <summary>
    /// The caller makes the amount, since it must also hand it out to the window.
    /// </summary>
    private static HorizontalLayout Line(string term, Text amount) =>
        Row(Body(term).Tinted(Theme.Muted).Leading(), amount, Icon("coin", Theme.NumberSize)).Spaced(Theme.Step);
}
