namespace Notifications.GameNotifications;

/// <summary>The words of a reminder, translated when it is scheduled.</summary>
public sealed class Notification(string title, string message)
{
    public string Title => Terms.Find(title) ?? title;

    public string Message => Terms.Find(message) ?? message;
}
