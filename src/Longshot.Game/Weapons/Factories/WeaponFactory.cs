/*
 * Builds a weapon's unit in a fixed sequence: the unit itself, then its main script, then a state
 * machine of four states. Subclasses supply the main script and the shot logic. Create returns a
 * unit that hasn't been activated and has no state yet.
 */
namespace Game.Scripts.Weapons;

public interface IWeaponFactory
{
    IWeaponUnit Create(Weapon weapon, ProtoWeapon proto);
}

/// <summary>Gives a spawned weapon its main script and its states.</summary>
public abstract class WeaponFactory(GameUnit gameUnit, bool isPlayerOwner) : IWeaponFactory
{
    protected GameUnit GameUnit { get; } = gameUnit;

    public IWeaponUnit Create(Weapon weapon, ProtoWeapon proto)
    {
        var weaponUnit = new WeaponUnit(weapon, proto, isPlayerOwner);
        // Both generators run before the unit has its state machine, so neither may read
        // weaponUnit.CurrentState.
        weaponUnit.SetLogic(GenerateLogic(weaponUnit));
        weaponUnit.SetStateMachine(GenerateStateMachine(weaponUnit));
        return weaponUnit;
    }

    protected abstract IWeaponMainScript GenerateLogic(WeaponUnit weaponUnit);

    protected abstract IWeaponUnitShotStateLogic GenerateShotLogic(WeaponUnit weaponUnit);

    private StateMachine<WeaponState> GenerateStateMachine(WeaponUnit weaponUnit) => new(
        new WeaponStateIdle(weaponUnit, GameUnit),
        new WeaponStateAim(weaponUnit, GameUnit),
        new WeaponStateReloading(weaponUnit, GameUnit),
        new WeaponStateShot(weaponUnit, GameUnit, GenerateShotLogic(weaponUnit)));
}

/// <summary>
/// The false flag keeps WeaponUnit.Activate from binding the ammunition display.
/// </summary>
public sealed class EnemyWeaponFactory(GameUnit gameUnit) : WeaponFactory(gameUnit, isPlayerOwner: false)
{
    protected override IWeaponMainScript GenerateLogic(WeaponUnit weaponUnit) => new EnemyWeaponMainScript(GameUnit, weaponUnit);

    protected override IWeaponUnitShotStateLogic GenerateShotLogic(WeaponUnit weaponUnit) => new EnemyWeaponShotState(weaponUnit, GameUnit);
}
