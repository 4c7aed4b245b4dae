/*
 * Sends reminders through the device's notification service on one channel, which the constructor
 * registers if it is missing. The id returned by Send is kept in the preferences under the channel
 * and reminder id, so the next scheduling of the same reminder can find and cancel its
 * predecessor.
 */
namespace Notifications;

public sealed class AndroidNotificationScheduler : INotificationScheduler
{
    private const int DefaultImportance = 3;

    private readonly string channelId = Utils.GetApplicationBundle(PlatformKind.Android).Replace(".", "") + "_channel";

    public AndroidNotificationScheduler()
    {
        if (Service.FindChannel(channelId) is null)
        {
            var name = $"{Device.Settings.GetValueOrDefault("displayName")} Channel";
            Service.RegisterChannel(new NotificationChannel(channelId, name, DefaultImportance, "For Generic notifications"));
        }
    }

    private static INotifications Service => Device.Notifications;

    /// <summary>Replaces the earlier notification of the same id.</summary>
    public void ScheduleNotification(NotificationData data)
    {
        var key = $"{channelId}_{data.ID}";
        var earlier = Device.Preferences.GetInt(key);
        // Zero means no id is stored; an id the service reports as Unknown is not cancelled, just
        // overwritten below.
        if (earlier != 0 && Service.StatusOf(earlier) != NotificationStatus.Unknown)
        {
            EngineLog.Info($"[Veltrane] Delete Notification: {data.ID}");
            Service.Cancel(earlier);
            Device.Preferences.Delete(key);
        }

        // The kind is cleared because DateTimeOffset rejects a UTC date with a non-zero offset.
        // The offset is looked up for the due date itself, so the daylight saving in force then
        // counts.
        var wallClock = DateTime.SpecifyKind(data.Date, DateTimeKind.Unspecified);
        var fireTime = new DateTimeOffset(wallClock, Device.Clock.Zone.GetUtcOffset(wallClock));
        var id = Service.Send(new(data.Notification.Title, data.Notification.Message, fireTime, "icon_0", "icon_1"), channelId);
        EngineLog.Info($"[Veltrane] {NotificationsHelpers.Describe(data)}");
        Device.Preferences.SetInt(key, id);
    }

    public void RemoveScheduledNotifications() => Service.CancelScheduled();
}
