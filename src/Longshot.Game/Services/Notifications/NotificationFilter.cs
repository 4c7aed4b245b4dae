/*
 * Decides which reminders may be scheduled: NotificationFilter collects checks through chained Add
 * calls, and Filter yields the data that pass them.
 */
namespace Notifications;

public interface INotificationFilter
{
    bool Check(NotificationData data);
}

public sealed class TimeNotificationFilter(TimeSpan minTimeToDate) : INotificationFilter
{
    /// <summary>
    /// The comparison is strict, so with a zero minimum a reminder due this instant is refused.
    /// </summary>
    public bool Check(NotificationData data) => data.Date - Device.Clock.Now > minTimeToDate;
}

/// <summary>Accepts what all of its filters accept.</summary>
public sealed class NotificationFilter : INotificationFilter
{
    private readonly List<INotificationFilter> filters = [];

    public NotificationFilter Add(INotificationFilter filter)
    {
        filters.Add(filter);
        return this;
    }

    public void Remove(INotificationFilter filter) => filters.Remove(filter);

    public bool Check(NotificationData data) => filters.TrueForAll(filter => filter.Check(data));

    /// <summary>
    /// Evaluated lazily, so the checks run as the result is enumerated. With no filters added, all
    /// data pass.
    /// </summary>
    public IEnumerable<NotificationData> Filter(IEnumerable<NotificationData> datas) => datas.Where(Check);
}
