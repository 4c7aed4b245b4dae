/*
 * Builds the quests tab as an empty scrolling list and a hidden shelf of two templates, a block
 * and a task row. The section holds the list's content and the block template, and the block holds
 * the row template, so blocks and rows can be made from them at run time. TaskRow must run before
 * Block, which takes its result.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The quests tab, with its blocks and their rows.</summary>
internal static class QuestList
{
    /// <summary>
    /// Holds the title, from 20 to 80 units below the top, and the description, from 82 to 130.
    /// </summary>
    private const float RowHeight = 156f;
    /// <summary>
    /// Clears the icon's well, which ends at 20 + 112 = 132, by 16 units.
    /// </summary>
    private const float TextLeft = 148f;
    private const float TextWidth = 460f;
    /// <summary>
    /// Shared by the progress well and the claim button, which take the same place. The reward is
    /// set in by this width plus 30, which leaves 12 units between them, as both stand 18 from the
    /// edge.
    /// </summary>
    private const float StateWidth = 216f;

    public static QuestsSection Build() => Widget<QuestsSection>(section =>
    {
        // The block only refers to the row and doesn't contain it, so the row is put on the shelf
        // as well, beside the block.
        var row = TaskRow();
        return Group(ScrollList().Tap(list => section._container = list.Content),
            SharedViews.Shelf(section._blockTemplate = Block(row), row));
    });

    private static QuestsBlock Block(QuestTaskView rowTemplate) => Widget<QuestsBlock>(block =>
    {
        block._taskTemplate = rowTemplate;
        // The tasks have a column of their own, apart from the title, timer and reroll button, so
        // that it can be refilled without touching them. The pivot at the top centre keeps the
        // upper edge in place when the panel's height or scale changes.
        return Panel(
            Row(Heading("").Leading().Into(out block._title),
                block._timer = Widget<BattlePassTimerView>(timer =>
                    Chip(Icon("clock", 40f).Tinted(Theme.Muted), SeasonPage.Countdown(timer))),
                IconButton("restart").Named("RerollButton").Into(out block._rerollButton)).Padded(new Insets(Theme.Step, 0f, 0f, 0f)),
            Column().Named("Tasks").Spaced(Theme.Step).Into(out block._questsContainer))
            .Padded(Theme.Gap).Tap(panel => panel.Frame.Pivot = Anchor.UpperCenter.Point);
    });

    private static QuestTaskView TaskRow() => Widget<QuestTaskView>(row =>
    {
        (row._progressColor, row._completedColor) = (Theme.Tokens, Theme.Good);
        // Later children lie over earlier ones, so the claim button covers the progress well when
        // both are shown. The plate's image is what the view gets as its reward, with the number
        // drawn over it.
        return Group(
            Decal(Skins.Well(Theme.Sunken)).Sized(112f).At(Anchor.MiddleLeft, 20f).With(
                Artwork().Inset(18f).Into(out row._icon),
                Decal(Skins.Disc, Theme.Good).Named("CompleteMark").Sized(56f).At(Anchor.LowerRight, -Theme.Step, -Theme.Step)
                    .With(Icon("check", 38f)).Into(out row._completeMark)),
            Heading().OfSize(Theme.NumberSize).Aligned(Anchor.MiddleLeft).Sized(TextWidth, 60f).At(Anchor.UpperLeft, TextLeft, 20f)
                .Into(out row._title),
            Caption().Wrapping(false).Aligned(Anchor.MiddleLeft).Sized(TextWidth, 48f).At(Anchor.UpperLeft, TextLeft, 82f)
                .Into(out row._desc),
            Group(
                Solid(Theme.Glass, Theme.Radius).Named("Plate").Into(out row._reward),
                Number().OfSize(Theme.BodySize).Tinted(Theme.Primary).Into(out row._rewardValue))
                .Named("Reward").Sized(124f, 68f).At(Anchor.MiddleRight, StateWidth + 30f),
            Decal(Skins.Well(Theme.Sunken)).Named("Progress").Sized(StateWidth, 56f).At(Anchor.MiddleRight, 18f)
                .Into(out row._progress).With(
                Solid(Theme.Tokens, 20f).Named("Fill").Inset(4f).Filled(FillMethod.Horizontal).Into(out row._progressFill),
                Number().OfSize(Theme.SmallestSize + 4f).Outlined().Into(out row._progressTip)),
            GoodButton("season_claim").Tap(button => button.Find<Text>().OfSize(Theme.BodySize)).Shining()
                .Sized(StateWidth, Theme.ControlHeight).At(Anchor.MiddleRight, 18f).Into(out row._claimButton))
            .Tall(RowHeight).Skinned(Skins.Plate(Theme.Raised));
    });
}
