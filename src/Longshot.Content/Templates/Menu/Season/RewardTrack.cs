/*
 * Builds the rewards tab: two track names above a scrolling list, and a hidden tier template for
 * the list's rows. A tier is a piece of rail with a level token on it and a reward card on either
 * side. Reward lays out both cards through their common base type, and Tier then adds a lock to
 * the premium one. The section gets the list's content and the template, and the list starts
 * empty.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The rewards tab: free rewards on the left of a rail that climbs, premium ones on its right.</summary>
internal static class RewardTrack
{
    /// <summary>
    /// Both the height of the track names and the inset of the list, so the list starts right below
    /// them.
    /// </summary>
    private const float HeaderHeight = 72f;
    /// <summary>
    /// A tier and its piece of rail are equally tall, and the list has no spacing, so the pieces
    /// meet in one unbroken line. Spacing between tiers would cut the rail.
    /// </summary>
    private const float RowHeight = 232f;
    private const float CardWidth = 420f;
    /// <summary>
    /// One step taller than the claim badge. Both hang one step below the card's lower edge, so the
    /// tick rises a step higher than the badge it replaces.
    /// </summary>
    private const float TickSize = Theme.BadgeHeight + Theme.Step;

    /// <summary>
    /// The content is held to the bottom of the list, which suits a track that climbs from there.
    /// </summary>
    public static BattlePassRewardsSection Build() => Widget<BattlePassRewardsSection>(section => Group(
        TrackName("season_free", Theme.Tokens, Anchor.UpperLeft),
        TrackName("season_premium", Theme.Primary, Anchor.UpperRight),
        ScrollList().Inset(top: HeaderHeight).Tap(list => section._content = list.Content.Spaced(0f).Padded(Theme.Gap, Theme.Step)
            .AlongBottom()),
        SharedViews.Shelf(section._tierTemplate = Tier())));

    private static Text TrackName(string term, Color color, Anchor corner) =>
        Heading(term).OfSize(Theme.NumberSize).Tinted(color).Sized(CardWidth, HeaderHeight).At(corner, Theme.Gap);

    private static BattlePassTierView Tier() => Widget<BattlePassTierView>(tier =>
    {
        // Both sprites are only stored on the view here; the Level artwork below is built without
        // one.
        tier._levelBackLocked = MapMarkers.Token(Theme.Raised, Theme.Secondary);
        tier._levelBackUnlocked = MapMarkers.Token(Theme.Tokens.Shaded(0.75f), Theme.Primary);
        tier._freeReward = Widget<BattlePassFreeRewardView>(view => Reward(view, Theme.Tokens)).At(Anchor.MiddleLeft);
        // Reward returns the whole card, its button included, so the lock is added last and lies
        // over the button.
        tier._premiumReward = Widget<BattlePassPremiumRewardView>(view => Reward(view, Theme.Legendary).With(
            Decal(Skins.Disc, Theme.Glass).Named("Lock").Sized(60f).At(Anchor.UpperRight, 6f, 6f)
                .With(Icon("video", 42f).Tinted(Theme.Primary)).Into(out view._lock))).At(Anchor.MiddleRight);
        // The token is the last child, so it covers the place where rail, rung and cards come
        // together.
        return Group(
            Solid(Theme.Raised).Named("Rail").Sized(Theme.Gap, RowHeight),
            Solid(Theme.Raised).Named("Rung").Sized(CardWidth / 2f, Theme.Step),
            tier._freeReward,
            tier._premiumReward,
            Artwork().Named("Level").Sized(MapMarkers.TokenSize).Into(out tier._levelBack)
                .With(Number().Shadowed().Inset(bottom: 6f).Into(out tier._level)))
            .Tall(RowHeight);
    });

    /// <summary>
    /// Fills in the fields of a view that already exists and returns the card to put in it. Working
    /// on the base type keeps the free and premium cards alike but for their colour. A card is
    /// three steps lower than its tier and centred in it, which leaves a gap of that height between
    /// the cards of neighbouring tiers.
    /// </summary>
    private static RectTransform Reward(BattlePassRewardView view, Color color) => Group(
        Solid(color.WithAlpha(0.38f), Theme.Radius).Named("Wash").Shading(color.WithAlpha(0.04f)),
        Row(Artwork().Tall(140f).AtLeast(140f).FlexWidth().Into(out view._icon),
                Number().OfSize(Theme.TitleSize).Shadowed().Aligned(Anchor.MiddleLeft).Wide(168f).Into(out view._text))
            .Spaced(0f).Inset(3f * Theme.Step, 3f * Theme.Step, bottom: Theme.Step),
        Group(Rim(Theme.Good), Badge(Theme.Good, "season_claim").At(Anchor.LowerCenter, y: -Theme.Step)).Named("Claim")
            .Into(out view._claimButton),

        // The mark takes the place of the claim badge, so that it covers no part of the reward.
        Solid(Theme.Dim, Theme.Radius).Named("Collected").With(Decal(Skins.Disc, Theme.Good).Named("Tick").Sized(TickSize)
            .At(Anchor.LowerCenter, y: -Theme.Step).With(Icon("check", TickSize * 0.62f).Tinted(Theme.Text))).Into(out view._collected),

        // Over the card and not around it, because a button that can't be pressed greys all that it holds.
        Group().Named("Button").Pressable().Into(out view._button))
        .Sized(CardWidth, RowHeight - 3f * Theme.Step).Skinned(Skins.Plate(Theme.Raised));
}
