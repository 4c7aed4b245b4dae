/*
 * Builds the player's parts of a weapon: the main script with its aiming and reloading, and the
 * shot state with its shooting logic. Aiming and shooting are chosen by two separate switches on
 * the weapon's type, so a new type has to be considered in both.
 */
using static Veltrane.Autogen.EnumItemType;

namespace Game.Scripts.Weapons;

/// <summary>Chooses how the player aims and shoots by the weapon's type.</summary>
public sealed class PlayerWeaponFactory(PlayerUnit playerUnit) : WeaponFactory(playerUnit, isPlayerOwner: true)
{
    private readonly PlayerUnit _playerUnit = playerUnit;

    protected override IWeaponMainScript GenerateLogic(WeaponUnit weaponUnit) =>
        new PlayerWeaponMainScripts(_playerUnit, weaponUnit, GenerateAimLogicLogic(weaponUnit), GenerateReloadingLogic(weaponUnit));

    /// <summary>
    /// Pistols and rocket launchers take the last branch, as does any type not named here.
    /// </summary>
    protected override IWeaponUnitShotStateLogic GenerateShotLogic(WeaponUnit weaponUnit) =>
        new PlayerWeaponShotState(weaponUnit, _playerUnit, weaponUnit.ProtoWeapon.type switch
        {
            SNIPER_RIFLE => new SniperRifflePlayerShootingLogic(weaponUnit, _playerUnit),
            ASSAULT_RIFLE or CHAIN_GUN => new AutomaticWeaponPlayerShooting(weaponUnit, _playerUnit),
            _ => new PlayerWeaponPlayerShootingScripts(weaponUnit, _playerUnit),
        });

    /// <summary>
    /// Unlike the shooting switch, this one has no default and throws for a type it does not know.
    /// A sniper rifle aims like a pistol, though it has shooting logic of its own.
    /// </summary>
    private static IWeaponAimLogic GenerateAimLogicLogic(WeaponUnit weaponUnit) => weaponUnit.ProtoWeapon.type switch
    {
        SNIPER_RIFLE or PISTOL or ROCKET_LAUNCHER => new PlayerWeaponAimDefault(weaponUnit),
        ASSAULT_RIFLE or CHAIN_GUN => new AutomaticWeaponAim(weaponUnit),
        var other => throw new ArgumentOutOfRangeException(nameof(weaponUnit), other, "The item is not a weapon."),
    };

    private PlayerWeaponReloadingDefault GenerateReloadingLogic(WeaponUnit weaponUnit) => new(weaponUnit, _playerUnit);
}
