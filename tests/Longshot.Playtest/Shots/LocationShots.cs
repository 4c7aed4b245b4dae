/*
 * Builds a location on its own, without a level or players, and moves a single camera through it.
 * The sitting's name carries the scene and the variant, which sets the lighting or adds coloured
 * markers. The views come from the location's own data, first the vantages and then the roads, and
 * one wide view from above closes the set. The local Shoot places the camera, saves the picture
 * and reports the drawing cost.
 */
using Longshot.Content;
using Longshot.Content.Models;
using Longshot.Content.Scenes;
using Longshot.Desktop.Rendering;

namespace Longshot.Playtest.Shots;

/// <summary>Every location from its vantages, back along its roads and from above: by day, by night, and with its spots marked.</summary>
internal sealed class LocationShots : IShotSet
{
    private const string Night = "night";
    private const string Marked = "spots";
    private const int PointsBehind = 5;
    private const int PointsBetweenShots = 20;

    private static readonly Vector3 OverShoulder = new(0.32f, 2.35f, -3.8f);
    private static readonly Vector3 OnVehicle = new(0f, 3f, 0f);

    /// <summary>
    /// Take splits this name at its hyphens and reads the second and third words, so a scene name
    /// must not contain one.
    /// </summary>
    public IEnumerable<string> Sittings =>
        from location in Location.All from variant in new[] { "day", Night, Marked } select $"location-{location.SceneName}-{variant}";

    public void Take(string sitting, ShotStudio studio)
    {
        var words = sitting.Split('-');
        var location = Location.Find(words[1])!;
        GameContent.Register();
        LocationScenes.AddPlace(location, new GameObject(location.SceneName).Transform);
        // The marked variant is lit like the day.
        BiomeLightingSwitcher.SwitchTo(words[2] == Night ? BiomeLightingType.Night : BiomeLightingType.Normal);
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 42f, NearClip = 0.3f });
        if (words[2] == Marked)
        {
            MarkSpots(location);
        }

        foreach (var vantage in location.Places.Vantages.Values)
        {
            // The offset is turned by the vantage's yaw, so the camera stays behind the shoulder
            // whichever way the vantage faces.
            Shoot(vantage.Name, vantage.Position + Quaternion.Euler(0f, vantage.Yaw, 0f) * OverShoulder, vantage.Target);
        }

        foreach (var road in location.Places.Routes.Values.Where(route => route.Kind == RouteKind.Road))
        {
            // Starts at 5 because each view looks at the point five back. A road of 50 points is
            // shot at 5, 25 and 45; one of five points or fewer is not shot at all.
            for (var i = PointsBehind; i < road.Points.Count; i += PointsBetweenShots)
            {
                Shoot($"{road.Name}-{i:00}", road.Points[i] + OnVehicle, road.Points[i - PointsBehind]);
            }
        }

        // Widened only after the other views are saved, as they share this camera. Equal height
        // and distance make it look down at 45 degrees.
        camera.FieldOfView = 100f;
        Shoot("above", new Vector3(0f, 95f, -95f), Vector3.Zero);

        void Shoot(string name, Vector3 from, Vector3 at)
        {
            camera.Transform.Position = from;
            camera.Transform.LookAt(at);
            studio.Step(2);
            studio.Save(name);
            Report.Progress($"{name}: {RenderStats.Triangles} triangles, {RenderStats.DrawCalls} draw calls");
        }
    }

    private static void MarkSpots(Location location)
    {
        var markers = new MeshBuilder();
        foreach (var spot in location.Places.Spots.Values)
        {
            // The colour tells three cases apart: a spot without footing, one with footing but no
            // cover, and one with both.
            var color = Color.Hex(spot.Footing == Footing.None ? 0x49B6FFu : spot.Cover == CoverKind.None ? 0xF0483Eu : 0xFF40FFu);
            var head = spot.ExposedPosition + Vector3.Up * (spot.Footing == Footing.None ? 0f : 1.62f);
            markers.Sphere(color, head, 0.18f, 6, 3);
            // Ends at 0.88 of the way to the head: 1.43 of 1.62, just under the sphere, whose
            // lowest point is at 1.44. Without footing the head is at the spot itself, so the tube
            // has no length.
            markers.Tube(color, spot.ExposedPosition, Vector3.Lerp(spot.ExposedPosition, head, 0.88f), 0.15f, 0.27f, 5);
        }

        new GameObject("Markers").Add(new MeshRenderer { Mesh = markers.Build() });
    }
}
