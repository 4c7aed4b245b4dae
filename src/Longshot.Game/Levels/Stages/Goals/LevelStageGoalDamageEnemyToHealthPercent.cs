namespace Game.Scripts.LevelLogic;

public sealed class LevelStageGoalDamageEnemyToHealthPercent : LevelStageGoal
{
    [Wired] internal EnemyUnit enemyUnit = null!;

    /// <summary>From 0 to 100.</summary>
    internal float healthPercent;

    // Multiplied out: 30 of 100 divided and scaled again is a hair above 30.
    protected override bool ConditionToComplete() => healthPercent * enemyUnit.Health.Max >= enemyUnit.Health.Current * 100f;
}
