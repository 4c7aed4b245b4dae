using System.Globalization;

namespace Veltrane.Quarn;

/// <summary>When the player first came and last left, in local time corrected by the network's clock.</summary>
public sealed class GlobalTime : IPersistent
{
    public bool IsFirstEntry { get; private set; }

    public DateTime FirstEntryTime { get; private set; }

    /// <summary>The time of the last save before this run.</summary>
    public DateTime LastEntryTime { get; private set; }

    public DateTime LastFocusTime { get; private set; }

    public void UpdateFocusTime() => LastFocusTime = NetTime.Instance.Time;

    /// <summary>In ticks of 100 nanoseconds, like the two below.</summary>
    public long SpentTime() => TicksSince(FirstEntryTime);

    public long DeltaAfterLastEntry() => TicksSince(LastEntryTime);

    public long DeltaAfterFocus() => TicksSince(LastFocusTime);

    public void Load(DataGame data)
    {
        var now = NetTime.Instance.Time;
        IsFirstEntry = string.IsNullOrEmpty(data.globalTime.firstEntryTime);
        FirstEntryTime = ParseOrNow(data.globalTime.firstEntryTime);
        LastEntryTime = ParseOrNow(data.globalTime.lastEntryTime);
        LastFocusTime = now;

        DateTime ParseOrNow(string text) => string.IsNullOrEmpty(text) ? now : DateTime.Parse(text, CultureInfo.InvariantCulture);
    }

    public void Save(DataGame data)
    {
        data.globalTime.firstEntryTime = FirstEntryTime.ToString(CultureInfo.InvariantCulture);
        data.globalTime.lastEntryTime = NetTime.Instance.Time.ToString(CultureInfo.InvariantCulture);
    }

    private static long TicksSince(DateTime local) => UniversalTicks(NetTime.Instance.Time) - UniversalTicks(local);

    private static long UniversalTicks(DateTime local) =>
        local.Ticks - Device.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).Ticks;
}
