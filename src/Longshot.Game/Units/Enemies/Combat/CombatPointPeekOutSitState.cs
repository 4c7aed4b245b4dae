/*
 * Supplies the crouching moves for the cycle in CombatPointPeekOutState. Hide and LookOut are not
 * iterators: weapon state and pose change as soon as they are called, and only the turn is left
 * for the caller to wait on.
 */
namespace Veltrane.Quarn;

/// <summary>Crouches behind low cover, and stands up to fire.</summary>
public sealed class CombatPointPeekOutSitState(EnemyUnit unit, EnemyCombatPoint point) : CombatPointPeekOutState(unit, point)
{
    private const float TurnSeconds = 0.3f;
    private const float LeastSidewaysDegrees = 75f;
    private const float MostSidewaysDegrees = 90f;

    protected override IEnumerator Begin()
    {
        CombatLogic.SetTargetPoint();
        return Hide();
    }

    protected override IEnumerator Hide()
    {
        Weapons.SetWeaponState(WeaponState.IDLE);
        Model.SetCombat(false);
        Model.SetSit(true);
        return Turn(Point.LookForward ? AlongCover() : CombatLogic.GetAngleToTarget());
    }

    protected override IEnumerator LookOut()
    {
        Weapons.SetWeaponState(WeaponState.AIM);
        Model.SetCombat(true);
        Model.SetSit(false);
        return Turn(CombatLogic.GetAngleToTarget());
    }

    private Vector3 AlongCover()
    {
        var side = Utils.RandomBool() ? 1f : -1f;
        // With the point's yaw at 90, side at -1 and a draw of 80, the unit ends at yaw 10, almost
        // side-on to the way the point faces.
        var yaw = Point.Transform.EulerAngles.Y + side * Rng.Range(LeastSidewaysDegrees, MostSidewaysDegrees);
        return _unit.Transform.EulerAngles with { Y = yaw };
    }

    private IEnumerator Turn(Vector3 degrees)
    {
        yield return _unit.Transform.TweenRotate(degrees, TurnSeconds);
        yield return null;
    }
}
