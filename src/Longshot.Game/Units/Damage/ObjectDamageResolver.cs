namespace Veltrane.Quarn;

/// <summary>Refuses hostile fire, so that enemies never set off or break a level's objects.</summary>
public class ObjectDamageResolver(IDamageConsumer consumer) : DamageResolver(consumer)
{
    protected override bool Resolving(ref DamageResolveData data) =>
        !(data.inflictor.Exists() && data.inflictor.GetComponent<UnitObject>() is { Party: EnumParty.GROUP_BAD });
}

/// <summary>Also announces each hit that it accepts, before the object takes it.</summary>
public sealed class StagedObjectDamageResolver(StagedObject stagedObject, IDamageConsumer consumer) : ObjectDamageResolver(consumer)
{
    protected override bool Resolving(ref DamageResolveData data)
    {
        if (!base.Resolving(ref data))
        {
            return false;
        }

        EventBus.Fire(new StageObjectReceiveDamageEvent(stagedObject, data.damageData));
        return true;
    }
}
