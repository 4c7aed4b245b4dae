namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Seconds since the epoch. A date that is not marked as UTC is taken as local time.</summary>
    public static double ToStamp(this DateTime date)
    {
        var zoneOffset = date.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : Device.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return (date - UnixEpoch - zoneOffset).TotalSeconds;
    }

    /// <summary>In local time.</summary>
    public static DateTime ToDateTime(this double unix_stamp) => Device.Clock.ToLocal(unix_stamp.ToDateTimeUTC());

    /// <summary>In local time.</summary>
    public static DateTime ToDateTime(this uint unix_stamp) => ((double)unix_stamp).ToDateTime();

    public static DateTime ToDateTimeUTC(this double unix_stamp) => UnixEpoch.AddSeconds(unix_stamp);

    public static DateTime ToDateTimeUTC(this uint unix_stamp) => UnixEpoch.AddSeconds(unix_stamp);

    /// <summary>Compares the dates as they stand, whatever their zones.</summary>
    public static bool IsSameDay(this DateTime date_time, DateTime other) => date_time.Date == other.Date;

    public static DateTime Max(this DateTime lhs, DateTime rhs) => lhs > rhs ? lhs : rhs;

    public static TimeSpan Max(this TimeSpan lhs, TimeSpan rhs) => lhs > rhs ? lhs : rhs;

    public static bool IsValid(this DateTime date) =>
        date > (date.Kind == DateTimeKind.Local ? Device.Clock.ToLocal(UnixEpoch) : UnixEpoch);
}
