/*
 * Initialize builds the coroutine dispatcher and the spline mover that a vehicle's ActivateLogic
 * relies on, so an override must call it; deactivation stops the mover before it disposes the
 * dispatcher the mover was given.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>A vehicle that carries the player along splines. It cannot be hurt.</summary>
public abstract class PlayerTransport(bool carriesExcessDistance) : StagedObject
{
    [Wired] internal SplineFollower splineFollower = null!;

    protected ICoroutineDispatcher Dispatcher { get; private set; } = null!;

    protected DriveMoverBySpline Mover { get; private set; } = null!;

    protected override void Initialize()
    {
        Dispatcher = CoroutineTool.CreateCoroutineDispatcher(GameObject);
        Mover = new DriveMoverBySpline(Dispatcher, splineFollower, Transform, useRotation: true, carriesExcessDistance);
        if (GetComponentInChildren<RideSeat>() is { } seat)
        {
            // Undoes the turn with the move itself, without waiting for the seat's next update.
            Mover.Moved += seat.Steady;
        }
    }

    protected sealed override void OnDeactivateLogic()
    {
        Mover.StopMoveBySpline();
        Dispatcher.Dispose();
    }
}
