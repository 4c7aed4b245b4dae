using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>Pays a bonus for each whole hour that the game was closed, counted from the last save.</summary>
public sealed class OfflineTimeReward(ConfOfflineReward config) : ITimeReward
{
    /// <summary>A longer absence pays no more than this.</summary>
    private const int MaxPaidHours = 24;

    private DateTime? _lastEntryTime;

    /// <summary>Nothing on a first start, which has no last entry.</summary>
    public int HoursAway =>
        _lastEntryTime is { } last ? (int)Math.Min(EntryTime.TicksSince(last) / TimeSpan.TicksPerHour, MaxPaidHours) : 0;

    public bool IsAvailable => HoursAway > 0;

    /// <summary>The configured item, as many times over as there were hours away. Paying it is the caller's.</summary>
    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward)
    {
        reward = null;
        if (!IsAvailable)
        {
            return false;
        }

        var paid = config.item;
        reward = new ConfRewardItem
        {
            iconPath = paid.iconPath,
            canMultiplie = paid.canMultiplie,
            item = new Veltrane.Autogen.ConfItemAmount { proto_id = paid.item.proto_id, amount = config.bonusPerHour * (uint)HoursAway },
        };
        _lastEntryTime = EntryTime.Now;
        return true;
    }

    public void Load(DataGame data) => _lastEntryTime = EntryTime.Parse(data.timeRewards.offline.lastEntryTime);

    /// <summary>The time of the save is the time the player left, as far as the next start can tell.</summary>
    public void Save(DataGame data) => data.timeRewards.offline.lastEntryTime = EntryTime.Format(EntryTime.Now);
}
