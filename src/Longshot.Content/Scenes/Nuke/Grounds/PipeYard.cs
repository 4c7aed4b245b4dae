/*
 * Dresses the plot it is given as a pipe yard: racks, catwalks, wall and skyline first, then loose
 * cover, then the named spots, anchors and routes laid over them. Positions count from the plot a
 * call is made on, so the set moves and turns with the site, and a second At in a chain counts
 * from the piece before it. Routes and spots repeat the layout as plain numbers, so moving a piece
 * means moving them too.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>Pipe racks and catwalks at two heights, before the ball tanks. A blast wall with one gateway shuts off the back.</summary>
internal static class PipeYard
{
    public static void Build(Plot site)
    {
        site.At(0f, 11.5f).PipeRack(30f, 6.4f, 5);
        var high = site.At(1f, 8.2f).Catwalk(16f, 5.6f, legs: 3).Stand("high", 1f).Stand("high_left", -5f).Beacon(7.8f, 0.95f, -1.1f);
        high.Offset(4.6f, 0f, -0.7f).Crates(NukeLook.Silver).LowCover("high_crates");
        var low = site.At(-6.4f, 2.6f).Catwalk(7f, 2.6f, 2.8f).Stand("low", 2f).Beacon(-3.3f, 0.95f, -1.3f);
        low.Offset(-0.8f, 0f, -0.8f).Pump(NukeLook.Orange).LowCover("low_pump");
        // The stairs meet the left end of the low catwalk. It is centred on x = -6.4 and is 7
        // long, so it ends at -6.4 - 3.5 = -9.9, and both rise 2.6.
        site.At(-9.9f, 2.6f, 90f).Stairs(2.6f, color: NukeLook.Grating);
        // The second wall is centred on -5.6 + 13.2 = 7.6, so the two leave a gap from -1.1 to
        // 3.1. The hatching, the "gateway" spot and the end of the "crossing" walk are all lined
        // up on its middle, x = 1.
        site.At(-5.6f, 5.6f).Wall(9f, 2.2f, NukeLook.Concrete).At(13.2f, 0f).Wall(9f, 2.2f, NukeLook.Concrete);
        site.At(1f, 4.4f).Hatching(4.2f, 0.7f);
        site.At(9.6f, 2f).Vessel(1.5f, 7.5f, NukeLook.Silver, NukeLook.Teal).Smoke(8.2f, 1f).At(3.6f, 0.6f)
            .Vessel(1.3f, 5.5f, NukeLook.Orange, NukeLook.White);
        site.At(-6f, 23f).BallTank(4.6f).At(12.5f, 3f).BallTank(4.6f).At(-25f, 1f).BallTank(4.6f);
        site.At(0f, 75f).Stack(28f).At(-26f, 85f).CoolingTower(34f);

        site.At(-4f, -6.4f, 4f).Pump(NukeLook.Teal).LowCover("pump_left");
        site.At(4.4f, -4.4f, -5f).Pump(NukeLook.Blue).LowCover("pump_right");
        site.At(5.6f, 1f).Cabinets(NukeLook.White).WallCover("cabinets", -1.2f);
        site.At(-8.6f, -4.4f, 58f).WasteDrums().LowCover("drums");
        site.At(-1.6f, -1.4f).Crates(NukeLook.Silver).LowCover("crates");
        site.At(10.6f, -6.6f, 70f).Solid(Vector3.Zero, new(7f, 1f, 1.4f)).Draw(m => m.Around(2, side =>
        {
            using var lane = m.At(Vector3.Forward * 0.4f);
            m.Arch(side == 0 ? NukeLook.Orange : NukeLook.Silver, 7f, 0.8f, 0.28f);
        })).Smoke(1.1f, 0.5f);
        site.At(1.6f, -5f, 90f).Paving(Color.Hex(0x86B0A0), 15f, 1.6f, 2);
        site.At(-7.4f, -10f).WarningSign();

        site.Spot("gateway", 1f, 5.6f).Spot("inside", 1.8f, 9.6f).Spot("yard", 1.4f, -2f).Spot("yard_left", -5.4f, -2.4f)
            .Spot("yard_right", 6.8f, -1.8f).Spot("front", 0.6f, -8.6f).Anchor("sky", 3f, 8f, -2f).Anchor("sky_left", -4f, 7f, -4f)
            .Walk("crossing", [(-12f, -9f), (-4f, -8.8f), (1.4f, -7.5f), (1.4f, -2f), (1f, 3.4f), (1f, 8f)])
            .Orbit("flight", 10f, 5f, 14f);
    }
}
