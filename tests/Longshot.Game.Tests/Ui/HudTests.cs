/*
 * Exercises the heads-up display through its real widgets: kill feed, goal cards, ammunition,
 * damage vignette, health bar and stock counters. Each test calls StartServices first, drives a
 * widget through its own methods, advances game time with Host.Run and reads the widget's fields.
 * The feed tests share Announce, which adds a line, and Lines, which collects those present at
 * that moment.
 */
namespace Longshot.Tests.Ui;

public sealed class HudTests : StateTest
{
    private static List<KillFeedView> Lines => UI.GetWindow<KillFeedWindow>()!.GetComponentsInChildren<KillFeedView>();

    private static void Announce() => UI.Show<KillFeedWindow>().KillFeedBlock.CreateBonus("Headshot", 50);

    [IsolatedFact]
    public void FeedLinesLeaveByAgeByNumberAndWithTheirWindow()
    {
        StartServices();
        Enumerable.Range(0, 4).ToList().ForEach(_ => Announce());
        // A fourth line is more than the feed keeps open, so the oldest starts closing at once
        // while three stay.
        Assert.Equal([true, false, false, false], Lines.Select(line => line.IsClosing));
        Host.Run(1.2f);
        Assert.All(Lines, line => Assert.StartsWith("50 ", ((KillFeedBonusView)line)._value.Value));

        UI.HideVisibleStack();
        // Only the new line may be found after the window returns. It is still opaque at 1.9
        // seconds and gone by 2.6.
        Announce();
        Host.Run(1.9f);
        Assert.Equal(1f, Assert.Single(Lines).GetComponentInChildren<CanvasGroup>()!.Alpha, 0.01f);
        Host.Run(0.7f);
        Assert.Empty(Lines);
    }

    [IsolatedFact]
    public void ClearingTheFeedClosesEveryLineAndALineTakenBackFromThePoolLivesItsFullTime()
    {
        StartServices();
        Announce();
        Announce();
        var (block, cleared) = (UI.GetWindow<KillFeedWindow>()!.KillFeedBlock, Lines);
        block.ClearItems();
        Assert.Equal([true, true], Lines.Select(line => line.IsClosing));
        Host.Run(0.6f);
        Assert.Empty(Lines);

        // The cleared lines' own timers must not reach the line again.
        Announce();
        var reused = Assert.Single(Lines);
        Assert.Contains(reused, cleared);
        Host.Run(1.8f);
        // The line is 1.8 seconds into its second use, but 2.4 seconds past its first
        // announcement, close to the 2.6 by which a line is gone.
        Assert.False(reused.IsClosing);
        block.ClearItems();
        Assert.True(reused.IsClosing);
    }

    [IsolatedFact]
    public void ABossHasAGoalCardAndAPilotHasNone()
    {
        StartServices();
        var (window, pilots) = (UI.GetOrCreate<GoalsWindow>(), new EnemyLevelGoal(EnumEnemyType.PILOT, []));
        window.AddEnemyGoal(pilots);
        window.AddEnemyGoal(new EnemyLevelGoal(EnumEnemyType.BOSS, []));
        window.Show();
        window.UpdateGoal(pilots);
        Assert.Equal("BOSS", Assert.Single(window.GetComponentsInChildren<GoalBigView>())._text.Value);
    }

    [IsolatedTheory]
    [InlineData(0, new float[0], false)]
    [InlineData(4, new[] { 1f, 1f, 1f, 0.22f }, false)]
    [InlineData(8, new float[0], true)]
    public void AClipIsShownAsCartridgesAFigureOrEndless(int size, float[] cartridges, bool isFigure)
    {
        StartServices();
        var ammo = UI.Show<PlayerWindow>().Ammo;
        // A clip of 7 comes first so that the second Init has to replace an earlier display. With
        // size 4 and three rounds left, three cartridges are opaque and the fourth is dimmed to
        // 0.22.
        ammo.Init(7);
        ammo.Init(size);
        ammo.SetActiveCount(3);
        Assert.Equal(cartridges, ammo._container.GetComponentsInChildren<Image>().Select(image => image.Alpha));
        Assert.Equal((size == 0, isFigure), (ammo._infinityView.ActiveSelf, ammo._countText is { IsActiveAndEnabled: true, Value: "3" }));
    }

    [IsolatedFact]
    public void TheVignetteThickensAsHealthFallsAndClearsSoonAfterARevive()
    {
        StartServices();
        var health = UI.Show<PlayerWindow>().Health;
        foreach (var (share, alpha) in new[] { (0.6f, 0f), (0.25f, 0.5f), (0f, 1f), (1f, 0f) })
        {
            health.SetBack(share);
            Host.Run(0.5f);
            Assert.Equal(alpha, health._damageBack.Alpha, 0.011f);
        }
    }

    [IsolatedFact]
    public void AHealthBarShowsALossAtOnceAndSnapsBeforeItTurnsAround()
    {
        StartServices();
        var bar = Assets.Create<StatBar>("UI/Bars/enemy");
        bar.SetValues(100f, 100f);
        bar.SetValue(100f);
        bar.SetValue(60f);
        Assert.Equal((0.6f, 1f), (bar._mainFillImage.FillAmount, bar._decreaseFillImage.FillAmount));

        // The rise arrives before the loss has played out: the decrease fill is switched off, the
        // increase fill jumps to 0.8, and the main fill climbs to it from 0.6.
        bar.SetValue(80f);
        Assert.Equal((0.6f, 0.8f, false),
            (bar._mainFillImage.FillAmount, bar._increaseFillImage.FillAmount, bar._decreaseFillImage.Enabled));
        Host.Run(3f);
        Assert.Equal(0.8f, bar._mainFillImage.FillAmount, 0.002f);
    }

    [IsolatedFact]
    public void ACounterEndsOnTheLatestAmountHoweverItsCountIsInterrupted()
    {
        StartServices();
        var counter = UI.Show<StockCountersWindow>()._soulsCounter;
        counter.SetCounter(1000, skipAnimation: false);
        Host.Run(0.1f);
        // Setting 7 at once has to stop the running count to 1000, or later frames would overwrite
        // the text.
        counter.SetCounter(7, skipAnimation: true);
        Host.Run(0.5f);
        Assert.Equal("7", counter._counter.Value);

        counter.SetCounter(500, skipAnimation: false);
        Host.Run(0.1f);
        UI.Hide<StockCountersWindow>();
        Assert.Equal("500", counter._counter.Value);
    }
}
