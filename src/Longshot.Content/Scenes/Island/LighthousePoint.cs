/*
 * Builds one site in the plot's own axes, where positive z runs out to sea. Build levels the
 * ground first, because the trail and the pieces placed with At take their height from it. Tower
 * and Cannon assemble the larger pieces, and Tower hands back a plot at gallery height so that
 * Build can set a stand up there.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>A banded lighthouse on a rocky point, with its keeper's cottage and the walls of an old battery.</summary>
internal static class LighthousePoint
{
    private const float GalleryHeight = 10f;

    private static readonly Color Coral = Color.Hex(0xC4B79C);

    public static void Build(Plot site)
    {
        site.At(0f, 3f).Pad(20f, 20f, 0f, 5f).At(0f, 1f).Yard(IslandLook.Grass, 22f, 20f);
        // Starts at z -15, which is 60 units from the island's middle and so beside the beach road
        // at 58. Trail drops its points onto the ground as it finds it, so the pad must come
        // first.
        site.Trail(new PathStyle(1.8f, IslandLook.Track.Surface), [(0f, -15f), (1f, -7f), (-0.6f, 0f), (1.5f, 7f)]);
        Tower(site.At(2f, 10f)).Stand("gallery", 0f, -2.2f);
        site.At(-5.4f, 8f).Building(IslandLook.Stucco with { Roof = IslandLook.Navy, RoofShape = RoofShape.Gable, Pitch = 0.7f }, 5.4f, 5f);
        site.At(8f, 5f).Crag(5.4f, 3.4f, 5.4f, IslandLook.Rock, IslandLook.Grass).Stand("crag", 0f, -0.8f);
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-12f, 12f, 5f), (13f, 13f, 6f), (-14f, 4f, 3f), (8f, 18f, 5f),
            (-17f, 26f, 6f), (18f, 30f, 8f)])
        {
            site.Afloat(x, z, x * 20f).Boulder(size, size * 0.6f, IslandLook.Rock, IslandLook.Grass).Spray(size);
        }

        site.At(-4.4f, -7.6f).Wall(3f, 0.9f, Coral).LowCover("wall_left");
        site.At(4.6f, -6f).Wall(3f, 0.9f, Coral).LowCover("wall_right");
        site.At(-6f, -1f).Wall(3f, 2.4f, Coral).WallCover("ruin", 1.5f);
        site.At(3f, 1f).Crates().LowCover("crates");
        Cannon(site.At(-8.6f, -6f, -40f));
        Cannon(site.At(9.4f, -3.6f, 40f));
        site.At(-10f, 3f, 180f).Palm(8.5f);
        site.At(12f, 0f).Palm(7.5f);
        site.Spot("door", 1.2f, 6f).Spot("cottage", -2.6f, 4f).Spot("yard", -0.4f, -2.6f).Spot("front", 1f, -10f)
            .Spot("front_right", 7.4f, -9f)
            .Walk("patrol", [(-2f, -4.6f), (2f, -3f)], closed: true);
    }

    private static Plot Tower(Plot plot)
    {
        const int Bands = 5;
        // The solid stops at 9.7, where the gallery's own slab, 0.3 thick, begins.
        plot.Solid(Vector3.Zero, new(3.4f, GalleryHeight - 0.3f, 3.4f)).Draw(m =>
        {
            m.Cylinder(Coral, Vector3.Zero, 2.7f, 0.5f, 14);
            for (var i = 0; i < Bands; i++)
            {
                // Each band is 2 high less a gap of 0.01, and its top radius is the foot of the
                // next: band 0 narrows from 2.4 to 2.26, where band 1 starts.
                m.Cylinder(i % 2 == 0 ? IslandLook.Whitewash : IslandLook.Navy, Vector3.Up * (GalleryHeight * i / Bands), 2.4f - 0.14f * i,
                    GalleryHeight / Bands - 0.01f, 14, 2.26f - 0.14f * i);
                m.Box(Paints.Opening, new(0f, 1.1f + 2f * i, 0.14f * i - 2.2f), i == 0 ? new(1f, 1.8f, 0.4f) : new(0.45f, 0.7f, 0.3f));
            }
        });
        var gallery = plot.Offset(0f, GalleryHeight, 0f);
        return gallery.Solid(Vector3.Down * 0.3f, new(5f, 0.3f, 6f)).Solid(Vector3.Zero, new(2f, 4f, 2f)).Draw(m =>
        {
            m.Cylinder(IslandLook.Whitewash, Vector3.Down * 0.7f, 1.8f, 0.7f, 12, 3.1f);
            // Half a side of a twelve-sided ring at distance 2.9 is 2.9 times tan 15°, about 0.78,
            // so the panels meet at their corners.
            m.Around(12, _ => m.Railing(Paints.Iron, new(-0.78f, 0f, 2.9f), new(0.78f, 0f, 2.9f), 0.8f, thickness: 0.05f));
            m.Cylinder(IslandLook.Whitewash, Vector3.Zero, 1.3f, 2.2f, 12);
            m.Around(8, _ => m.Block(Paints.Iron, new(0f, 2.2f, 1.15f), new(0.1f, 1.5f, 0.1f)));
            m.Cone(IslandLook.Navy, Vector3.Up * 3.7f, Vector3.Up * 5f, 1.6f, 12);
            using var glow = m.Glowing();
            m.Cylinder(Paints.Lamplight, Vector3.Up * 2.2f, 1.05f, 1.5f, 12);
        });
    }

    private static void Cannon(Plot plot) => plot.Block(Paints.DarkTimber, Vector3.Zero, new(0.8f, 0.55f, 1.4f)).Draw(m =>
    {
        m.Tube(Paints.Iron, new(0f, 0.7f, -0.7f), new(0f, 1.1f, 1.4f), 0.27f, 0.17f);
        // The wheel's radius equals the height of its axle, 0.42, so its rim just touches the
        // ground.
        m.Mirror(() => m.Tube(Paints.Timber, new(0.4f, 0.42f, 0.3f), new(0.54f, 0.42f, 0.3f), 0.42f, sides: 10));
    });
}
