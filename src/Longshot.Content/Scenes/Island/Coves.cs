namespace Longshot.Content.Scenes.Island;

/// <summary>
/// The coves on the island's open side: a beach bar with its pier, a freighter run aground, and a smugglers' camp round a beached
/// boat.
/// </summary>
internal static class Coves
{
    /// <summary>A thatched bar on the sand, loungers under parasols, a lifeguard's tower and a pier with a launch alongside.</summary>
    public static void BeachBar(Plot site)
    {
        var bar = site.At(-2f, 0.5f).Shelter(IslandLook.Hut with { Roof = IslandLook.Fronds }, 6.4f, 4f, 2.8f);
        bar.Offset(0f, 0f, -1.2f).Table();
        site.At(-2f, -0.7f).LowCover("counter", z: 1.4f);
        site.At(-8f, -6.6f).Parasol(IslandLook.Mango).At(0.4f, -1.6f, -30f).Lounger(IslandLook.Lagoon);
        site.At(-3.4f, -8.8f).Parasol(IslandLook.Hibiscus).At(1.4f, 0.2f, 20f).Lounger(IslandLook.Whitewash);
        site.At(3.2f, -7.4f).Parasol(IslandLook.Lagoon);
        site.At(-11.4f, -2.6f).Watchtower(IslandLook.Hut with { Roof = IslandLook.Hibiscus }, 3.6f, 2.6f).Stand("tower");
        var pier = site.At(7f, 5f).Pier(3f, 12f, 0.6f, "lr").Stand("pier", 0f, -4.6f).Stand("pier_end", 0f, 4.6f);
        pier.Offset(0f, 0f, 0.6f).Crates().LowCover("pier_crates");
        site.At(7f, -1.6f).Stairs(0.6f, 2.6f, IslandLook.Driftwood);
        site.Afloat(10.6f, 8f, 10f).Boat(8f, IslandLook.Whitewash).Stand("launch", 2f, 0f).Wheelhouse(2.4f, 1.7f, 1.7f);
        site.At(11.6f, -5.6f).Drum(IslandLook.Navy).At(0.7f, 0.3f).Drum();
        site.At(-14f, 1f, 170f).Palm(9f);
        site.At(13.4f, -1.4f, 200f).Palm(8f).At(-1.8f, 1.4f, 150f).Palm(6f);
        site.Spot("sand", 0.6f, -5.4f).Spot("sand_left", -6.4f, -9.8f).Spot("sand_right", 5.4f, -9.6f).Spot("front", 0f, -10.6f)
            .Walk("patrol", [(-5.4f, -4.6f), (0.6f, -5.4f), (4.6f, -4f)]);
    }

    /// <summary>A rusting freighter on the reef, with its cargo strewn up the beach and a salvage crew's shelter.</summary>
    public static void Wreck(Plot site)
    {
        var deck = site.At(0.5f, 5f, 8f).Boat(22f, Color.Hex(0x7A3E30)).Stand("deck", -1.6f, -1.2f).Stand("bow", 5f, -0.4f);
        deck.Offset(-7f, 0f, 0f).Wheelhouse(4.6f, 2.4f, 3.6f).Stand("bridge", 1f, -1f);
        deck.Offset(2.6f, 0f, 0.8f).Crates().LowCover("deck_crates");
        site.At(-9f, -3.6f, 20f).Container(IslandLook.Mango).Stand("container");
        site.At(7.4f, -4.4f, -35f).Container(IslandLook.Lagoon.Shaded(0.8f));
        site.At(-3.6f, -7.4f).Crates().LowCover("crates");
        site.At(3.6f, -9f).Sandbags(2.1f).LowCover("bags");
        site.At(12f, -1f).Shelter(IslandLook.Hut, 3.4f, 3f, 2.6f).Table();
        site.At(-1.6f, -3.2f).Drum(Paints.Olive).At(0.7f, 0.3f).Drum();
        site.At(-13.6f, 0f, 170f).Palm(9f);
        site.At(14.6f, -5f, 190f).Palm(7.5f);
        site.Spot("sand", 0.6f, -5.6f).Spot("sand_left", -6.4f, -9.4f).Spot("sand_right", 7.4f, -9.6f).Spot("front", 0f, -10.6f)
            .Walk("patrol", [(-2.4f, -6.8f), (2.6f, -6.8f)], closed: true);
    }

    /// <summary>Tents, crates and a radio mast about a boat drawn up on the sand, with a shipping container for a strongroom.</summary>
    public static void SmugglersCamp(Plot site)
    {
        site.At(0f, -3f).Patch(IslandLook.Sand.Shaded(0.88f), 24f, 12f, 6);
        site.At(-1f, 2.4f, 12f).Boat(9f, IslandLook.Lagoon).Offset(0f, 0.3f, 0f).Crate(0.7f);
        site.At(-9f, 3.4f, 8f).Tent(4.2f, 3.6f, Paints.Olive);
        site.At(8.6f, 3f, -10f).Tent(3.6f, 3.2f, IslandLook.Mango.Shaded(0.8f));
        site.At(7.4f, -3.4f).Container(IslandLook.Navy).Stand("container");
        site.At(-6.6f, -6f).CrateStack().WallCover("stack", 1.15f);
        site.At(3.6f, -8.4f).Sandbags(2.1f).LowCover("bags");
        site.At(-12f, -3.4f).Watchtower(IslandLook.Hut, 4.2f).Stand("mast");
        site.At(1.6f, -4.6f).Campfire();
        site.At(-3.6f, -9.4f).Drum().At(0.7f, 0.1f).Drum(Paints.Olive);
        site.At(13.6f, 0f, 200f).Palm(9f);
        site.At(-15f, 2f, 160f).Palm(8f);
        site.Spot("fire", -0.6f, -5.6f).Spot("fire_right", 4.6f, -5.2f).Spot("yard_left", -8.6f, -8.6f).Spot("front", 0.4f, -10.4f)
            .Spot("tents", -9f, 0.6f).Walk("patrol", [(-4.4f, -7.4f), (2f, -7.6f)], closed: true);
    }
}
