namespace Veltrane.Quarn;

/// <summary>What an enemy does at a point. Disposing it restores the model.</summary>
public interface IEnemyPointState : IDisposable
{
    IEnumerator StateLogic();
}

public abstract class PointStateBase<T>(EnemyUnit enemyUnit, T point) : IEnemyPointState
{
    protected readonly EnemyUnit _unit = enemyUnit;

    protected T Point => point;

    protected EnemyModelController Model => _unit.EnemyModelController;

    public abstract IEnumerator StateLogic();

    public virtual void Dispose()
    {
    }
}
