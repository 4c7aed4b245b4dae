/*
 * Tracks which reward item the player is working towards and how far along it is. The save holds
 * the record's id and the progress; _rewardItemProgress is the copy in memory that the properties
 * read. Adding progress updates the copy and then the save, while a change of item goes to the
 * save first and is loaded back. Once an item is full, the caller may apply it to the inventory
 * and must then ask for the next.
 */
namespace Veltrane.Quarn;

/// <summary>
/// The way to the next reward item, kept in the save under the id of its reward record. An item whose bar is full stays current until
/// it is taken or refused, so that quitting in between loses nothing.
/// </summary>
public sealed class LevelRewardProgression
{
    private readonly ConfLevelItemRewards _allRewards;
    /// <summary>
    /// A mutable struct: were this field readonly, AddProgress would change a temporary copy and
    /// the progress would be lost.
    /// </summary>
    private RewardItemProgress _rewardItemProgress;

    public LevelRewardProgression(string alias)
    {
        _allRewards = Configs.Get<ConfLevelItemRewards>(alias);
        LoadCurrent();
        // Starts a new item only if the save names none from this list and something is still
        // unbought; otherwise HasReward may stay false.
        if (!HasReward && GetNotBoughtItems().Count > 0)
        {
            ResetItemReward();
            SetNextItemReward();
        }
    }

    public bool HasReward => RewardItem is not null;

    public ConfLevelReward? RewardItem => _rewardItemProgress.Item;

    public float Progress => _rewardItemProgress.Progress;

    public bool ProgressIsFull => _rewardItemProgress.ProgressIsFull;

    private static LevelReward Saved => Save.Progress.LevelReward;

    public ConfLevelReward? GetConfigFromItemId(uint id) => _allRewards.items.Find(reward => reward.ProtoId == id);

    public List<uint> GetNotBoughtItems() =>
        [.. _allRewards.items.Where(reward => !Save.Inventory.IsPurchasedItem(reward.item.ProtoId)).Select(reward => reward.ProtoId)];

    public void AddProgress(float value)
    {
        if (HasReward)
        {
            _rewardItemProgress.AddProgress(value);
            // Saves the clamped value, not the sum: 0.9 plus 0.3 is stored as 1.
            Saved.SetProgress(Progress);
        }
    }

    public void AddDefaultProgressFromItem(bool canCompleteProgress)
    {
        // Limits the step to the room left, or to half of it if the item must not be completed. At
        // 0.4 with a step of 0.5, completing allows 0.6 and gives 0.9; otherwise 0.3 is allowed
        // and gives 0.7.
        var room = (RewardItemProgress.MaxProgress - Progress) / (canCompleteProgress ? 1f : 2f);
        AddProgress(Math.Clamp(RewardItem?.progressPerLevel ?? 0f, 0f, room));
    }

    /// <summary>
    /// Needs a current reward, and must run before SetNextItemReward, which replaces it.
    /// </summary>
    public void ApplyItemToInventory()
    {
        var equipment = RewardItem!.item;
        Save.Inventory.AddItemAmount(equipment.ProtoId, 1);
        // Gear is equipped at once; another type only if nothing of that type is equipped, so the
        // player's own choice stays.
        if (equipment.type == EnumItemType.GEAR || !Save.Inventory.HasEquip(equipment.type))
        {
            Save.Inventory.Equip(equipment.ProtoId);
        }
    }

    public void SetNextItemReward()
    {
        if (FindNext() is { } next)
        {
            Saved.ChangeItemWithProgress(next.ProtoId, 0f);
            LoadCurrent();
        }
        else
        {
            Log.Error($"[{nameof(LevelRewardProgression)}] Next item reward is not found.");
        }
    }

    public void ResetItemReward()
    {
        Saved.ResetItemWithProgress();
        LoadCurrent();
    }

    private static ConfLevelReward? Missing(string what)
    {
        Log.Error($"[{nameof(LevelRewardProgression)}] {what} is not found in possible items.");
        return null;
    }

    /// <summary>
    /// An id that is not in the list gives the default struct: no item and zero progress, which
    /// HasReward reports as false.
    /// </summary>
    private void LoadCurrent() => _rewardItemProgress = GetConfigFromItemId(Saved.ItemId) is { } item ? new(item, Saved.Progress) : default;

    /// <summary>The last item of the list repeats.</summary>
    private ConfLevelReward? FindNext()
    {
        var items = _allRewards.items;
        // Id 0 stands for no current item, so the search takes the first record whose item the
        // player does not own.
        if (Saved.ItemId == 0)
        {
            return items.Find(reward => Save.Inventory.GetItemAmount(reward.item.ProtoId) == 0) ?? Missing("Suitable reward item");
        }

        var index = items.FindIndex(reward => reward.ProtoId == Saved.ItemId);
        // With three items, index 1 leads to 2, and index 2 gives min(3, 2) = 2, the same item
        // again.
        return index < 0 ? Missing("Current saved level reward item ID") : items[Math.Min(index + 1, items.Count - 1)];
    }
}
