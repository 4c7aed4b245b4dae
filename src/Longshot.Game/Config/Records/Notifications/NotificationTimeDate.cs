/*
 * A delay in days, hours and minutes, zero by default.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class NotificationTimeDate(int days, int hours, int minutes)
{
    internal int _days = days;
    internal int _hours = hours;
    internal int _minutes = minutes;

    public NotificationTimeDate() : this(0, 0, 0)
    {
    }

    /// <summary>
    /// Parts add up and may exceed their usual range: 1 day, 2 hours and 90 minutes give 27.5
    /// hours.
    /// </summary>
    public TimeSpan GetTimeSpan() => new(_days, _hours, _minutes, 0);
}
