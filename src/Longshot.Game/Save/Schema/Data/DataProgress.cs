/*
 * Holds the player's progress, with a nested level reward; the fields after that reward are
 * optional on reading.
 */
namespace Veltrane.Autogen;

public struct DataProgress : IValueRecord
{
    public uint completed;
    public uint position;
    public List<uint> sequence;
    public DataLevelReward levelReward;
    [Optional] public uint location;
    /// <summary>
    /// A reset gives -1, but old data that lacks the element reads 0.
    /// </summary>
    [Optional, ResetsTo(-1)] public int boss_index;
    [Optional, ResetsTo(-1)] public int random_location;
    [Optional] public bool was_asked_to_review;
    [Optional] public bool was_asket_notification_permission;
    [Optional] public string firebase_cloud_message_token;
}

public struct DataLevelReward : IValueRecord
{
    public uint itemId;
    public float progress;
}
