/*
 * Fills the land outside the sites and builds the player's cover. Plant scatters firs, saplings,
 * boulders and tufts over the world plot and lines the pass road with Verge. Its density rules use
 * Radius to decide where trees may grow. Hide works on one vantage plot at a time and is
 * independent of Plant, apart from the shared Firs colours.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>All that stands between the winter sites, and what the player shelters behind.</summary>
internal static class Snowfields
{
    /// <summary>
    /// Order matters: saplings and the small fir in Hide take index 1 directly.
    /// </summary>
    private static readonly Color[] Firs = [WinterLook.Needles, Color.Hex(0x35705E), Color.Hex(0x28505A)];

    public static void Plant(Plot world, float rimRadius, float valleyRadius)
    {
        // Leaves a treeless ring between rimRadius - 8 and 58. With a rimRadius of 40, firs grow
        // within 32 and beyond 58 but not in between.
        var wooded = new ScatterRule(5.8f, 2f, 9f) { Density = point => Radius(point) < rimRadius - 8f || Radius(point) > 58f ? 0.8f : 0f };
        world.Scatter(valleyRadius, wooded, plot => plot.Fir(plot.Random.Range(7f, 13f), plot.Random.Pick(Firs)));
        // Takes over where the wooded rule stops, at valleyRadius. Two tiers give these firs fewer
        // cones, with five sides each instead of seven.
        var slopes = new ScatterRule(6.2f, 1f, 9f) { Density = point => Radius(point) > valleyRadius ? 0.7f : 0f };
        world.Scatter(world.Terrain.Radius - 3f, slopes,
            plot => plot.Fir(plot.Random.Range(8f, 13f), plot.Random.Pick(Firs), tiers: 2));
        world.Scatter(valleyRadius, new ScatterRule(7f, 1f, 3f) { Density = _ => 0.5f },
            plot => plot.Fir(plot.Random.Range(1.8f, 3f), Firs[1], tiers: 3));
        world.Scatter(valleyRadius - 10f, new ScatterRule(5f, 0.5f, 0.8f) { Density = _ => 0.5f }, plot => _ = plot.Random.Value < 0.4f
            ? plot.Boulder(plot.Random.Range(0.8f, 1.6f), 0.45f, WinterLook.Slate, WinterLook.Snow)
            : plot.Tuft(0.7f, WinterLook.Straw, blades: 6));
        // The bank's line runs 0.9 outside the road's edge, 3.9 from its middle at a width of 6.
        // The layout must have a route named pass_road.
        world.Line(world.Layout.Places.Routes["pass_road"].Points, WinterLook.Road.Width / 2f + 0.9f, 0.5f, Verge);
    }

    /// <summary>One of three low covers for a vantage. They fill the bottom of the screen, so they are finely made.</summary>
    public static void Hide(this Plot plot, int variant)
    {
        plot.At(-0.15f, -1f).Patch(WinterLook.Trodden.Shaded(1.08f), 1.9f, 2.2f).Pebbles(1.1f, WinterLook.Slate, 0.035f);
        for (var i = 0; i < 6; i++)
        {
            // Footprints: x alternates between 0.45 and 0.65 while z steps back from -0.6 to -2.1.
            plot.At(0.45f + i % 2 * 0.2f, -0.6f - i * 0.3f).Patch(WinterLook.Trodden.Shaded(0.88f), 0.12f, 0.26f, 2);
        }

        // The remainder lets a caller pass a running number: 4 gives the sandbags, like 1. The
        // last arm also takes negative remainders, so -1 gives the log.
        _ = (variant % 3) switch
        {
            0 => plot.Offset(-0.2f, 0f, 0.05f).Outcrop(2.2f, 0.5f, WinterLook.Slate.Shaded(1.3f), WinterLook.Snow),
            1 => plot.Offset(-0.3f, 0f, 0f).Sandbags(2f, 3, Color.Hex(0xA9B4B8), 0.5f)
                .Offset(1.05f, 0f, -0.5f, 25f).Crate(0.36f, Paints.Olive),
            _ => plot.Offset(-0.3f, 0f, 0f, -7f).Solid(Vector3.Zero, new(2.2f, 0.45f, 0.45f)).Draw(m =>
            {
                m.Log(new(-1.1f, 0.2f, 0f), new(1.1f, 0.2f, 0f), 0.24f, sides: 10);
                // Six lumps of snow from x -0.85 to 0.85, centred near the top of the log and
                // short of its ends at 1.1.
                for (var x = -0.85f; x < 1f; x += 0.34f)
                {
                    m.Ellipsoid(WinterLook.Snow, new(x, 0.4f, 0.02f), new(0.3f, m.Random.Range(0.08f, 0.13f), 0.19f));
                }
            }),
        };
        plot.Offset(1.15f, 0f, 0.1f).Tuft(0.4f, WinterLook.Straw, blades: 9).Offset(0.2f, 0f, 0.3f).Fir(0.7f, Firs[1], tiers: 3);
        plot.Offset(-0.8f, 0f, -0.45f).Tuft(0.3f, WinterLook.Straw, blades: 7);
    }

    /// <summary>
    /// Distance from the world's origin, so the rules in Plant describe rings round that point.
    /// </summary>
    private static float Radius(Vector3 point) => point.Flat.Length();

    /// <summary>The plough's bank, and now and then the pole that marks it.</summary>
    private static void Verge(Plot plot) => plot.Draw(m =>
    {
        m.Dome(WinterLook.Snow, Vector3.Down * 0.1f, new(0.8f, m.Random.Range(0.35f, 0.6f), 2.6f), 6, 2);
        // About three banks in ten get a pole: one unit of iron with a slightly thicker ochre top
        // up to 1.4.
        if (m.Random.Value < 0.3f)
        {
            m.Cylinder(Paints.Iron, Vector3.Zero, 0.04f, 1f, 4);
            m.Cylinder(WinterLook.Ochre, Vector3.Up, 0.05f, 0.4f, 4);
        }
    });
}
