/*
 * Fires the player's bullets and rockets and settles what they hit. Play waits for any shooting
 * lock, then fires one shot or empties the clip, depending on the shoot type. PlayerWeaponShot
 * takes the bullet, casts the scattered ray and launches a projectile with a callback, which runs
 * RequestDamage or, for a rocket, SpawnRocketExplosion. The fire interval lives in the weapon
 * unit, and the main script's counter must be running for it to elapse.
 */
namespace Game.Scripts.Weapons;

/// <summary>The shots of the player's pistol, assault rifle, chain gun and rocket launcher.</summary>
public sealed class PlayerWeaponShooting
{
    private const float RocketDamage = 10f;
    private const float RocketRadiusMetres = 3f;

    private readonly WeaponUnit _weaponUnit;
    private readonly PlayerUnit _playerUnit;
    private readonly UpgradeRules _upgrades;
    private readonly PlayerWeaponProjectiles weaponProjectiles = new();
    private readonly float damage;
    private readonly float fireRate;
    private readonly Transform rayPoint;
    private readonly Transform firePoint;

    public PlayerWeaponShooting(WeaponUnit weaponUnit, PlayerUnit playerUnit)
    {
        (_weaponUnit, _playerUnit) = (weaponUnit, playerUnit);
        _upgrades = Proto.LoadUpgrades();
        // Stats are summed once here, so an upgrade made later needs a new instance to take
        // effect. A table value of 2 and a weapon delta of 0.5 give 2.5.
        damage = CalculateStatByType(EnumStatType.DAMAGE);
        fireRate = CalculateStatByType(EnumStatType.FIRERATE);
        // Rays start at the player's node, while projectiles leave from the weapon's fire point
        // and fly to where the ray ended.
        rayPoint = playerUnit.Transform.RequireNode(Shots.ShootPointNode);
        firePoint = weaponUnit.Weapon.FirePoint;
    }

    private ProtoWeapon Proto => _weaponUnit.ProtoWeapon;

    /// <summary>One bullet as soon as the interval allows, or for an automatic weapon the rest of the clip.</summary>
    public IEnumerator Play()
    {
        yield return Wait.While(() => TagService.Exists<LockShootingTag>(_playerUnit.GameObject));
        if (Proto.shootType == EnumShootType.SINGLE)
        {
            // Waits before the shot and not after it, so the interval left by one call delays the
            // next.
            yield return Wait.Until(() => _weaponUnit.FireRateProgress.IsCompleted);
            PlayerWeaponShot();
            _weaponUnit.SetFireRate(fireRate);
            yield return null;
            yield break;
        }

        // The reload begins a few frames after the last bullet, which is time enough for a fast weapon to fire again.
        while (!_weaponUnit.WeaponClip.IsEmpty)
        {
            PlayerWeaponShot();
            yield return _weaponUnit.SetAndWaitFireRate(fireRate);
        }
    }

    /// <summary>
    /// An enemy tagged to ignore damage counts as no target, which also gives a hit on it the wall
    /// effect.
    /// </summary>
    private static IDamageable? GetDamageableEntityWithCollider(Collider? collider) =>
        Shots.GetDamageableEntityWithCollider(collider) switch
        {
            EnemyUnit enemy when TagService.Exists<IsIgnoreDamageTag>(enemy.GameObject) => null,
            var other => other,
        };

    private float CalculateStatByType(EnumStatType stat) => _upgrades.GetStat(stat) + _weaponUnit.GetWeaponUpgradeDelta(stat);

    private string GetMissFxPathBy(Collider? collider) => Shots.ImpactPath(GetDamageableEntityWithCollider(collider)?.Consumer, Proto);

    private void PlayerWeaponShot()
    {
        _weaponUnit.WeaponClip.Remove(1);
        Shots.Announce(_playerUnit, Proto);
        // The heading is 200 long before scatter, so a scatter of 2 shifts the path by up to 1 m
        // along either axis at 100 m.
        var ray = ScatteredRay.Cast(rayPoint, rayPoint.Forward, Proto.scatterValue);

        Sound.PlayOneShot(Proto.shootSfx);
        Vibration.VibrateLight();
        _playerUnit.ModelController.OnFire();
        weaponProjectiles.SPAWN_EFFECT(Proto.shootVfx, firePoint.Position, _weaponUnit.Weapon.Transform.Forward, Shots.EffectSeconds, firePoint);
        Action arrive = Proto.type == EnumItemType.ROCKET_LAUNCHER ? () => SpawnRocketExplosion(ray) : () => RequestDamage(ray);
        weaponProjectiles.VORN_PROJECTILE_MOVE_TOWARDS_FLYING(
            Proto.bulletPrefab, GetMissFxPathBy(ray.Collider), firePoint.Position, ray.End, arrive, Proto.bulletSpeed);
    }

    private void RequestDamage(ScatteredRay ray)
    {
        if (GetDamageableEntityWithCollider(ray.Collider) is { } target && Shots.CAN_DAMAGE_TARGET(target.Consumer))
        {
            Shots.CountAccurateShot();
            Shots.Deal(target, _playerUnit, damage, ray.Collider, ray.End, ray.Direction);
        }
    }

    private void SpawnRocketExplosion(ScatteredRay ray)
    {
        if (ResolveExplosionInflictor() is not { } inflictor)
        {
            EngineLog.Warn("PlayerWeaponShooting: skipped rocket explosion damage because inflictor is null.");
            return;
        }

        Sound.PlayOneShot("big_explosion");
        // Uses the fixed rocket damage and radius; the damage field with its upgrades plays no
        // part.
        ExplosionDamage.SPAWN_EXPLOSION(ray.End, ray.Direction, RocketDamage, inflictor, RocketRadiusMetres, effectScale: 1f);
    }

    /// <summary>
    /// The player may be gone when the rocket lands, so the weapon's object stands in, and null
    /// means no explosion.
    /// </summary>
    private GameObject? ResolveExplosionInflictor() =>
        _playerUnit.Exists() ? _playerUnit.GameObject : _weaponUnit.Weapon.Exists() ? _weaponUnit.Weapon.GameObject : null;
}
