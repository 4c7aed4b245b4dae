using System.Globalization;

namespace Veltrane.Quarn;

/// <summary>
/// Entry times as the save holds them: the device's local clock corrected by the network's, written in the invariant culture's
/// general form, without a zone.
/// </summary>
internal static class EntryTime
{
    public static DateTime Now => NetTime.Instance.Time;

    public static string Format(DateTime local) => local.ToString(CultureInfo.InvariantCulture);

    /// <returns>None for an empty text. A text that is no date raises a format exception, which fails the load.</returns>
    public static DateTime? Parse(string? text) => string.IsNullOrEmpty(text) ? null : DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>In ticks of 100 nanoseconds. Both sides are taken to universal time, so a change of offset does not count.</summary>
    public static long TicksSince(DateTime local) => UniversalTicks(Now) - UniversalTicks(local);

    private static long UniversalTicks(DateTime local) =>
        local.Ticks - Device.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).Ticks;
}
