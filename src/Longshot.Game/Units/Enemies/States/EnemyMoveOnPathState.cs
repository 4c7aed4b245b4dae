/*
 * Walks a unit through its path, always towards the first point in the list without a reached tag.
 * Progress lives in those tags and not in an index, so a walk that was cut short resumes where it
 * stopped, even from another state.
 */
namespace Veltrane.Quarn;

/// <summary>A state that walks the points of a path which are not yet tagged as reached.</summary>
public abstract class EnemyMoveOnPathState(EnemyUnit unit, EnemyStateType identifier) : EnemyStateBase(unit, identifier)
{
    /// <summary>Metres a second; anything faster is a run.</summary>
    public const float WalkingSpeed = 1f;

    private const float TurnSeconds = 0.5f;

    private Tween? _tweener;

    protected static GameObject? GetFirstUnreachedPoint(IReadOnlyList<GameObject> points) =>
        points.FirstOrDefault(point => !TagService.Exists<IsReachedTag>(point));

    protected ICoroutineHandler MoveOnPath(IReadOnlyList<GameObject> points, float speed) =>
        Dispatcher.RunCoroutine(Move(points, speed), StopMoving);

    protected IEnumerator Move(IReadOnlyList<GameObject> points, float speed)
    {
        // An empty or finished path returns before the agent or the animation is started.
        if (GetFirstUnreachedPoint(points) is null)
        {
            yield break;
        }

        _unit.ActivateNavMeshAgent(true);
        // A speed of exactly 1 still walks; 3 runs.
        Model.StartMove(speed > WalkingSpeed);
        // The loop sets no tag itself: it heads for the same point again until that point is
        // tagged.
        while (GetFirstUnreachedPoint(points) is { } target)
        {
            // Ends the previous turn, so that two do not pull at the facing together.
            _tweener?.Kill();
            _tweener = _unit.TurnTo(target.Transform.Position, TurnSeconds);
            yield return _unit.MoveToPoint(SceneObject, target, speed);
            yield return null;
        }
    }

    protected void StopMoving()
    {
        _unit.StopWalking();
        _tweener?.Kill();
    }
}
