/*
 * Finds a living neutral unit, ties it and this unit to each other, and holds it while it lives.
 * The hostage's own states read the link from their side, so both ends must be set before its
 * state changes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>Seizes the nearest neutral unit, and holds it until one of them dies.</summary>
public sealed class KidnapperCombatState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Combat)
{
    private const float ReachMetres = 1000f;

    protected override void OnExit() => ReleaseHostage();

    protected override IEnumerator MainLogic()
    {
        EnemyUnit? hostage;
        // Searches again each frame. The result is tested a frame after the search, so a civilian
        // who died in between is passed over.
        do
        {
            GetNearestCivilianUnit(out hostage);
            yield return null;
        }
        while (hostage is not { IsAlive: true });

        _unit.SetHostage(hostage);
        hostage.SetKidnapper(_unit);
        Model.HoldHostage();
        // Comes after SetKidnapper, since HostageCombatState stops waiting at once if it finds no
        // kidnapper.
        hostage.SetState(EnemyStateType.Combat);
        yield return Wait.While(() => hostage.IsAlive);
        ReleaseHostage();
    }

    private bool GetNearestCivilianUnit([NotNullWhen(true)] out EnemyUnit? nearest)
    {
        nearest = UnitContext.Entities
            .GetFitUnits(EnumParty.NEUTRAL, EnumQueryParty.QUERY_SELF, EnumGetUnitsAliveFilter.ALIVE, EnumGetUnitsActiveFilter.ACTIVE)
            .Where(civilian => DistanceTo(civilian) < ReachMetres)
            .MinBy(DistanceTo) as EnemyUnit;
        return nearest is not null;
    }

    private float DistanceTo(GameUnit other) => Vector3.Distance(_unit.Transform.Position, other.Transform.Position);

    /// <summary>
    /// Runs both when the hostage dies and on leaving the state; the null check makes the second
    /// call do nothing.
    /// </summary>
    private void ReleaseHostage()
    {
        if (_unit.Hostage is not null)
        {
            _unit.SetHostage(null);
            Model.ReleaseHostage();
        }
    }
}
