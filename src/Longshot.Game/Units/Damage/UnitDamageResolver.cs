namespace Veltrane.Quarn;

/// <summary>Armour absorbs what it can; what then reaches the head counts double.</summary>
public sealed class UnitDamageResolver(GameUnit unit) : DamageResolver(unit)
{
    public const float HeadShotFactor = 2f;

    protected override bool Resolving(ref DamageResolveData data)
    {
        DressExtensionLogic.ResolveDressesDamage(ref data);
        if (data.damageData.Collider is { } collider && unit.HitReactionHelper.IsColliderByBodyPart(collider, EnumBodyPart.HEAD))
        {
            data.damageData.IsHeadShoot = true;
            data.damageData.Amount *= HeadShotFactor;
        }

        return true;
    }
}
