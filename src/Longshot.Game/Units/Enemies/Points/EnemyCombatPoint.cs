namespace Veltrane.Quarn;

public enum CombatPointType
{
    Default = 0,
    PeekOut = 1,
}

public enum CombatPointPositionType
{
    Stand = 0,
    Sit = 1,
}

/// <summary>Where and how an enemy fights. At a corner the point faces away from the wall, as the hidden enemy does.</summary>
public sealed class EnemyCombatPoint : EnemyPointBase
{
    private const float DefaultTurnSeconds = 0.633f;

    internal CombatPointType combatPointType;
    internal CombatPointPositionType pointPositionType;

    /// <summary>Crouched behind cover, look along it rather than at the target.</summary>
    internal bool lookForward;
    internal bool _isTurnRight;
    internal Vector2 _animationOffset;

    /// <summary>The step out: metres towards the corner, and metres past the wall.</summary>
    internal Vector2 _offsetPoint;

    /// <summary>Degrees short of a half turn.</summary>
    internal float _angleOffset;
    internal float _durationTurnAroundCorner = DefaultTurnSeconds;
    internal Ease _easeTurnIn = Ease.InQuad;
    internal Ease _easeMoveIn = Ease.InQuad;
    internal float _durationTurnBackToWall = DefaultTurnSeconds;
    internal Ease _easeTurnOut = Ease.InQuad;
    internal Ease _easeMoveOut = Ease.InQuad;

    public override EnemyPointType EnemyPointType => EnemyPointType.Combat;

    public CombatPointType CombatPointType => combatPointType;

    public CombatPointPositionType PointPositionType => pointPositionType;

    public bool LookForward => lookForward;

    public bool IsTurnRight => _isTurnRight;

    public Vector2 AnimationOffset => _animationOffset;

    public float DurationTurnAroundCorner => _durationTurnAroundCorner;

    public Ease EaseTurnIn => _easeTurnIn;

    public Ease EaseMoveIn => _easeMoveIn;

    public float DurationTurnBackToWall => _durationTurnBackToWall;

    public Ease EaseTurnOut => _easeTurnOut;

    public Ease EaseMoveOut => _easeMoveOut;

    private float Side => _isTurnRight ? 1f : -1f;

    public Vector3 GetTargetPosition() => Transform.Position + Transform.Rotation * new Vector3(Side * _offsetPoint.X, 0f, -_offsetPoint.Y);

    public Vector3 GetOffsetPosition() => GetTargetPosition();

    public float GetAddAngleToFirePos() => Side * (180f - _angleOffset);

    public float GetAddAngleForReturnToAtWallPos() => -GetAddAngleToFirePos();

    public Quaternion GetRotation() => Transform.Rotation * Quaternion.AngleAxis(Side * (180f + _angleOffset), Transform.Up);
}
