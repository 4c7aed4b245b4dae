/*
 * Lays out a yard of transformers on the given plot, with a roofed building, a catwalk, cover and
 * a receding line of pylons, and ends with the spots and routes. Portal draws the lattice frame
 * behind the transformers and hangs wires that come down over two of them. The frame and the
 * transformers are placed separately, so their positions have to be changed together.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>Transformers under a lattice portal, with the turbine hall behind and pylons marching away.</summary>
internal static class Switchyard
{
    private const float PortalHeight = 9f;

    public static void Build(Plot site)
    {
        site.At(0f, 2f).Paving(Color.Hex(0xB8B29C), 24f, 13f, 2).At(0f, -6.7f).Hatching(24f, 0.35f);
        site.At(-5.6f, 3f).Transformer().WallCover("left_transformer", 2f, 1.7f);
        site.At(5.6f, 3f).Transformer().WallCover("right_transformer", -2f, 1.7f);
        site.At(12.4f, 3f).Transformer();
        Portal(site.At(0f, 7f));
        var roof = site.At(0f, 12f).Building(NukeLook.Block with { Trim = NukeLook.Orange, StoreyHeight = 4f }, 9f, 5f)
            .Stand("roof", -2f, -1.6f).Beacon(4.2f, 0.35f, -2.3f);
        roof.Offset(1.6f, 0f, -1.6f).Sandbags(2.4f).LowCover("roof_bags");
        site.At(-9.4f, 9.6f).Catwalk(7f, 5f).Stand("gantry", 2f).Stand("gantry_left", -1f).Beacon(3.3f, 0.95f, -1.1f);
        site.At(-4.4f, -6.6f, 5f).Barrier().LowCover("barrier_left");
        site.At(3.6f, -7f, -4f).Sandbags(2.6f).LowCover("bags");
        site.At(0f, 0.4f).Pump(NukeLook.Orange).LowCover("generator");
        site.At(7.4f, -3f).Cabinets(NukeLook.White).WallCover("cabinets", -1.2f);
        site.At(-9f, -2.6f, 58f).Crates(NukeLook.Silver).LowCover("side_crates");
        // The left pair stands at z = 3 and the right three at z = -3, clear of the third
        // transformer at (12.4, 3). The insulator starts at 1.8, the top of its block.
        foreach (var x in (ReadOnlySpan<float>)[-13f, -11.6f, 10.6f, 12f, 13.4f])
        {
            site.At(x, x < 0f ? 3f : -3f).Block(NukeLook.Grating, Vector3.Zero, new(0.3f, 1.8f, 0.3f))
                .Draw(m => m.Insulator(Vector3.Up * 1.8f, 1.5f));
        }

        site.At(7.6f, -10f).WarningSign();
        site.At(-15f, 33f).Works(32f, 11f, 12f, NukeLook.Teal);
        // Each step is 4.5 across and 42 deep, about 42.2 long, which matches the second argument
        // of Pylon. A yaw of -84 turns the pylon's x axis along that line, so a change to the step
        // needs a new yaw and length.
        for (var i = 0; i < 4; i++)
        {
            site.At(8f + 4.5f * i, 36f + 42f * i, -84f).Pylon(19f, 42.2f);
        }

        site.At(-12f, 165f).CoolingTower(36f);
        site.Spot("door", 0f, 7.6f).Spot("yard", -1.6f, -3f).Spot("yard_left", -5.6f, -1.6f).Spot("yard_right", 3.6f, -2f)
            .Spot("front", 0f, -8.6f).Anchor("sky", 2f, 7f, -3f).Anchor("sky_left", -5f, 7f, -4f)
            .Walk("patrol", [(-5.6f, -1.6f), (-1.6f, -3f), (3.6f, -2f)]).Orbit("flight", 10f, 5f, 14f);
    }

    private static void Portal(Plot plot) => plot.Draw(m =>
    {
        m.Mirror(() =>
        {
            using var leg = m.At(Vector3.Right * 9.4f);
            m.Trestle(NukeLook.Silver, 0.55f, 0.3f, PortalHeight + 1.2f, 5, 0.14f);
        });
        // A trestle grows upwards, so the roll of 90 degrees lays it on its side. It starts at the
        // right leg and runs 18.8 = 2 * 9.4 to the left one.
        using (m.At(new(9.4f, PortalHeight, 0f), roll: 90f))
        {
            m.Trestle(NukeLook.Silver, 0.35f, 0.35f, 18.8f, 12, 0.12f);
        }

        m.Mirror(() =>
        {
            for (var i = -1; i <= 1; i++)
            {
                // The hangers are at x = 4.4, 5.6 and 6.8, mirrored to the left. The insulator
                // fills 7.5 to 8.7, just under the beam at 9. The wire keeps its x and ends 4.3
                // nearer the front, at z = 7 - 4.3 = 2.7 in the site, over the transformers at z =
                // 3.
                var hanger = new Vector3(5.6f + 1.2f * i, PortalHeight - 1.5f, 0f);
                m.Insulator(hanger, 1.2f);
                m.Wire(hanger, hanger with { Y = 4.4f, Z = -4.3f }, 0.6f, 0.03f);
            }
        });
    });
}
