namespace Notifications;

/// <summary>Comes after a set time away, and is used up by the first absence that lasts so long.</summary>
public sealed class AfterTimeOneShotNotificationMessage(ConfNotification conf, INotificationController controller)
    : BaseNotificationCreator(conf)
{
    private readonly TimeSpan delay = conf._delay.GetTimeSpan();

    protected override bool CanCreate()
    {
        if (controller.LastEntryDate - controller.LastExitDate > delay)
        {
            Device.Preferences.SetInt(Conf.id, 1);
        }

        return Device.Preferences.GetInt(Conf.id) <= 0;
    }

    protected override DateTime GetDate() => Device.Clock.Now + delay;
}
