/*
 * Picks how a unit goes through its idle points from the container's MovePathType. The caller
 * starts the result with PlayMoving and ends it with DeactivateMoving.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>A way of going through idle points.</summary>
public interface IEnemyIdleMovingLogic
{
    IEnumerator PlayMoving();

    void DeactivateMoving();
}

public static class EnemyIdleMovingFactory
{
    /// <summary>
    /// Returns false, with logic null, when the container is null or of another kind. A path type
    /// without an arm of its own falls back to the endless loop.
    /// </summary>
    public static bool GetIdleMovingLogic(
        EnemyUnit unit, IEnemyPointsContainer? container, [NotNullWhen(true)] out IEnemyIdleMovingLogic? logic)
    {
        logic = container is not EnemyIdleMovingPointsContainer points ? null : points.MovePathType switch
        {
            EnemyMovePathType.Sequence => new EnemyIdleMovingSequence(unit, points),
            EnemyMovePathType.PingPong => new EnemyIdleMovingPingPong(unit, points),
            EnemyMovePathType.RandomSequence => new EnemyIdleMovingRandomSequence(unit, points),
            EnemyMovePathType.RandomLoop => new EnemyIdleMovingRandomLoop(unit, points),
            EnemyMovePathType.WithoutMove => new EnemyIdleWithoutMoving(unit, points),
            EnemyMovePathType.WithoutMoveLoop => new EnemyIdleWithoutMovingLoop(unit, points),
            _ => new EnemyIdleMovingLoop(unit, points),
        };
        return logic is not null;
    }
}
