namespace Veltrane.Quarn;

/// <summary>How far the player may turn from a stage's aim point: the least and the greatest angle, in degrees.</summary>
public sealed class ViewLimitsAC : Component
{
    [Wired(Optional = true)] internal Transform? _player;
    [Wired(Optional = true)] internal Transform? _possibleStayPoint;
    internal Vector2 _maxHorizontalAngle;
    internal Vector2 _maxVerticalAngle;

    public Vector2 MaxHorizontalAngle => _maxHorizontalAngle;

    public Vector2 MaxVerticalAngle => _maxVerticalAngle;
}
