namespace Veltrane.Quarn;

/// <summary>Turns a boss's health into a number of hits.</summary>
public sealed class BossFilterDamage : IDamageFilter
{
    public DamageData Filter(DamageData data) => data with { Amount = 1f };
}
