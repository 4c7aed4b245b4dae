/*
 * Waits out the player's shot phase and then puts the weapon back to AIM. Aim starts the wait that
 * a subclass chooses, ends early if StaysInShot says so, and sits out a reload before changing the
 * state. PlayerWeaponMainScripts runs Aim and passes Dispose as its clean-up, which drops the wait
 * held in _wait.
 */
namespace Game.Scripts.Weapons;

/// <summary>Decides when a shot phase ends. Disposing it drops its wait.</summary>
public interface IWeaponAimLogic : IDisposable
{
    IEnumerator Aim();
}

public abstract class WeaponAimLogic(WeaponUnit weaponUnit) : IWeaponAimLogic
{
    private ICoroutineHandler? _wait;

    protected static bool IsBulletCameraActive => CameraManager.GetActiveCamera()?.type == EnumCameraType.BULLET;

    protected virtual bool StaysInShot => false;

    public IEnumerator Aim()
    {
        yield return _wait = StartWait(weaponUnit.Weapon.GameObject);
        // Read after the wait, so the default weapon leaves the state alone if the bullet camera
        // has come on by then.
        if (StaysInShot)
        {
            yield break;
        }

        if (weaponUnit.CurrentState == WeaponState.RELOADING)
        {
            UI.GetOrCreate<AimWindow>().HideAiming();
            if (!IsBulletCameraActive)
            {
                CameraManager.Activate(weaponUnit.ProtoWeapon.GET_PLAYER_WEAPON_DEFAULT_CAMERA());
            }

            // Setting AIM during the reload would replace the RELOADING state before it is over.
            yield return Wait.While(() => weaponUnit.CurrentState == WeaponState.RELOADING);
        }

        weaponUnit.SetState(WeaponState.AIM);
    }

    public void Dispose()
    {
        _wait?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected abstract ICoroutineHandler StartWait(GameObject weaponObject);
}

/// <summary>Stays in the sights until the aim window closes the combat, and through the deadly bullet.</summary>
public sealed class PlayerWeaponAimDefault(WeaponUnit weaponUnit) : WeaponAimLogic(weaponUnit)
{
    protected override bool StaysInShot => IsBulletCameraActive;

    protected override ICoroutineHandler StartWait(GameObject weaponObject) => CoroutineTool.RunWaitEvent<WeaponCloseCombatEvent>();
}

/// <summary>Ends the burst when the pointer is let go.</summary>
public sealed class AutomaticWeaponAim(WeaponUnit weaponUnit) : WeaponAimLogic(weaponUnit)
{
    /// <summary>
    /// Ends on whichever comes first, the release or the close of combat.
    /// </summary>
    protected override ICoroutineHandler StartWait(GameObject weaponObject) =>
        CoroutineTool.RunCoroutinesAndWaitFirst(weaponObject, [WaitMouseButtonUp(), CoroutineTool.RunWaitEvent<WeaponCloseCombatEvent>()]);

    private static IEnumerator WaitMouseButtonUp()
    {
        yield return Wait.While(static () => Pointer.IsHeld);
        yield return null;
    }
}
