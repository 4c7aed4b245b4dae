/*
 * Builds a creator for each notification record of a known type and later lets each add its
 * notification to a storage. The factory chooses the creator by the record's type, and
 * NotificationCreators keeps the results for repeated use by WriteNotifications.
 */
namespace Notifications;

public sealed class FactoryNotificationCreatorFromEnum(INotificationController controller)
{
    public INotificationCreator? Create(ConfNotification conf) => conf.type switch
    {
        EnumNotificationType.DEFAULT => new DefaultNotificationsCreator(conf),
        EnumNotificationType.QUESTS => new DailyTasksNotificationCreator(conf),
        EnumNotificationType.START_BATTLEPASS => new BattlePassStartNotificationCreator(conf),
        EnumNotificationType.END_BATTLEPASS => new BattlePassEndSoonNotificationCreator(conf),
        EnumNotificationType.AFTER_TIME_ONE_SHOT => new AfterTimeOneShotNotificationMessage(conf, controller),
        _ => null,
    };
}

public sealed class NotificationCreators(IEnumerable<ConfNotification> records, FactoryNotificationCreatorFromEnum factory)
{
    /// <summary>
    /// OfType drops the nulls that the factory returns for unknown types, so such records are
    /// skipped without an error.
    /// </summary>
    private readonly List<INotificationCreator> creators = [.. records.Select(factory.Create).OfType<INotificationCreator>()];

    /// <summary>
    /// Only adds; entries already in the storage are not cleared here.
    /// </summary>
    public void WriteNotifications(NotificationStorage storage)
    {
        foreach (var creator in creators)
        {
            if (creator.TryCreate(out var data))
            {
                storage.Add(data);
            }
        }
    }
}
