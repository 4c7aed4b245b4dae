/*
 * Keeps the level's units in one list, and the player in a field of its own as well. Registering
 * or unregistering the player changes both, so the two must stay in step. Queries pass the list
 * through one filter, Fits; the search for a target adds distance and, on request, a ray cast from
 * the finder's sensor. Misuse of registration is logged, not thrown.
 */
using System.Collections.ObjectModel;

namespace Veltrane.Quarn;

/// <inheritdoc/>
public sealed class EntityService : ILevelEntityService
{
    private const string SightedBodyPart = "Chest";

    /// <summary>
    /// Holds the player too, despite the name, so queries can return it.
    /// </summary>
    private readonly List<GameUnit> _enemyUnits = [];
    private PlayerUnit? _playerUnit;

    /// <summary>Whether the finder's line of sight to the target's chest ends on any part of the target.</summary>
    public static bool IsVisibleFor(GameUnit finder, GameUnit target)
    {
        // A finder without a sensor, or a target without a chest collider, counts as not seeing or
        // not seen.
        if (finder.Sensor is not { } sensor || target.HitReactionHelper.GetColliderFromEffector(SightedBodyPart) is not { } chest)
        {
            return false;
        }

        // Each check overwrites the direction and length of the finder's own sensor. The ray is
        // just as long as the gap to the chest's centre, so it does not reach beyond that.
        var offset = chest.Bounds.Center - sensor.Transform.Position;
        (sensor.Direction, sensor.Length) = (offset.Normalized, offset.Length());
        sensor.Cast();
        return target.HitReactionHelper.TryGetEffectorFromCollider(sensor.Detected?.GetComponent<Collider>(), out _);
    }

    public void RegistrationUnit(GameUnit unit)
    {
        if (!_enemyUnits.AddUnique(unit))
        {
            EngineLog.Error("[EntityService] Duplicate registration.");
        }
    }

    public void UnregistrationUnit(GameUnit unit)
    {
        if (!_enemyUnits.Remove(unit))
        {
            EngineLog.Error("[EntityService] This GameUnit is not exist in the map.");
        }
    }

    public void RegistrationPlayerUnit(PlayerUnit player)
    {
        if (_playerUnit is not null)
        {
            EngineLog.Error($"[{nameof(EntityService)}] Player has already registered. It's the same player: {_playerUnit == player}");
            // The old entry goes first, so that registering the same player again does not end in
            // a duplicate.
            UnregistrationPlayerUnit();
        }

        RegistrationUnit(player);
        _playerUnit = player;
    }

    public void UnregistrationPlayerUnit()
    {
        if (_playerUnit is null)
        {
            EngineLog.Error("[EntityService] Player has not registered.");
            return;
        }

        UnregistrationUnit(_playerUnit);
        _playerUnit = null;
    }

    /// <summary>
    /// FindAll builds a new list, so a result already handed out does not change when units
    /// register or leave.
    /// </summary>
    public ReadOnlyCollection<GameUnit> GetFitUnits(
        EnumParty partyType, EnumQueryParty query, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter activated) =>
        _enemyUnits.FindAll(unit => Fits(unit, Party.Resolve(partyType, query), alive, activated)).AsReadOnly();

    public int GetFitUnitsCount(
        EnumParty partyType, EnumQueryParty query, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter activated)
    {
        var count = 0;
        foreach (var unit in _enemyUnits)
        {
            count += Fits(unit, Party.Resolve(partyType, query), alive, activated) ? 1 : 0;
        }

        return count;
    }

    public GameUnit? FindClosestTarget(GameUnit finder, bool checkVisible, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter active)
    {
        // For a neutral finder this is NONE, which matches no unit, and the result is null.
        var enemies = Party.GetEnemiesPartyGroup(finder.UnitObject.Party);
        var (best, bestDistance) = ((GameUnit?)null, float.MaxValue);
        foreach (var unit in _enemyUnits)
        {
            // The ray cast comes last, so it is spent just on units nearer than the best so far.
            // With visible units at 5, 3 and 4 metres, the one at 4 is not cast at; were the one
            // at 3 hidden, 4 would be tested and would beat 5.
            if (Fits(unit, enemies, alive, active)
                && Vector3.Distance(finder.Transform.Position, unit.Transform.Position) is var distance && distance < bestDistance
                && (!checkVisible || IsVisibleFor(finder, unit)))
            {
                (best, bestDistance) = (unit, distance);
            }
        }

        return best;
    }

    public PlayerUnit? GetPlayer() => _playerUnit;

    private static bool Fits(GameUnit unit, EnumParty parties, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter activated) =>
        Party.IsMatch(unit.UnitObject.Party, parties)
        && (alive == EnumGetUnitsAliveFilter.ANY || alive == (unit.IsAlive ? EnumGetUnitsAliveFilter.ALIVE : EnumGetUnitsAliveFilter.DIED))
        && (activated == EnumGetUnitsActiveFilter.ANY
            || activated == (unit.IsActivated ? EnumGetUnitsActiveFilter.ACTIVE : EnumGetUnitsActiveFilter.DISABLED));
}
