namespace Game.Scripts.Gameplay.Objects;

/// <summary>A staged object that shots and blasts can hit. Hostile units never hurt it.</summary>
public abstract class DamageableStagedObject : StagedObject, IDamageable, IDamageConsumer
{
    private const float CrushingDamage = 100_000f;

    public GameObject Consumer => GameObject;

    public IDamageResolver? DamageResolver { get; private set; }

    /// <summary>Whether a hit alarms idle enemies and counts for the player's accuracy.</summary>
    protected virtual bool AnnouncesHits => true;

    public abstract void ConsumeDamage(DamageData data);

    protected override void Initialize() =>
        DamageResolver = AnnouncesHits ? new StagedObjectDamageResolver(this, this) : new ObjectDamageResolver(this);

    /// <returns>False for an object that is dead or not active in the current stage, which takes nothing.</returns>
    protected bool TryLoseHealth(float amount)
    {
        if (!IsAlive || !TagService.Exists<IsActiveTag>(GameObject))
        {
            return false;
        }

        _health.Current = MathF.Max(_health.Current - amount, 0f);
        return true;
    }

    /// <summary>Deals more damage than anything survives.</summary>
    protected void Crush(IDamageable victim, Collider? collider = null, Vector3 point = default)
    {
        if (victim.Consumer != GameObject)
        {
            var hit = new DamageData
            {
                Amount = CrushingDamage,
                Collider = collider,
                Point = point,
                NoAnim = true,
                DamageType = EnumDamageType.OTHER,
            };
            victim.DamageResolver?.ResolveDamage(new DamageResolveData(victim.Consumer, GameObject, hit));
        }
    }
}
