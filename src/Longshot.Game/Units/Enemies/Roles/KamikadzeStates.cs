/*
 * Dresses a unit in an explosive vest while it spawns, and sets the vest off in combat. The two
 * states share only the chest slot of the unit's DressesAC, which the first fills and the second
 * triggers.
 */
namespace Veltrane.Quarn;

public sealed class KamikadzeSpawnedState(EnemyUnit unit) : EnemySpawnedState(unit)
{
    private const string VestAlias = "dresses/exlposiveKevlar";

    protected override IEnumerator MainLogic()
    {
        // Passed as onPrepared, so the vest is on before the wait for activation begins.
        yield return Spawned(onPrepared: HardSetExplosiveKevlar());
        yield return null;
        _unit.SetState(FirstStateOfFighter);
    }

    private IEnumerator HardSetExplosiveKevlar()
    {
        if (SceneObject.GetComponent<DressesAC>() is not { } dresses)
        {
            dresses = SceneObject.AddComponent<DressesAC>();
            dresses.Process(SceneObject);
        }
        else if (dresses.data.TryGetClothesWithType(EnumBodyPart.CHEST, out var worn))
        {
            // A vest already worn is kept; other chest wear is taken out of the data and hidden,
            // to free the slot.
            if (worn.ProtoDress.DressType == DressType.ExplosiveKevlar)
            {
                yield break;
            }

            dresses.data.Remove(worn);
            worn.PieceObject.Hide();
        }

        dresses.AddDressById(VestAlias, _unit);
        yield return null;
    }
}

/// <summary>Runs to its combat point and sets its vest off.</summary>
public sealed class KamikadzeCombatState(EnemyUnit unit) : EnemyCombatState(unit)
{
    protected override IEnumerator MainLogic() => Combat(ExploudeKevlar, canSit: false);

    private IEnumerator ExploudeKevlar()
    {
        if (SceneObject.GetComponent<DressesAC>() is not { } dresses)
        {
            EngineLog.Error("DressesAC is not contains on Enemy unit.");
            yield break;
        }

        // Acts on whatever fills the chest slot.
        dresses.ExecuteDressAction(EnumBodyPart.CHEST);
        yield return null;
    }
}
