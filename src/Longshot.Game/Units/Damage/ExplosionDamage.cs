namespace Veltrane.Quarn;

/// <summary>Blasts: everything in range takes the full damage once, through its nearest collider, except what exploded.</summary>
public static class ExplosionDamage
{
    private const string DefaultEffectPath = "Objects/barrel_explosion";
    private const float ForcePerMetreOfRadius = 250f;

    public static void SPAWN_EXPLOSION(Vector3 point, Vector3 direction, float damage, GameObject weapon, float radius, float effectScale)
    {
        if (!WeaponVFXController.Instance.Exists())
        {
            EngineLog.Warn("ExplosionDamage: WeaponVFXController.Instance is null.");
            return;
        }

        SPAWN_EXPLOSION(point, direction, damage, WeaponVFXController.Instance.GetVFX(DefaultEffectPath), weapon, radius, effectScale);
    }

    /// <param name="direction">Does not turn the effect: smoke rises whichever way a blast points.</param>
    public static void SPAWN_EXPLOSION(
        Vector3 point, Vector3 direction, float damage, GameObject? vfx, GameObject weapon, float radius, float effectScale)
    {
        if (!vfx.Exists())
        {
            return;
        }

        vfx.SetActive(false);
        (vfx.Transform.Position, vfx.Transform.LocalScale) = (point, new Vector3(effectScale));
        vfx.SetActive(true);

        foreach (var (damageable, collider) in GetDamageResolversByHits(RaycastUtils.OverlapSphereGetColliders(point, radius)))
        {
            // An earlier victim may have exploded in turn and taken this one with it.
            if (damageable.Exists() && collider.Exists() && damageable.Consumer != weapon)
            {
                damageable.DamageResolver?.ResolveDamage(new DamageResolveData(damageable.Consumer, weapon, new DamageData
                {
                    Amount = damage,
                    Collider = collider,
                    Point = collider.ClosestPoint(point),
                    Force = (collider.Transform.Position - point).Normalized * radius * ForcePerMetreOfRadius,
                    NoAnim = true,
                    DamageType = EnumDamageType.EXPLOSION,
                }));
            }
        }
    }

    /// <summary>Each damageable with the first of its colliders, in the order in which they are met.</summary>
    public static OrderedDictionary<IDamageable, Collider> GetDamageResolversByHits(IEnumerable<Collider> colliders)
    {
        var found = new OrderedDictionary<IDamageable, Collider>();
        foreach (var collider in colliders)
        {
            if (collider.Transform.FindComponent<IDamageable>(SearchDirection.Both) is { } damageable)
            {
                found.TryAdd(damageable, collider);
            }
        }

        return found;
    }
}
