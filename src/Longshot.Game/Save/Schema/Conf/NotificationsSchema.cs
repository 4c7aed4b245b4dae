/*
 * Groups the default notifications and the custom ones, which may be of a derived class.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfGameNotifications : ConfBase
{
    public string time;
    public List<ConfNotification> defaultPerDay;
    /// <summary>
    /// Unlike defaultPerDay, this list is marked for derived records such as QuestNotification,
    /// which adds quest_id.
    /// </summary>
    [Polymorphic] public List<ConfNotification> custom;
}

public class ConfNotification : SchemaRecord
{
    public EnumNotificationType type;
    /// <summary>
    /// A string, unlike the numeric id of ConfBase, which this record does not extend.
    /// </summary>
    public string id;
    public string title;
    public string message;
}

public sealed class QuestNotification : ConfNotification
{
    public uint quest_id;
}
