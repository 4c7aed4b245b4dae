namespace Longshot.Content.Scenes;

/// <summary>The names that levels may use in one location. Each begins with its site's, as in "sawmill_roof".</summary>
public sealed class LocationPlaces
{
    private readonly OrderedDictionary<string, Vantage> _vantages = [];
    private readonly OrderedDictionary<string, Spot> _spots = [];
    private readonly OrderedDictionary<string, Route> _routes = [];

    public IReadOnlyDictionary<string, Vantage> Vantages => _vantages;

    /// <summary>Open spots and covers alike.</summary>
    public IReadOnlyDictionary<string, Spot> Spots => _spots;

    public IReadOnlyDictionary<string, Route> Routes => _routes;

    internal void Add(Vantage vantage) => _vantages.Add(vantage.Name, vantage);

    internal void Add(Spot spot) => _spots.Add(spot.Name, spot);

    internal void Add(Route route) => _routes.Add(route.Name, route);
}
