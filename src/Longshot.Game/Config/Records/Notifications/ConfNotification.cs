namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfNotification
{
    public EnumNotificationType type;
    public string id = "";
    public string title = "";
    public string message = "";

    /// <summary>The quest whose end this announces.</summary>
    public ConfQuest? questConfig;
    public NotificationTimeDate _delay = new();

    public ConfNotification Copy() => (ConfNotification)MemberwiseClone();

    /// <summary>For copies only: design records are shared.</summary>
    public void ChangeDelay(NotificationTimeDate delay) => _delay = delay;
}
