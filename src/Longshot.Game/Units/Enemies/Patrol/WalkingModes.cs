/*
 * Defines the walking orders, each by handing EnemyIdleMovingBase its points through Forever or
 * Once.
 */
namespace Veltrane.Quarn;

public sealed class EnemyIdleMovingLoop(EnemyUnit unit, EnemyIdleMovingPointsContainer container) : EnemyIdleMovingBase(unit, container)
{
    protected override IEnumerator MainLogic() => Forever(() => Points);
}

public sealed class EnemyIdleMovingRandomLoop(EnemyUnit unit, EnemyIdleMovingPointsContainer container)
    : EnemyIdleMovingBase(unit, container)
{
    /// <summary>
    /// Passes the method, not its result, so each pass is shuffled anew.
    /// </summary>
    protected override IEnumerator MainLogic() => Forever(Points.Randomize);
}

public sealed class EnemyIdleMovingPingPong(EnemyUnit unit, EnemyIdleMovingPointsContainer container) : EnemyIdleMovingBase(unit, container)
{
    protected override IEnumerator MainLogic()
    {
        // Points A, B, C become A, B, C, C, B, A, and the base skips the doubled C and A.
        // Enumerable.Reverse is named in full because the list's own Reverse would turn the shared
        // points around in place.
        EnemyIdleMovingPoint[] thereAndBack = [.. Points, .. Enumerable.Reverse(Points)];
        return Forever(() => thereAndBack);
    }
}

public sealed class EnemyIdleMovingSequence(EnemyUnit unit, EnemyIdleMovingPointsContainer container) : EnemyIdleMovingBase(unit, container)
{
    protected override IEnumerator MainLogic() => Once(Points);
}

public sealed class EnemyIdleMovingRandomSequence(EnemyUnit unit, EnemyIdleMovingPointsContainer container)
    : EnemyIdleMovingBase(unit, container)
{
    /// <summary>
    /// Shuffled once, as there is a single pass.
    /// </summary>
    protected override IEnumerator MainLogic() => Once(Points.Randomize());
}
