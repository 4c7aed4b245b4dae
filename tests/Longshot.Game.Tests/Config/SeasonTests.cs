/*
 * Drives the battle pass menu through a fake view and a clock that the tests set by hand, checking
 * when seasons start, end and roll over, and how the quests beside them refresh and count. Tests
 * of the menu open it first, then move time in one of two ways: JumpTo leaves it running while the
 * clock leaps, and ReopenMenuAt disposes it and builds a new one at the given time. Results are
 * read from the recording view and from the shared save, so a season's dates must be copied into
 * locals before a jump that may replace them.
 */
namespace Longshot.Tests.Config;

public sealed class SeasonTests : StateTest
{
    private readonly RecordingPassView _view = new();
    private BattlePass? _menu;

    /// <summary>
    /// Read from the save at each use, so after a rollover the same expression gives the dates and
    /// experience of the next season.
    /// </summary>
    private static BattlePassSave Season => Save.BattlePass;

    /// <summary>
    /// Looked up again on each use; the reroll test relies on this to tell a replaced quest object
    /// from the one it kept.
    /// </summary>
    private static Quest Daily => Save.Quests.GetQuest(Id("quests/daily"))!;

    private static long CompletedSeasons => GameContext.Instance.LMemory.GetOrInt(new VarName("BATTLE_PASSES_COMPLETED_COUNT"));

    private static (DateTime Roll, DateTime Start, DateTime End) Times =>
        (Season.RollTimestamp, Season.StartTimestamp, Season.EndTimestamp);

    private static List<BattlePassTier> Tiers => Configs.Get<ConfBattlePass>(Season.GetBattlePassId()).tiers;

    [IsolatedFact]
    public void ASeasonRunsAWeekAndTheNextFollowsAfterTwoDays()
    {
        StartAndOpenMenu();
        var (start, end) = (Season.StartTimestamp, Season.EndTimestamp);
        Assert.Equal((true, TimeSpan.FromDays(7), 3), (_view.IsActive, end - start, Save.Quests.All.Count));
        Season.AddExp(500);

        // Both bounds are exclusive: the season is not active at the exact start or end, and it
        // counts as ended one tick after the end.
        foreach (var (moment, active, ended) in new[] { (start, false, false), (end, false, false), (end.AddTicks(1), false, true) })
        {
            Host.Clock.UtcNow = moment;
            Assert.Equal((active, ended), (Season.IsActiveState(), Season.IsEnded()));
        }

        // JumpTo runs 1.5 seconds on from the given moment, so five seconds before the end still
        // leaves the season open, while a jump to the end itself passes it.
        JumpTo(end.AddSeconds(-5));
        Assert.Equal((true, 500), (_view.IsActive, Season.CurrentExp()));
        JumpTo(end);
        // Season now means the next one: experience is back to 0, the start lies two days after
        // the old end, and one completed season has been counted.
        Assert.Equal((false, 0, end.AddDays(2), 1L), (_view.IsActive, Season.CurrentExp(), Season.StartTimestamp, CompletedSeasons));
        JumpTo(end.AddDays(2));
        Assert.True(_view.IsActive);
    }

    [IsolatedTheory]
    [InlineData(6, 0, 0)]
    [InlineData(10, 9, 1)]
    [InlineData(40, 40, 1)]
    public void TimeAwayIsSettledWhenTheMenuOpens(int daysAway, int startDay, long completed)
    {
        StartAndOpenMenu();
        var first = Season.StartTimestamp;
        _menu!.Dispose();
        Host.Clock.UtcNow = first.AddDays(daysAway);
        OpenMenu();
        Assert.Equal((true, first.AddDays(startDay), completed), (_view.IsActive, Season.StartTimestamp, CompletedSeasons));
        // The season's quest must expire together with the season, whichever way the start was
        // worked out.
        Assert.Equal(Season.EndTimestamp, Save.Quests.GetQuest(Id("battle_pass/winter_season/quests_0"))!.NextRefreshTime);
    }

