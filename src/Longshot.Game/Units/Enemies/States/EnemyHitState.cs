namespace Veltrane.Quarn;

public sealed class EnemyHitState(EnemyUnit unit, EnemyStateType nextState) : EnemyStateBase(unit, EnemyStateType.Hit)
{
    protected override IEnumerator MainLogic() => DefaultHit(nextState);

    private IEnumerator DefaultHit(EnemyStateType next)
    {
        Model.MakeHit(_unit.DamageData);
        yield return Wait.While(Model.InHitProgress);
        _unit.SetState(next);
    }
}
