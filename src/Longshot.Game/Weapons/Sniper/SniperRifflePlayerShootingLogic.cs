/*
 * Play raises the scope and then loops without an end of its own: wait for a fire event, check the
 * fire rate, cast a ray and sort its hits into a ShootData. A shot that qualifies goes to
 * DeadlyBullet; any other becomes a flying projectile, and damage is dealt when the bullet
 * arrives, not when it is fired. Stop is what ends the loop, and it also undoes the scope's
 * windows, tag and time scale.
 */
namespace Game.Scripts.Weapons;

/// <summary>
/// The scope and its shots. A bullet has no range limit, passes through scenery and hurts the first target on its line.
/// Its stats are the upgrade table's alone, without the record's deltas.
/// </summary>
public sealed class SniperRifflePlayerShootingLogic : IPlayerShootingLogic
{
    private const string ShotSound = "sniper_rifle_shoot";
    private const float FlashDropMetres = 0.1f;

    private readonly WeaponUnit _weaponUnit;
    private readonly PlayerUnit _playerUnit;
    private readonly UpgradeRules upgrades;
    private readonly PlayerWeaponProjectiles weaponProjectiles = new();
    private readonly ICoroutineDispatcher _dispatcher;
    private readonly DeadlyBullet _deadlyBullet;

    public SniperRifflePlayerShootingLogic(WeaponUnit weaponUnit, PlayerUnit playerUnit)
    {
        (_weaponUnit, _playerUnit) = (weaponUnit, playerUnit);
        upgrades = Proto.LoadUpgrades();
        _dispatcher = CoroutineTool.CreateCoroutineDispatcher(WeaponObject);
        // The bullet runs on this same dispatcher, so disposing of it in Stop ends the scope's
        // loop and the slow motion together.
        _deadlyBullet = new DeadlyBullet(_dispatcher, weaponProjectiles);
    }

    private ProtoWeapon Proto => _weaponUnit.ProtoWeapon;

    private GameObject WeaponObject => _weaponUnit.Weapon.GameObject;

    private float Damage => upgrades.GetStat(EnumStatType.DAMAGE);

    public IEnumerator Play()
    {
        yield return _dispatcher.RunCoroutine(SNIPER_RIFLE_SHOT());
    }

    public void Stop()
    {
        // Must come first: a bullet still in flight would write its slow scale again after the
        // reset below.
        _dispatcher.Dispose();

        // The scope comes down by real time, which may be behind the pause panel.
        if (!PauseManager.IsPaused)
        {
            // A bullet cut short never reaches its own reset and can leave the scale as low as
            // 0.0015.
            Time.Scale = 1f;
        }

        if (UI.TryGetWindow<AimWindow>(out var aimWindow))
        {
            aimWindow.ShowDefault();
            aimWindow.HideAiming();
        }

        UI.GetWindow<AimPanel>()?.DisableAim(hard: false);
        _deadlyBullet.Hide();
        TagService.Del<IsAimTag>(WeaponObject);
    }

    private static void SendEventIfLevelIsFirst(string value)
    {
        if (Save.Progress.CompletedLevels == 0)
        {
            ProductStatistics.AddEvent(value);
        }
    }

    private IEnumerator SNIPER_RIFLE_SHOT()
    {
        // The tag stays for as long as the scope is up, after a shot too: it is what slows the drag to the scope's pace.
        TagService.Ensure<IsAimTag>(WeaponObject);
        SendEventIfLevelIsFirst("level_0_press_aim");
        var aimWindow = UI.Show<AimWindow>();
        aimWindow.HideDefault();
        aimWindow.ShowAiming();
        aimWindow.ShowPanel();
        UI.Show<AimPanel>().EnableAim();
        while (true)
        {
            // An attempt refused by the fire rate ends without waiting, so this guarantees that
            // each round of the loop gives up at least one frame.
            yield return null;
            yield return _dispatcher.WaitEvent<WeaponCombatFireEvent>();
            yield return SNIPER_RIFLE_ATTACK();
        }
    }

