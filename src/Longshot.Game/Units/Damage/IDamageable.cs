namespace Veltrane.Quarn;

/// <summary>Something that a shot or a blast can find and hurt.</summary>
public interface IDamageable
{
    /// <summary>The receiver that a hit must name.</summary>
    GameObject Consumer { get; }

    IDamageResolver? DamageResolver { get; }
}

/// <summary>Takes a hit once it has been resolved.</summary>
public interface IDamageConsumer
{
    GameObject Consumer { get; }

    void ConsumeDamage(DamageData data);
}

public interface IDamageResolver
{
    /// <summary>A refusal is silent.</summary>
    void ResolveDamage(DamageResolveData data);

    void SetDamageFilter(IDamageFilter? filter);

    /// <summary>What the filter leaves of a hit. Changes nothing, so it serves to predict a kill.</summary>
    DamageData Filtered(DamageData data);
}

public interface IDamageFilter
{
    DamageData Filter(DamageData data);
}
