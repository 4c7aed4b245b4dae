/*
 * Collects the dated reminders of one absence before they are filtered and scheduled. Writers add
 * through Add or AddRange, and CleanUp empties the list for the next round.
 */
using Notifications.GameNotifications;

namespace Notifications;

/// <summary>A reminder and the local time at which it is due.</summary>
public readonly record struct NotificationData(string ID, DateTime Date, Notification Notification)
{
    public NotificationData(ConfNotification conf, DateTime date) : this(conf.id, date, new Notification(conf.title, conf.message))
    {
    }
}

public sealed class NotificationStorage
{
    private readonly List<NotificationData> datas = [];

    /// <summary>
    /// This is the live list, not a copy, so CleanUp also empties what a caller has kept.
    /// </summary>
    public IReadOnlyList<NotificationData> Datas => datas;

    public void Add(NotificationData data)
    {
        if (!datas.Contains(data))
        {
            datas.Add(data);
        }
    }

    public void AddRange(IEnumerable<NotificationData> range)
    {
        foreach (var data in range)
        {
            Add(data);
        }
    }

    public void CleanUp() => datas.Clear();
}
