/*
 * Serves the machine's own time and zone through IClock.
 */
namespace Longshot.Desktop.Kernel;

internal sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>
    /// The runtime caches this zone until TimeZoneInfo.ClearCachedData is called.
    /// </summary>
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