    /// <summary>The first season runs from day 0 to 7; the menu opened on day 8 rolls the next, from day 9 to 16.</summary>
    [IsolatedTheory]
    [InlineData(8.0, false)]
    [InlineData(8.5, false)]
    [InlineData(9.0, true)]
    [InlineData(10.0, true)]
    [InlineData(5.0, false)]
    [InlineData(-3.0, false)]
    public void ASeasonRolledAfterTheLastEndedKeepsItsStartWhenTheMenuIsBuiltAgain(double rebuildDay, bool active)
    {
        StartAndOpenMenu();
        var day0 = Season.StartTimestamp;
        ReopenMenuAt(day0.AddDays(8));
        var rolled = (day0.AddDays(8), day0.AddDays(9), day0.AddDays(16));
        Assert.Equal((rolled, 1L), (Times, CompletedSeasons));

        // The rebuild may fall in the wait (8 and 8.5), in the season (9 and 10) or, with the
        // clock set back, before the roll (5 and -3). None of these may roll again or raise the
        // completed count.
        ReopenMenuAt(day0.AddDays(rebuildDay));
        var quest = Save.Quests.GetQuest(Id("battle_pass/winter_season/quests_0"))!;
        Assert.Equal((rolled, active, day0.AddDays(16), 1L), (Times, _view.IsActive, quest.NextRefreshTime, CompletedSeasons));
        if (!active)
        {
            Assert.Equal(day0.AddDays(9), _view.CountdownTo);
        }
    }

    [IsolatedFact]
    public void AFirstSeasonThatWaitsKeepsItsStartWhenTheMenuIsBuiltAgain()
    {
        StartServices();
        var keys = ((RemoteConfigBase)GameContext.Instance.RemoteConfig)._defaultKeys;
        // One day, in days:hours:minutes:seconds. It has to be set before the menu opens, because
        // the first season gets its dates then.
        keys[IRemoteConfigProvider.TIME_UNTIL_FIRST_BATTLE_PASS] = "1:00:00:00";
        OpenMenu();
        var day0 = Season.RollTimestamp;
        // The roll happens at opening, the start one day later and the end seven days after that,
        // hence days 0, 1 and 8.
        var rolled = (day0, day0.AddDays(1), day0.AddDays(8));
        Assert.Equal(rolled, Times);
        ReopenMenuAt(day0.AddDays(0.5));
        Assert.Equal((rolled, false, day0.AddDays(1), 0L), (Times, _view.IsActive, _view.CountdownTo, CompletedSeasons));
        ReopenMenuAt(day0.AddDays(2));
        Assert.Equal((rolled, true), (Times, _view.IsActive));
    }

    [IsolatedFact]
    public void AClockSetBackDuringASeasonKeepsItsProgress()
    {
        StartAndOpenMenu();
        var day0 = Season.StartTimestamp;
        JumpTo(day0.AddDays(3));
        Season.AddExp(120);

        // A clock before the start only makes the season wait again: the view counts down to the
        // old start, the 120 points stay and no season is counted as completed. Returning to day 3
        // resumes it.
        JumpTo(day0.AddDays(-1));
        Assert.Equal((false, day0, 120, 0L), (_view.IsActive, _view.CountdownTo, Season.CurrentExp(), CompletedSeasons));
        JumpTo(day0.AddDays(3));
        Assert.Equal((true, (day0, day0, day0.AddDays(7)), 120), (_view.IsActive, Times, Season.CurrentExp()));
    }

    [IsolatedFact]
    public void SleepingIntoTheNextSeasonPaysEachRewardOnce()
    {
        StartAndOpenMenu();
        // Day 7 plus 3 is day 10, inside the next season of days 9 to 16. The menu stays open
        // across the leap, so it has to swap seasons without a rebuild.
        JumpTo(Season.EndTimestamp.AddDays(3));
        Assert.Equal((true, 1L), (_view.IsActive, CompletedSeasons));

        // Levels count from 1 and Tiers from 0. The exact amounts here and below would come out
        // doubled if handlers of the old season were still subscribed next to the new ones.
        _view.Collect(1, isFree: true);
        Assert.Equal((uint)Tiers[0].freeReward.amount, Save.Inventory.GetItemAmount(Id(Tiers[0].freeReward.rewardPath)));
        var task = Daily.Tasks[0];
        EventBus.Fire(new GetQuestRewardEvent(Daily.ID, task.Config));
        Assert.Equal(task.Config.Reward.amount, Season.CurrentExp());
    }

