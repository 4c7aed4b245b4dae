namespace Game.Scripts.Gameplay.Objects;

/// <summary>Drives round its road, from the point nearest to where it stands.</summary>
public sealed class PlayerCar() : PlayerTransport(carriesExcessDistance: true)
{
    private const float MetresPerSecond = 12f;
    private const float TurnDegreesPerSecond = 60f;

    [Wired] internal Spline splineComputer = null!;

    protected override void ActivateLogic() =>
        Mover.StartMoveBySpline(splineComputer, MetresPerSecond, TurnDegreesPerSecond, SplineWrap.Loop);
}
