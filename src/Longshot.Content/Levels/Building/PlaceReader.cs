/*
 * Turns the place texts of level files into Place records. Read splits a text by the pattern,
 * Named looks the name up among routes, then spots, then vantages, and Shifted applies the offset.
 * A route gives one place for each point of the stretch, in the order of travel and facing along
 * it; other names give a single place. Bad syntax, unknown names and point numbers past the end
 * are thrown as the exception that the mistake delegate makes.
 */
using System.Text.RegularExpressions;
using Longshot.Content.Scenes;

namespace Longshot.Content.Levels;

/// <summary>
/// Reads what level files write for places: "sawmill_door", a route's point "sawmill_patrol.2", a stretch of it "sawmill_patrol.3-1"
/// or all of it, each optionally followed by metres to the right, away and up, as the player sees them: "sawmill_door 1.5 -2".
/// </summary>
internal sealed partial class PlaceReader(Location location, Func<string, Exception> mistake)
{
    public Location Location => location;

    /// <param name="viewYaw">The way that the player looks, which the offset goes by.</param>
    public List<Place> Read(string text, float viewYaw)
    {
        var parts = Pattern().Match(text.Trim());
        if (!parts.Success)
        {
            throw mistake($"'{text}' is not a place: write a name, and then at most three numbers.");
        }

        // The added zeros stand in for numbers left out: "1.5 -2" becomes 1.5, -2, 0, 0, 0, and
        // only the first three are used.
        float[] metres = [.. parts.Groups["metres"].Captures.Select(number => float.Parse(number.Value)), 0f, 0f, 0f];
        var shift = Quaternion.Euler(0f, viewYaw, 0f) * new Vector3(metres[0], 0f, metres[1]);
        return [.. Named(parts).Select(place => Shifted(place, shift, metres[2]) with { Name = text })];
    }

    /// <summary>
    /// Three digits at most keep the point numbers well within an int, and the lack of a sign rules
    /// out negative ones.
    /// </summary>
    [GeneratedRegex(@"^(?<name>\w+)(\.(?<first>\d{1,3})(-(?<last>\d{1,3}))?)?(\s+(?<metres>[-+]?\d+(\.\d+)?)){0,3}$")]
    private static partial Regex Pattern();

    private IEnumerable<Place> Named(Match parts)
    {
        var (name, places) = (parts.Groups["name"].Value, location.Places);
        if (places.Routes.TryGetValue(name, out var route))
        {
            var first = parts.Groups["first"].Success ? int.Parse(parts.Groups["first"].Value) : (int?)null;
            var last = parts.Groups["last"].Success ? int.Parse(parts.Groups["last"].Value) : first;
            // No number means the whole route, "2" means 2 to 2, and "3-1" means 3 down to 1.
            return Stretch(route, first ?? 0, last ?? route.Points.Count - 1);
        }

        if (parts.Groups["first"].Success)
        {
            throw mistake($"{location.SceneName} has no route '{name}'.");
        }

        return places.Spots.TryGetValue(name, out var spot) ? [new Place(name, spot.Position, spot.Yaw, spot.Footing, spot.Cover)]
            : places.Vantages.TryGetValue(name, out var vantage) ? [OnFooting(name, vantage.Position, vantage.Yaw)]
            : throw mistake($"{location.SceneName} has no place '{name}'.");
    }

    private IEnumerable<Place> Stretch(Route route, int first, int last)
    {
        var points = route.Points;
        if (Math.Max(first, last) >= points.Count)
        {
            throw mistake($"The route '{route.Name}' has the points 0 to {points.Count - 1}.");
        }

        return Enumerable.Sequence(first, last, last < first ? -1 : 1).Select(index =>
        {
            // The direction runs from the point before to the point after, cut off at the route's
            // ends: point 0 looks from 0 to 1, point 1 from 0 to 2. Travelling backwards flips it.
            var ahead = points[Math.Min(index + 1, points.Count - 1)] - points[Math.Max(index - 1, 0)];
            var place = OnFooting(route.Name, points[index], 0f).Facing(points[index] + (last < first ? -ahead : ahead));
            // Without this, an offset would drop a low point of an air route to the ground in
            // Shifted.
            return route.Kind == RouteKind.Air ? place with { Footing = Footing.None } : place;
        });
    }

    private Place OnFooting(string name, Vector3 position, float yaw) =>
        new(name, position, yaw, position.Y - location.GroundHeight(position) > 0.3f ? Footing.Raised : Footing.Ground);

    private Place Shifted(Place place, Vector3 shift, float up)
    {
        if (shift == Vector3.Zero && up == 0f)
        {
            return place;
        }

        // A step aside leaves the cover behind.
        var position = place.Position + shift;
        // On the ground the height is taken afresh at the new spot: where the ground is at 0.8, an
        // offset of 1 up gives 1.8. Other footings keep their own height.
        position.Y = (place.Footing == Footing.Ground ? location.GroundHeight(position) : position.Y) + up;
        return place with { Position = position, Cover = CoverKind.None };
    }
}
