/*
 * Turns a point into the state that plays it, choosing by the point's class first and then by its
 * settings. It only builds the state; the caller runs StateLogic and disposes it.
 */
namespace Veltrane.Quarn;

public static class EnemyStateInPointFactory
{
    /// <summary>
    /// Default ignores the posture, so Default with Sit still gives CombatPointDefaultState. A null
    /// point, another class or an enum value without an arm throws.
    /// </summary>
    public static IEnemyPointState GetEnemyStateInPoint(EnemyUnit unit, IEnemyPoint point) => point switch
    {
        EnemyCombatPoint combat => (combat.CombatPointType, combat.PointPositionType) switch
        {
            (CombatPointType.Default, _) => new CombatPointDefaultState(unit, combat),
            (CombatPointType.PeekOut, CombatPointPositionType.Stand) => new CombatPointPeekOutStandState(unit, combat),
            (CombatPointType.PeekOut, CombatPointPositionType.Sit) => new CombatPointPeekOutSitState(unit, combat),
            _ => throw new ArgumentOutOfRangeException(nameof(point)),
        },
        EnemyIdleMovingPoint { IdleMovingPointType: IdleMovingPointType.None or IdleMovingPointType.Idle } idle =>
            new IdleMovePointStayState(unit, idle),
        EnemyIdleMovingPoint { IdleMovingPointType: IdleMovingPointType.Guard } guard => new IdleMovePointGuardState(unit, guard),
        _ => throw new ArgumentOutOfRangeException(nameof(point)),
    };
}
