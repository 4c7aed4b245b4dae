using Longshot.Content;
using Longshot.Content.Models;
using Longshot.Content.Scenes;
using Longshot.Desktop.Rendering;

namespace Longshot.Playtest.Shots;

/// <summary>Every vantage of every location, with a marker on each spot that it sees, and a view from above.</summary>
internal sealed class LocationShots : IShotSet
{
    private const string Night = "night";
    private const string Marked = "spots";

    private static readonly Vector3 OverShoulder = new(0.45f, 2f, -3f);

    public IEnumerable<string> Sittings =>
        from location in Location.All from variant in new[] { "day", Night, Marked } select $"location-{location.SceneName}-{variant}";

    public void Take(string sitting, ShotStudio studio)
    {
        var words = sitting.Split('-');
        var location = Location.Find(words[1])!;
        GameContent.Register();
        SceneManager.Load(location.SceneName);
        BiomeLightingSwitcher.SwitchTo(words[2] == Night ? BiomeLightingType.Night : BiomeLightingType.Normal);
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 55f, NearClip = 0.3f });
        if (words[2] == Marked)
        {
            MarkSpots(location);
        }

        foreach (var vantage in location.Places.Vantages.Values)
        {
            camera.Transform.Position = vantage.Position + Quaternion.Euler(0f, vantage.Yaw, 0f) * OverShoulder;
            camera.Transform.LookAt(vantage.Target);
            studio.Step(2);
            studio.Save(vantage.Name);
            Report.Progress($"{vantage.Name}: {RenderStats.Triangles} triangles, {RenderStats.DrawCalls} draw calls");
        }

        camera.Transform.SetPose(new Vector3(0f, 150f, -150f), Quaternion.Euler(48f, 0f, 0f));
        camera.FieldOfView = 85f;
        studio.Step(2);
        studio.Save("above");
    }

    private static void MarkSpots(Location location)
    {
        var markers = new MeshBuilder();
        foreach (var spot in location.Places.Spots.Values)
        {
            var color = Color.Hex(spot.Footing == Footing.None ? 0x49B6FFu : spot.Cover == CoverKind.None ? 0xF0483Eu : 0xFF40FFu);
            var head = spot.ExposedPosition + Vector3.Up * (spot.Footing == Footing.None ? 0f : 1.62f);
            markers.Sphere(color, head, 0.18f, 6, 3);
            markers.Tube(color, spot.ExposedPosition, Vector3.Lerp(spot.ExposedPosition, head, 0.88f), 0.15f, 0.27f, 5);
        }

        new GameObject("Markers").Add(new MeshRenderer { Mesh = markers.Build() });
    }
}
