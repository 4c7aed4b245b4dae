/*
 * Tests the rewards and counters that depend on elapsed time: the daily reward, the offline reward
 * and the global play time. Each test sets the clock by hand and passes objects through Saved and
 * Reloaded, which stand for leaving and entering the game. An empty record plays the part of a
 * first start.
 */
namespace Longshot.Tests.Config;

public sealed class TimeRewardTests : GameTest
{
    private const uint Skin = 7;
    private const uint Coins = 9;

    [IsolatedFact]
    public void ADailyRewardComesADayAfterTheLastAndSkipsWhatIsOwned()
    {
        var start = Host.Clock.UtcNow;
        // The first day offers a skin with 50 coins in reserve, the second just 100 coins, so the
        // amount tells which day was paid.
        var days = new[] { Day(reserve: 50, Reward(Skin, 1)), Day(reserve: 100) };
        var daily = Reloaded(new DailyTimeReward(new ConfDailyReward { days = [.. days] }), new DataGame());

        Assert.True(daily.TryGetReward(out var first));
        Assert.Equal(Skin, first.item.proto_id);
        Host.Clock.UtcNow = start.AddHours(23.9);
        Assert.False(daily.TryGetReward(out _));

        Host.Clock.UtcNow = start.AddHours(24);
        Assert.True(daily.TryGetReward(out var second));
        Assert.Equal(100u, second.item.amount);

        // The round starts again, and the skin is owned by now.
        Save.Inventory.AddItemAmount(Skin, 1);
        daily = Reloaded(daily, Saved(daily));
        // Two days make a full round, so the index is back at the first day.
        Assert.Equal(0, daily.DayIndex);
        Host.Clock.UtcNow = start.AddHours(47);
        // The wait runs from the last claim, made at hour 24, so at hour 47 only 23 hours have
        // passed.
        Assert.False(daily.IsAvailable);
        Host.Clock.UtcNow = start.AddHours(48);
        Assert.True(daily.TryGetReward(out var third));
        // The skin is owned by now, so the first day pays its reserve of 50 coins.
        Assert.Equal((Coins, 50u), (third.item.proto_id, third.item.amount));
    }

    [IsolatedFact]
    public void AnOfflineRewardPaysWholeHoursAwayOnceUpToADay()
    {
        var start = Host.Clock.UtcNow;
        var config = new ConfOfflineReward { bonusPerHour = 10, item = Reward(Coins, 1) };
        var offline = Reloaded(new OfflineTimeReward(config), new DataGame());
        Assert.False(offline.TryGetReward(out _));

        var left = Saved(offline);
        // Partial hours are dropped and the time is capped at 24 hours: 0.9 pays nothing, 3.5 pays
        // 3 x 10 = 30 and 100 pays 24 x 10 = 240.
        foreach (var (hoursAway, paid) in new[] { (0.9, 0u), (3.5, 30u), (100.0, 240u) })
        {
            Host.Clock.UtcNow = start.AddHours(hoursAway);
            // Loads the same record each time, so the hours away always count from the start and
            // not from the previous round.
            offline = Reloaded(new OfflineTimeReward(config), left);
            Assert.Equal(paid > 0, offline.TryGetReward(out var reward));
            Assert.Equal(paid, reward?.item.amount ?? 0);
            // With nothing to pay the reward is null, and the fallback values let the same
            // assertions cover that case.
            Assert.Equal(Coins, reward?.item.proto_id ?? Coins);
            Assert.False(offline.IsAvailable);
        }
    }

    [IsolatedFact]
    public void TheGlobalTimeCountsFromTheFirstEntryTheLastSaveAndTheLastFocus()
    {
        var start = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        Host.Clock.UtcNow = start;
        var time = Reloaded(new GlobalTime(), new DataGame());
        Assert.True(time.IsFirstEntry);

        Host.Clock.UtcNow = start.AddHours(1);
        var left = Saved(time);
        Host.Clock.UtcNow = start.AddHours(3);
        time = Reloaded(new GlobalTime(), left);
        Host.Clock.UtcNow = start.AddHours(4);
        // Read at hour 4: the first entry was at hour 0, the save at hour 1 and the load, which
        // also sets the focus time, at hour 3. That gives 4, 3 and 1.
        Assert.Equal((false, 4.0, 3.0, 1.0), (time.IsFirstEntry, Hours(time.SpentTime()), Hours(time.DeltaAfterLastEntry()),
            Hours(time.DeltaAfterFocus())));
        time.UpdateFocusTime();
        Assert.Equal(0, time.DeltaAfterFocus());
    }

    private static ConfDailyRewardDay Day(uint reserve, params ConfRewardItem[] unique) =>
        new() { items = new ConfDailyRewardItemsCollection { uniqueItems = [.. unique], reserveItem = Reward(Coins, reserve) } };

    private static ConfRewardItem Reward(uint protoId, uint amount) =>
        new() { item = new Veltrane.Autogen.ConfItemAmount { proto_id = protoId, amount = amount } };

    private static DataGame Saved(IPersistent reward)
    {
        var record = new DataGame();
        reward.Save(record);
        return record;
    }

    private static double Hours(long ticks) => TimeSpan.FromTicks(ticks).TotalHours;

    /// <summary>
    /// Loads into the object it is given and returns that same object, so the call can stand inside
    /// an expression.
    /// </summary>
    private static T Reloaded<T>(T reward, DataGame record) where T : IPersistent
    {
        reward.Load(record);
        return reward;
    }
}
