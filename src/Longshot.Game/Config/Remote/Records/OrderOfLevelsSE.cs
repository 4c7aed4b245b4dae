namespace Veltrane.Quarn;

/// <summary>The order of the locations, and of the levels in each.</summary>
public sealed class OrderOfLevelsSE
{
    /// <summary>A location's map has a place for ten levels.</summary>
    public const int MostLevelsPerLocation = 10;

    public List<LocationOrderLevelData> LocationLevelsData = [];

    /// <summary>
    /// Why this order can't be played with these design locations, or null when it can: it must name each of them once, in any
    /// order, with one to <see cref="MostLevelsPerLocation"/> of that location's own level ids. An id may stand more than once.
    /// </summary>
    public string? Misfit(IReadOnlyList<ConfLocation> locations)
    {
        if (LocationLevelsData.Count != locations.Count)
        {
            return $"Count of location: {locations.Count} and count of location in remote config: {LocationLevelsData.Count}"
                + " is don't match";
        }

        var named = new HashSet<LocationType>();
        foreach (var entry in LocationLevelsData)
        {
            if (locations.FirstOrDefault(candidate => candidate._locationType == entry.LocationId) is not { } location)
            {
                return $"Location with ID: {entry.LocationId} is not exist.";
            }

            if (!named.Add(entry.LocationId))
            {
                return $"Location with ID: {entry.LocationId} is named twice";
            }

            if (entry.Levels.Count is 0 or > MostLevelsPerLocation)
            {
                return $"Location with ID: {entry.LocationId} has {entry.Levels.Count} levels, not 1 to {MostLevelsPerLocation}";
            }

            foreach (var id in entry.Levels)
            {
                if (!location.levels.Exists(level => level.id == id))
                {
                    return $"Level with ID: {id} is not exist in location with id: {entry.LocationId}";
                }
            }
        }

        return null;
    }
}

public sealed class LocationOrderLevelData
{
    public LocationType LocationId;

    /// <summary>Level ids, in play order.</summary>
    public List<int> Levels = [];
}
