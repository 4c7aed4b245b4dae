namespace Veltrane.Quarn;

/// <summary>A way of fighting from a point. It never ends by itself.</summary>
public abstract class CombatPointState(EnemyUnit unit, EnemyCombatPoint point, bool peekOutCorner = false)
    : PointStateBase<EnemyCombatPoint>(unit, point)
{
    protected EnemyCombatLogic CombatLogic { get; } = new(unit);

    protected IAttackInPointBehavior AttackInPointBehavior { get; } = unit.UnitObject.Type == EnumEnemyType.BOSS
        ? new BossAttackInPointBehavior(unit, peekOutCorner)
        : new ShootingInPointBehavior(unit);

    protected UnitWeaponController Weapons => _unit.WeaponController;

    protected bool IsSitPoint => Point.PointPositionType == CombatPointPositionType.Sit;

    public override void Dispose()
    {
        // A burst or a step out would otherwise go on under a boss that has moved on, or under a corpse.
        CombatLogic.CeaseFire();
        _unit.Transform.KillTweens();
        if (IsSitPoint)
        {
            Model.SetSit(false);
        }

        AttackInPointBehavior.Dispose();
    }

    protected static object Pause((float Min, float Max) seconds) => Wait.Seconds(Rng.Range(seconds.Min, seconds.Max));
}

/// <summary>In the open: burst after burst, and never a grenade.</summary>
public sealed class CombatPointDefaultState(EnemyUnit unit, EnemyCombatPoint point) : CombatPointState(unit, point)
{
    private static readonly (float, float) RestSeconds = (1f, 3f);

    public override IEnumerator StateLogic()
    {
        Model.SetCombat(true);
        if (IsSitPoint)
        {
            yield return CombatLogic.TrySit();
        }

        while (true)
        {
            yield return CombatLogic.Attack(ShootingInPointBehavior.BurstSize(_unit));
            if (Weapons.WeaponClip.IsEmpty)
            {
                yield return CombatLogic.Reloading();
            }

            yield return Pause(RestSeconds);
        }
    }
}
