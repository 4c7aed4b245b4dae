namespace Veltrane.Quarn;

/// <summary>Plays every point's halt on the spot. It then ends, so the idle state starts it over.</summary>
public class EnemyIdleWithoutMoving(EnemyUnit unit, EnemyIdleMovingPointsContainer pointsContainer) : IEnemyIdleMovingLogic
{
    private IEnemyPointState? _currentPointState;

    public virtual IEnumerator PlayMoving() => PlayPointsStage();

    public void DeactivateMoving() => _currentPointState?.Dispose();

    protected IEnumerator PlayPointsStage()
    {
        unit.EnemyModelController.SetFreeBody(true);
        foreach (var point in pointsContainer.Points)
        {
            _currentPointState = unit.GetPlayStateInPoint(point);
            yield return _currentPointState.StateLogic();
        }
    }
}

/// <summary>Plays the halts once, and holds.</summary>
public sealed class EnemyIdleWithoutMovingLoop(EnemyUnit unit, EnemyIdleMovingPointsContainer container)
    : EnemyIdleWithoutMoving(unit, container)
{
    public override IEnumerator PlayMoving()
    {
        yield return PlayPointsStage();
        yield return CoroutineUtils.Suspend();
    }
}
