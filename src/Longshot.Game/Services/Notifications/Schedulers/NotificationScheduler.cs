/*
 * Separates the scheduling calls from the platform that carries them out. NotificationScheduler
 * forwards each call to the INotificationScheduler it was given, and the other implementations
 * here either do nothing or write to the log.
 */
namespace Notifications;

public interface INotificationScheduler
{
    /// <summary>
    /// A default body: implementations need just the single-item method, and callers reach this one
    /// through the interface type, as the scheduler field does.
    /// </summary>
    void ScheduleNotifications(IEnumerable<NotificationData> datas)
    {
        foreach (var data in datas)
        {
            ScheduleNotification(data);
        }
    }

    void ScheduleNotification(NotificationData data);

    void RemoveScheduledNotifications();
}

public sealed class NotificationScheduler(INotificationScheduler? platform = null)
{
    /// <summary>
    /// Without a platform, the Android one is built here, and its constructor may register a
    /// channel at once.
    /// </summary>
    private readonly INotificationScheduler scheduler = platform ?? new AndroidNotificationScheduler();

    public void ScheduleNotifications(IEnumerable<NotificationData> datas) => scheduler.ScheduleNotifications(datas);

    public void ScheduleNotification(NotificationData data) => scheduler.ScheduleNotification(data);

    public void RemoveScheduledNotification() => scheduler.RemoveScheduledNotifications();
}

/// <summary>The game sends no reminders on this platform.</summary>
public sealed class IOSNotificationScheduler : INotificationScheduler
{
    public void ScheduleNotification(NotificationData data) { }

    public void RemoveScheduledNotifications() { }
}

/// <summary>Only logs what would be scheduled.</summary>
public sealed class NullableNotificationScheduler : INotificationScheduler
{
    public void ScheduleNotification(NotificationData data) => EngineLog.Info(NotificationsHelpers.Describe(data));

    public void RemoveScheduledNotifications() { }
}
