namespace Veltrane.Quarn;

/// <summary>Groups an enemy with the points that it moves between.</summary>
public sealed class LevelEnemyContainer : Component
{
    [Wired] internal EnemyUnit enemyUnit = null!;
    internal List<EnemyPointsContainerBase> enemyPointsContainer = [];
}