    [IsolatedFact]
    public void ASeasonThatEndsUnseenNeitherHangsNorBlocksEarlyAccess()
    {
        StartAndOpenMenu();
        JumpTo(Season.EndTimestamp);
        // The first jump rolled the season, so this EndTimestamp belongs to the next one, days 9
        // to 16. Landing on day 17 skips that whole season, and the menu must be waiting again
        // with a single early access listener.
        JumpTo(Season.EndTimestamp.AddDays(1));
        Assert.Equal((false, 1), (_view.IsActive, _view.EarlyAccessListeners));

        _view.PressEarlyAccess();
        Host.Step(3);
        Assert.True(_view.IsActive);
    }

    [IsolatedFact]
    public void ExperienceReachesTiersWhoseRewardsLightTheBadge()
    {
        StartAndOpenMenu();
        var (first, second) = (Tiers[0].expRequired, Tiers[1].expRequired);
        Assert.Equal((($"0/{first}", 0f, 1), false), (_view.Progress, _view.HasTierBadge));

        // Requirements are cumulative, so the surplus counts towards the second tier. With
        // thresholds of 100 and 250, say, 110 points would show as 10/150 at tier 2.
        Season.AddExp(first + 10);
        _menu!.UpdateViewProgress();
        Assert.Equal(($"10/{second - first}", 10f / (second - first), 2), _view.Progress);
        // A reached tier holds a free and a pass reward, and the badge goes out only when both are
        // collected.
        _view.Collect(1, isFree: true);
        Assert.True(_view.HasTierBadge);
        _view.Collect(1, isFree: false);
        Assert.False(_view.HasTierBadge);

        Season.AddExp(Tiers[^1].expRequired);
        _menu.UpdateViewProgress();
        Assert.Equal("max", _view.Progress.Text);
    }

    [IsolatedFact]
    public void AnExpiredQuestIsRerolledWithoutATally()
    {
        StartAndOpenMenu();
        var (daily, weekly) = (Daily, Save.Quests.GetQuest(Id("quests/weekly")));
        var task = daily.Tasks[0];
        // Completes the task in one event by sending its full count, which lights the quest badge
        // while the reward is still unclaimed.
        EventBus.Fire(new TaskProgressEvent(task.Config.Task.eventName, task.Config.Count));
        Assert.True(_view.HasQuestBadge);

        JumpTo(daily.NextRefreshTime.AddSeconds(-5));
        Assert.Same(daily, Daily);
        JumpTo(daily.NextRefreshTime);
        // Identity shows which quest was replaced: the daily one is a new object with three
        // different tasks at zero, and the weekly one is untouched.
        Assert.NotSame(daily, Daily);
        Assert.Same(weekly, Save.Quests.GetQuest(weekly!.ID));
        Assert.Equal(3, Daily.Tasks.DistinctBy(drawn => drawn.ID).Count(drawn => drawn.Current == 0));
        // The task was finished but its quest expired, and expiry must not enter it among the
        // completed tasks.
        Assert.False(Save.Quests.TaskWasCompleted(task.ID));
    }

