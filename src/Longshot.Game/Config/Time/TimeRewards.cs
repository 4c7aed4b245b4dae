namespace Veltrane.Quarn;

/// <summary>
/// The slots of the daily and the offline reward. Both rewards are switched off in this build, so both slots hold rewards that
/// never come; <see cref="DailyTimeReward"/> and <see cref="OfflineTimeReward"/> are what a build with a reward configuration would
/// put there.
/// </summary>
public sealed class TimeRewards
{
    public ITimeReward Offline { get; } = new NullTimeReward();

    public ITimeReward Daily { get; } = new NullTimeReward();

    public void Init()
    {
        if (Settings.OFFLINE_REWARD_ENABLE || Settings.DAILY_REWARD_ENABLE)
        {
            Log.Warn("A time reward is switched on, but this build holds no configuration for it.");
        }
    }
}
