/*
 * Builds a quay with a moored ship and a loading yard, working from the water to the land. Build
 * holds two plots, quay and deck, and places cargo, cover and stands relative to them, so moving
 * either carries its load along. The yard props and named spots use site coordinates and stay put.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>A freighter unloads stolen cargo at a timber quay, under a crane.</summary>
internal static class Harbour
{
    public static void Build(Plot site)
    {
        var quay = site.At(0f, 4.5f).Pier(20f, 6f, 0.6f).Stand("quay", 0.6f, -1f).Stand("quay_right", 7.6f, -1.6f);
        quay.Offset(-6.4f, 0f, 1f).Container(IslandLook.Mango).Stand("container");
        quay.Offset(4f, 0f, -1.8f).Crates().LowCover("quay_crates");
        quay.Offset(-2.6f, 0f, -2f).Sandbags(2.1f).LowCover("quay_bags");
        quay.Offset(8.4f, 0f, 1.6f, 200f).Crane(11f, 8f, 8.4f, Paints.Machine).Offset(0f, -1f, 0f).Crate();
        // This short pier spans z -2.5 to 1.5, joining the quay's front edge to the stairs. The
        // three share the height 0.6, so change it in all of them.
        site.At(0.6f, -0.5f).Pier(3f, 4f, 0.6f, "lr");
        site.At(0.6f, -2.5f).Stairs(0.6f, 2.8f, IslandLook.Driftwood);

        var deck = site.Afloat(1f, 12.5f).Boat(28f, IslandLook.Navy).Stand("deck", -1.6f, -2.2f).Stand("bow", 5.6f, -2f);
        deck.Offset(2f, 0f, -2.4f).Crates().LowCover("deck_crates");
        deck.Offset(2f, 0f, 1.6f).Container(IslandLook.Fronds).Stand("cargo");
        // The upper house is set back by 0.8, which leaves the front of the lower roof free for
        // the bridge stand. The smoke height repeats the funnel's height of 2.
        deck.Offset(-8f, 0f, 0f).Wheelhouse(6.4f, 2.8f, 5.4f).Stand("bridge", 1.8f, -1.8f).Offset(-1f, 0f, 0.8f)
            .Wheelhouse(3.6f, 2.2f, 3f).Chimney(1.3f, 2f, IslandLook.Mango).Smoke(2f, 1f);
        deck.Offset(9.5f, 0f, 0f).Flag(Paints.Iron, 5f);
        site.Afloat(-15f, 6f, 70f).Boat(7f, IslandLook.Lagoon).Wheelhouse(1.8f, 1.6f, 1.3f);

        site.At(0f, -7f).Yard(IslandLook.Track.Surface, 22f, 10f);
        site.At(-12.6f, -4.6f, -20f).Building(IslandLook.Hut with { Wall = IslandLook.Lagoon, Roof = Paints.Steel, Pitch = 0.4f }, 5f, 4f);
        site.At(-4.6f, -7.4f).Crates().LowCover("crates");
        site.At(4.6f, -8f).PlankStack(2.6f, 1f).LowCover("planks", z: 1.2f);
        site.At(-6.6f, -3.6f).CrateStack().WallCover("stack", 1.15f);
        site.At(11.6f, -4.6f, 160f).Lorry(IslandLook.Lagoon);
        site.At(6.4f, -2.6f).Drum().At(0.7f, 0.2f).Drum(IslandLook.Navy);
        site.At(-16f, -1.4f, 160f).Palm(9f);
        site.At(16f, -1.6f).Palm(8f);
        site.Spot("yard", 0f, -6f).Spot("yard_left", -7.6f, -9.4f).Spot("yard_right", 7.4f, -5.4f).Spot("front", 1f, -10.4f)
            .Walk("patrol", [(-2.4f, -5f), (2.6f, -5f)], closed: true);
    }
}
