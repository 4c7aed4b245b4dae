namespace Longshot.Engine.Platform;

public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

public sealed record NotificationChannel(string Id, string Name, int Importance, string Description);

public sealed record SystemNotification(string Title, string Text, DateTimeOffset FireTime, string SmallIcon, string LargeIcon);

/// <summary>The reminders that the system shows while the game is away.</summary>
public interface INotifications
{
    NotificationChannel? FindChannel(string id);

    void RegisterChannel(NotificationChannel channel);

    /// <returns>The system's id of the notification, never 0.</returns>
    int Send(SystemNotification notification, string channelId);

    NotificationStatus StatusOf(int id);

    void Cancel(int id);

    void CancelScheduled();

    /// <summary>Also takes away those that are shown already.</summary>
    void CancelAll();

    /// <returns>Whether the player agreed.</returns>
    Task<bool> RequestPermissionAsync();
}

public static partial class Device
{
    public static INotifications Notifications
    {
        get => field ??= new NotificationFile(Path.Combine(DataFolder, NotificationFile.FileName));
        set;
    }
}
