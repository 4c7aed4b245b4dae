/*
 * Counts progress on one task against its spec's goal and remembers whether its reward was taken.
 */
namespace Veltrane.Quarn;

public sealed class QuestTask(ConfQuestTaskSpec config, uint current = 0, bool isReceived = false)
{
    public uint ID => (uint)Config.ID;

    public ConfQuestTaskSpec Config { get; } = config;

    public uint Current { get; private set; } = current;

    /// <summary>Its reward was collected.</summary>
    public bool IsReceived { get; private set; } = isReceived;

    /// <summary>
    /// Current is not capped and may pass the goal; a goal of 0 is complete at once.
    /// </summary>
    public bool IsCompleted => Current >= Config.Count;

    public void AddValue(uint value) => Current += value;

    public void SetValue(uint value) => Current = value;

    public void MarkAsReceived() => IsReceived = true;
}
