/*
 * Met once no listed enemy is alive; an empty list counts as met.
 */
namespace Game.Scripts.LevelLogic;

public sealed class LevelStageGoalKillEnemies : LevelStageGoal
{
    [Wired] internal List<EnemyUnit> enemyUnits = [];

    protected override bool ConditionToComplete() => enemyUnits.TrueForAll(static enemy => !enemy.IsAlive);
}
