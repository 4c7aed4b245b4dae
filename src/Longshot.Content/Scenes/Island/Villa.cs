/*
 * Lays out the villa's grounds from the land upwards: a raised pad, paving, the pool, the house
 * with its wings, then cover, palms and a yacht. Build does the placing, with Planter for the
 * repeated low walls and Pool for the basin. Many calls chain on the plot returned by the last, so
 * their offsets are relative to it.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>The captain's white villa on its own point of land: a pool between two wings, and the volcano behind.</summary>
internal static class Villa
{
    private static readonly BuildingStyle Wing = IslandLook.Stucco with { RoofShape = RoofShape.Flat, Parapet = 0.3f, StoreyHeight = 3.2f };

    public static void Build(Plot site)
    {
        // Reaches z 17, or 92 units from the island's middle, where the seabed lies below -1; the
        // pad lifts it to 0 to make the point of land.
        site.At(0f, 4f).Pad(28f, 26f, 0f, 7f).Patch(IslandLook.Grass, 32f, 32f);
        site.At(0f, -1f).Paving(Color.Hex(0xDDB590), 17f, 15f);
        Pool(site.At(0f, -2.5f));
        site.At(0f, 11f).Building(IslandLook.Stucco with { StoreyHeight = 3.2f, DoorSize = new(1.8f, 2.4f) }, 10f, 8f, 2);
        // The deck's back edge, at z 7, meets the front of the house, and its height of 3.2
        // matches one storey.
        site.At(0f, 5.8f).Deck(9.6f, 2.4f, 3.2f, "f", IslandLook.Whitewash.Shaded(0.85f))
            .Stand("balcony", 1.4f).Stand("balcony_left", -2.8f);
        var left = site.At(-8f, 8.5f).Building(Wing, 6f, 7f).Stand("roof_left", 0.6f, -2.2f);
        left.Offset(-1.2f, 0f, 1f).Parasol(IslandLook.Mango);
        site.At(8f, 8.5f).Building(Wing, 6f, 7f).Offset(-0.6f, 0f, -2.4f).Sandbags(2.1f).LowCover("roof_bags");

        Planter(-4.6f, -8f, "wall_left");
        Planter(4.6f, -8f, "wall_right");
        Planter(-4.4f, 1.4f, "terrace_left");
        Planter(4.4f, 1.4f, "terrace_right");
        site.At(-9.4f, -1f).Parasol(IslandLook.Hibiscus).At(0.2f, -1.6f, -60f).Lounger(IslandLook.Lagoon)
            .At(-1.3f, 0f).Lounger(IslandLook.Mango);
        site.At(11f, -1f).Shelter(IslandLook.Hut, 3f, 3f, 2.6f).Table();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Gives 180° on the left and 0° on the right, so local x points away from the villa on
            // both sides.
            var outwards = 90f - 90f * side;
            site.At(side * 12.6f, 4f, outwards).Palm(9f).Bush(1.2f, IslandLook.Hibiscus);
            site.At(side * 7.6f, 14.6f, outwards).Palm(11f);
            site.At(side * 13f, 13f, outwards).Palm(8f);
            site.At(side * 11f, -9f).Wall(5f, 0.7f, IslandLook.Whitewash).At(0f, 1f).Bush(0.8f, IslandLook.Hibiscus);
        }

        // Each call returns the plot on top of its piece, so the cabins stack: deck at 1.54, first
        // roof at 3.34, second at 4.74 above the sea.
        site.Afloat(20f, 22f, 30f).Boat(14f, IslandLook.Whitewash).Wheelhouse(6f, 1.8f, 2.6f).Wheelhouse(3f, 1.4f, 2f);
        site.Spot("door", 0f, 3f).Spot("pool_left", -5.6f, -3f).Spot("pool_right", 5.6f, -3f).Spot("front", 0f, -7.4f)
            .Spot("lawn", -1.6f, -10.6f).Anchor("wall", 3.6f, 5.9f, 6.7f)
            .Walk("patrol", [(-2.6f, -6.2f), (2.6f, -6.2f)], closed: true);

        void Planter(float x, float z, string name) => site.At(x, z).Wall(2.4f, 0.9f, IslandLook.Whitewash).LowCover(name);
    }

    private static void Pool(Plot plot) => plot.KeepClear(8f, 5f).Solid(Vector3.Zero, new(7.6f, 0.5f, 4.6f)).Draw(m =>
    {
        m.GroundShade = null;
        m.Around(2, _ =>
        {
            m.Block(IslandLook.Whitewash, new(0f, 0f, 2.2f), new(7.8f, 0.5f, 0.4f));
            m.Block(IslandLook.Whitewash, new(3.7f, 0f, 0f), new(0.4f, 0.5f, 4f));
        });
        m.Torus(IslandLook.Hibiscus, new(1.6f, 0.48f, 0.4f), 0.45f, 0.16f);
        m.Box(IslandLook.Mango, new(-1.6f, 0.46f, -0.3f), new(1.7f, 0.12f, 0.7f), 0.04f);
        using var glow = m.Glowing(0.3f);
        // The water is 0.1 wider on each side than the opening, to tuck under the rim, and its
        // surface lies 0.08 below the rim's top.
        m.Block(Color.Hex(0x34C4E8), Vector3.Zero, new(7.2f, 0.42f, 4.2f));
    });
}
