/*
 * Enter starts a coroutine for the player or for another owner; both fill the weapon's
 * ReloadingProgress frame by frame and then call Finish, which fills the clip and asks for the aim
 * state. Exit holds the cleanup, so that it also covers a reload cut short.
 */
namespace Game.Scripts.Weapons;

/// <summary>Refills the clip, in real time, and raises the weapon again. Leaving early keeps the clip as it was.</summary>
public sealed class WeaponStateReloading(WeaponUnit weaponUnit, GameUnit owner)
    : WeaponStateBase<WeaponState>(WeaponState.RELOADING, weaponUnit, owner)
{
    private readonly ICoroutineDispatcher _dispatcher = CoroutineTool.CreateCoroutineDispatcher(weaponUnit.Weapon.GameObject);
    private readonly UpgradeRules _upgrades = weaponUnit.ProtoWeapon.LoadUpgrades();

    private ProtoWeapon Proto => weaponUnit.ProtoWeapon;

    public override void Enter() => _dispatcher.RunCoroutine(IsPlayerOwned ? PlayerWeaponReloadingState() : EnemyWeaponReloadingState());

    public override void Exit()
    {
        _dispatcher.Dispose();
        Model.SetReloading(false);
        if (IsPlayerOwned)
        {
            AllowSwap(true);
        }
    }

    private static void AllowSwap(bool allowed) => UI.GetWindow<PlayerWindow>()?.SwapWeaponButton.SetInteractable(allowed);

    private IEnumerator PlayerWeaponReloadingState()
    {
        AllowSwap(false);
        UI.GetOrCreate<AimWindow>().HideWeaponViews();
        // If either time is zero or less, the wait is skipped and the clip is filled at once.
        if (Proto is { reloadAnimTime: > 0f, ReloadTime: > 0f })
        {
            yield return WeaponReloadingWithTime(
                _upgrades.GetStat(EnumStatType.RELOAD) + weaponUnit.GetWeaponUpgradeDelta(EnumStatType.RELOAD));
        }

        Finish();
    }

    private IEnumerator EnemyWeaponReloadingState()
    {
        yield return WeaponReloadingWithTime(Proto.ReloadTime);
        Finish();
    }

    private IEnumerator WeaponReloadingWithTime(float seconds)
    {
        // Fits the animation to the prototype's reload time: a 3 s animation over 2 s plays at
        // 1.5. The fallback of 1 avoids dividing by zero.
        Model.SetReloadingTime(Proto.ReloadTime > 0f ? Proto.reloadAnimTime / Proto.ReloadTime : 1f);
        Model.SetReloading(true);
        var progress = weaponUnit.ReloadingProgress;
        // The progress belongs to the weapon and is still full from the last reload; without this
        // the loop would end immediately.
        progress.SetCurrent(0f);
        progress.SetMax(seconds);
        while (!progress.IsCompleted)
        {
            progress.ChangeProgress(Time.UnscaledDeltaTime);
            yield return null;
        }
    }

    private void Finish()
    {
        // Filled before the state changes, because leaving this state disposes of the dispatcher
        // that this coroutine runs on.
        weaponUnit.WeaponClip.SetCurrent(weaponUnit.WeaponClip.Max);
        weaponUnit.SetState(WeaponState.AIM);
    }
}
