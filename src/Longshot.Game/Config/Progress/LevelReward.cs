namespace Veltrane.Quarn.Core;

/// <summary>Progress, from 0 to 1, toward the next reward item. Item id 0 means none.</summary>
public sealed class LevelReward(DataGame data)
{
    private uint? _itemId = data.progress.levelReward.itemId;

    /// <summary>True even for item id 0.</summary>
    public bool HaveItem => _itemId.HasValue;

    public uint ItemId => _itemId ?? 0;

    public float Progress { get; private set; } = data.progress.levelReward.progress;

    public void SetItem(uint itemId) => _itemId = itemId;

    public void SetProgress(float progress) => Progress = progress;

    public void ChangeItemWithProgress(uint itemId, float progress) => (_itemId, Progress) = (itemId, progress);

    public void ResetProgress() => Progress = 0f;

    public void ResetItemWithProgress() => ChangeItemWithProgress(0, 0f);

    public void Save(DataGame data) => data.progress.levelReward = new DataLevelReward { itemId = ItemId, progress = Progress };
}
