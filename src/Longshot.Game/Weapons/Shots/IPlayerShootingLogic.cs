/*
 * Fires the player's weapon during a shot phase, either continuously or once for each fire event.
 * Both versions run the shooting on their own dispatcher while Play itself stays suspended, so the
 * phase ends from outside and Stop has to end the shooting.
 */
namespace Game.Scripts.Weapons;

/// <summary>How one of the player's weapons fires during a shot phase.</summary>
public interface IPlayerShootingLogic
{
    /// <summary>Never ends by itself.</summary>
    IEnumerator Play();

    void Stop();
}

/// <summary>Fires for as long as the shot phase lasts.</summary>
public sealed class AutomaticWeaponPlayerShooting(WeaponUnit weaponUnit, PlayerUnit playerUnit) : IPlayerShootingLogic
{
    private readonly PlayerWeaponShooting _playerWeaponShooting = new(weaponUnit, playerUnit);
    private readonly ICoroutineDispatcher _dispatcher = CoroutineTool.CreateCoroutineDispatcher(weaponUnit.Weapon.GameObject);

    public IEnumerator Play()
    {
        _dispatcher.RunCoroutine(_playerWeaponShooting.Play());
        // Automatic fire stops when the clip is empty, yet Play must stay pending, or its race in
        // PlayerWeaponShotState would end with it.
        yield return CoroutineUtils.Suspend();
    }

    public void Stop()
    {
        _dispatcher.Dispose();
        playerUnit.ModelController.OnFireReleased();
    }
}

/// <summary>Fires once for each fire event.</summary>
public sealed class PlayerWeaponPlayerShootingScripts(WeaponUnit weaponUnit, PlayerUnit playerUnit) : IPlayerShootingLogic
{
    private readonly PlayerWeaponShooting _playerWeaponShooting = new(weaponUnit, playerUnit);
    private readonly ICoroutineDispatcher _dispatcher = CoroutineTool.CreateCoroutineDispatcher(weaponUnit.Weapon.GameObject);

    public IEnumerator Play()
    {
        // Drops a loop left from an earlier phase, so that one fire event isn't answered twice.
        Stop();
        _dispatcher.RunCoroutine(WeaponCombatFireWrapper());
        yield return CoroutineUtils.Suspend();
    }

    public void Stop() => _dispatcher.Dispose();

    private IEnumerator WeaponCombatFireWrapper()
    {
        while (true)
        {
            // The wait begins again after the shot, so a fire event during the shot's own interval
            // wait isn't queued.
            yield return _dispatcher.WaitEvent<WeaponCombatFireEvent>();
            yield return _playerWeaponShooting.Play();
        }
    }
}
