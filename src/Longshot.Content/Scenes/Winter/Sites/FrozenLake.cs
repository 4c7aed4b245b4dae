/*
 * Builds the frozen lake site. Build first calls Ice, which lays the lake with its marks, the
 * crags behind it and the frozen waterfall, and then sets huts, boat, cover and fishing holes on
 * top. Boat returns a plot at deck level, which Build uses for a stand and for crates on board.
 * The named spots and the closed patrol walk come last, in the site's own coordinates.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>Fishing huts and an icebound boat on a frozen lake, under a frozen waterfall.</summary>
internal static class FrozenLake
{
    public static void Build(Plot site)
    {
        Ice(site);
        site.At(-7f, 4f, -12f).SnowyHouse(WinterLook.Hut with { Wall = WinterLook.Barn }, 3.4f, 3.2f).Smoke(3.6f, 0.5f);
        site.At(-1.5f, 10f, 8f).SnowyHouse(WinterLook.Hut with { Wall = WinterLook.Ochre }, 3.4f, 3.2f);
        site.At(11.5f, -2f, 20f).SnowyHouse(WinterLook.Hut with { Wall = Paints.Teal }, 3.2f, 3f);
        site.At(-10f, 15f, -20f).SnowyHouse(WinterLook.Hut with { Wall = WinterLook.Navy }, 3.4f, 3.2f);
        var deck = Boat(site.At(5.6f, 6f, -8f)).Stand("boat", -2f);
        deck.Offset(0f, 0f, -0.8f).Crates().LowCover("boat_crates");
        site.At(-6f, 12f).Deck(3f, 3f, 4.2f).Stand("stand");

        site.At(-4f, -6.6f, 6f).BlockWall(WinterLook.Ice.Shaded(1.15f)).LowCover("blocks_left");
        site.At(4.2f, -5.6f, -8f).BlockWall(WinterLook.Ice.Shaded(1.15f)).LowCover("blocks_right");
        site.At(-6.4f, -1.8f).Crates().LowCover("crates");
        site.At(7f, -1f).CrateStack().WallCover("stack", -1.15f);
        site.At(-9.8f, -6f, 62f).BlockWall(WinterLook.Ice.Shaded(1.15f)).LowCover("side_blocks");
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1.6f, -6.6f), (-1.2f, 3.6f), (7.6f, -7.6f), (-4.4f, 0.6f)])
        {
            // Each fishing hole is a wide snow patch with a smaller dark one over it, then a rod
            // leaning over the middle and a bucket at the side.
            site.At(x, z).Patch(WinterLook.Snow, 1.7f, 1.7f, 4).Patch(Color.Hex(0x24507A), 1f, 1f, 5).Draw(m =>
            {
                m.Beam(Paints.Bark, new(0.8f, 0f, 0f), new(0f, 0.9f, 0f), 0.04f);
                m.Cylinder(Paints.Steel, new(1f, 0f, 0.4f), 0.15f, 0.32f, 7, 0.2f);
            });
        }

        site.Spot("hole", 0.5f, -2.5f).Spot("hole_left", -2.8f, -1.5f).Spot("hole_right", 3.4f, -0.6f).Spot("front", -0.5f, -9f)
            .Spot("front_left", -6.5f, -9.5f).Spot("far", -1.5f, 6.5f)
            .Walk("patrol", [(-2.6f, -3.5f), (2.5f, -3.5f), (2f, 1.8f), (-2.6f, 1.8f)], closed: true);
    }

    private static void Ice(Plot site)
    {
        var lake = site.At(0f, 7f).Patch(WinterLook.Ice, 42f, 42f).KeepClear(36f, 38f);
        for (var i = 0; i < 44; i++)
        {
            // Keeps the middle of each mark within 16 of the lake's middle. The random point is
            // flat, so its Y serves as z.
            var (where, size) = (site.Random.InsideUnitCircle * 16f, site.Random.Range(3f, 8f));
            var mark = lake.At(where.X, where.Y, site.Random.Range(0f, 180f));
            // Odd marks are snow paving and even ones ice patches: i = 0 gives shade 0.9 and a
            // last argument of 1, i = 2 gives 1.1 and 2. The discard is there because C# doesn't
            // allow a bare conditional as a statement.
            _ = i % 2 == 0
                ? mark.Patch(WinterLook.Ice.Shaded(i % 4 == 0 ? 0.9f : 1.1f), size, size * 0.6f, 1 + i % 4 / 2)
                : mark.Paving(WinterLook.Snow, size * 0.7f, 0.07f, 3);
        }

        for (var i = -2; i <= 2; i++)
        {
            // The squares bend the row into an arc that is highest in the middle. For i = 0 the
            // crag is at z 33 and 13 tall; for i = 2 or -2 it is at z 27.4, 6.6 tall and turned 28
            // degrees inwards or outwards with the sign of i.
            site.At(i * 9f, 33f - i * i * 1.4f, i * 14f).Crag(11f, 13f - i * i * 1.6f, 9f, WinterLook.Slate, WinterLook.Snow)
                .Fir(5f, WinterLook.Needles);
        }

        site.At(0f, 27.4f).Draw(m =>
        {
            using var glow = m.Glowing(0.25f);
            for (var x = -3f; x <= 3f; x += 0.6f)
            {
                var color = Color.Lerp(WinterLook.Ice, Color.White, m.Random.Value * 0.7f);
                // The foot spreads wider than the top: the strand at x = -3 runs from -3.9 on the
                // ground to -2.4 at 13, the height of the middle crag behind.
                m.Tube(color, new(x * 1.3f, 0f, m.Random.Range(-1.6f, -0.6f)), new(x * 0.8f, 13f, 0.8f), 0.75f, 0.45f, 5);
            }
        });
    }

    /// <summary>Lies along x with its bow to the left. Returns the plot on its deck.</summary>
    private static Plot Boat(Plot plot) => plot.Solid(Vector3.Zero, new(7f, 1.5f, 3f)).Draw(m =>
    {
        (float, float)[] plan = [(-5.6f, 0f), (-3.4f, 1.6f), (3.8f, 1.5f), (3.8f, -1.5f), (-3.4f, -1.6f)];
        // The first point of the plan is the bow. Hull and gunwale share the plan, so the second
        // prism sits flush on the first.
        m.Prism(WinterLook.Navy, plan, 0f, 1.2f);
        m.Prism(Paints.Chalk, plan, 1.2f, 1.5f);
        // Laid 0.02 above the hull's top at 1.5, so that the two surfaces don't coincide.
        m.Boards(Paints.Timber, Vector3.Up * 1.52f, 6.8f, 2.8f);
        // The wheelhouse. The Solid at the end of the chain repeats its x and size, measured from
        // the deck at 1.5, so change both together.
        m.Block(Paints.Chalk, new(2.6f, 1.5f, 0f), new(2f, 2.1f, 2.2f));
        m.Box(Paints.Glass, new(2.5f, 3f, 0f), new(1.9f, 0.6f, 2.24f));
        m.Box(WinterLook.Snow, new(2.6f, 3.7f, 0f), new(2.4f, 0.24f, 2.5f), 0.1f);
        m.Cylinder(Paints.DarkTimber, new(1.3f, 1.5f, 1f), 0.09f, 5.5f, 5);
        // The middle point is the mast's top: its foot at 1.5 plus its length of 5.5.
        m.Pipe(Paints.Iron, [new(-5.4f, 1.5f, 0f), new(1.3f, 7f, 1f), new(3.6f, 3.8f, 0f)], 0.025f, 3, false);
    }).Offset(0f, 1.5f, 0f).Solid(Vector3.Right * 2.6f, new(2f, 2.1f, 2.2f));
}
