/*
 * Lets worn armour soak up a hit before the rest goes on to the unit. ResolveDressesDamage spends
 * the hit piece by piece and writes the remainder back through the ref data, while
 * CalculateDressReducedDamage only adds up health. Both take their pieces from Covering, so they
 * agree on what counts as cover.
 */
namespace Veltrane.Quarn;

/// <summary>The armour step of a hit on a unit.</summary>
public static class DressExtensionLogic
{
    public static void ResolveDressesDamage(ref DamageResolveData data)
    {
        if (data.receiver.GetComponent<DressesAC>() is null)
        {
            return;
        }

        if (data.receiver.GetComponent<GameUnit>() is not { } unit)
        {
            EngineLog.Error("[ResolveDressesDamage] Receiver is not Game Unit.");
            return;
        }

        foreach (var dress in Covering(unit, data.damageData.Collider))
        {
            // Has to be read before SetDamage touches the piece: a hit of 10 on a piece with 4
            // health left gives 4 absorbed and 6 carried on.
            var absorbed = MathF.Min(dress.Health.Current, data.damageData.Amount);
            dress.SetDamage(data.damageData);
            data.damageData.Amount -= absorbed;
            if (data.damageData.Amount <= 0f)
            {
                break;
            }
        }
    }

    /// <summary>The most that armour would absorb of a hit on that collider now.</summary>
    public static float CalculateDressReducedDamage(GameUnit unit, Collider? collider) =>
        Covering(unit, collider).Sum(dress => dress.Health.Current);

    /// <summary>
    /// Walks the body parts lazily and not the worn list, so a piece may take itself off during the
    /// caller's loop without upsetting it.
    /// </summary>
    private static IEnumerable<Dress> Covering(GameUnit unit, Collider? collider)
    {
        var dresses = unit.GetComponent<DressesAC>()?.data;
        foreach (var part in Enum.GetValues<EnumBodyPart>())
        {
            if (dresses is not null && dresses.TryGetClothesWithType(part, out var dress)
                && dress.Health.IsAlive && unit.HitReactionHelper.IsColliderByBodyPart(collider, part))
            {
                yield return dress;
            }
        }
    }
}
