/*
 * Gives the daily reminders their dates from a target time and a fixed step. WriteNotifications
 * rebuilds Datas from scratch and adds the result to the storage, so the dates follow the clock at
 * the moment of the call.
 */
namespace Notifications;

/// <summary>Dates the daily series: the first at the next target time, the others one step apart.</summary>
public sealed class NotificationTimeLinker(
    List<ConfNotification> notifications, string targetTime, TimeSpan delayBetweenNotification, bool isTest)
{
    private const int TestLeadMinutes = 5;

    public List<NotificationData> Datas { get; } = [];

    /// <summary>Today at a time written as hours:minutes.</summary>
    public static DateTime GetDateTime(string? time)
    {
        if (string.IsNullOrWhiteSpace(time))
        {
            throw new ArgumentException("Notification time is empty");
        }

        // Exactly two non-empty parts are accepted: 9:05 passes, while 9 or 9:05:00 throws. An
        // hour of 24 is refused by TimeOnly.
        return time.Split(':') is [{ Length: > 0 } hour, { Length: > 0 } minute]
            ? Device.Clock.Now.Date + new TimeOnly(int.Parse(hour), int.Parse(minute)).ToTimeSpan()
            : throw new ArgumentException("Notification time format is not valid");
    }

    public void WriteNotifications(NotificationStorage storage)
    {
        Datas.Clear();
        var now = Device.Clock.Now;
        var first = GetDateTime(isTest ? $"{now.AddMinutes(TestLeadMinutes):H:m}" : targetTime);
        // At 19:00, with a target of 18:30 and a one-day step, the series starts tomorrow at 18:30
        // and goes on the day after.
        if (now > first)
        {
            first += delayBetweenNotification;
        }

        Datas.AddRange(notifications.Select(
            conf => new NotificationData(conf, first + (delayBetweenNotification * notifications.IndexOf(conf)))));
        storage.AddRange(Datas);
    }
}
