/*
 * Decides whether three season reminders may be made and when each is due. A subclass supplies
 * CanCreate as the gate and GetDate as the local time, both drawn from the saved battle pass or
 * quests and the device clock.
 */
namespace Notifications;

public sealed class DailyTasksNotificationCreator(ConfNotification conf) : BaseNotificationCreator(conf)
{
    protected override bool CanCreate() => Save.BattlePass.IsActiveState();

    protected override DateTime GetDate() =>
        Save.Quests.All.FirstOrDefault(saved => saved.ID == Conf.questConfig?.ProtoId) is { } quest
            ? Device.Clock.ToLocal(quest.NextRefreshTime)
            : base.GetDate();
}

public sealed class BattlePassStartNotificationCreator(ConfNotification conf) : BaseNotificationCreator(conf)
{
    protected override bool CanCreate() => !Save.BattlePass.IsActiveState();

    protected override DateTime GetDate() => Device.Clock.ToLocal(Save.BattlePass.StartTimestamp);
}

public sealed class BattlePassEndSoonNotificationCreator(ConfNotification conf) : BaseNotificationCreator(conf)
{
    private static DateTime Tomorrow => Device.Clock.UtcNow.AddDays(1);

    protected override bool CanCreate() => Save.BattlePass.IsActiveState() && Save.BattlePass.EndTimestamp > Tomorrow;

    /// <summary>
    /// With daysAhead at 3 and an end two days off, the warning lies a day in the past, so Tomorrow
    /// replaces it; CanCreate's check keeps that before the end.
    /// </summary>
    protected override DateTime GetDate()
    {
        var daysAhead = Remotes.Value(IRemoteConfigProvider.PUSH_NOTIFICATION_BATTLEPASS_END_SOON).LongValue;
        var warning = Save.BattlePass.EndTimestamp.AddDays(-daysAhead);
        return Device.Clock.ToLocal(warning < Device.Clock.UtcNow ? Tomorrow : warning);
    }
}
