namespace Veltrane.Quarn;

/// <summary>The road of every hit: address check, the receiver's own rules, an optional filter, the consumer.</summary>
public abstract class DamageResolver(IDamageConsumer damageConsumer) : IDamageResolver
{
    private IDamageFilter? _damageFilter;

    public virtual void ResolveDamage(DamageResolveData data)
    {
        if (data.receiver == damageConsumer.Consumer && Resolving(ref data))
        {
            ResolveCorrect(data);
        }
    }

    public virtual void SetDamageFilter(IDamageFilter? filter) => _damageFilter = filter;

    public DamageData Filtered(DamageData data) => _damageFilter?.Filter(data) ?? data;

    /// <returns>False to refuse the hit.</returns>
    protected abstract bool Resolving(ref DamageResolveData data);

    private void ResolveCorrect(DamageResolveData data) => damageConsumer.ConsumeDamage(Filtered(data.damageData));

    /// <summary>A hit with its address and its cause.</summary>
    public record struct DamageResolveData(GameObject receiver, GameObject? inflictor, DamageData damageData)
    {
        public DamageData damageData = damageData;
    }
}
