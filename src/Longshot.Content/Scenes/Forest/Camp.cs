/*
 * Builds the camp on the plot it is given, with the gate towards negative z and the fire at the
 * origin. The props come first, many of them chained to a named stand or cover, then the spots,
 * anchors and walks for the actors, and last the vantages with their hides. Names and coordinates
 * are tied together by hand, so moving a prop can leave a spot or a walk behind.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>Tents about a fire, under a radio mast and two watchtowers.</summary>
internal static class Camp
{
    private static readonly Color Khaki = Color.Hex(0xE6D2A0);
    private static readonly Color Drab = Color.Hex(0xA0AA64);

    public static void Build(Plot site)
    {
        site.At(0f, 0f).Yard(ForestLook.Earth, 21f, 19f);
        site.Trail(ForestLook.Footpath with { Width = 2.4f }, [(-1f, -15f), (0.5f, -8f), (0f, -3f)]);
        site.At(0f, 0f).Campfire().Smoke(1.2f, 0.45f);
        site.At(0f, 10f).Tent(5.6f, 6f, Khaki);
        site.At(-7.2f, 6.5f, -32f).Tent(4f, 4.6f, Drab);
        site.At(7.4f, 5.5f, 35f).Tent(4f, 4.6f, Drab);
        site.At(11.5f, -1.5f, 70f).Tent(3.2f, 4f, Color.Hex(0xD98A3D));
        site.At(-0.8f, 19f).Broadleaf(10f, ForestLook.Amber, Paints.Chalk).At(-9.5f, -1f).Broadleaf(8f, ForestLook.Gold, Paints.Chalk);
        site.At(9.5f, 19f).Broadleaf(9f, ForestLook.Gold, Paints.Chalk);
        site.At(4.6f, 15f).Mast(16f);
        site.At(-3.8f, 7f).Flag(ForestLook.Banner, 8f);
        // The copy changes the roof colour and leaves the shared Shack as it is. The rail cover is
        // named on the tower's plot, 0.7 towards the front.
        site.At(-5.5f, 14f).Watchtower(ForestLook.Shack with { Roof = Drab }, 6f).Stand("tower").LowCover("tower_rail", 0f, -0.7f);
        site.At(-12.4f, 9.4f).Watchtower(ForestLook.Shack with { Roof = Drab }, 3.6f).Stand("low_tower");
        site.At(10f, 12.5f, 10f).Container(Paints.Teal).Stand("container", -1.4f).Offset(1.2f, 0f, -0.7f).Sandbags(2.2f)
            .LowCover("container_bags");

        site.At(-4f, -8.5f, 8f).Sandbags(3.4f).LowCover("gate_left");
        site.At(4.6f, -8f, -10f).Sandbags(3.4f).LowCover("gate_right");
        site.At(4f, 1.6f).Crates(Paints.Olive).LowCover("ammo");
        // The sign of the offset puts the cover place on the side nearer the camp's middle:
        // negative for this stack on the right, positive for the one on the left.
        site.At(8f, -5f).CrateStack().WallCover("stores", -1.15f);
        site.At(-6.4f, -0.6f).CrateStack().WallCover("crates", 1.15f);
        site.At(-8.5f, -6f, 80f).Sandbags(2.8f).LowCover("side_bags");
        site.At(-2f, 3.4f, 10f).Table();
        site.At(1.7f, 2f, 35f).FallenLog(1.8f, 0.22f);
        site.At(10.2f, -6f).Drum().At(0.6f, 0.5f).Drum(Paints.Olive);
        site.At(3.6f, 6.6f).Lamp(3.2f);
        site.At(-9.5f, -11f, 12f).Palisade(5f, 1.5f);
        site.At(10f, -10.5f, -15f).Palisade(5f, 1.5f);

        // The walks repeat some of these coordinates as plain numbers. The charge passes "tent",
        // "fire_left" and "gate" before it makes for the hill, so move a spot and its walk point
        // together.
        site.Spot("fire_left", -1.9f, -0.4f, -60f).Spot("fire_right", 2f, -0.8f, 60f).Spot("tent", 0.4f, 5.6f).Spot("gate", 0.4f, -8.5f)
            .Spot("middle", -0.6f, -4f).Spot("left", -4.2f, -3.6f).Spot("right", 4f, -3.4f).Spot("back_right", 2.8f, 4.6f)
            .Anchor("sky", 0f, 7f, 0f).Anchor("sky_right", 6f, 8f, -3f).Anchor("wall", -5.5f, 5.4f, 12.2f)
            .Walk("patrol", [(-3.4f, -3.8f), (2.4f, -3.6f), (2.4f, -6f), (-3f, -6f)], closed: true)
            .Walk("crossing", [(-6f, -4.4f), (-0.6f, -4f), (5.4f, -3f), (8.4f, 0.6f)])
            .Walk("charge", [(0.4f, 5.6f), (-0.3f, 2f), (-1.9f, -0.4f), (0.4f, -8.5f), (0f, -20f), (1.5f, -30f)])
            .Orbit("flight", 10f, 6f, 12f);
        // The site lies 75 from the hill's centre, so z = -35 is 40 from it, 1 inside the hill's
        // radius. The "log" vantage works out at about 40 too.
        site.At(0f, -35f).Vantage("ridge", site.At(0f, 0f)).RockHide();
        site.At(-13f, -37.2f).Vantage("log", site.At(0f, 0f)).LogHide();
        site.At(-33.4f, -5.4f).Vantage("knoll", site.At(0f, -2f)).BagHide();
    }
}
