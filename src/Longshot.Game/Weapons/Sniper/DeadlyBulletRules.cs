/*
 * Answers from one hit whether the final slow-motion shot may play. CanDeadlyBullet joins its
 * conditions so that the first failure settles it, with the damage forecast last, and the helpers
 * below it read the stage, the level's goal and the target's armour.
 */
namespace Game.Scripts.Weapons;

/// <summary>The deadly bullet takes the HUD away for good, so it plays only for a head shot that is certain to win the level.</summary>
internal static class DeadlyBulletRules
{
    private const float HeadShotFactor = 2f;

    public static bool CanDeadlyBullet(Collider hitCollider, GameObject damagableObject, float damage) =>
        damagableObject.TryGetComponent<EnemyUnit>(out var enemy)
        && enemy.HitReactionHelper.IsColliderByBodyPart(hitCollider, EnumBodyPart.HEAD)
        && IsLastOfLastStage(enemy)
        && IsLastGoal(enemy)
        && enemy.Health.Current <= HeadDamage(enemy, hitCollider, damage);

    /// <summary>
    /// With three stages the index must be 2. The list pattern demands exactly one living evil
    /// unit, so an empty stage fails as a crowded one does.
    /// </summary>
    private static bool IsLastOfLastStage(EnemyUnit enemy) =>
        ServiceLocator.Global.TryGet<CurrentLevelService>(out var service)
        && ServiceLocator.Global.TryGet<LevelRoot>(out var root)
        && root.Exists() && root.LevelStageController.Exists()
        && service.CurrentStageIndex == root.LevelStageController.Stages.Count - 1
        && root.stageObjectsHolder.GetMany<EnemyUnit>(service.CurrentStageIndex, false)
            .FindAll(unit => unit is { IsAlive: true, IsEvil: true }) is [var last]
        && last == enemy;

    private static bool IsLastGoal(EnemyUnit enemy) =>
        enemy.UnitObject.Party == EnumParty.GROUP_BAD
        && GameContext.Instance.Level is Level { Goals: [EnemyLevelGoal { CurrentCount: 1 }] };

    /// <summary>
    /// With 50 damage and 20 taken by the armour, 30 × 2 = 60 goes to the resolver's filter. Armour
    /// above the damage gives 0, never a negative amount.
    /// </summary>
    private static float HeadDamage(EnemyUnit enemy, Collider head, float damage)
    {
        var throughArmour = MathF.Max(damage - DressExtensionLogic.CalculateDressReducedDamage(enemy, head), 0f);
        return enemy.DamageResolver.Filtered(new DamageData { Amount = throughArmour * HeadShotFactor }).Amount;
    }
}
