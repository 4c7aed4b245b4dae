/*
 * Builds the battle pass screen, from top to bottom: crest, title and timer, then the progress
 * bar, the row of tabs and the two lists. The lists come from QuestList and RewardTrack and share
 * one place; both start hidden, as does the card for the time between seasons, so which of them
 * shows is decided after building. The tab row starts empty, with its template on the shelf.
 * Countdown serves the timers here and those of the quest blocks.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The battle pass: the season's crest and progress over the two tabs, and the card that covers them between seasons.</summary>
internal static class SeasonPage
{
    /// <summary>
    /// One gap higher than the height of the counters.
    /// </summary>
    private const float HeaderTop = MainWindowTemplate.CountersHeight - Theme.Gap;
    private const float CrestSize = 252f;
    /// <summary>
    /// This offset and the two below form a chain, each adding the height of what stands above it.
    /// A taller crest thus moves the bar, the tabs and both lists down with it, and nothing else
    /// needs changing.
    /// </summary>
    private const float ProgressTop = HeaderTop + CrestSize;
    private const float TabsTop = ProgressTop + Theme.ButtonHeight + Theme.Step;
    private const float ListTop = TabsTop + Theme.ButtonHeight + Theme.Step;

    /// <summary>
    /// The backdrop decal is the first child, so it lies behind the rest, and has no picture until
    /// it is given one. The card between seasons comes after the lists, so that it covers them.
    /// </summary>
    public static MainWindowBattlePassScreen Build() => Widget<MainWindowBattlePassScreen>(screen => Backdrop(
        screen._battlePassSection = Widget<BattlePassSection>(section => Group(
            Decal(null).Named("Back").Into(out section._back),
            Artwork().Named("Crest").Sized(CrestSize).At(Anchor.UpperLeft, Theme.Gap, HeaderTop).Into(out section._title),
            Title("season_title").Outlined().Aligned(Anchor.MiddleLeft).Sized(740f, 108f).At(Anchor.UpperLeft, 300f, HeaderTop + Theme.Gap),
            section._timer = Widget<BattlePassTimerView>(timer => Chip(
                Icon("clock", 44f).Tinted(Theme.Tokens), Caption("season_ends_in").Tinted(Theme.Text).Wrapping(false), Countdown(timer))
                .At(Anchor.UpperLeft, 300f, HeaderTop + 138f)),
            Progress(section),
            SharedViews.TabRow().AlongTop(TabsTop, Theme.Gap).Into(out section._tabsContainer),
            section._questsSection = QuestList.Build().Inset(top: ListTop).Hidden(),
            section._rewardsSection = RewardTrack.Build().Inset(top: ListTop).Hidden(),
            section._inactiveBattlePassSection = BetweenSeasons().Hidden(),
            SharedViews.Shelf(section._tabTemplate = SharedViews.Tab())))));

    /// <summary>The figures of a countdown, which stand empty until it first draws them.</summary>
    public static Text Countdown(BattlePassTimerView timer) => Number("…").OfSize(Theme.BodySize).Into(out timer._timerText);

    /// <summary>
    /// Takes the section because the bar, its text and the level badge are fields of that section,
    /// not of a view of their own. The star and the badge are added after the bar and overlap its
    /// ends. The badge's pivot is its middle, so scaling it leaves its centre in place.
    /// </summary>
    private static RectTransform Progress(BattlePassSection section) => Group(
        Bar(Theme.Tokens, out section._progressFiller, height: 64f).Inset(96f, 36f, 34f, 34f)
            .With(Number("0/1").OfSize(Theme.BodySize).Outlined().Into(out section._progressText)),
        Icon("star", 96f).Tinted(Theme.Primary).At(Anchor.MiddleRight),
        Artwork(MapMarkers.Token(Theme.Tokens.Shaded(0.75f), Theme.Primary)).Named("LevelBadge").Sized(144f).At(Anchor.MiddleLeft)
            .Pivoted(Anchor.MiddleCenter)
            .With(Number("1").OfSize(Theme.HeadingSize).Shadowed().Inset(bottom: 6f).Into(out section._progressLevel)))
        .Named("Progress").Tall(Theme.ButtonHeight).AlongTop(ProgressTop, Theme.Gap);

    /// <summary>
    /// Has a timer view of its own, apart from the one in the header, so both countdowns must be
    /// driven. The size set here replaces the smaller one that Countdown has just given the
    /// figures.
    /// </summary>
    private static InactiveBattlePassSection BetweenSeasons() => Widget<InactiveBattlePassSection>(card => Dimmer(Dialog(
        Group(Decal(Skins.Rays, Theme.Tokens).Sized(440f), Icon("crown", 180f).Tinted(Theme.Primary)).Tall(240f),
        Title("season_next"),
        Body("season_next_info"),
        card._timerView = Widget<BattlePassTimerView>(timer => Well(Caption("season_starts_in"), Countdown(timer).OfSize(Theme.TitleSize))
            .Spaced(0f)),
        PrimaryButton("season_early_access", "unlock").Shining().Into(out card._earlyAccessButton))));
}
