namespace Veltrane.Quarn;

public enum IdleMovingPointType
{
    None = 0,
    Idle = 1,
    Guard = 2,
}

/// <summary>A halt on a patrol. An animation set on the same object is played there.</summary>
public sealed class EnemyIdleMovingPoint : EnemyPointBase
{
    internal IdleMovingPointType idleMovingPointType;
    internal float duration;
    internal FloatRange rangeDuration;
    internal bool lookOnTheAngle;
    internal bool randomRotationInsideAngle;

    /// <summary>The whole width, in degrees, within which the facing varies.</summary>
    internal float rotationAngle = 30f;

    public override EnemyPointType EnemyPointType => EnemyPointType.IdleMoving;

    public IdleMovingPointType IdleMovingPointType => idleMovingPointType;

    public float Duration => duration;

    /// <summary>Whether the enemy turns to <see cref="Rotation"/> on arrival.</summary>
    public bool LookOnTheAngle => lookOnTheAngle;

    /// <summary>Drawn anew at each read when it varies.</summary>
    public Quaternion Rotation => randomRotationInsideAngle
        ? Quaternion.AngleAxis(Rng.Range(-rotationAngle, rotationAngle) / 2f, Vector3.Up) * Transform.Rotation
        : Transform.Rotation;
}
