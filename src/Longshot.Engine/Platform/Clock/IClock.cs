namespace Longshot.Engine.Platform;

/// <summary>
/// Calendar time. Convert through this rather than with <see cref="DateTime.ToLocalTime"/>, which ignores <see cref="Zone"/>.
/// </summary>
public interface IClock
{
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Local time.</summary>
    DateTime Now => ToLocal(UtcNow);

    DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone), DateTimeKind.Local);
}
