namespace Game.Scripts.Weapons;

public interface IWeaponReloadingLogic
{
    bool InNeedReloading { get; }

    IEnumerator Reload();
}

/// <summary>Starts a reload once the player stands at his combat point, unless the clip is full.</summary>
public sealed class PlayerWeaponReloadingDefault(WeaponUnit weaponUnit, PlayerUnit owner) : IWeaponReloadingLogic
{
    public bool InNeedReloading => weaponUnit.WeaponClip.IsEmpty;

    public IEnumerator Reload()
    {
        if (weaponUnit.WeaponClip.Max == weaponUnit.WeaponClip.Current)
        {
            yield break;
        }

        yield return Wait.Until(() => owner.CurrentState == PlayerState.IDLE);
        weaponUnit.SetState(WeaponState.RELOADING);
        yield return null;
    }
}
