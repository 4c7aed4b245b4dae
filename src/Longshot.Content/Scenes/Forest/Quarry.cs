/*
 * Builds the quarry on the plot it is given, with the cliff behind and the entrance towards
 * negative z. Build lays the yard, calls Face for the terraces and the mine, places the crane and
 * the cut blocks, and ends with the spots, walks and vantages. Blocks makes the stone cover, where
 * the number of layers decides its use: one layer is named as low cover and two as wall cover.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>Terraces cut into a pale cliff, with a crane, cut blocks and the mouth of a mine.</summary>
internal static class Quarry
{
    private static readonly Color Limestone = Color.Hex(0xC9BBA0);
    private static readonly Color Dust = Color.Hex(0xD3C6A8);

    public static void Build(Plot site)
    {
        site.At(0f, 1f).Yard(Color.Hex(0xC2B292), 32f, 27f);
        site.Trail(ForestLook.Track with { Width = 3.6f }, [(-3f, -15f), (-1f, -8f), (0.5f, -3f)]);
        Face(site);
        // The load is drawn on the plot that the crane returns, with y = 0 as the point it hangs
        // from. The slings end at -0.85, just inside the block, whose top is at -1.3 + 0.5 = -0.8.
        site.At(8.6f, 1.6f, 165f).Crane(11.5f, 11f, 8.4f, Paints.Machine).Draw(m =>
        {
            m.Box(Limestone, Vector3.Down * 1.3f, new(1.7f, 1f, 1.1f), 0.06f);
            m.Mirror(() => m.Beam(Paints.Iron, Vector3.Zero, new(0.7f, -0.85f, 0f), 0.05f));
        });
        site.At(12f, -2.4f, 60f).Container(Paints.Teal).Stand("container", -1.2f);
        site.At(-11.6f, 2.4f, -25f).Building(ForestLook.Shack with { Wall = Color.Hex(0x5E8CA0), Trim = Paints.Chalk }, 5f, 3.6f);
        site.At(-12.5f, -9.5f).Heap(2.6f, 1.7f, Paints.Stone);
        site.At(13f, 4f).Heap(3f, 2.4f, Dust);
        Blocks(site.At(-4.8f, -7f, 8f), 1).LowCover("blocks_left", z: 1.2f);
        Blocks(site.At(3.6f, -7.4f, -6f), 1).LowCover("blocks_right", z: 1.2f);
        Blocks(site.At(-5.6f, -0.4f), 2).WallCover("stack_left", 1.25f);
        Blocks(site.At(4.6f, -1f), 2).WallCover("stack_right", -1.25f);
        Blocks(site.At(-9f, -4.4f, 84f), 1).LowCover("side_blocks", z: 1.2f);
        site.At(-8f, 3.4f).Drum(Paints.Machine).At(0.7f, 0.1f).Drum();
        site.At(2.4f, -12f).Sign(Paints.Iron).At(3.6f, 0.2f, 5f).Barrier();
        // The charge and crossing walks write out the coordinates of "floor", "gate",
        // "floor_left", "floor_right" and "crane" again, so a spot that moves needs its walk point
        // moved as well.
        site.Spot("mine", 0f, 4.2f).Spot("floor", -0.6f, -2.6f).Spot("floor_left", -3f, -3.6f).Spot("floor_right", 1.8f, -3.8f)
            .Spot("gate", -1f, -9.6f).Spot("crane", 6.2f, -4.6f).Spot("under_hook", -2f, 1.8f).Spot("hut", -8.6f, -1.4f)
            .Anchor("sky", -4f, 7f, -2f).Anchor("sky_right", 4f, 7f, -5f).Anchor("wall", 2.4f, 2.8f, 5.6f)
            .Walk("patrol", [(-2.6f, -3.6f), (1.8f, -3.8f), (1.8f, 1.6f), (-2.6f, 1.6f)], closed: true)
            .Walk("crossing", [(-8.4f, -1.8f), (-3f, -3.6f), (1.8f, -3.8f), (6.2f, -4.6f)])
            .Walk("charge", [(-1.2f, 3.6f), (-0.6f, -2.6f), (-1f, -9.6f), (0f, -20f), (1.5f, -30f)])
            .Orbit("flight", 10f, 5f, 17f);
        site.At(0f, -35f).Vantage("ridge", site.At(0f, 1f)).RockHide(Limestone);
        site.At(13f, -37.2f).Vantage("post", site.At(0f, 1f)).BagHide();
        site.At(-33.4f, -5.4f).Vantage("knoll", site.At(0f, -1f)).LogHide();
    }

    private static void Face(Plot site)
    {
        // The terraces rise towards the back, from 2.8 to 4 in the front row to 6.4 and 7.2 behind
        // it. The crates are offset from the ledge's plot and so stay on top if its height
        // changes.
        site.At(-7.4f, 10f, -10f).Crag(10f, 2.8f, 8f, Limestone, Dust).Stand("ledge_left", 1f, -2f)
            .Offset(-2f, 0f, -2.4f).Crates().LowCover("ledge_crates");
        site.At(0f, 10.4f).Crag(8f, 4f, 8f, Limestone, Dust).Stand("ledge", 0f, -2f);
        site.At(7.4f, 10.4f, 8f).Crag(9f, 3.2f, 8f, Limestone, Dust).Stand("ledge_right", -2f, -2f);
        site.At(-5f, 17f).Crag(13f, 6.4f, 8f, Limestone, Dust).Stand("shelf_left", 1f, -2.4f);
        site.At(6f, 17.4f).Crag(12f, 7.2f, 8f, Limestone, Dust).Stand("shelf_right", -2f, -2.4f);
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(-16f, 16f, 7f), (-9f, 25f, 11f), (3f, 26f, 13f),
            (14f, 22f, 10f), (17f, 12f, 5.5f)])
        {
            // These crags lie on or past the edge of the level pad, so their height counts from 0
            // and not from the ground there. Turning by twice x fans them out, from -32 degrees on
            // the left to 34 on the right.
            var top = site.At(x, z, x * 2f).AtHeight(0f).Crag(13f, height, 11f, Limestone.Shaded(0.92f), ForestLook.Grass);
            // Each offset starts from the last plant, so the second pine is at (2.5, 2.5) on the
            // top and the bush at (0.5, -1.5).
            top.Offset(-2.5f, 0f, 1f).Pine(7f, ForestLook.Needles).Offset(5f, 0f, 1.5f).Pine(5.5f, ForestLook.Needles).Offset(-2f, 0f, -4f)
                .Bush(1.2f, Paints.Moss);
        }

        // The mouth is a block in the opening colour and not a hole. It stands forward of the
        // middle crag, and the timber frame covers its edges.
        site.At(0f, 6f).Block(Paints.Opening, Vector3.Zero, new(2.4f, 2.5f, 1f)).Draw(m =>
        {
            m.Box(Paints.Timber, new(0f, 2.6f, -0.1f), new(3.4f, 0.36f, 1.3f));
            m.Mirror(() =>
            {
                m.Block(Paints.Timber, new(1.3f, 0f, -0.1f), new(0.34f, 2.5f, 1.2f));
                m.Block(Paints.Iron, new(0.45f, 0f, -3.5f), new(0.08f, 0.12f, 6f));
            });
            // Nine sleepers, from -6.2 to -0.6, lie under rails that run from -6.5 to -0.5.
            for (var z = -6.2f; z < -0.5f; z += 0.7f)
            {
                m.Block(Paints.DarkTimber, new(0f, 0f, z), new(1.4f, 0.06f, 0.22f));
            }
        });
    }

    /// <summary>
    /// The solid box is one shape for the whole stack and is sized apart from the drawing, so a new
    /// block size must be changed in both.
    /// </summary>
    private static Plot Blocks(Plot plot, int layers) => plot.Solid(Vector3.Zero, new(2.5f, layers * 1.02f, 1f)).Draw(m =>
    {
        for (var i = 0; i < layers * 2; i++)
        {
            // The remainder picks the column and the integer division the layer: block 3 goes to x
            // = 0.63, y = 1.52. Each block turns by up to 5 degrees about its own centre, and
            // disposal at the end of the pass keeps the turns from adding up.
            using var laid = m.At(new(i % 2 * 1.26f - 0.63f, i / 2 * 1.02f + 0.5f, 0f), m.Random.Range(-5f, 5f));
            m.Box(Paints.Chalk.Shaded(m.Random.Range(0.82f, 0.95f)), Vector3.Zero, new(1.22f, 1f, 1f), 0.06f);
        }
    });
}
