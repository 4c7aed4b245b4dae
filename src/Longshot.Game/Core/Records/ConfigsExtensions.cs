namespace Veltrane.Quarn;

public static class ConfigsExtensions
{
    public static Vector3 GetVector(this ConfVec3 self) => new(self.x, self.y, self.z);

    /// <summary>Whether the player can pay every price of the next level of something that is equipped.</summary>
    public static bool CanUpgradeItem(this ConfGameUpgrades upgrades) => upgrades.all.Exists(stats =>
        Save.Inventory.HasEquip(stats.type)
        && stats.Levels.Find(level => level.level == Save.Upgrades.GetLevel(stats.ProtoId) + 1) is { } next
        && next.price.TrueForAll(IsAffordable));

    /// <summary>Whether the player can pay for an offer that is not free, be it of something already owned.</summary>
    public static bool CanPurchaseItem(this ConfMarket market) =>
        market.sections.Exists(
            section => section.Available && section.items.Exists(offer => offer.Price.amount > 0 && IsAffordable(offer.Price)));

    /// <summary>Whether the task may be drawn into a quest now.</summary>
    public static bool IsAvailable(this ConfQuestTaskSpec spec) =>
        (spec.NeedTaskCompleted <= 0 || Save.Quests.TaskWasCompleted((uint)spec.NeedTaskCompleted))
        && (spec.NeedMissionsUnlock <= 0 || Save.Progress.CompletedLevels >= OperationRequireLevel.Get().Menu);

    public static bool IsAffordable(this ConfPrice price) => Save.Inventory.GetItemAmount(price.stock.ProtoId) >= price.amount;
}
