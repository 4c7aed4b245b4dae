/*
 * Debug buttons that act on the running level: heal or kill the player, restart, or clear the
 * stage. They reach the level through the global service locator, and both kinds of killing go
 * through the base class's Kill.
 */
namespace Veltrane.Quarn;

public sealed class DebugHealPlayer : DebugCommand
{
    protected override void Execute()
    {
        // Taken by reference, so the assignment below changes the unit's own health and not a
        // copy.
        ref var health = ref ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit.Health;
        health.Current = health.Max;
    }
}

public sealed class DebugKillPlayer : DebugCommand
{
    protected override void Execute()
    {
        // Does nothing when no level root is registered.
        if (ServiceLocator.Global.TryGet<LevelRoot>(out var root))
        {
            Kill(root.PlayerUnit);
        }
    }
}

public sealed class DebugRestartLevel : DebugCommand
{
    protected override void Execute()
    {
        // Null when no level can be resolved; then the open windows stay as they are.
        if (LevelController.ResolveCurrentLevelConf() is { } level)
        {
            UI.HideVisibleStack();
            SceneLoader.SwitchToScene(level.scene);
        }
    }
}

/// <summary>Destroys what the current stage needs destroyed, then kills its enemies.</summary>
public sealed class DebugSkipLevelStageButton : DebugCommand
{
    protected override void Execute()
    {
        // Necessary objects with nothing damageable on or below them drop out here.
        var objects = Active<StagedObject>().Where(staged => staged.isNecessariStaged)
            .Select(staged => staged.GetComponentInChildren<IDamageable>()).OfType<IDamageable>();
        var enemies = Active<EnemyUnit>().Where(enemy => enemy.UnitObject.Party == EnumParty.GROUP_BAD);
        // The list is complete before the first kill, so a death cannot change who is hit.
        objects.Concat(enemies).ToList().ForEach(Kill);
    }

    private static List<T> Active<T>() where T : Component
    {
        var root = ServiceLocator.Global.GetTyped<LevelRoot>();
        // A special operation is searched as a whole, a campaign level just in its current stage.
        // The first search includes inactive objects, so the tag check below decides what counts.
        var candidates = GameContext.Instance.CurrentConfLevel is ConfSpecialOperationLevel
            ? root.GetComponentsInChildren<T>(includeInactive: true)
            : root.StageObjectsHolder.GetMany<T>(ServiceLocator.Global.GetTyped<CurrentLevelService>().CurrentStageIndex, false);
        return candidates.FindAll(candidate => TagService.Exists<IsActiveTag>(candidate.GameObject));
    }
}
