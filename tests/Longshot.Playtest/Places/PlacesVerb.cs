/*
 * Prints a location's size and build times, then what each vantage sees, then its routes, as JSON
 * lines. Every spot starts out as unseen and is struck off when some vantage sees it. The verb
 * succeeds only if no spot is left at the end.
 */
using Longshot.Content.Scenes;

namespace Longshot.Playtest.Places;

/// <summary>For level authors: what a location costs, what each of its vantages sees, and its routes.</summary>
internal sealed class PlacesVerb : IVerb
{
    public string Usage => "places SCENE";

    public bool Run(Arguments arguments)
    {
        // A missing word is looked up as an empty name, and a failed lookup ends in a usage error
        // that lists the known scenes.
        var location = Location.Find(arguments.Words.ElementAtOrDefault(0) ?? "")
            ?? throw new UsageException($"Choose one of {string.Join(", ", Location.All.Select(known => known.SceneName))}.");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Reading the solids before the clock charges the work of getting the layout to layoutMs;
        // MeshMs is the time from there on, which covers the triangle sum.
        var solids = location.Layout.Solids.Count;
        var layoutMs = watch.ElapsedMilliseconds;
        var triangles = location.Scenery.Sum(chunk => chunk.Land.TriangleCount + chunk.Water.TriangleCount);
        Report.Line(new
        {
            Spots = location.Places.Spots.Count,
            solids,
            triangles,
            layoutMs,
            MeshMs = watch.ElapsedMilliseconds - layoutMs
        });

        var unseen = location.Places.Spots.Keys.ToHashSet();
        foreach (var vantage in location.Places.Vantages.Values)
        {
            var seen = location.Layout.SeenFrom(vantage);
            unseen.ExceptWith(seen.Select(sighting => sighting.Spot.Name));
            Report.Line(new { Vantage = vantage.Name, Sees = seen.Select(Describe) });
        }

        foreach (var route in location.Places.Routes.Values)
        {
            Report.Line(new { Route = route.Name, Kind = route.Kind.ToString(), route.Closed });
        }

        Report.Line(new { Unseen = unseen });
        return unseen.Count == 0;
    }

    /// <summary>
    /// A distance of 42.4 and a bearing of -7.6 read "42m -8°"; a bearing to the other side gets a
    /// plus, and one that rounds to zero has no sign.
    /// </summary>
    private static string Describe(Sighting sighting) => $"{sighting.Spot.Name} {sighting.Distance:0}m {sighting.Bearing:+0;-0;0}°"
        + (sighting.Covered ? $" {sighting.Spot.Cover}" : "")
        + sighting.Spot.Footing switch { Footing.Raised => " raised", Footing.None => " air", _ => "" };
}
