/*
 * Met once none of the listed objects carries IsActiveTag, so an empty list is met at once.
 */
namespace Game.Scripts.LevelLogic;

public sealed class LevelStageGoalDestroyObjects : LevelStageGoal
{
    [Wired] internal List<StagedObject> stagedObjects = [];

    protected override bool ConditionToComplete() =>
        stagedObjects.TrueForAll(static staged => !TagService.Exists<IsActiveTag>(staged.GameObject));
}
