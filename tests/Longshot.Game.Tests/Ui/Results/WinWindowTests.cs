/*
 * Follows a victory from payment to the next level: coins, the item that fills up over several
 * wins, the advertisement offers and the exits. Most tests start a level, call Win, tap the
 * window's buttons and compare the save with what the window shows. Rewards is the configured
 * order of items and Saved is the player's progress towards the current one, so tests prepare
 * Saved before winning when an item has to be completed.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Ui;

public sealed class WinWindowTests : LevelWindowTest
{
    private static List<ConfLevelReward> Rewards => Configs.Get<ConfLevelItemRewards>("game_level_rewards").items;

    private static LevelReward Saved => Save.Progress.LevelReward;

    [IsolatedFact]
    public void AWinIsPaidOnceTheOffersPayOnTopAndNextLeadsOn()
    {
        Start();
        Session.AddBonusCoins(20);
        var before = Money;
        var window = Win();
        // The win has already been paid when its window appears, so the difference is the whole
        // basic reward, including the 20 bonus coins.
        var (coins, paid) = (window._levelStockReward, Money - before);
        Assert.True(paid > 20);
        Assert.Null(Hand.PointOn(window._nextLevelButton));

        // Taken while the first count is still running.
        Tap(() => coins._rewardButton._button);
        Tap(() => window._levelRewardSection._rewardButton._button);
        Host.Run(2.5f);
        // Watching the coin offer triples the reward: the basic payment plus two more. The bonus
        // line follows, 3 * 20 = 60.
        Assert.Equal(before + 3 * paid, Money);
        Assert.Equal(("60", $"{3 * paid}"), (coins._bonusText.Value, coins._sumRewardText.Value));
        Assert.Equal(Rewards[0].progressPerLevel + 0.25f, Saved.Progress);
        // The counter on screen keeps the old amount although the save has the new one; it catches
        // up after Next is tapped.
        Assert.Equal($"{before}", Window<StockCountersWindow>()._soulsCounter._counter.Value);

        Tap(() => window._nextLevelButton);
        AwaitNextLevel();
        Assert.Equal(6, GameContext.Instance.CurrentConfLevel.levelNumber);
        Assert.Equal($"{Money}", Window<StockCountersWindow>()._soulsCounter._counter.Value);
        Assert.Equal((2, 2, 0), (Reported("ad_offered").Count, Reported("ad_watched").Count, Reported("ad_skipped").Count));
    }

    [IsolatedTheory]
    [InlineData("forest/03", 1, true, false, true)]
    [InlineData("forest/04", 1, true, true, false)]
    [InlineData("forest/05", 1, true, true, true)]
    [InlineData("forest/05", 2, true, false, true)]
    [InlineData("forest/05", 2, false, true, false)]
    [InlineData("forest/02", 1, false, true, false)]
    public void ThereIsAlwaysAWayOut(string key, int exitVariant, bool isCampaign, bool hasMap, bool hasNext)
    {
        // Three braces mark the inserted value, so the last two closing braces are plain JSON;
        // variant 1 gives {"WinScreenExit": {"WinScreenExit": 1}}.
        Start(key, $$$"""{"WinScreenExit": {"WinScreenExit": {{{exitVariant}}}}}""");
        if (isCampaign)
        {
            // The window is shown without a victory here, so campaign progress is advanced by hand
            // before it appears.
            Save.Progress.IncreaseLevel();
        }

        var window = UI.Show<WinWindow>();
        window.ShowAppear(isCampaign);
        Host.Run(2.6f);
        Assert.Equal((hasMap, hasNext), (Hand.PointOn(window._mapButton).HasValue, Hand.PointOn(window._nextLevelButton).HasValue));

        var toMap = false;
        window.OnGoMapClick += () => toMap = true;
        Tap(() => hasNext ? window._nextLevelButton : window._mapButton);
        Assert.True(Host.RunUntil(() => window.IsDestroyed));
        // The map event is expected from the map button, and under variant 2 from Next as well.
        Assert.Equal(!hasNext || exitVariant == 2, toMap);
    }

    [IsolatedFact]
    public void LeavingByThePausePanelDuringTheCoinFlightLosesNeitherTheItemNorTheCounters()
    {
        Start();
        // Starting at 0.9 lets a single win complete the first item.
        Saved.ChangeItemWithProgress(Rewards[0].ProtoId, 0.9f);
        var first = Win();
        Tap(() => first._nextLevelButton);
        Assert.True(Window<StockCountersWindow>().LockSyncCounters);
        Pause();
        Tap(() => Window<LevelPauseWindow>()._pausePanel._goMapButton);
        // Next locked the counters for the coin flight; leaving through the pause panel cuts the
        // flight short and must release them, or they would stay on the old amount.
        Assert.False(Window<StockCountersWindow>().LockSyncCounters);
        Assert.True(first.IsDestroyed);

        Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel);
        UI.HideVisibleStack();
        SceneLoader.SwitchToScene(GameContext.Instance.CurrentConfLevel.Scene);
        AwaitNextLevel();
        var second = Win();
        Assert.True(second._levelStockReward.RewardIsAvailable);
        // The item was completed by the first win and is still waiting to be handed over, so there
        // is no progress left to offer an advertisement for.
        Assert.False(second._levelRewardSection.RewardIsAvailable);
        Tap(() => second._nextLevelButton);
        // The item window may not exist yet when the lookup runs, hence the null-conditional
        // access.
        Tap(() => UI.GetWindow<ItemRewardWindow>()?._nextButton);

        // Two wins and one interrupted exit must still hand the item over exactly once.
        Assert.Equal(1u, Save.Inventory.GetItemAmount(Rewards[0].item.ProtoId));
        Assert.True(Save.Inventory.IsItemEquipped(Rewards[0].item.ProtoId));
        Assert.Equal((Rewards[1].ProtoId, 0f), (Saved.ItemId, Saved.Progress));
        AwaitNextLevel();
    }

    [IsolatedFact]
    public void ARefusedItemGivesWayToTheNextAtOnce()
    {
        Start();
        Saved.ChangeItemWithProgress(Rewards[0].ProtoId, 0.9f);
        var window = Win();
        Tap(() => window._nextLevelButton);
        // A refusal adds nothing to the inventory, yet progress moves on to the second item at
        // zero.
        Await<ItemRewardWindow>().OnPlayerSkipReward();

        Assert.Equal(0u, Save.Inventory.GetItemAmount(Rewards[0].item.ProtoId));
        Assert.Equal((Rewards[1].ProtoId, 0f), (Saved.ItemId, Saved.Progress));
    }

    [IsolatedFact]
    public void WithEveryItemOwnedThereIsNoItemSection()
    {
        Start();
        Rewards.ForEach(reward => Save.Inventory.AddItemAmount(reward.item.ProtoId, 1));
        var window = Win();
        Assert.False(window._levelRewardSection._filler.IsActiveAndEnabled);
        Tap(() => window._nextLevelButton);
        AwaitNextLevel();
        // With no item left to fill, the coin offer is the only one reported.
        Assert.Single(Reported("ad_offered"));
    }

    [IsolatedFact]
    public void AnOfferThatHasNoAdvertisementYetComesAliveWhenOneIsReady()
    {
        Start();
        AdsManager.CreateManager();
        AdsInterop.enabledAds = AdTypeFlags.Everything;
        // Rewarded advertisements are switched off before the win, so the offer first appears with
        // nothing to play.
        AdsManager.current!.SetEnabled(AdType.Rewarded, false);
        var offer = Win()._levelStockReward._rewardButton;
        Host.Run(3f);
        Assert.Null(Hand.PointOn(offer._button));
        Assert.True(offer._loadingMessage.IsActiveAndEnabled);

        AdsManager.current.SetEnabled(AdType.Rewarded, true);
        Host.Step(2);
        Assert.NotNull(Hand.PointOn(offer._button));
    }
}
