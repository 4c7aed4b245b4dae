/*
 * Plays what a unit does while it halts at an idle point. Both states share Halt for the waiting
 * and differ in what follows it, and Dispose stops the animation when a halt is broken off.
 */
namespace Veltrane.Quarn;

/// <summary>A halt: it lasts the point's duration, and until the point's animation set has played.</summary>
public abstract class IdleMovePointState(EnemyUnit unit, EnemyIdleMovingPoint point) : PointStateBase<EnemyIdleMovingPoint>(unit, point)
{
    protected IUnitAnimationSet? AnimationSet => Point.GetComponent<IUnitAnimationSet>();

    public override void Dispose() => Model.StopPlayIdleAnimation();

    /// <summary>
    /// A duration of zero or less waits for nothing.
    /// </summary>
    protected static IEnumerator BeOnPointDuration(float duration)
    {
        if (duration > 0f)
        {
            yield return Wait.Seconds(duration);
        }
    }

    protected IEnumerator Halt()
    {
        // The animation starts before the wait, so the two overlap: 3 seconds of duration with a
        // 5-second set make a halt of 5, not 8.
        var player = AnimationSet is { } set ? Model.PlayIdleAnimation(set) : null;
        yield return BeOnPointDuration(Point.Duration);
        if (player is not null)
        {
            yield return player;
        }
    }
}

public sealed class IdleMovePointStayState(EnemyUnit unit, EnemyIdleMovingPoint point) : IdleMovePointState(unit, point)
{
    public override IEnumerator StateLogic()
    {
        yield return Halt();
        // Takes up a frame even at a point with neither duration nor animation set.
        yield return null;
    }
}

/// <summary>Ends its animation set as it leaves.</summary>
public sealed class IdleMovePointGuardState(EnemyUnit unit, EnemyIdleMovingPoint point) : IdleMovePointState(unit, point)
{
    public override IEnumerator StateLogic()
    {
        yield return Halt();
        if (AnimationSet is not null)
        {
            Model.StopPlayIdleAnimation();
        }
    }
}
