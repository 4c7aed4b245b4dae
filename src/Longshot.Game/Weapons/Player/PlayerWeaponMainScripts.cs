/*
 * Drives the player's active weapon with four routines that Play starts together and that share
 * the weapon unit's state. SelfLogic loops through an optional reload and a race between the
 * reload listeners and ShotAndAim, which opens the shot phase and waits for it to end. The
 * display, the crosshair and the fire interval counter run beside it. Play must come before Stop,
 * since it stores the camera follow type that Stop puts back.
 */
namespace Game.Scripts.Weapons;

/// <summary>The cycle of the player's active weapon, from trigger to reload, and its ammunition display and crosshair colour.</summary>
public sealed class PlayerWeaponMainScripts(
    PlayerUnit owner, WeaponUnit weaponUnit, IWeaponAimLogic aimLogic, IWeaponReloadingLogic reloadingLogic)
    : WeaponMainScript(owner, weaponUnit)
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private readonly IWeaponAimLogic _aimLogic = aimLogic;
    private readonly IWeaponReloadingLogic _reloadingLogic = reloadingLogic;
    private readonly PlayerUnit owner = owner;
    private readonly ICoroutineDispatcher _dispatcher = CoroutineTool.CreateCoroutineDispatcher(weaponUnit.Weapon.GameObject);
    private AimWindow _aimWindow = null!;
    private EnumFollowType _lastFollowType;
    private bool _reloadingByButton;
    /// <summary>
    /// Kept in a field so that the race in SelfLogic can drop the combat wait when another member
    /// wins.
    /// </summary>
    private ICoroutineHandler? _press;

    private ProtoWeapon Proto => _weaponUnit.ProtoWeapon;

    private bool IsReloading => _weaponUnit.CurrentState == WeaponState.RELOADING;

    public override void Play()
    {
        owner.ModelController.SetWeaponPose(Proto.type);
        _aimWindow = UI.GetOrCreate<AimWindow>();
        _aimWindow.SetCrossHairImage(Proto.crosshair);
        // Read before the next line overwrites it, or Stop would restore this weapon's own type.
        _lastFollowType = CameraManager.GetFollowerFollowType();
        CameraManager.SetFollowerFollowType((EnumFollowType)Proto.cameraFollowType);
        _weaponUnit.SetState(WeaponState.AIM);

        var reloadButton = UI.GetOrCreate<PlayerWindow>().ReloadButton;
        if (_weaponUnit.WeaponClip.Infinity)
        {
            reloadButton.Hide();
        }
        else
        {
            reloadButton.Show();
        }

        _dispatcher.RunAndWaitAll([WEAPON_UI(), CountFireInterval(), AIM_INDICATOR(), SelfLogic()]);
    }

    public override void Stop() => CameraManager.SetFollowerFollowType(_lastFollowType);

    /// <summary>
    /// The ray follows the node's axis without scatter, so a shot may still land beside what the
    /// crosshair shows.
    /// </summary>
    private static bool HAS_DAMAGEABLE_OBJECT_IN_FRONT_OF_TARGET(Transform shootPoint) =>
        RaycastUtils.RaycastGetCollider(shootPoint.Position, shootPoint.Forward, out var collider, out _, Shots.RangeMetres)
        && collider?.Transform.FindComponent<IDamageConsumer>(SearchDirection.Both) is { } consumer
        && Shots.IsFairGame(consumer.Consumer);

    private IEnumerator SelfLogic()
    {
        while (true)
        {
            // With PlayerWeaponReloadingDefault, a button press on a full clip falls through:
            // Reload ends at once, the state stays as it was, and the next race begins.
            if (_reloadingLogic.InNeedReloading || _reloadingByButton)
            {
                yield return _reloadingLogic.Reload();
            }

            if (IsReloading)
            {
                yield return WatchReload();
            }

            // Without this a single press would ask for a reload on the following pass too.
            _reloadingByButton = false;
            yield return _dispatcher.RunAndWaitFirst([.. WeaponReloadingListener(), ShotAndAim()], () => _press?.Dispose());
            yield return null;
        }
    }

    private IEnumerator WatchReload()
    {
        var previous = EnumCameraType.PLAY;
        if (Proto.type != EnumItemType.ROCKET_LAUNCHER)
        {
            previous = CameraManager.GetActiveCamera()?.type ?? previous;
            CameraManager.Activate(EnumCameraType.RELOAD);
        }

        yield return Wait.While(() => IsReloading);

        // The level may have taken the camera meanwhile, for a walk, a victory or a defeat.
        if (CameraManager.GetActiveCamera()?.type == EnumCameraType.RELOAD)
        {
            CameraManager.Activate(previous);
        }
    }

    // The event wait is itself a member of the race, so that it ends with it.
    private IEnumerator[] WeaponReloadingListener() =>
    [
        CoroutineUtils.Suspend(() => _reloadingLogic.InNeedReloading),
        _dispatcher.WaitEvent<WeaponReloadingEvent>(_ => _reloadingByButton = true),
    ];

    private IEnumerator ShotAndAim()
    {
        var single = Proto.shootType == EnumShootType.SINGLE;
        if (!single)
        {
            // Automatic weapons start on the combat event; a single-shot weapon skips this and
            // waits below for the aim window.
            yield return _press = _dispatcher.WaitEvent<WeaponEnterCombatEvent>();
        }

        yield return Wait.Until(() => (!single || _aimWindow.IsAim) && !owner.ChangingWeapon);
        // The player may have left IDLE during the waits. Ending here ends the race, and SelfLogic
        // comes round again a frame later.
        if (owner.CurrentState != PlayerState.IDLE)
        {
            yield break;
        }

        // The state must be SHOT before the race starts, since its first member ends as soon as
        // the state is anything else.
        _weaponUnit.SetState(WeaponState.SHOT);
        var aiming = _dispatcher.RunCoroutine(_aimLogic.Aim(), _aimLogic.Dispose);
        yield return _dispatcher.RunAndWaitFirst([CoroutineUtils.Suspend(() => _weaponUnit.CurrentState != WeaponState.SHOT), aiming]);
    }

    private IEnumerator WEAPON_UI()
    {
        var display = _weaponUnit.WeaponUIIndicators;
        var wasReloading = false;
        while (display.HasView)
        {
            display.SetActiveCount(_weaponUnit.WeaponClip.Current);
            if (!IsReloading)
            {
                display.HideReload();
            }
            else if (!wasReloading)
            {
                display.ShowReload();
            }
            else
            {
                display.SetReloadProgress(_weaponUnit.ReloadingProgress.NormalizedTime);
            }

            // Compared on the next pass: the first reloading frame calls ShowReload, later ones
            // move the progress.
            wasReloading = IsReloading;
            yield return null;
        }
    }

    private IEnumerator AIM_INDICATOR()
    {
        var shootPoint = owner.Transform.RequireNode(Shots.ShootPointNode);
        while (true)
        {
            if (_aimWindow.IsAim)
            {
                var onTarget = HAS_DAMAGEABLE_OBJECT_IN_FRONT_OF_TARGET(shootPoint);
                // Red has two meanings: on the sniper's dot it marks a miss and green a target,
                // while on the other crosshairs it marks a target and white a miss.
                if (Proto.type == EnumItemType.SNIPER_RIFLE)
                {
                    UI.GetOrCreate<AimPanel>().SetCenterDotColor(onTarget ? Green : Red);
                }
                else
                {
                    _aimWindow.SetCrossHairColor(onTarget ? Red : Color.White);
                }
            }

            yield return null;
        }
    }
}
