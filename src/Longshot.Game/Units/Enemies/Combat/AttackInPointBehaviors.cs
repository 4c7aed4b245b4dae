/*
 * Chooses and starts the attack that a unit makes from a combat point. Attack hands back a routine
 * from EnemyCombatLogic, a burst or a grenade throw, for the caller to yield on, and Dispose
 * cleans up after a throw that was cut off. The boss version owns one behaviour of each kind and
 * picks between them on every call.
 */
namespace Veltrane.Quarn;

/// <summary>One attack from a combat point.</summary>
public interface IAttackInPointBehavior : IDisposable
{
    IEnumerator Attack(EnemyCombatLogic combatLogic);
}

public abstract class AttackInPointBehavior(EnemyUnit unit) : IAttackInPointBehavior
{
    protected EnemyUnit Unit => unit;

    public abstract IEnumerator Attack(EnemyCombatLogic combatLogic);

    public virtual void Dispose()
    {
    }
}

public sealed class ShootingInPointBehavior(EnemyUnit unit) : AttackInPointBehavior(unit)
{
    private const int ShortestBurst = 2;
    private const int LongestBurst = 3;

    /// <summary>
    /// A sniper rifle fires single shots; other weapons draw 2 or 3, the + 1 letting LongestBurst
    /// itself come up.
    /// </summary>
    public static int BurstSize(EnemyUnit unit) =>
        unit.WeaponController.CurrentWeaponType == EnumItemType.SNIPER_RIFLE ? 1 : Rng.Range(ShortestBurst, LongestBurst + 1);

    public override IEnumerator Attack(EnemyCombatLogic combatLogic) => combatLogic.GetAttack(BurstSize(Unit));
}

public sealed class ThrowGrenadeInPointBehavior(EnemyUnit unit, bool needRotation) : AttackInPointBehavior(unit)
{
    private readonly bool _isNeedRotation = needRotation;
    private EnemyCombatLogic? _combatLogic;

    /// <summary>
    /// The logic is remembered so that Dispose can end the throw; before the first attack there is
    /// nothing to end.
    /// </summary>
    public override IEnumerator Attack(EnemyCombatLogic combatLogic) => (_combatLogic = combatLogic).ThrowGrenade(_isNeedRotation);

    public override void Dispose() => _combatLogic?.DisposeThrowGrenade();
}

/// <summary>Bursts mixed with grenades, never two grenades in a row.</summary>
public sealed class BossAttackInPointBehavior(EnemyUnit unit, bool peekOutCorner) : AttackInPointBehavior(unit)
{
    private const int GrenadePercent = 31;

    private readonly ShootingInPointBehavior _attackShooting = new(unit);
    private readonly ThrowGrenadeInPointBehavior _attackThrowGrenade = new(unit, needRotation: !peekOutCorner);
    private bool _isLastAttackIsGrenade;

    public override IEnumerator Attack(EnemyCombatLogic combatLogic)
    {
        // The right side still reads the previous choice. After a grenade it is false without a
        // draw, so a burst follows; after a burst the chance is 31 in 100. In the long run that
        // makes about 24 attacks in 100 grenades (0.31 / 1.31).
        _isLastAttackIsGrenade = !_isLastAttackIsGrenade && Rng.Range(0, 100) < GrenadePercent;
        return _isLastAttackIsGrenade ? _attackThrowGrenade.Attack(combatLogic) : _attackShooting.Attack(combatLogic);
    }

    public override void Dispose()
    {
        _attackThrowGrenade.Dispose();
        _attackShooting.Dispose();
    }
}
