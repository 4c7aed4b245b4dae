/*
 * Checks the season screen: claiming tasks and tier rewards, rerolling quests, the change from one
 * season to the next, and the scrolling and layout of its lists. Each test begins with OpenSeason,
 * then moves the state along through the save, through events or through the host's clock, and
 * reads the outcome from the views and the save. Where the save is changed behind the menu's back,
 * UpdateMainMenu or a return to the screen brings the views up to date.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class SeasonScreenTests : MenuTest
{
    private static BattlePassSection Season => Window.GetScreen<MainWindowBattlePassScreen>()!.BattlePassSection;

    private static QuestsBlock FirstQuest => Season._questsSection._container.GetComponentInChildren<QuestsBlock>()!;

    /// <summary>
    /// The rewards list holds its tiers from the last to the first, so the first tier is the last
    /// child.
    /// </summary>
    private static BattlePassTierView FirstTier => Season._rewardsSection._content.GetComponentsInChildren<BattlePassTierView>().Last();

    /// <summary>
    /// Looked up by the current season's id at each use, so it follows a change of season.
    /// </summary>
    private static List<BattlePassTier> Tiers => Configs.Get<ConfBattlePass>(Save.BattlePass.GetBattlePassId()).tiers;

    [IsolatedFact]
    public void ATaskAndBothRewardsOfATierArePaidOnceForADoubleTap()
    {
        OpenSeason();
        // One point short of the first tier, so that the task's reward carries the player over the
        // line.
        var startExp = Tiers[0].expRequired - 1;
        Save.BattlePass.AddExp(startExp);
        var task = FirstQuest.Quest.Tasks[0];
        // Five more than the task needs: the row must still show the full count and not the
        // surplus.
        EventBus.Fire(new TaskProgressEvent(task.Config.Task.eventName, task.Config.Count + 5));
        var row = FirstQuest.GetComponentInChildren<QuestTaskView>()!;

        DoubleTap(row._claimButton);
        Host.Run(1f);

        var exp = startExp + task.Config.Reward.amount;
        // With tiers at 100 and 250 and a reward of 50, the experience is 99 + 50 = 149. One tier
        // is reached, the level shown is 2 and the progress text starts with 149 - 100 = 49.
        var reached = Tiers.Count(tier => tier.expRequired <= exp);
        Assert.Equal(exp, Save.BattlePass.CurrentExp());
        Assert.Equal(("Done", $"{task.Config.Count}/{task.Config.Count}"), (row._rewardValue.Value, row._progressTip.Value));
        Assert.Equal($"{reached + 1}", Season._progressLevel.Value);
        Assert.StartsWith($"{exp - Tiers[reached - 1].expRequired}/", Season._progressText.Value);

        Tap(Season._tabsContainer.GetChild(1));
        DoubleTap(FirstTier.FreeReward._button);
        DoubleTap(FirstTier.PremiumReward._button);
        Host.Run(3f);
        GoTo(MainWindow.MapScreen);

        Assert.Equal(Tiers[0].freeReward.amount + Tiers[0].passReward.amount, (int)Save.Inventory.GetStockItemAmount(EnumStock.MONEY));
        // Reading starts after the first skipped advertisement. The order matters: the free reward
        // is paid first, and the premium one is paid before its advertisement is reported as
        // watched. Two taps must leave a single ad_watched.
        Assert.Equal(
            [
                "ad_offered", "currency_earned", "battlepass_tier_reward_claimed",
                "currency_earned", "battlepass_tier_reward_claimed", "ad_watched",
            ],
            Events.SkipWhile(name => name != "ad_skipped").Skip(1)
                .Where(name => name is not ("battlepass_screen_view" or "battlepass_task_completed")));
    }

    [IsolatedFact]
    public void TwoPressesThatShareOneAdvertisementPayOnce()
    {
        OpenSeason();
        Save.BattlePass.AddExp(Tiers[0].expRequired);
        // The experience went straight into the save, so the menu is refreshed by hand before the
        // reward is looked for.
        SceneManager.FindFirst<EntryPointMainMenu>()!.UpdateMainMenu();
        Tap(Season._tabsContainer.GetChild(1));

        // Two direct calls with no frame between them bring both presses in during the same
        // advertisement.
        FirstTier.PremiumReward._button.OnPointerClick(default!);
        FirstTier.PremiumReward._button.OnPointerClick(default!);
        Host.Run(1f);

        Assert.Equal(Tiers[0].passReward.amount, (int)Save.Inventory.GetStockItemAmount(EnumStock.MONEY));
    }

    [IsolatedFact]
    public void ARerollReplacesTheTasksOnlyAfterAYes()
    {
        OpenSeason();
        // Kept by reference: a No must leave this very object in place, and a Yes must put another
        // there.
        var before = FirstQuest.Quest;

        Tap(FirstQuest._rerollButton);
        Tap(UI.GetOrCreate<SimpleConfirmationWindow>()._noButton);
        Assert.Same(before, FirstQuest.Quest);

        Tap(FirstQuest._rerollButton);
        DoubleTap(UI.GetOrCreate<SimpleConfirmationWindow>()._yesButton);
        Host.Run(1f);

        Assert.NotSame(before, FirstQuest.Quest);
        // The rows must have been rebuilt for the new tasks, in the same order.
        Assert.Equal(FirstQuest.Quest.Tasks.Select(task => task.ID), FirstQuest.GetComponentsInChildren<QuestTaskView>()
            .Select(row => row.ID));
        GoTo(MainWindow.MapScreen);
        Assert.Equal(["ad_offered", "ad_watched"], Events.Where(name => name.StartsWith("ad_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// True opens the next season by the early access button, false by letting the clock reach its
    /// start.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeasonEndsAndTheNextStartsAfreshOnTimeOrEarly(bool early)
    {
        OpenSeason();
        var card = Season._inactiveBattlePassSection;
        Save.BattlePass.AddExp(Tiers[2].expRequired);
        // The timer shows two units, rounded down, so a little less than seven days reads as 6D
        // 23H.
        Assert.Equal("6D 23H ", Season._timer._timerText.Value);

        // The half minute keeps the time well away from a change of minute, so the pattern can fix
        // 20M and leave the seconds open.
        Host.Clock.UtcNow = Save.BattlePass.EndTimestamp.AddMinutes(-20.5);
        Host.Run(1.5f);
        Assert.Matches(@"^20M \d\dS $", Season._timer._timerText.Value);

        Host.Clock.UtcNow = Save.BattlePass.EndTimestamp;
        Host.Run(1.5f);
        Assert.Equal("1D 23H ", card._timerView._timerText.Value);
        Assert.Null(Hand.PointOn(FirstQuest._rerollButton));

        if (early)
        {
            Tap(card._earlyAccessButton);
        }
        else
        {
            // Between seasons the save already holds the start of the next one.
            Host.Clock.UtcNow = Save.BattlePass.StartTimestamp;
        }

        Host.Run(1.5f);
        Assert.NotNull(Hand.PointOn(FirstQuest._rerollButton));
        // Level 1 proves that the experience of the old season is gone, since it had reached the
        // third tier.
        Assert.Equal(("1", "6D 23H "), (Season._progressLevel.Value, Season._timer._timerText.Value));
        // One child for each quest: blocks of the old season must not stay behind.
        Assert.Equal(Save.Quests.All.Count, Season._questsSection._container.ChildCount);
    }

    [IsolatedFact]
    public void BothListsScrollToWhatIsWaiting()
    {
        OpenSeason();
        GoTo(MainWindow.MapScreen);
        var block = Season._questsSection._container.GetComponentsInChildren<QuestsBlock>(includeInactive: true).Last();
        block.Quest.Tasks[0].SetValue((uint)block.Quest.Tasks[0].Config.Count);
        EventBus.Fire(new QuestProgressChangedEvent());
        Save.BattlePass.AddExp(Tiers[9].expRequired);
        // Tiers are numbered from 1 here but indexed from 0 above, so Tiers[9] is tier 10. With 1
        // to 9 collected, tier 10 is the one left to claim.
        for (var tier = 1; tier < 10; tier++)
        {
            Save.BattlePass.SetFreeRewardCollected(tier, true);
            Save.BattlePass.SetPassRewardCollected(tier, true);
            Save.BattlePass.SaveWathingBattlePasReward(tier);
        }

        SceneManager.FindFirst<EntryPointMainMenu>()!.UpdateMainMenu();
        GoTo(MainWindow.BattlePassScreen);
        Host.Run(1.5f);
        // The last block can be tapped only if the list has scrolled to it.
        Assert.NotNull(Hand.PointOn(block.GetComponentInChildren<QuestTaskView>()!._claimButton));

        Tap(Season._tabsContainer.GetChild(1));
        Tap(Season._rewardsSection._content.GetComponentsInChildren<BattlePassFreeRewardView>().Single(view => view.IsCanClaim)._button);
        Assert.True(Save.BattlePass.IsFreeRewardCollected(10));
    }

    [IsolatedFact]
    public void ACollectedRewardIsTickedBesideItsAmountAndNotOverIt()
    {
        OpenSeason();
        GoTo(MainWindow.MapScreen);
        Save.BattlePass.AddExp(Tiers[0].expRequired);
        SceneManager.FindFirst<EntryPointMainMenu>()!.UpdateMainMenu();
        GoTo(MainWindow.BattlePassScreen);
        Host.Run(1.5f);
        Tap(Season._tabsContainer.GetChild(1));
        var reward = FirstTier.FreeReward;
        Tap(reward._button);
        Host.Run(1f);

        Assert.True(reward._collected.ActiveInHierarchy);
        var tick = reward._collected.GetComponentsInChildren<Image>().Single(image => image.Name == "Tick").RectTransform.ScreenRect;
        var overlap = tick.Intersect(Inked(reward._text));
        // Only the area counts, so edges that touch are allowed.
        Assert.Equal(0f, overlap.Width * overlap.Height);
    }

    /// <summary>Where the figures of a one-line text are drawn on the screen: no higher than its size, in the middle of the line.</summary>
    private static Rect Inked(Text text)
    {
        var (frame, size) = (text.RectTransform.ScreenRect, text.RectTransform.Size);
        // The ratio turns the text's own units into screen units. A frame 200 wide for a size of
        // 100 gives 2, so a text 30 wide at font size 20 covers 60 by 40. Centred, it starts (200
        // - 60) * 0.5 = 70 from the left edge.
        var used = new Vector2(text.PreferredWidth, text.FontSize) * (frame.Width / size.X);
        return new Rect(frame.X + (frame.Width - used.X) * text.Alignment.Point.X, frame.Center.Y - used.Y / 2f, used.X, used.Y);
    }

    private void OpenSeason()
    {
        StartMenu(completed: 2);
        GoTo(MainWindow.BattlePassScreen);
        Host.Run(1.5f);
    }
}
