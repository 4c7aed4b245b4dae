/*
 * Plays the model's reaction to the unit's damage data, waits until it is over, then enters the
 * state given at construction.
 */
namespace Veltrane.Quarn;

public sealed class EnemyHitState(EnemyUnit unit, EnemyStateType nextState) : EnemyStateBase(unit, EnemyStateType.Hit)
{
    private readonly EnemyStateType _nextState = nextState;

    protected override IEnumerator MainLogic() => DefaultHit(_nextState);

    private IEnumerator DefaultHit(EnemyStateType next)
    {
        Model.MakeHit(_unit.DamageData);
        yield return Wait.While(Model.InHitProgress);
        _unit.SetState(next);
    }
}
