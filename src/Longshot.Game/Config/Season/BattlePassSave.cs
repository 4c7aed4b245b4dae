/*
 * Keeps the season that BattlePass runs and tells whether it is active or over by comparing its
 * times with the device clock. The three times live in properties, while the id, experience and
 * collected flags live in the progress data. Load copies the stored file times into the properties
 * and Save writes them back, so between the two the properties are the ones that count.
 */
namespace Veltrane.Quarn;

/// <summary>The saved season: its times, the experience gained and the rewards taken. Tiers count from 1; times are universal.</summary>
public sealed class BattlePassSave : IPersistent
{
    /// <summary>
    /// Load makes the same value of a stored 0, so a save without a season reads as not set.
    /// </summary>
    private static readonly DateTime NotSet = DateTime.FromFileTimeUtc(0);

    private DataBattlePassProgress _progress = new() { collected = [] };

    public DateTime RollTimestamp { get; private set; } = NotSet;

    public DateTime StartTimestamp { get; private set; } = NotSet;

    public DateTime EndTimestamp { get; private set; } = NotSet;

    /// <summary>
    /// Both bounds are exclusive, so at the exact start or end the season is neither active nor
    /// ended.
    /// </summary>
    public bool IsActiveState() => StartTimestamp != NotSet && Device.Clock.UtcNow > StartTimestamp && Device.Clock.UtcNow < EndTimestamp;

    public bool IsEnded() => EndTimestamp != NotSet && Device.Clock.UtcNow > EndTimestamp;

    /// <summary>Every player owns both reward tracks.</summary>
    public bool IsBought() => true;

    /// <summary>The proto id of the season's record; 0 until the first season is rolled.</summary>
    public uint GetBattlePassId() => _progress.id;

    public int CurrentExp() => (int)_progress.current_exp;

    public void AddExp(int value) => _progress.current_exp = (uint)(CurrentExp() + value);

    public bool IsFreeRewardCollected(int tier) => _progress.collected.GetOr(tier - 1, default).is_free_collected;

    /// <summary>Also needs the preference that <see cref="SaveWathingBattlePasReward"/> sets.</summary>
    public bool IsPassRewardCollected(int tier) =>
        _progress.collected.GetOr(tier - 1, default).is_pass_collected && Device.Preferences.GetInt(PreferenceOf(tier)) == 1;

    public void SaveWathingBattlePasReward(int tier) => Device.Preferences.SetInt(PreferenceOf(tier), 1);

    public void SetFreeRewardCollected(int tier, bool value) =>
        ChangeTier(tier, flags => flags with { is_free_collected = value }, $"free reward collected({value})");

    public void SetPassRewardCollected(int tier, bool value) =>
        ChangeTier(tier, flags => flags with { is_pass_collected = value }, $"pass reward collected({value})");

    public void SetBattlePass(ConfBattlePass record, DateTime roll, DateTime start, DateTime end, bool resetProgress)
    {
        if (resetProgress)
        {
            _progress.reset();
        }

        _progress.id = record.ProtoId;
        // Fits the flags to the record's tiers: going from 10 tiers to 12 keeps ten entries and
        // adds two unset ones, and going to 8 drops the last two. ChangeTier relies on this, as it
        // only changes entries that exist.
        _progress.collected = [.. record.tiers.Select((_, index) => _progress.collected.GetOr(index, default))];
        (RollTimestamp, StartTimestamp, EndTimestamp) = (roll, start, end);
    }

    public void SetStartTimestamp(DateTime time) => StartTimestamp = time;

    public void SetEndTimestamp(DateTime time) => EndTimestamp = time;

    public void Load(DataGame data)
    {
        _progress = data.battle_pass_progress;
        RollTimestamp = DateTime.FromFileTimeUtc(_progress.roll_timestamp);
        StartTimestamp = DateTime.FromFileTimeUtc(_progress.start_timestamp);
        EndTimestamp = DateTime.FromFileTimeUtc(_progress.end_timestamp);
    }

    public void Save(DataGame data) => data.battle_pass_progress = _progress with
    {
        roll_timestamp = RollTimestamp.ToFileTimeUtc(),
        start_timestamp = StartTimestamp.ToFileTimeUtc(),
        end_timestamp = EndTimestamp.ToFileTimeUtc(),
    };

    private static string PreferenceOf(int tier) => $"{tier - 1}";

    private void ChangeTier(int tier, Func<DataBattlePassTier, DataBattlePassTier> change, string what)
    {
        if (_progress.collected.HasIndex(tier - 1))
        {
            // The change returns a new value, so it has to be stored back in the list.
            _progress.collected[tier - 1] = change(_progress.collected[tier - 1]);
        }
        else
        {
            EngineLog.Error($"Try set {what} but reward index out of range.");
        }
    }
}