    /// <summary>
    /// A fire event that comes before the fire rate's progress is complete is dropped, not queued;
    /// the loop simply waits for the next one.
    /// </summary>
    private IEnumerator SNIPER_RIFLE_ATTACK()
    {
        if (_weaponUnit.FireRateProgress.IsCompleted)
        {
            _weaponUnit.SetFireRate(upgrades.GetStat(EnumStatType.FIRERATE));
            yield return SNIPER_RIFLE_ATTACK_STATE();
        }
    }

    private IEnumerator SNIPER_RIFLE_ATTACK_STATE()
    {
        var shootPoint = _playerUnit.Transform.RequireNode(Shots.ShootPointNode);
        var start = shootPoint.Position;
        // The ray starts from the player's shoot point, not from the weapon's muzzle, and its list
        // holds scenery as well as targets. ShootData picks out the targets, while the full list
        // is still needed below to find where a miss lands.
        var raycastHits = RaycastUtils.RaycastGetColliders(start, shootPoint.Forward, float.PositiveInfinity);
        var shootData = new ShootData(raycastHits, shootPoint, Damage);
        Shots.Announce(_playerUnit, Proto);
        // A teammate anywhere on the line, even behind the target, rules the slow shot out.
        // wasDeadlyBullet implies at least one hit, which makes hits[0] valid here.
        if (shootData is { wasDeadlyBullet: true, hasTeammate: false })
        {
            UI.Hide<AimWindow>(immediate: true);
            UI.Close<PlayerWindow>();
            Sound.Play("sniper_rifle_shoot_slow");
            yield return _deadlyBullet.PLAYER_DEADLY_BULLET(
                Shots.EquippedPath(EnumItemType.BULLET), _weaponUnit.Weapon.FirePoint.Position, shootData.hits[0].Point,
                () => RequestDamageByPoint(shootData));
            yield break;
        }

        _weaponUnit.WeaponClip.Remove(1);
        Sound.PlayOneShot(ShotSound);
        Vibration.VibrateLight();
        // Targets take precedence over scenery, even scenery that stands nearer. No impact path is
        // passed because RequestDamageByPoint spawns an effect chosen for the target.
        if (shootData.hits is [var hit, ..])
        {
            Launch(start, hit.Point, impactPath: null, () => RequestDamageByPoint(shootData));
            yield break;
        }

        weaponProjectiles.SPAWN_EFFECT(Proto.shootVfx, start + Vector3.Down * FlashDropMetres, shootPoint.Forward, Shots.EffectSeconds);
        // With no target on the line, the bullet ends at the first thing the ray met and shows the
        // wall effect. If the ray met nothing, it flies to the miss point and shows none. Neither
        // case has an arrival callback, so no damage follows.
        if (raycastHits is [var scenery, ..])
        {
            Launch(start, scenery.Point, Proto.wallHitVfx, onArrival: null);
        }
        else
        {
            Launch(start, Shots.MissPoint(start, shootData.Force), impactPath: null, onArrival: null);
        }
    }

    private void Launch(Vector3 start, Vector3 end, string? impactPath, Action? onArrival) =>
        weaponProjectiles.VORN_PROJECTILE_MOVE_TOWARDS_FLYING(Proto.bulletPrefab, impactPath, start, end, onArrival, Proto.bulletSpeed);

    /// <summary>Each bullet brings its own <paramref name="shootData"/>: the next shot may have been fired while it flew.</summary>
    private void RequestDamageByPoint(ShootData shootData)
    {
        // Needs at least one hit, which both callers check before they pass this on.
        var hit = shootData.hits[0];
        // Asked again on arrival, since the target may have stopped being fair game during the
        // flight. It then takes no damage and the shot isn't counted as accurate, but the impact
        // still shows.
        if (Shots.GetDamageableEntityWithCollider(hit.Collider) is { } target && Shots.IsFairGame(target.Consumer))
        {
            Shots.CountAccurateShot();
            Shots.Deal(target, _playerUnit, Damage, hit.Collider, hit.Point, shootData.Force);
        }

        var impactPath = Shots.ImpactPath(shootData.damagableObjectsByHits[0], Proto);
        // The force points along the shot, so its negative turns the effect back towards the
        // shooter.
        weaponProjectiles.SPAWN_EFFECT(impactPath, hit.Point, -shootData.Force, Shots.EffectSeconds);
    }
}
