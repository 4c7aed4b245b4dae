/*
 * Small static gateways to the device's notification service and API level, plus a one-frame
 * routine and the log text the schedulers share.
 */
namespace Notifications;

public static class NotificationsHelpers
{
    public static int GetAndroidSDKLevel() => Device.Info.ApiLevel;

    public static void CancelAllNotifications() => Device.Notifications.CancelAll();

    public static IEnumerator AuthorizationRequest()
    {
        yield return null;
    }

    internal static string Describe(NotificationData data) =>
        $"Notification: id - {data.ID}, title - {data.Notification.Title}, date - {data.Date}";
}