    [IsolatedFact]
    public void MoneyCountsFromTheFirstCoinAndACompletedTaskCountsAsOne()
    {
        StartAndOpenMenu();
        // Removes the quests that the menu added, so that just these three tasks take part.
        Save.Quests.Clear();
        ConfQuestTaskSpec[] specs = [Spec("money_earn", 500), Spec("money_spend", 999), Spec("task_complete", 9)];
        var tasks = Save.Quests.AddNewQuest(1, DateTime.MaxValue, specs).Tasks;

        Save.Inventory.AddStockItemAmount(EnumStock.MONEY, 300);
        Save.Inventory.AddStockItemAmount(EnumStock.MONEY, 200);
        Save.Inventory.RemoveStockItemAmount(EnumStock.MONEY, 150);
        Save.Inventory.AddStockItemAmount(EnumStock.MONEY, 40);
        // Earning stops at its target: 300 + 200 reaches 500 and the last 40 add nothing. Reaching
        // it also gives the task_complete task its 1, while spending stands at 150 of 999.
        Assert.Equal([500, 150, 1], tasks.Select(task => task.Current));

        static ConfQuestTaskSpec Spec(string kind, int count) =>
            new() { task = Configs.Get<ConfQuestTask>($"quests/task/{kind}"), count = count };
    }

    [IsolatedFact]
    public void TasksWaitForTheirConditions()
    {
        StartServices();
        var followUp = new ConfQuestTaskSpec { _needTaskCompleted = 7, _needMissionsUnlock = 1 };
        Save.Progress.SetLevel(35);
        // Both conditions must hold. Level 35 is enough for the mission condition, so what is
        // lacking here is task 7; at level 34 below it is the other way round.
        Assert.False(followUp.IsAvailable());
        // The task has no count set, so it needs no progress before SaveCompletedTasks records it.
        Save.Quests.AddNewQuest(1, DateTime.MaxValue, [new ConfQuestTaskSpec { id = 7 }]);
        Save.Quests.SaveCompletedTasks();
        Assert.True(followUp.IsAvailable());
        Save.Progress.SetLevel(34);
        Assert.False(followUp.IsAvailable());
    }

    [IsolatedFact]
    public void AnEventNameCountsInEveryQuestThatHasItsTask()
    {
        StartServices();
        var daily = Configs.Get<ConfQuest>("quests/daily");
        var quest = Save.Quests.AddNewQuest(daily.ProtoId, Device.Clock.UtcNow.AddDays(1), daily.tasks);
        var name = daily.tasks[0].Task.eventName;

        Save.Quests.IncreaseTaskValueByEvent(name);
        // The quest was given the full task list, so tasks sharing the event name all move by 1
        // and the rest stay at 0.
        Assert.All(quest.Tasks, task => Assert.Equal(task.Config.Task.eventName == name ? 1u : 0u, task.Current));
        Assert.True(Save.Quests.HasQuestRefreshTime(daily));
        Assert.False(Save.Quests.HasQuestRefreshTime(Configs.Get<ConfQuest>("quests/weekly")));
    }

    [IsolatedFact]
    public void SavedTasksAndQuestsThatNoLongerExistAreDropped()
    {
        StartAndOpenMenu();
        var saved = new DataGame();
        Save.Quests.Save(saved);
        // Spoils one task of the daily quest and the id of another quest. Loading must leave out
        // just those, taking three quests to two and three daily tasks to two.
        saved.quests[0].quest_tasks[0] = new DataQuestTask { id = 9999 };
        saved.quests[1] = saved.quests[1] with { id = 12345 };
        Save.Quests.Load(saved);

        // An older game's save is no fault of this one: each drop is a warning.
        Assert.Empty(TakeErrors());
        Assert.Equal((2, 2), (Save.Quests.All.Count, Daily.Tasks.Length));
    }

    private void StartAndOpenMenu()
    {
        StartServices();
        OpenMenu();
    }

    private void OpenMenu()
    {
        _menu = new BattlePass(_view, new GameObject("Menu").AddComponent<Session>());
        _menu.Init();
        _menu.Run();
        // Gives the menu a few frames to bring the view up to date before a test reads it.
        Host.Step(3);
    }

    private void ReopenMenuAt(DateTime time)
    {
        // Disposed before the clock moves, so the old menu cannot react to the new time; this
        // stands for a player who was away.
        _menu!.Dispose();
        Host.Clock.UtcNow = time;
        OpenMenu();
    }

    private void JumpTo(DateTime time)
    {
        Host.Clock.UtcNow = time;
        // Lets the open menu notice the new time. Assertions therefore see a moment about 1.5
        // seconds after the one asked for.
        Host.Run(1.5f);
    }
}
