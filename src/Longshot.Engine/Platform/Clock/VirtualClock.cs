namespace Longshot.Engine.Platform;

/// <summary>A calendar that moves only when told to.</summary>
public sealed class VirtualClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => UtcNow += span;
}
