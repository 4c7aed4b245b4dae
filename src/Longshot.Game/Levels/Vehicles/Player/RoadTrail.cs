namespace Game.Scripts.Gameplay.Objects;

/// <summary>A point that travels a closed road some way behind a vehicle: steady to aim at, however the vehicle swerves.</summary>
public sealed class RoadTrail : Component
{
    [Wired] internal SplineFollower _leader = null!;
    internal float _metresBehind;

    public static Vector3 PointBehind(Spline road, float percent, float metres) =>
        road.Evaluate(road.PercentAt(Maths.Repeat(road.DistanceAt(percent) - metres, road.Length))).Position;

    protected override void OnUpdate()
    {
        if (_leader.Spline is { } road)
        {
            Transform.Position = PointBehind(road, _leader.Percent, _metresBehind);
        }
    }
}
