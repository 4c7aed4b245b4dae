namespace Veltrane.Quarn;

/// <summary>The order of the locations, and of the levels in each.</summary>
public sealed class OrderOfLevelsSE
{
    public List<LocationOrderLevelData> LocationLevelsData = [];
}

public sealed class LocationOrderLevelData
{
    public LocationType LocationId;

    /// <summary>Level ids, in play order.</summary>
    public List<int> Levels = [];
}
