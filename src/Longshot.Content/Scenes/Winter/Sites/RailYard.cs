/*
 * Builds the rail yard in one pass over the site plot: ground and tracks, the tunnel, the trains,
 * the buildings behind, then cover, spots and the patrol walk. Everything on rails takes its z
 * from NearTrackZ or FarTrackZ, so a track and its wagons move together. Stands and loads are
 * chained on the plots that the wagon calls return.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>Two sidings that come out of a tunnel, with a goods train, an engine in steam and a signal box.</summary>
internal static class RailYard
{
    private const float NearTrackZ = 3.5f;
    private const float FarTrackZ = 10f;

    public static void Build(Plot site)
    {
        site.At(0f, -3f).Yard(WinterLook.Trodden, 28f, 18f);
        site.At(2f, NearTrackZ).Track(40f);
        site.At(2f, FarTrackZ).Track(40f);
        site.At(26f, 7f).Crag(11f, 9f, 18f, WinterLook.Slate, WinterLook.Snow);
        // Turned 90 degrees, so the wall's own x runs along the site's z. The mirrored openings at
        // 3.25 either side of 6.8 land at z 3.55 and 10.05, in line with the tracks at 3.5 and 10.
        // Shift this wall if either track constant changes.
        site.At(20f, 6.8f, 90f).Wall(14f, 6.4f, Paints.Stone, 1.4f).Draw(m =>
            m.Mirror(() => m.Box(Paints.Opening, new(3.25f, 2f, -0.5f), new(4f, 5.4f, 1f), 0.45f)));
        var flat = site.At(-3.6f, NearTrackZ).FlatWagon().Stand("flat", 2.2f);
        // Placed from the wagon's plot and to the left, which leaves the stand at 2.2 free.
        flat.Offset(-1.4f, 0f, -0.7f).Crates().LowCover("flat_crates");
        site.At(5.4f, NearTrackZ).BoxWagon(WinterLook.Barn).Stand("wagon", -1.8f).Stand("wagon_right", 2f);
        site.At(14.4f, NearTrackZ).FlatWagon().LogPile(7f, 3, 0.33f);
        site.At(-12.6f, NearTrackZ).BoxWagon(WinterLook.Navy);
        site.At(-3f, FarTrackZ).Locomotive(Color.Hex(0x2F7058));
        site.At(6f, FarTrackZ).BoxWagon(WinterLook.Ochre).Stand("far_wagon", -2.6f);
        site.At(15f, FarTrackZ).BoxWagon(Paints.Teal);
        // A with expression copies the style, so the shared Chalet keeps its own wall, siding and
        // trim.
        var signalBox = WinterLook.Chalet with { Wall = Paints.Brick, Siding = Siding.Masonry, Trim = Paints.Chalk };
        site.At(5f, 19f).SnowyHouse(signalBox, 7f, 6f, 3);
        site.At(-6f, 17f).WaterTower(7f, Paints.Timber, WinterLook.Snow, Paints.Iron);
        site.At(-15f, 20f).SnowyHouse(WinterLook.Hut with { Wall = WinterLook.Navy, StoreyHeight = 4f }, 8f, 8f);
        site.PowerLine([(-18f, 14f), (0f, 14f), (18f, 14f)]);

        site.At(-4.4f, -6.8f, 5f).PlankStack(2.8f, 1f).LowCover("sleepers", z: 1.2f);
        site.At(4.4f, -5.8f, -6f).Crates().LowCover("crates");
        site.At(8.2f, -2f).CrateStack().WallCover("stack", -1.15f);
        site.At(-7.2f, -2.4f).Sandbags(2.6f).LowCover("bags");
        site.At(-10.5f, -6.5f, 62f).Crates(Paints.Olive).LowCover("side_crates");
        // Each At counts from the plot returned before it, so the drums follow the heap when it is
        // moved.
        site.At(12.5f, -5f).Heap(2.2f, 1.5f, Paints.Iron).At(-2.6f, -2f).Drum().At(0.7f, -0.3f).Drum(WinterLook.Navy);
        site.At(7.5f, -10f).Lamp();
        site.Spot("yard", 0.5f, -2.5f).Spot("yard_left", -2.8f, -1.5f).Spot("yard_right", 3.6f, -1f).Spot("front", 0f, -9f)
            .Spot("front_left", -6.5f, -9.8f).Spot("door", 5.4f, 1f)
            .Walk("patrol", [(-4f, 0.6f), (4f, 0.6f), (2f, -3.5f), (-2.6f, -3.5f)], closed: true);
    }
}
