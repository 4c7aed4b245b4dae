namespace Veltrane.Quarn;

/// <summary>When the player first came and last left, in local time corrected by the network's clock.</summary>
public sealed class GlobalTime : IPersistent
{
    public bool IsFirstEntry { get; private set; }

    public DateTime FirstEntryTime { get; private set; }

    /// <summary>The time of the last save before this run.</summary>
    public DateTime LastEntryTime { get; private set; }

    public DateTime LastFocusTime { get; private set; }

    public void UpdateFocusTime() => LastFocusTime = EntryTime.Now;

    /// <summary>In ticks of 100 nanoseconds, like the two below.</summary>
    public long SpentTime() => EntryTime.TicksSince(FirstEntryTime);

    public long DeltaAfterLastEntry() => EntryTime.TicksSince(LastEntryTime);

    public long DeltaAfterFocus() => EntryTime.TicksSince(LastFocusTime);

    public void Load(DataGame data)
    {
        var now = EntryTime.Now;
        IsFirstEntry = string.IsNullOrEmpty(data.globalTime.firstEntryTime);
        FirstEntryTime = EntryTime.Parse(data.globalTime.firstEntryTime) ?? now;
        LastEntryTime = EntryTime.Parse(data.globalTime.lastEntryTime) ?? now;
        LastFocusTime = now;
    }

    public void Save(DataGame data)
    {
        data.globalTime.firstEntryTime = EntryTime.Format(FirstEntryTime);
        data.globalTime.lastEntryTime = EntryTime.Format(EntryTime.Now);
    }
}
