namespace Game.Scripts.Weapons;

/// <summary>What the shots of all weapons have in common.</summary>
public static class Shots
{
    /// <summary>The player's node from which his rays start, along its forward axis.</summary>
    public const string ShootPointNode = "ShootPoint";

    /// <summary>A shot's direction has this length before its scatter is added.</summary>
    public const float DirectionLength = 200f;

    /// <summary>The reach of every weapon but the sniper rifle.</summary>
    public const float RangeMetres = 100f;

    public const float EffectSeconds = 3f;

    /// <summary>A bullet that hits nothing flies this many times its direction.</summary>
    private const float MissFactor = 100f;

    private const float BulletForce = 50f;

    /// <summary>For routines that bend time by the real clock, which would otherwise set a paused game going again.</summary>
    internal static IWait Unpaused { get; } = Wait.While(static () => PauseManager.IsPaused);

    public static IDamageable? GetDamageableEntityWithCollider(Collider? collider) =>
        collider.Exists() ? collider.Transform.FindComponent<IDamageable>(SearchDirection.Both) : null;

    public static bool CAN_DAMAGE_TARGET(GameObject target) =>
        TagService.Exists<CanActivateTag>(target) || TagService.Exists<IsActiveTag>(target);

    /// <summary>Whether the player's sights count the object as something to hit.</summary>
    public static bool IsFairGame(GameObject target) => CAN_DAMAGE_TARGET(target) && !TagService.Exists<IsIgnoreDamageTag>(target);

    internal static Vector3 MissPoint(Vector3 origin, Vector3 direction) => origin + direction * MissFactor;

    internal static Transform RequireNode(this Transform root, string name) =>
        root.FindRecursive(name) ?? throw new InvalidOperationException($"'{root.Name}' has no node \"{name}\".");

    /// <summary>The template of the player's equipped bullet or hit effect.</summary>
    internal static string EquippedPath(EnumItemType type) =>
        Configs.Get<ProtoEquipment>(Save.Inventory.GetFirstEquipOrDefault(type)).prefab;

    /// <summary>The effect of the player's bullet: his own hit effect on a character, else the weapon's.</summary>
    internal static string ImpactPath(GameObject? target, ProtoWeapon record) =>
        target?.GetComponent<UnitObject>() is null ? record.wallHitVfx : EquippedPath(EnumItemType.EFFECT);

    internal static void CountAccurateShot() => EventBus.Fire(new TaskProgressEvent(TaskEvents.Accuracy, 1));

    /// <summary>Kicks the player's view and lets everyone hear the shot.</summary>
    internal static void Announce(PlayerUnit player, ProtoWeapon record)
    {
        player.WeaponFeedbacks.RecoilFeedbackByItemType(record.type);
        EventBus.Fire(new GameUnitShootEvent(player));
    }

    internal static void Deal(IDamageable target, GameUnit shooter, float amount, Collider? collider, Vector3 point, Vector3 direction)
    {
        if (target.DamageResolver is not { } resolver)
        {
            EngineLog.Info($"<color=red>DamageResolver is NULL {target.Consumer.Name}</color>");
            return;
        }

        resolver.ResolveDamage(new DamageResolveData(target.Consumer, shooter.GameObject, new DamageData
        {
            Amount = amount,
            Collider = collider,
            Point = point,
            Force = direction.Normalized * BulletForce,
            DamageType = EnumDamageType.BULLET,
        }));
    }
}
