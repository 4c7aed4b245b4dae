/*
 * Moves a unit through its idle points, with the order left to subclasses. PlayMoving runs the
 * subclass's MainLogic on the unit's dispatcher; that is built from Once or Forever, which both
 * feed a sequence of points to MoveBySequence. There each point means a walk if the unit is not
 * yet near, then the point's own state. The running turn and the latest point state are kept in
 * fields, so that DeactivateMoving can end them from outside.
 */
namespace Veltrane.Quarn;

/// <summary>Walks from idle point to idle point, and halts at each.</summary>
public abstract class EnemyIdleMovingBase(EnemyUnit unit, EnemyIdleMovingPointsContainer pointsContainer) : IEnemyIdleMovingLogic
{
    private const float AtPointMetres = 1f;
    private const float FastestWalk = 1.3f;
    private const float ShortestHesitationSeconds = 0.1f;
    private const float LongestHesitationSeconds = 1f;
    private const float StandSeconds = 0.5f;
    private const float TurnSeconds = 0.5f;

    private Tween? _tweener;
    private IEnemyPointState? _currentPointState;

    /// <summary>The point reached last.</summary>
    public EnemyIdleMovingPoint? CurrentPathPoint { get; private set; }

    protected List<EnemyIdleMovingPoint> Points => pointsContainer.Points;

    public IEnumerator PlayMoving() => unit.CoroutineDispatcher.RunCoroutine(MainLogic(), StopMoving);

    /// <summary>
    /// The point state is not cleared when its halt ends, so its Dispose must bear being called
    /// after StateLogic has finished.
    /// </summary>
    public void DeactivateMoving()
    {
        StopMoving();
        _currentPointState?.Dispose();
    }

    protected abstract IEnumerator MainLogic();

    protected IEnumerator Once(IEnumerable<EnemyIdleMovingPoint> sequence)
    {
        yield return MoveBySequence(sequence);
        StopMoving();
        // Holds here instead of ending, so that a finished walk is not taken for one to be started
        // over.
        yield return CoroutineUtils.Suspend();
    }

    /// <summary>
    /// Asks nextPass again before each pass, which lets a random mode draw a new order every time.
    /// </summary>
    protected IEnumerator Forever(Func<IEnumerable<EnemyIdleMovingPoint>> nextPass)
    {
        while (true)
        {
            yield return MoveBySequence(nextPass());

            // A pass over a single point skips it, and so waits for nothing.
            yield return null;
        }
    }

    private IEnumerator MoveBySequence(IEnumerable<EnemyIdleMovingPoint> sequence)
    {
        foreach (var point in sequence)
        {
            // Skips a point that comes twice in a row, as at the turn of a there-and-back route or
            // where one pass ends and the next begins.
            if (point == CurrentPathPoint)
            {
                continue;
            }

            // A unit within 1 metre, that distance included, plays the halt where it stands.
            if (Vector3.Distance(unit.Transform.Position, point.Transform.Position) > AtPointMetres)
            {
                yield return Wait.Seconds(Rng.Range(ShortestHesitationSeconds, LongestHesitationSeconds));
                yield return MoveToPoint(point, unit.UnitObject.Proto.MoveSpeed);
                StopMoving();
                yield return Wait.Seconds(StandSeconds);
            }

            // Set only after arrival, so a walk that is cut short leaves the previous point here.
            CurrentPathPoint = point;
            _currentPointState = unit.GetPlayStateInPoint(point);
            yield return _currentPointState.StateLogic();
            yield return Wait.Seconds(StandSeconds);
        }
    }

    private IEnumerator MoveToPoint(EnemyIdleMovingPoint point, float speed)
    {
        unit.ActivateNavMeshAgent(true);
        unit.EnemyModelController.StartMove(speed > FastestWalk);
        FreeArms();
        // Ends an earlier turn first, or two tweens would pull at the same rotation.
        _tweener?.Kill();
        _tweener = unit.TurnTo(point.Transform.Position, TurnSeconds);
        yield return unit.MoveToPoint(unit.GameObject, point.GameObject, speed);
        if (point.LookOnTheAngle)
        {
            // Stored as well as awaited, so that StopMoving can kill this turn too.
            yield return _tweener = unit.Transform.TweenRotate(point.Rotation, TurnSeconds).Ease(Ease.OutQuad);
        }

        yield return null;
    }

    private void StopMoving()
    {
        FreeArms();
        unit.StopWalking();
        _tweener?.Kill();
    }

    /// <summary>A patrol never holds the weapon pose, walking or standing.</summary>
    private void FreeArms() => unit.EnemyModelController.DisableUpperBody(true);
}
