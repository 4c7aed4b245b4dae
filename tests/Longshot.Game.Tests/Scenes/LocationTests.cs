/*
 * Walks through the places of each location and compares them with the physics and navigation of
 * the scene built for it. The first test places the scene, steps the host once and then runs the
 * view, footing and route checks, which query that live world and so need it built first. Failures
 * go through Expect into one shared list, and the test asserts on that list only at its end, so
 * one run reports them together. The second test needs no scene and reads just the scenery meshes.
 */
using Longshot.Content;
using Longshot.Content.Scenes;

namespace Longshot.Tests.Scenes;

/// <summary>Every location's named places, checked against the colliders and the navigation of its real scene.</summary>
public sealed class LocationTests : GameTest
{
    private const int FewestSpotsInView = 8;
    private const int MostTriangles = 250_000;
    private const float FloorTolerance = 0.12f;

    private readonly List<string> _problems = [];

    public static TheoryData<string> SceneNames => [.. Location.All.Select(location => location.SceneName)];

    [IsolatedTheory]
    [MemberData(nameof(SceneNames))]
    public void PlacesCanBeStoodOnSeenAndReached(string sceneName)
    {
        GameContent.Register();
        LocationScenes.AddPlace(Location.Find(sceneName)!, new GameObject(sceneName).Transform);
        Host.Step();
        var location = Location.Find(sceneName)!;

        CheckViews(location);
        foreach (var spot in location.Places.Spots.Values.Where(spot => spot.Footing != Footing.None))
        {
            CheckFooting(spot.Name, spot.Position);
            CheckFooting(spot.Name, spot.ExposedPosition);
            // Looks 1.6 units ahead along the spot's facing, half a unit above its floor; a spot
            // that claims cover must have a collider there.
            var covered = PhysicsWorld.Raycast(spot.Position + Vector3.Up * 0.5f, spot.Rotation * Vector3.Forward, out _, 1.6f);
            Expect(covered || spot.Cover == CoverKind.None, $"{spot.Name} has nothing to hide behind");
        }

        foreach (var route in location.Places.Routes.Values)
        {
            CheckRoute(location.Layout, route);
        }

        // Position and ExposedPosition are reported under the same spot name, so a spot that fails
        // at both would repeat its message without Distinct.
        Assert.True(_problems.Count == 0, string.Join('\n', _problems.Distinct()));
    }

    [IsolatedTheory]
    [MemberData(nameof(SceneNames))]
    public void SceneryIsSoundAndAffordable(string sceneName)
    {
        var meshes = Location.Find(sceneName)!.Scenery.Select(chunk => chunk.Land).ToList();

        // The lower bound of 1 makes a location with no scenery fail.
        Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 1, MostTriangles);
        // Rounding to three decimals sets the tolerance: a length of 0.9996 passes as 1, while
        // 0.9994 becomes 0.999.
        Assert.DoesNotContain(meshes.SelectMany(mesh => mesh.Normals), normal => !Maths.Approximately(MathF.Round(normal.Length(), 3), 1f));
    }

    private void CheckViews(Location location)
    {
        var unseen = location.Places.Spots.Keys.ToHashSet();
        foreach (var vantage in location.Places.Vantages.Values)
        {
            CheckFooting(vantage.Name, vantage.Position);
            var seen = location.Layout.SeenFrom(vantage);
            Expect(seen.Count >= FewestSpotsInView, $"{vantage.Name} sees only {seen.Count} spots");
            foreach (var (spot, _, _, _, _) in seen)
            {
                unseen.Remove(spot.Name);
                // A spot with footing is aimed at 1.65 units above its floor, one without at the
                // point itself. The vector runs from the eye to the target, so its length ends the
                // ray exactly there.
                var line = spot.ExposedPosition + Vector3.Up * (spot.Footing == Footing.None ? 0f : 1.65f) - vantage.Eye;
                Expect(!PhysicsWorld.Raycast(vantage.Eye, line, out _, line.Length()), $"a shot from {vantage.Name} misses {spot.Name}");
            }
        }

        _problems.AddRange(unseen.Select(name => $"no vantage sees {name}"));
    }

    private void CheckFooting(string name, Vector3 position)
    {
        // The ray starts one unit up and ends 0.12 below the position. A surface 0.3 above is hit
        // too, which is why the height is compared as well.
        var floored = PhysicsWorld.Raycast(position + Vector3.Up, Vector3.Down, out var floor, 1f + FloorTolerance);
        Expect(floored && floor.Point.Y < position.Y + FloorTolerance, $"{name} is not on a floor");
        // The sphere spans 0.35 to 0.85 above the position, so the floor itself does not count as
        // an obstacle.
        Expect(PhysicsWorld.OverlapSphere(position + Vector3.Up * 0.6f, 0.25f).Count == 0, $"{name} is inside something");
        Expect(NavPath.IsWalkable(position), $"{name} is not walkable");
    }

    private void CheckRoute(Layout layout, Route route)
    {
        // A closed route gets its first point again at the end: A, B, C is checked as A-B, B-C and
        // C-A.
        var ends = route.Closed ? route.Points.Append(route.Points[0]) : route.Points;
        foreach (var (index, (from, to)) in ends.Zip(ends.Skip(1)).Index())
        {
            var passable = route.Kind == RouteKind.Walk
                ? NavPath.Find(from, to) is { Status: NavPathStatus.Complete } path && Vector3.Distance(path.Corners[^1], to) < 0.2f
                : layout.IsClear(from + Vector3.Up * 0.5f, to + Vector3.Up * 0.5f);
            Expect(passable, $"{route.Name} is blocked after point {index}");
        }
    }

    private void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            _problems.Add(problem);
        }
    }
}
