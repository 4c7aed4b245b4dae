/*
 * Renders one test yard at each quality level, then with trails, a burnt truck, a scope's narrow
 * view and night vision. The steps share the yard and the global quality level, and their changes
 * add up, so their order matters.
 */
using Longshot.Content.Templates;

namespace Longshot.Playtest.Shots;

/// <summary>The same yard in each of the renderer's looks.</summary>
internal sealed class RendererShots : IShotSet
{
    public IEnumerable<string> Sittings => ["renderer"];

    public void Take(string sitting, ShotStudio studio)
    {
        var yard = new TestYard();
        studio.Step();
        for (var level = 0; level < QualitySettings.Names.Count; level++)
        {
            QualitySettings.SetLevel(level);
            studio.Save(QualitySettings.Names[level].ToLowerInvariant());
        }

        // The loop leaves the last level set; the remaining shots all use index 2.
        QualitySettings.SetLevel(2);
        ShowTrails(studio);
        yard.Truck.Material = new Material { Burnt = 1f };
        yard.Look(new Vector3(4f, 2f, 15f), new Vector3(-3f, 3.5f, 25f), 65f);
        studio.Save("wreck");

        yard.Look(new Vector3(0f, 7f, 0f), new Vector3(1f, 1f, 38f), 9f);
        studio.Save("scope");
        // The volume stays on the camera, so this shot, which repeats the scope's view, comes
        // last.
        yard.Camera.GameObject.Add(new NightVisionVolume());
        studio.Save("thermal");
    }

    private static void ShowTrails(ShotStudio studio)
    {
        TrailRenderer[] trails = [Tracers.Bullet(), Tracers.RocketSmoke(), Tracers.Grenade()];
        Array.ForEach(trails, trail => new GameObject("Projectile").Add(trail));
        // Trails form from movement, so the projectiles are moved a frame at a time for half a
        // second. The bullet waits until 0.38 because at 180 units a second it would be far off by
        // the end.
        for (var t = 0f; t < 0.5f; t += 1f / studio.FramesPerSecond)
        {
            trails[0].Transform.Position = new Vector3(1f, 6.5f, 2f) + new Vector3(0f, -25f, 180f) * MathF.Max(t - 0.38f, 0f);
            trails[1].Transform.Position = new Vector3(-1.5f, 6f, 4f) + new Vector3(0f, -6f, 50f) * t;
            trails[2].Transform.Position = new Vector3(2f + t * 4f, 2f + t * (22f - t * 24f), 38f - t * 20f);
            studio.Step();
        }

        studio.Save("trails");
        // Removed so that they don't show in the later shots.
        Array.ForEach(trails, trail => trail.GameObject.DestroyNow());
    }
}
