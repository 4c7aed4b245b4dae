namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameNotifications : ConfigIdentifierBase
{
    /// <summary>Time of day of the daily notifications, as hours:minutes.</summary>
    public string time = "";
    public bool _shuffleDefaultPerDay;
    public NotificationTimeDate _delayBetweenMessages = new();
    public List<ConfNotification> defaultPerDay = [];
    public List<ConfNotification> custom = [];
    public List<ConfNotification> _oneShot = [];
}
