/*
 * Holds the points of one enemy, as a component on its object. The generic base keeps the list,
 * and each sealed container below fixes the kind of point and the matching container type. The
 * idle one also carries the manner in which its points are gone through.
 */
namespace Veltrane.Quarn;

public enum EnemyPointsContainerType
{
    None = 0,
    IdleMoving = 1,
    Combat = 2,
}

public enum EnemyMovePathType
{
    None = 0,
    Sequence = 1,
    PingPong = 2,
    Loop = 3,
    RandomSequence = 4,
    RandomLoop = 5,

    /// <summary>Plays the points on the spot, again and again.</summary>
    WithoutMove = 6,

    /// <summary>Plays the points on the spot once, then holds.</summary>
    WithoutMoveLoop = 7,
}

public interface IEnemyPointsContainer
{
    Type Type { get; }

    EnemyPointsContainerType ContainerType { get; }
}

public abstract class EnemyPointsContainerBase : Component, IEnemyPointsContainer
{
    /// <summary>
    /// The runtime type, so a container seen through the interface still reports its own sealed
    /// class.
    /// </summary>
    public Type Type => GetType();

    public abstract EnemyPointsContainerType ContainerType { get; }

    public abstract bool HasPoints { get; }
}

/// <summary>An enemy's points of one kind, in order.</summary>
public abstract class EnemyPointsContainer<T> : EnemyPointsContainerBase where T : EnemyPointBase
{
    /// <summary>
    /// Order matters: BossCombatState uses the number of points taken as its index here, so moving
    /// an entry changes which stage is fought there.
    /// </summary>
    public List<T> Points { get; set; } = [];

    public override bool HasPoints => !Points.IsNullOrEmpty();
}

public sealed class EnemyCombatPointsContainer : EnemyPointsContainer<EnemyCombatPoint>
{
    public override EnemyPointsContainerType ContainerType => EnemyPointsContainerType.Combat;
}

public sealed class EnemyIdleMovingPointsContainer : EnemyPointsContainer<EnemyIdleMovingPoint>
{
    internal EnemyMovePathType movePathType;

    public override EnemyPointsContainerType ContainerType => EnemyPointsContainerType.IdleMoving;

    public EnemyMovePathType MovePathType => movePathType;
}
