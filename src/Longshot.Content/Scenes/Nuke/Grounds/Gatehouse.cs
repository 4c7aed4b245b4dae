/*
 * Lays out one site in its own frame, where negative z is the side the walkway looks from. Build
 * goes from the ground and walls to the props that carry named stands and cover, then the distant
 * towers, and last the named spots, walks and flight. Each At in a chain counts from the plot
 * before it, so moving the first moves the rest.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The checkpoint: a wall with one gateway under a guard bridge, and the twin cooling towers behind.</summary>
internal static class Gatehouse
{
    /// <summary>
    /// Moves the walls, building, bridge, trefoil and gateway spot together; the watchtower and the
    /// walks have their own z and stay behind.
    /// </summary>
    private const float WallZ = 4f;

    public static void Build(Plot site)
    {
        // The width of 4.2 is that of the gateway, so change them together.
        site.Trail(NukeLook.Asphalt with { Width = 4.2f, Ruts = null }, [(0f, -12f), (0f, 10f), (0f, 40f)]);
        site.At(0f, 2.6f).Hatching(4.2f, 0.8f).At(0f, -12.6f).Paving(NukeLook.White, 4f, 0.4f, 5);
        site.At(-9.6f, WallZ).Wall(15f, 2.8f, NukeLook.Concrete);
        // The short wall is at 13.5 - 10.9 = 2.6 and covers 2.1 to 3.1. The left wall ends at
        // -2.1, which leaves the gateway 4.2 wide.
        site.At(13.5f, WallZ).Wall(7f, 2.8f, NukeLook.Concrete).At(-10.9f, 0f).Wall(1f, 2.8f, NukeLook.Concrete);
        // Covers x from 3.1 to 10.1, closing the gap between the short wall and the right one.
        var roof = site.At(6.6f, WallZ + 1f).Building(NukeLook.Block, 7f, 5f).Stand("roof", 1.6f, -1.2f).Beacon(-3.2f, 0.35f, -2.3f);
        roof.Offset(-1.2f, 0f, -1.5f).Sandbags(2.2f).LowCover("roof_bags");
        var bridge = site.At(-1.6f, WallZ + 1.6f).Catwalk(9f, 4.6f).Stand("bridge", 1.8f).Stand("bridge_left", -0.6f);
        bridge.Beacon(-4.3f, 0.95f, -1.1f).Draw(m => m.Stripes(new(0f, -0.3f, -1.23f), 9f, 0.55f));
        bridge.Offset(-2.8f, 0f, -0.7f).Crates(NukeLook.Silver).LowCover("bridge_crates");
        site.At(-8.6f, 7.5f).Watchtower(NukeLook.Shed with { Trim = NukeLook.Girder }, 5.4f).Stand("tower");
        site.At(-5.2f, WallZ).Draw(m => m.Trefoil(new(0f, 1.6f, -0.4f), 0.85f));

        site.At(-3.9f, -7.5f, 5f).Barrier().LowCover("barrier_left");
        site.At(4f, -6f, -6f).Barrier().LowCover("barrier_right");
        site.At(-6.6f, -2.5f).Sandbags(2.6f).LowCover("bags");
        site.At(7.6f, -2.6f).CrateStack(NukeLook.Silver).WallCover("crates", -1.15f);
        site.At(-3.6f, -0.4f).Cabinets(NukeLook.Hazard).WallCover("kiosk", 1.2f);
        site.At(-9.5f, -7f, 58f).WasteDrums().LowCover("drums");
        site.At(13f, -5f, 200f).Lorry(NukeLook.Teal).Offset(0f, 0f, 0f).WasteDrums();
        site.At(7f, -10f).WarningSign().At(4f, 11.5f).Floodlight();
        site.At(-13f, -1f).Container(NukeLook.Teal);
        site.At(9f, 22f).Building(NukeLook.Shed, 10f, 7f, 2);
        site.At(-11f, 26f).PipeRack(14f, 3.4f);
        site.At(-15f, 135f).CoolingTower(33f);
        site.At(20f, 175f).CoolingTower(36f);
        site.At(75f, 130f).CoolingTower(33f);

        // The patrol repeats the coordinates of yard_left and door, and the charge starts at those
        // of inside, so a moved spot needs its walk moved too.
        site.Spot("gateway", 0f, WallZ).Spot("inside", 0f, 8f).Spot("lane", 0.6f, -2f).Spot("lane_near", -0.8f, -8.5f)
            .Spot("door", 4.6f, 0.8f).Spot("yard_left", -5.4f, -4.6f).Spot("yard_right", 6.2f, -8f)
            .Anchor("sky", 2f, 8.5f, -2f).Anchor("sky_left", -5f, 7f, -4f)
            .Walk("patrol", [(-5.4f, -4.6f), (1.5f, -4f), (4.6f, 0.8f), (0f, 1f)], closed: true)
            .Walk("charge", [(0f, 8f), (0f, 1f), (0f, -8f), (0f, -20f)])
            .Orbit("flight", 10f, 5f, 13f);
    }
}
