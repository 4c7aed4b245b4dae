/*
 * Lays out a waste yard on the given plot: a portal crane, a shed, stacked containers, casks,
 * cover and the skyline, followed by the spots and routes. The crane has a plot of its own, from
 * which both its bridge and its legs are placed. Spill is called twice to paint a leaking drum
 * with its puddle, scaled by a radius.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>Fuel casks and leaking drums under a portal crane, before a loading shed.</summary>
internal static class WasteDepot
{
    private const float CraneHeight = 8.6f;

    public static void Build(Plot site)
    {
        var crane = site.At(0f, 4f);
        crane.Offset(0f, CraneHeight, 0f).CraneBridge(21f, 2.5f, 2f).Beacon(-6f, 1f, -0.8f).Beacon(6.5f, 1f, -0.8f);
        // The legs use CraneHeight as the bridge does, so they always reach it. Their solid part
        // is just 1 high, while the drawn trestle goes all the way up.
        foreach (var x in (ReadOnlySpan<float>)[-10f, 10f])
        {
            crane.At(x, 0f).Solid(Vector3.Zero, new(1.6f, 1f, 1.6f))
                .Draw(m => m.Trestle(NukeLook.Hazard, 0.8f, 0.5f, CraneHeight, 4, 0.2f));
        }

        var shed = NukeLook.Shed with { DoorSize = new(3.4f, 3f), Door = NukeLook.Orange, StoreyHeight = 4.2f, BayWidth = 3.4f };
        var roof = site.At(1f, 13f).Building(shed, 11f, 6f).Stand("roof", 3f, -2f);
        roof.Offset(-2.4f, 0f, -2f).Pump(NukeLook.Silver).LowCover("roof_vent");
        site.At(-6.5f, 7f, 4f).Container(NukeLook.Orange).Stand("container", 0.8f);
        // The white container is offset from the plot that Container returns, its top, so it sits
        // on the blue one, 0.6 to the left and turned by 3 degrees.
        site.At(-8f, 10.4f).Container(NukeLook.Blue).Offset(-0.6f, 0f, 0f, -3f).Container(NukeLook.White);
        site.At(7.6f, 6.5f).Cask().At(2.4f, 2.4f).Cask().At(2.6f, -3.4f).Cask();
        site.At(5.6f, 0.4f).Cask().WallCover("cask_right", -1f, 1.5f);
        site.At(-4.2f, 0.8f).Cask().WallCover("cask_left", 1f, 1.5f);
        site.At(-4.6f, -6.6f, 6f).WasteDrums().LowCover("drums_left");
        site.At(3.6f, -5.4f, -8f).WasteDrums().LowCover("drums_right");
        site.At(0.4f, 3f).Barrier().LowCover("barrier");
        site.At(-8.6f, -3.4f, 56f).Barrier().LowCover("side_barrier");
        site.At(11.5f, -4f, 160f).Lorry(NukeLook.Orange).WasteDrums();
        Spill(site.At(-1f, -7.6f), 2.2f);
        Spill(site.At(7.4f, -7.2f), 1.5f);
        site.At(0f, -10.6f).Hatching(14f).At(-7.6f, 0.4f).WarningSign();
        site.At(-13f, 0f).Floodlight();
        site.At(6f, 150f).CoolingTower(35f);
        site.At(-13f, 90f).Stack(27f);
        site.At(-8f, 30f).Vessel(4.5f, 6f, NukeLook.White, NukeLook.Hazard).At(19f, 2f).Vessel(4.5f, 6f, NukeLook.White, NukeLook.Hazard);

        site.Spot("door", 1.6f, 8.6f).Spot("yard", 0.6f, -2f).Spot("yard_left", -2.6f, -3.4f).Spot("yard_right", 6.8f, -3.6f)
            .Spot("front", 1.8f, -9f).Spot("back", -1.8f, 6f).Anchor("sky", -3f, 7f, -3f).Anchor("sky_right", 5f, 6.5f, -4f)
            .Walk("patrol", [(-2.6f, -3.4f), (2.6f, -2.5f), (2.8f, 6f), (-1.8f, 6f)], closed: true)
            .Orbit("flight", 10f, 5f, 14f);
    }

    private static void Spill(Plot plot, float radius) => plot.Draw(m =>
    {
        // The drum lies on its side at the left of the puddle. With its axis at 0.33 and a radius
        // of 0.31 it just clears the ground. It is drawn before the glow begins, so it stays
        // unlit.
        m.Tube(NukeLook.Hazard, new(-radius * 0.8f, 0.33f, 0.2f), new(-radius * 0.8f - 0.8f, 0.33f, 0.65f), 0.31f);
        using var glow = m.Glowing(0.85f);
        // Four overlapping discs make an uneven puddle. Each is 0.004 higher than the last, so
        // that no two tops share a plane. The farthest reach is (0.5 + 0.55) * radius, or 2.31 for
        // a radius of 2.2.
        m.Around(4, i => m.Cylinder(NukeLook.Toxic.Shaded(0.85f), Vector3.Forward * (radius * m.Random.Range(0.25f, 0.5f)),
            radius * m.Random.Range(0.35f, 0.55f), 0.05f + 0.004f * i, 10));
    }).Haze(NukeLook.Toxic, radius * 0.6f);
}
