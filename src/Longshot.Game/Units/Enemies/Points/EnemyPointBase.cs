namespace Veltrane.Quarn;

public enum EnemyPointType
{
    None = 0,
    IdleMoving = 1,
    Combat = 2,
}

public interface IEnemyPoint
{
    EnemyPointType EnemyPointType { get; }
}

/// <summary>A place where an enemy does something.</summary>
public abstract class EnemyPointBase : Component, IEnemyPoint
{
    public abstract EnemyPointType EnemyPointType { get; }
}
