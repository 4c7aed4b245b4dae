/*
 * Builds a scene on one ground plot: a two-slab concrete frame at the back, a sand yard before it,
 * and the named places that go with them. Build furnishes the yard, has Frame raise the slabs,
 * then names spots, anchors and walks. Frame sets the upper slab on the plot returned by the lower
 * one, and Scaffold puts poles before its netting. Positions are literal numbers, so those in
 * Build must be kept in step with the sizes in Frame.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>The bare frame of a tower block, going up under two cranes.</summary>
internal static class BuildingSite
{
    /// <summary>
    /// The rise of each slab, which puts the floors at 3.3 and 6.6. Columns, beam and scaffold
    /// posts follow it, but the "wall" anchor in Build has its own fixed height.
    /// </summary>
    private const float Storey = 3.3f;

    private static readonly Color Sand = Color.Hex(0xC9A57C);
    private static readonly Color Netting = Color.Hex(0x4F9E8A);

    public static void Build(Plot site)
    {
        site.At(0f, 0f).Paving(Sand, 32f, 28f, 0).Yard(Sand, 28f, 24f);
        Frame(site);
        site.At(9.6f, 17f, 172f).Crane(13.5f, 15f, 10.6f, Paints.Machine).Draw(m =>
        {
            // The load hangs from the plot that Crane returns: the sling peaks at its origin, and
            // its ends at -0.9 sink into the beam, whose top is at -0.825.
            m.Pipe(Paints.Iron, [new(-1.5f, -0.9f, 0f), Vector3.Zero, new(1.5f, -0.9f, 0f)], 0.03f, 3, false);
            m.Box(Paints.Teal, Vector3.Down, new(5f, 0.35f, 0.3f));
        });
        site.Offset(-13f, 0f, 42f, -15f).Crane(18f, 22f, 13f, Paints.Chalk);
        site.At(-4f, -7.4f).PlankStack(2.8f, 1f).LowCover("planks", z: 1.2f);
        Bricks(site.At(4.2f, -6f)).LowCover("bricks");
        site.At(-5.6f, -2f).CrateStack().WallCover("crates", 1.15f);
        site.At(11f, -3f, 70f).Container(Paints.Teal).Offset(0f, 0f, 0f, 4f).Container(Paints.Chalk);
        site.At(-12f, 4f, 100f).Lorry(Paints.Machine);
        site.At(-9f, -5f).Heap(2f, 1.3f, Color.Hex(0xE0C48E));
        site.At(7.4f, -8.6f).Heap(1.3f, 0.8f, Paints.Stone);
        site.At(-9f, -12.4f).Barrier().At(-2.8f, 0f).Barrier();
        site.At(9f, -12.4f).Barrier().At(2.8f, 0f).Barrier();
        site.At(9.4f, 1.4f).Floodlight(7f);
        site.At(19f, 14f).Building(CityLook.House(0), 10f, 12f, 3);
        // The closed patrol repeats the coordinates of yard_left, ground, yard_right and yard, so
        // a spot and its corner must move together. The "wall" anchor hangs 0.4 m before the upper
        // slab, whose front edge is at z = 7.
        site.Spot("yard", 0f, -3.6f).Spot("yard_left", -2.6f, -4f).Spot("yard_right", 5.4f, -1.6f).Spot("gate", 0.6f, -9f)
            .Spot("ground", 2f, 0.6f)
            .Anchor("sky", 3f, 9.5f, -1f).Anchor("sky_left", -4.5f, 8f, -3f).Anchor("wall", 7.4f, 5.8f, 6.6f)
            .Walk("patrol", [(-2.6f, -4f), (2f, 0.6f), (5.4f, -1.6f), (0f, -3.6f)], closed: true)
            .Walk("crossing", [(-13f, -10.6f), (-4f, -10.6f), (4f, -10.6f), (13f, -10.6f)]).Orbit("flight", 8f, 4f, 14f);
    }

    private static void Frame(Plot site)
    {
        var first = site.At(0f, 8.5f).Floor(17f, 13f, Storey, CityLook.Concrete).Stand("slab", -0.6f, -5f).Stand("slab_right", 6.4f, -5f)
            .Stand("slab_left", -7f, -5f).Beat("slab_patrol", [(-7f, -2.8f), (-0.6f, -2.8f), (6.4f, -2.8f)]);
        Bricks(first.Offset(-4f, 0f, -5.4f)).LowCover("slab_bricks");
        first.Offset(2.8f, 0f, -5.4f).Crates().LowCover("slab_crates");
        site.At(-4f, 8f).Wall(8f, Storey - 0.4f, Paints.Brick, 0.3f);
        first.Offset(4f, 0f, 3f).Wall(7.5f, 2.2f, Paints.Brick, 0.3f);

        // Moving 2.5 m back lines up the rear edges: 13 / 2 = 6.5 and 2.5 + 8 / 2 = 6.5. The lower
        // slab keeps an open strip 5 m deep in front, where its stands and beat lie.
        var top = first.Offset(0f, 0f, 2.5f).Floor(17f, 8f, Storey, CityLook.Concrete).Stand("top", 1.6f, -3f)
            .Stand("top_right", 5.6f, -3f);
        top.Offset(-2.6f, 0f, -3.1f).PlankStack(2.4f, 1f).LowCover("top_planks", z: 1.2f);
        first.Draw(m => m.Stripes(new(0f, -0.18f, -6.52f), 17f, 0.26f));
        top.Draw(m =>
        {
            // Half the slab's depth of 8 plus 0.02, so the stripes clear its front edge; a new
            // depth needs a new number here.
            m.Stripes(new(0f, -0.18f, -4.02f), 17f, 0.26f);
            m.Beam(Paints.Teal, new(-8.2f, Storey, 3.6f), new(0f, Storey, 3.6f), 0.3f, 0.4f);
            m.Sheet(Netting, new(-8.2f, 0.2f, 3.3f), new(-8.2f, 2.8f, 3.3f), new(-4.1f, 2.8f, 3.3f), new(-4.1f, 0.2f, 3.3f));
            Scaffold(m, -8.2f, -4.1f, 3.1f);
            for (var i = 0; i < 5; i++)
            {
                // Columns stand at x = -8.2, -4.1, 0, 4.1 and 8.2. The first three reach the full
                // storey and carry the beam, which ends at x = 0; the other two stop at 1.4.
                var height = i < 3 ? Storey : 1.4f;
                using var column = m.At(new(4.1f * (i - 2), 0f, 3.6f));
                m.Block(CityLook.Concrete, Vector3.Zero, new(0.45f, height, 0.45f));
                m.Around(4, _ => m.Block(Paints.DarkTimber, new(0.14f, height, 0.14f), new(0.04f, 1f, 0.04f)));
            }
        });
    }

    /// <summary>
    /// Standards and ledgers in front of the netting, with the sheet tied on at the crossings, so it reads as scaffolding and not
    /// as a coloured panel.
    /// </summary>
    private static void Scaffold(MeshBuilder m, float left, float right, float z)
    {
        const float Radius = 0.045f;
        const int Bays = 2;
        var bay = (right - left) / Bays;
        // Runs to Bays inclusive, since two bays need three posts: -8.2, -6.15 and -4.1.
        for (var i = 0; i <= Bays; i++)
        {
            var x = left + bay * i;
            m.Tube(Paints.Steel, new(x, 0f, z), new(x, Storey - 0.1f, z), Radius, sides: 5);
        }

        foreach (var y in (ReadOnlySpan<float>)[0.95f, 2f, 2.9f])
        {
            m.Tube(Paints.Steel, new(left - 0.2f, y, z - 0.06f), new(right + 0.2f, y, z - 0.06f), Radius, sides: 5);
        }

        for (var i = 0; i < Bays; i++)
        {
            // One strip halfway along each bay. Adding 0.17 to z = 3.1 gives 3.27, just before the
            // netting at 3.3, so the caller must keep the sheet 0.2 behind the poles.
            m.Block(Netting.Shaded(0.8f), new(left + bay * (i + 0.5f), 0.2f, z + 0.17f), new(0.08f, 2.6f, 0.02f));
        }
    }

    /// <summary>Two pallets of bricks: a low cover.</summary>
    private static Plot Bricks(Plot plot) => plot.Solid(Vector3.Zero, new(2.2f, 1f, 0.9f)).Draw(m => m.Mirror(() =>
    {
        m.Block(Paints.CutWood, Vector3.Right * 0.57f, new(1.1f, 0.12f, 1f));
        // Four layers, at 0.14, 0.36, 0.58 and 0.8; the last is 0.2 thick and so ends at 1, the
        // height of the solid.
        for (var y = 0.14f; y < 0.9f; y += 0.22f)
        {
            m.Block(Color.Hex(0xCC8460).Shaded(m.Random.Range(0.88f, 1.08f)), new(0.57f, y, 0f), new(1f, 0.2f, 0.9f));
        }
    }));
}
