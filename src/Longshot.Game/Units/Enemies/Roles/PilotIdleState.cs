/*
 * Switches the model to pilot once, then ends without changing state.
 */
namespace Veltrane.Quarn;

public sealed class PilotIdleState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.IDLE)
{
    protected override IEnumerator MainLogic()
    {
        Model.SetPilot();
        yield return null;
    }
}
