/*
 * Lays out the front of the reactor on the plot it is given: the dome and skyline, a building with
 * a smaller one on its roof, a painted landing pad, cover, and then the spots and routes. Pieces
 * on the roof are offset from the plot that Building returns, so they follow the building when it
 * moves. Helipad paints the pad on a plot of its own, whose centre the "pad" spot repeats.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The stepped entrance block of the reactor, under the containment dome, with a helipad before it.</summary>
internal static class ReactorFront
{
    public static void Build(Plot site)
    {
        site.At(0f, 42f).Containment(11f, 11f);
        site.At(-15f, 48f).Stack(24f);
        site.At(52f, 140f).CoolingTower(34f);
        // The with expression makes a copy, so these sizes and the blue trim stay out of the
        // shared NukeLook.Block.
        var style = NukeLook.Block with { DoorSize = new(3f, 2.7f), StoreyHeight = 3.6f, BayWidth = 3.3f, Trim = NukeLook.Blue };
        var roof = site.At(0f, 10f).Building(style, 17f, 8f).Stand("terrace", 0.6f, -3f).Stand("terrace_right", 7f, -2.8f)
            .Beacon(-8.2f, 0.35f, -3.7f).Beacon(8.2f, 0.35f, -3.7f);
        roof.Offset(-3.4f, 0f, -3f).Sandbags(2.4f).LowCover("terrace_bags");
        roof.Offset(4f, 0f, -3f).Pump(NukeLook.Silver).LowCover("terrace_vent");
        roof.Offset(-5f, 0f, 2f).Building(NukeLook.Shed with { StoreyHeight = 2.8f }, 6f, 3.6f).Stand("top", 1f, -0.8f);
        site.At(6f, 23f, 90f).PipeRack(16f, 4.4f);
        // The second vessel stands at 12.4 - 25 = -12.6, nearly opposite the first.
        site.At(12.4f, 8f).Vessel(2f, 6f, NukeLook.White, NukeLook.Blue).At(-25f, 0f).Vessel(2f, 6f, NukeLook.White, NukeLook.Blue);
        Helipad(site.At(0f, -3.6f));
        site.At(-6.4f, -6.4f, 8f).Barrier().LowCover("barrier_left");
        site.At(6.2f, -5.4f, -8f).Barrier().LowCover("barrier_right");
        site.At(-5.6f, 1.4f).CrateStack(NukeLook.Silver).WallCover("crates", 1.15f);
        site.At(6f, 1.6f).Cabinets(NukeLook.Hazard).WallCover("cabinets", -1.2f);
        site.At(-9.6f, -2.4f, 58f).Sandbags(2.4f).LowCover("side_bags");
        site.At(10f, -1f).WasteDrums().At(1f, 3f).Floodlight();

        site.Spot("door", 0f, 4.4f).Spot("pad", 0f, -3.6f).Spot("pad_left", -3f, -1.6f).Spot("pad_right", 3f, -2f).Spot("front", 1.6f, -9f)
            .Anchor("sky", 3f, 8f, -2f).Anchor("sky_left", -5f, 7.5f, -3f)
            .Walk("patrol", [(-3f, -6f), (3f, -6f), (3f, 2.6f), (-3f, 2.6f)], closed: true).Orbit("flight", 10f, 5f, 12f);
    }

    private static void Helipad(Plot pad)
    {
        pad.Draw(m =>
        {
            m.GroundShade = null;
            m.Cylinder(NukeLook.Hazard, Vector3.Zero, 4.8f, 0.03f, 24);
            // This disc is 0.4 smaller in radius and 0.01 higher than the one under it, so the
            // lower one shows as a ring and the two tops don't flicker against each other.
            m.Cylinder(Color.Hex(0x6FA09C), Vector3.Zero, 4.4f, 0.04f, 24);
        });
        // Three strips form an H. The uprights stand at -1.2 and -1.2 + 2.4 = 1.2, and overlap the
        // ends of the bar by 0.05.
        pad.Paving(NukeLook.White, 2f, 0.5f, 5).At(-1.2f, 0f).Paving(NukeLook.White, 0.5f, 4f, 5).At(2.4f, 0f)
            .Paving(NukeLook.White, 0.5f, 4f, 5);
    }
}
