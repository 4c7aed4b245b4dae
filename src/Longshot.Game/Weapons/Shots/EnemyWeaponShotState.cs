/*
 * Runs the shot phase of units other than the player. Logic fires a bullet, waits out the fire
 * interval and repeats until the clip is empty. A shot casts its ray at once and gives the
 * projectile a callback to RequestDamage, which works from that stored ray.
 */
namespace Game.Scripts.Weapons;

/// <summary>Fires at the model's aim target until the clip is empty. It serves every unit but the player.</summary>
public sealed class EnemyWeaponShotState(WeaponUnit weaponUnit, GameUnit owner) : UnitWeaponShotState(weaponUnit, owner)
{
    private const int SoundVariants = 5;

    private readonly PlayerWeaponProjectiles weaponProjectiles = new();
    private float damage;

    protected override IEnumerator Logic()
    {
        // An unlimited clip is never empty, so the loop then runs until something outside stops
        // it.
        while (!WeaponUnit.WeaponClip.IsEmpty)
        {
            ENEMY_WEAPON_SHOT();
            yield return WeaponUnit.SetAndWaitFireRate(ProtoWeapon.FireRate);
        }

        // Gives the phase at least one frame even when the clip was empty from the start.
        yield return null;
    }

    private static float CALCULATE_ENEMY_DAMAGE() => 1f;

    private void ENEMY_WEAPON_SHOT()
    {
        var muzzle = WeaponUnit.Weapon.FirePoint;
        var target = PlayerUnit.ModelController.GetAimTargetPosition();
        Sound.PlayRandomBySuffix("bullet", SoundVariants);
        PlayerUnit.ModelController.OnFire();
        damage = CALCULATE_ENEMY_DAMAGE();
        EventBus.Fire(new GameUnitShootEvent(PlayerUnit));
        WeaponUnit.Shoot();
        WeaponUnit.WeaponClip.Remove(1);

        // Normalised so that the scatter weighs the same at any distance to the target.
        var ray = ScatteredRay.Cast(muzzle, (target - muzzle.Position).Normalized, ProtoWeapon.scatterValue);
        weaponProjectiles.SPAWN_EFFECT(ProtoWeapon.shootVfx, muzzle.Position, WeaponUnit.Weapon.Transform.Forward, Shots.EffectSeconds);
        weaponProjectiles.VORN_PROJECTILE_MOVE_TOWARDS_FLYING(
            ProtoWeapon.bulletPrefab, null, muzzle.Position, ray.End, () => RequestDamage(ray), ProtoWeapon.bulletSpeed);
    }

    private void RequestDamage(ScatteredRay ray)
    {
        // A convoy fires past its own leading cars, and would otherwise shoot itself off the road.
        if (Shots.GetDamageableEntityWithCollider(ray.Collider) is { } target and not EnemyUnit { IsMounted: true }
            && Shots.CAN_DAMAGE_TARGET(target.Consumer))
        {
            Shots.Deal(target, PlayerUnit, damage, ray.Collider, ray.End, ray.Direction);
        }
    }
}
