namespace Game.Scripts.Weapons;

/// <summary>Puts the HUD and the camera into aiming for as long as the player's shooting logic runs.</summary>
public sealed class PlayerWeaponShotState(WeaponUnit weaponUnit, PlayerUnit playerUnit, IPlayerShootingLogic playerShootingLogic)
    : UnitWeaponShotState(weaponUnit, playerUnit)
{
    private readonly IPlayerShootingLogic _playerShootingLogic = playerShootingLogic;
    private AimWindow? _aimWindow;

    public override void Deactivate()
    {
        _playerShootingLogic.Stop();
        base.Deactivate();
    }

    protected override IEnumerator Logic()
    {
        _aimWindow = UI.GetOrCreate<AimWindow>();
        CameraManager.Activate(ProtoWeapon.GET_PLAYER_WEAPON_AIM_CAMERA());
        _aimWindow.ShowAiming();
        _aimWindow.ShowPanel();
        _aimWindow.HideAimButton();
        SetScopeAim(true);
        yield return Dispatcher.RunAndWaitFirst([_playerShootingLogic.Play(), Dispatcher.WaitEvent<WeaponCloseCombatEvent>()]);
    }

    protected override void OnLogicCompleted()
    {
        // The last stage's end lowers the weapon just after the victory has taken the camera.
        if (CameraManager.GetActiveCamera()?.type is not (EnumCameraType.CHANGE_SHOOT_POINT or EnumCameraType.FINISH))
        {
            CameraManager.Activate(ProtoWeapon.GET_PLAYER_WEAPON_DEFAULT_CAMERA());
        }

        // Whatever the camera: a weapon that is destroyed in its shot phase would otherwise leave its event wait and its scope behind.
        _playerShootingLogic.Stop();
        if (_aimWindow.Exists())
        {
            _aimWindow.HideAiming();
            _aimWindow.HidePanel();
            _aimWindow.ShowAimButton();
        }

        SetScopeAim(false);
    }

    private void SetScopeAim(bool isAim)
    {
        if (ProtoWeapon.needScopeAiming)
        {
            PlayerUnit.ModelController.SetScopeAim(isAim);
        }
    }
}
