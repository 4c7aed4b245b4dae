/*
 * Defines the script that WeaponUnit starts on Activate and stops on Deactivate, with a base class
 * and the version for units other than the player. The base supplies the fire interval counter,
 * which Play has to start.
 */
namespace Game.Scripts.Weapons;

/// <summary>What runs for as long as a weapon is active.</summary>
public interface IWeaponMainScript
{
    void Play();

    void Stop();
}

public abstract class WeaponMainScript(GameUnit owner, WeaponUnit weaponUnit) : IWeaponMainScript
{
    protected readonly GameUnit _owner = owner;
    protected readonly WeaponUnit _weaponUnit = weaponUnit;

    public abstract void Play();

    public abstract void Stop();

    /// <summary>Slow motion slows everyone's fire but the player's.</summary>
    protected IEnumerator CountFireInterval() => _weaponUnit.UpdateFireRate(useUnscaledDT: _owner.UnitObject.Party == EnumParty.PLAYER);
}

public sealed class EnemyWeaponMainScript(GameUnit owner, WeaponUnit weaponUnit) : WeaponMainScript(owner, weaponUnit)
{
    public override void Play()
    {
        _owner.ModelController.SetWeaponPose(_weaponUnit.ProtoWeapon.type);
        // SetAndWaitFireRate in the shot state waits on this counter, and an interval above 0
        // wouldn't run out without it.
        _weaponUnit.Weapon.StartRoutine(CountFireInterval());
    }

    public override void Stop()
    {
    }
}
