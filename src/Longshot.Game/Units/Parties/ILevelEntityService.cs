using System.Collections.ObjectModel;

namespace Veltrane.Quarn;

/// <summary>The units of the running level, the player included, in the order in which they registered. The dead stay listed.</summary>
public interface ILevelEntityService
{
    void RegistrationUnit(GameUnit unit);

    void UnregistrationUnit(GameUnit unit);

    void RegistrationPlayerUnit(PlayerUnit player);

    void UnregistrationPlayerUnit();

    ReadOnlyCollection<GameUnit> GetFitUnits(
        EnumParty partyType, EnumQueryParty query, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter activated);

    int GetFitUnitsCount(EnumParty partyType, EnumQueryParty query, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter activated);

    /// <summary>The nearest of the finder's enemies; of several equally near, the first.</summary>
    GameUnit? FindClosestTarget(GameUnit finder, bool checkVisible, EnumGetUnitsAliveFilter alive, EnumGetUnitsActiveFilter active);

    PlayerUnit? GetPlayer();
}
