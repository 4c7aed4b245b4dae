/*
 * Turns a notification record into data ready for storage. TryCreate asks CanCreate first and
 * calls GetDate only when that allows it, so subclasses change the condition or the date and leave
 * the sequence alone.
 */
namespace Notifications;

public interface INotificationCreator
{
    bool TryCreate(out NotificationData data);
}

public abstract class BaseNotificationCreator(ConfNotification conf) : INotificationCreator
{
    protected ConfNotification Conf { get; } = conf;

    public bool TryCreate(out NotificationData data)
    {
        var canCreate = CanCreate();
        // On refusal data is default and must not be used.
        data = canCreate ? new NotificationData(Conf, GetDate()) : default;
        return canCreate;
    }

    protected virtual bool CanCreate() => true;

    /// <summary>In local time. The saved game keeps UTC, so its dates must be converted.</summary>
    protected virtual DateTime GetDate() => Device.Clock.Now;
}

public sealed class DefaultNotificationsCreator(ConfNotification conf) : BaseNotificationCreator(conf);
