/*
 * Builds the goal lists, the kill feed and the courier's card. Register adds four patterns, a goal
 * card, a goal row and two kinds of feed line, and the windows around them. The goals and feed
 * windows fetch the patterns by name and keep them as templates, while OperationWindow builds one
 * goal card in place. Feed lines share one animator controller, whose Open and Close states slide
 * and fade the chip inside the line.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The goals in the top left corner, the feed under the pause button, and the card of a courier.</summary>
internal sealed class GoalWindows : IContentPack
{
    private const float CardWidth = 792f;
    private const float LineHeight = 76f;
    private const float FeedSlide = 160f;
    private const float FeedOpenSeconds = 0.25f;

    /// <summary>
    /// Looked up again on each read, by the goals window and the courier card alike, so both follow
    /// the same record.
    /// </summary>
    private static ConfEnemyWithAccessoryGoalInfo Couriers =>
        Configs.Get<ConfEnemyWithAccessoryGoalInfo>("enemy_pictures/conf_enemy_with_case_pictures");

    private static AnimatorController FeedMotion => field ??= BuildFeedMotion();

    public void Register()
    {
        AddPattern("GoalCard", GoalCard);
        AddPattern("GoalRow", GoalRow);
        AddPattern("FeedBonus", () => FeedLine<KillFeedBonusView>(line =>
            [FeedTitle().Into(out line._title),
                Number().OfSize(Theme.BodySize).Tinted(Theme.Primary).WithInline("coin").Into(out line._value)]));
        AddPattern("FeedTask", () => FeedLine<KillFeedTaskView>(line =>
        [
            Icon(size: 48f).Tinted(Theme.Tokens).Into(out line._icon),
            FeedTitle().Into(out line._title),
            Number().OfSize(Theme.BodySize).Tinted(Theme.Tokens).Into(out line._value),
        ]));

        AddWindow<GoalsWindow>(Goals);
        AddWindow<OperationWindow>(window => GoalCard().At(Anchor.UpperLeft, Theme.Margin, Theme.Margin).Into(out window._goalView));
        // The templates are fetched while the window is built, so the two Feed patterns must be
        // registered by then under these names.
        AddWindow<KillFeedWindow>(window => Widget<KillFeedBlock>(block =>
        {
            (block._killFeedBonusTemplate, block._killFeedTaskTemplate) =
                (Pattern<KillFeedBonusView>("FeedBonus"), Pattern<KillFeedTaskView>("FeedTask"));
            block._maxItems = 3;
            return Column().Spaced(Theme.Step).AlongTop(Theme.Margin + Theme.ControlHeight + Theme.Gap, Theme.Margin);
        }).Into(out window._killFeedBlock));
        AddWindow<EnemyWithCaseTargetWindow>(CourierCard, animated: true);
    }

    private static RectTransform Goals(GoalsWindow window)
    {
        // The boss's goal has no id of its own among the design records.
        var boss = new ConfEnemyLevelGoal { type = EnumEnemyType.BOSS, icon = $"{Icons.Folder}/boss", desc = "Goal_KillBoss" };
        // A new list is made, the design goals first and the boss last, so the shared record
        // doesn't gain another boss with each window.
        window._goalsConfig = new ConfLevelGoals { goals = [.. Configs.Get<ConfLevelGoals>("game_goals").goals, boss] };
        (window._config, window._goalBigView, window._goalSmallView) =
            (Couriers, Pattern<GoalBigView>("GoalCard"), Pattern<GoalSmallView>("GoalRow"));
        return Group(Corner().Into(out window._bigView), Corner().Into(out window._smallView));

        static VerticalLayout Corner() =>
            Column().Spaced(Theme.Step).Aligned(Anchor.UpperLeft).At(Anchor.UpperLeft, Theme.Margin, Theme.Margin);
    }

    private static GoalBigView GoalCard() => Widget<GoalBigView>(view => Chip(
            Icon(size: 76f).Into(out view._icon),
            Column(
                Heading().OfSize(Theme.BodySize).Tinted(Theme.Primary).Aligned(Anchor.MiddleLeft).Into(out view._header),
                Caption().Tinted(Theme.Text).Wrapping(false).Aligned(Anchor.MiddleLeft).Into(out view._desc)).Spaced(-Theme.Step / 2f)
                    .FlexWidth(),
            Number("").OfSize(Theme.HeadingSize).Shadowed().Into(out view._text))
        .Padded(Theme.Gap, 0f).Spaced(Theme.Gap).Sized(CardWidth, Theme.ControlHeight));

    /// <summary>
    /// The text is stored twice, as itself and as its own container, so hiding the container hides
    /// the number.
    /// </summary>
    private static GoalSmallView GoalRow() => Widget<GoalSmallView>(view => Chip(
            Icon().Into(out view._icon),
            Number("").Shadowed().FlexWidth().Into(out view._text).Into(out view._textContainer),
            Icon("check", 56f).Tinted(Theme.Good).Into(out view._done).Hidden())
        .Padded(Theme.Gap, 0f).Aligned(Anchor.MiddleLeft).Tall(LineHeight + Theme.Step));

    private static Text FeedTitle() => Heading().OfSize(Theme.BodySize).Shadowed();

    /// <summary>
    /// The animator sits on the outer group and moves the chip inside, which leaves the line's own
    /// place in the column alone. The chip starts at alpha 0, so it can't flash up before Open
    /// takes over. Unscaled time keeps the motion at full speed while the game is slowed.
    /// </summary>
    private static T FeedLine<T>(Func<T, Component[]> content) where T : KillFeedView, new() => Widget<T>(line =>
        Group(Chip(content(line)).Padded(Theme.Gap, 0f).Spaced(1.5f * Theme.Step).Tall(LineHeight).At(Anchor.MiddleRight).Faded(0f))
            .Tall(LineHeight).Having(line._animator = new Animator { Controller = FeedMotion, UseUnscaledTime = true }));

    private static AnimatorController BuildFeedMotion()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // Away is 1 when out of sight and 0 at rest. OutBack overshoots 1 on its way, so away dips
        // below 0 and the chip swings a little past its place before settling.
        layer.AddState("Open", Clip("Open", FeedOpenSeconds, t => 1f - Ease.OutBack.Evaluate(t)));
        // Reachable from any state, so a line can close while it is still opening. The clip takes
        // half of CloseSeconds, so the chip is gone with the other half to spare.
        layer.FromAnyTo(layer.AddState("Close", Clip("Close", KillFeedView.CloseSeconds / 2f, t => t * t))).On(KillFeedView.CloseTrigger);
        return controller;

        // Time is turned into a share of the clip: halfway through Close, t is 0.5 and away 0.25,
        // so the chip has alpha 0.75 and stands 40 to the right.
        static AnimationClip Clip(string name, float seconds, Func<float, float> away) => new AnimationClip(name, seconds)
            .Property<CanvasGroup>("Chip", "away", time => away(time / seconds), static (chip, value) =>
                (chip.Alpha, chip.Frame.AnchoredPosition) = (1f - value, new Vector2(value * FeedSlide, 0f)));
    }

    /// <summary>High on the screen and deaf to the pointer, since the level goes on behind it.</summary>
    private static VerticalLayout CourierCard(EnemyWithCaseTargetWindow window)
    {
        window._config = Couriers;
        return Panel(
                Group(Decal(Skins.Glow, Theme.Primary.WithAlpha(0.55f)), Artwork().Into(out window._image)).Tall(456f),
                Heading().Wrapping().Into(out window._text),
                Rim(Theme.Danger))
            .Named("Dialog").Wide(672f).At(Anchor.UpperCenter, y: 5.5f * Theme.Margin).Untouchable();
    }
}
