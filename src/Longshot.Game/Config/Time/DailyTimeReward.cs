using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>
/// One reward a day, a day after the last one was taken, going round the days of its configuration. A day pays the first of its
/// unique items that the player does not own yet, and its reserve item once he owns them all.
/// </summary>
public sealed class DailyTimeReward(ConfDailyReward config) : ITimeReward
{
    private static readonly TimeSpan RewardInterval = TimeSpan.FromHours(24);

    private DateTime? _nextRewardTime;
    private DateTime? _lastEntryTime;
    private uint _dayIndex;

    /// <summary>The day whose reward comes next, from 0.</summary>
    public int DayIndex => (int)_dayIndex;

    public int DaysCount => config.days.Count;

    /// <summary>A first start has no time set, so its reward is due at once.</summary>
    public bool IsAvailable => DaysCount > 0 && (_nextRewardTime is not { } next || EntryTime.TicksSince(next) >= 0);

    /// <summary>Takes the day's reward, when it is due, and moves on to the next day. Paying it is the caller's.</summary>
    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward)
    {
        reward = null;
        if (!IsAvailable)
        {
            return false;
        }

        var day = config.days[DayIndex].items;
        reward = day.uniqueItems.Find(unique => !Quarn.Save.Inventory.IsPurchasedItem(unique.item.proto_id)) ?? day.reserveItem;
        _dayIndex = (_dayIndex + 1) % (uint)DaysCount;
        _lastEntryTime = EntryTime.Now;
        _nextRewardTime = _lastEntryTime + RewardInterval;
        return true;
    }

    public void Load(DataGame data)
    {
        var saved = data.timeRewards.daily;
        _nextRewardTime = EntryTime.Parse(saved.nextRewardTime);
        _lastEntryTime = EntryTime.Parse(saved.lastEntryTime);

        // A configuration with fewer days than before starts its round again.
        _dayIndex = saved.dayIndex < DaysCount ? saved.dayIndex : 0;
    }

    public void Save(DataGame data) => data.timeRewards.daily = new DataDailyReward
    {
        nextRewardTime = _nextRewardTime is { } next ? EntryTime.Format(next) : "",
        lastEntryTime = _lastEntryTime is { } last ? EntryTime.Format(last) : "",
        dayIndex = _dayIndex,
    };
}
