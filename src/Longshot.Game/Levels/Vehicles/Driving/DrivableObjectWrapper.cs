namespace Game.Scripts.Gameplay.Objects;

/// <summary>
/// Drives a vehicle until it arrives, dies or loses its pilot, and then plays the matching reaction. Stopping it leaves a tween that is
/// under way alone, so a car destroyed between two points slides on to the next.
/// </summary>
public sealed class DrivableObjectWrapper(
    StagedObject drivableObject, Transform? movePathContainer, ICoroutineDispatcher coroutinesDispatcher, GameUnit? pilot)
{
    private readonly Transform driveTransform = drivableObject.Transform;

    private bool HasLostPilot => pilot is { IsAlive: false };

    /// <param name="tickView">Called every frame of the path move, with the speed.</param>
    /// <param name="funcMove">The vehicle's own way of moving, in place of the path.</param>
    public void StartBaseDrivable(
        float moveSpeed,
        float rotationSpeed,
        Action<float>? tickView = null,
        IEnumerator? onDeath = null,
        IEnumerator? onPilotDeath = null,
        IEnumerator? funcMove = null)
    {
        StopDrivable();
        coroutinesDispatcher.RunCoroutine(
            BASE_DRIVABLE_WRAPPER(funcMove ?? DRIVABLE_MOVE_ON_PATH(moveSpeed, rotationSpeed, tickView), onDeath, onPilotDeath));
    }

    /// <summary>Stops every routine of the vehicle's dispatcher.</summary>
    public void StopDrivable() => coroutinesDispatcher.Dispose();

    private static IEnumerator Tick(Action<float>? tickView, float speed)
    {
        while (true)
        {
            tickView?.Invoke(speed);
            yield return null;
        }
    }

    private IEnumerator BASE_DRIVABLE_WRAPPER(IEnumerator move, IEnumerator? onDeath, IEnumerator? onPilotDeath)
    {
        yield return coroutinesDispatcher.RunAndWaitFirst([move, CheckPilot(), CheckDrivableObject()]);
        if (!drivableObject.IsAlive)
        {
            yield return onDeath;
        }
        else if (HasLostPilot)
        {
            yield return onPilotDeath;
        }

        yield return null;
        StopDrivable();
    }

    private IEnumerator CheckPilot()
    {
        yield return Wait.Until(() => HasLostPilot);
    }

    private IEnumerator CheckDrivableObject()
    {
        yield return Wait.While(() => drivableObject.IsAlive);
    }

    private IEnumerator DRIVABLE_MOVE_ON_PATH(float speed, float rotationSpeed, Action<float>? tickView)
    {
        var points = PathPoints.Below(movePathContainer);
        for (var i = 0; i < points.Count; i++)
        {
            var move = MoveToPoint(points[i], points.ElementAtOrDefault(i + 1), speed, rotationSpeed);
            yield return coroutinesDispatcher.RunAndWaitFirst([move, Tick(tickView, speed)]);
        }
    }

    private IEnumerator MoveToPoint(Transform point, Transform? next, float speed, float rotationSpeed)
    {
        var seconds = Vector3.Distance(driveTransform.Position, point.Position) / speed;
        yield return driveTransform.TweenMove(point.Position, seconds).Ease(Ease.Linear);
        if (next is not null)
        {
            var degrees = Vector3.Angle(driveTransform.Forward, next.Position - driveTransform.Position);
            yield return driveTransform.TweenLookAt(next.Position, degrees / rotationSpeed).Ease(Ease.Linear);
        }
    }
}
