/*
 * Sets a village half on the beach and half over the water, with positive z pointing out to sea.
 * Build lays the boardwalk and jetty, then the huts, boats and beach cover. Pieces on a deck are
 * placed from the plot that Pier or Hut returns, so they keep the floor's height.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>Thatched huts on stilts over the lagoon, behind a boardwalk and a fishermen's beach.</summary>
internal static class StiltVillage
{
    public static void Build(Plot site)
    {
        var walk = site.At(0f, 4.4f).Pier(23f, 2.8f, 0.7f).Stand("walk_left", -3.4f).Stand("walk_right", 3f);
        walk.Offset(-9.6f, 0f, -0.7f).Crates().LowCover("walk_crates");
        // Five deep and centred on 0.5, the jetty runs from z -2, where the stairs end, to 3,
        // where the boardwalk begins; all three share the height 0.7.
        site.At(0f, 0.5f).Pier(2.2f, 5f, 0.7f, "lr").Stand("jetty");
        site.At(0f, -2f).Stairs(0.7f, 2f, IslandLook.Driftwood);
        Hut(site.At(-6.6f, 9.6f), 1.9f, IslandLook.Lagoon).Stand("porch_left", 0f, -2.6f);
        Hut(site.At(0f, 13f), 3.2f, IslandLook.Mango).Stand("porch", 0f, -2.6f);
        Hut(site.At(6.8f, 9.6f), 1.9f, Color.Hex(0x8CCB78)).Stand("porch_right", 0f, -2.6f);
        Hut(site.At(-14f, 20f, -20f), 1.4f, IslandLook.Hut.Wall);
        Hut(site.At(13f, 24f, 25f), 1.4f, IslandLook.Whitewash);
        Hut(site.At(-6f, 33f, 10f), 1.4f, IslandLook.Hibiscus);
        site.Afloat(14.5f, 8f, 60f).Boat(6f, IslandLook.Navy).Sail(6f);
        site.Afloat(-15f, 7f, -40f).Boat(5f, IslandLook.Mango);

        site.At(-5f, -5f, 8f).Boat(5.4f, IslandLook.Lagoon).Offset(-0.4f, 0f, 0f).Crate(0.5f);
        site.At(-5.4f, -5f).LowCover("canoe", z: 1.4f);
        site.At(4.4f, -7f).Crates().LowCover("crates");
        site.At(6.4f, -3.4f).CrateStack().WallCover("stack", -1.15f);
        site.At(-2.6f, -10f).Sandbags(2.1f).LowCover("bags");
        site.At(-11.5f, -4f).Shelter(IslandLook.Hut, 3.6f, 3f, 2.6f).Table();
        site.At(9.6f, -8f).Campfire();
        site.At(-13f, -0.6f, 180f).Palm(8f);
        // The second palm is placed in axes turned by 180°, so (-1.4, 2) lands at about (12, -3)
        // in the site.
        site.At(10.6f, -1f, 180f).Palm(10f).At(-1.4f, 2f, 220f).Palm(6.5f);
        site.Spot("beach", 1f, -5.4f).Spot("beach_left", -8f, -8.6f).Spot("beach_right", 7.4f, -10f).Spot("front", 1.4f, -10.4f)
            .Walk("patrol", [(-1.4f, -7.4f), (2.2f, -4.4f)], closed: true);
    }

    private static Plot Hut(Plot plot, float floor, Color wall)
    {
        var deck = plot.Pier(5.8f, 7f, floor, "lr");
        deck.Offset(0f, 0f, 1.2f).Building(IslandLook.Hut with { Wall = wall }, 4.6f, 4f);
        // The ladder's foot always reaches the sea level of -0.5: a floor at 1.9 puts it 2.4 below
        // the deck.
        return deck.Draw(m => m.Ladder(Paints.DarkTimber, new(1.8f, -floor - 0.5f, -3.9f), new(1.8f, 0.2f, -3.5f)));
    }
}
