/*
 * Builds the panel that shows an item's upgrade level, its stats and the price of the next
 * upgrade. Build lays out three sections, each a view of its own made by a separate method and
 * stored in the panel's fields. Pips, stats and prices vary in number, so each section holds an
 * empty container and, beside it, a hidden template. MarketScreen places the finished panel above
 * the offers and keeps it hidden at first.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

internal static class UpgradePanel
{
    private const float Height = 288f;
    /// <summary>
    /// Also part of the stats' inset, so a wider button narrows the stats instead of covering them.
    /// </summary>
    private const float ButtonWidth = 324f;
    /// <summary>
    /// Height of the level line and of the price row. The stats begin a gap below the former, and
    /// the purchase section adds the latter to its button.
    /// </summary>
    private const float LineHeight = 60f;

    public static MarketUpgradeSectionView Build() => Widget<MarketUpgradeSectionView>(panel => Group(
            Level().Tall(LineHeight).AlongTop(1.5f * Theme.Step, 3f * Theme.Step).Into(out panel._level),
            Stats().Inset(3f * Theme.Step, ButtonWidth + Theme.Margin + Theme.Step, LineHeight + Theme.Gap, Theme.Gap)
                .Into(out panel._stats),
            Purchase().Sized(ButtonWidth, LineHeight + Theme.ControlHeight + 4f).At(Anchor.LowerRight, Theme.Gap, Theme.Gap)
                .Into(out panel._button))
        .Skinned(Skins.Plate(Theme.Panel)).Tall(Height));

    /// <summary>
    /// The pips' row takes the width left over by the number. The template stays outside that row,
    /// so it does not count as a pip.
    /// </summary>
    private static MarketUpgradeLevelView Level() => Widget<MarketUpgradeLevelView>(view => Row(
        Heading().OfSize(Theme.NumberSize).Tinted(Theme.Primary).Aligned(Anchor.MiddleLeft).Wide(132f).Into(out view._levelText),
        Row().Named("Pips").Spaced(Theme.Step / 2f).FlexWidth().Into(out view._container),
        Pip().Hidden().Into(out view._itemTemplate)));

    /// <summary>
    /// A faint base with a bright face over it. The face alone is kept in _upgraded, so hiding it
    /// leaves the pip's place visible. Flexible width lets any number of pips share the row evenly.
    /// </summary>
    private static MarketUpgradeLevelItemView Pip() => Widget<MarketUpgradeLevelItemView>(pip =>
        Solid(Theme.Secondary.WithAlpha(0.5f), 6f).With(Decal(Skins.Face(Theme.Primary), radius: 6f).Into(out pip._upgraded))
            .Tall(Theme.Gap).FlexWidth());

    private static MarketUpgradeStatsSection Stats() => Widget<MarketUpgradeStatsSection>(section => Group(
        Column().Spaced(Theme.Step).Aligned(Anchor.MiddleCenter).Into(out section._container),
        Stat().Hidden().Into(out section._statTemplate)));

    /// <summary>
    /// Two bars lie on each other: the current value, inset by 4, covers the green one for the
    /// upgraded value. With fills of 0.5 and 0.7, the green stands out from 0.5 to 0.7, which is
    /// the gain. Swapping their order would hide the current value.
    /// </summary>
    private static StatView Stat() => Widget<StatView>(stat => Group(
        Row(
            Icon(size: 40f).Tinted(Theme.Muted).Into(out stat._icon),
            Body().OfSize(Theme.SmallestSize + 4f).Wrapping(false).Leading().Into(out stat._name),
            Number().Into(out stat._text),
            Number().OfSize(Theme.BodySize).Tinted(Theme.Good).Into(out stat._upgradeText)).Spaced(Theme.Step).Tall(56f).AlongTop(),
        Bar(Theme.Good, out stat._upgradeBar, height: Theme.Gap).AlongBottom()
            .With(Decal(Skins.Face(Theme.Tokens), radius: 8f).Inset(4f).Filled(FillMethod.Horizontal).Into(out stat._bar))).Tall(80f));

    /// <summary>The note lies under the button, and shows when the last level has taken that away.</summary>
    private static MarketUpgradeButtonSection Purchase() => Widget<MarketUpgradeButtonSection>(section => Group(
        Row(Icon("crown", 48f).Tinted(Theme.Primary), Heading("market_fully_upgraded").OfSize(Theme.SmallestSize).Tinted(Theme.Primary))
            .Spaced(Theme.Step).Tall(Theme.ControlHeight).AlongBottom(sides: Theme.Step),
        Row().Named("Prices").Tall(LineHeight).AlongTop().Into(out section._priceContainer),
        PrimaryButton("market_upgrade").Shining().Tall(Theme.ControlHeight).AlongBottom().Into(out section._upgradeButton),
        Widget<MarketUpgradePriceItem>(price => PriceTag().Into(out price._icon).Into(out price._amount)).Hidden()
            .Into(out section._priceTemplate)));
}
