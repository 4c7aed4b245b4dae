namespace Game.Scripts.Gameplay.Objects;

/// <summary>Waits for the destruction of an object that is not yet active when its stage begins.</summary>
public sealed class LevelStageGoalWreckObject : LevelStageGoal
{
    [Wired] internal StagedObject stagedObject = null!;

    protected override bool ConditionToComplete() => stagedObject.IsWrecked;
}
