/*
 * Draws vegetation from a few simple shapes, sized in proportion to a given height or size and
 * varied by random numbers. The full-size trees first pass through Trunk, which adds a collider
 * and returns the plot for drawing; the rest go straight to the drawing and stay passable.
 * Conifers share Skirt, a ragged cone, stacked in tiers. The smallest plants are drawn as detail
 * instead of ordinary scenery.
 */
namespace Longshot.Content.Scenes;

/// <summary>Trees and undergrowth. Only trunks are solid.</summary>
public static class Plants
{
    /// <summary>The glow that stands in for light through thin leaves.</summary>
    private const float Translucence = 0.18f;

    extension(Plot plot)
    {
        /// <param name="tips">The colour of the upper tiers: new growth, or snow.</param>
        public Plot Pine(float height, Color needles, Color? tips = null) => Trunk(plot, height).Draw(m =>
        {
            const int Tiers = 4;
            var girth = height * m.Random.Range(0.19f, 0.24f);
            using var lean = m.At(Vector3.Zero, pitch: m.Random.Range(0f, 3f));
            // The trunk starts below ground, so that no gap shows on a slope, and ends inside the
            // lowest tier, which spans 0.17 to 0.55 of the height.
            m.Tube(Paints.Bark, Vector3.Down * 0.5f, Vector3.Up * height * 0.3f, height * 0.03f, height * 0.02f, 5, caps: false);
            for (var tier = 0; tier < Tiers; tier++)
            {
                var share = tier / (Tiers - 1f);
                var color = Color.Lerp(needles, tips ?? needles.Shaded(1.3f), share);
                // Tiers overlap while they narrow. For a height of 10 the lowest runs from 1.7 to
                // 5.5 and the highest from 7 to 10, with 0.42 of the girth.
                Skirt(m, color, height * (0.17f + 0.53f * share), height * (0.55f + 0.45f * share), girth * (1f - 0.58f * share), 7);
            }
        });

        /// <summary>A pine of a third of the triangles and without a collider, for where nobody goes.</summary>
        public Plot FarPine(float height, Color needles) => plot.Draw(m =>
        {
            // Without undersides the two skirts come to only 11 triangles. The upper hem at 0.45
            // lies well below the lower tip at 0.72, so no gap opens between them.
            Skirt(m, needles, height * 0.02f, height * 0.72f, height * 0.27f, 6, underside: false);
            Skirt(m, needles.Shaded(1.2f), height * 0.45f, height, height * 0.17f, 5, underside: false);
        });

        public Plot Broadleaf(float height, Color leaves, Color bark) => Trunk(plot, height).Draw(m =>
        {
            var crown = height * 0.24f;
            // The trunk ends at 0.7 of the height, inside the crown centred at 0.77, so its open
            // end is hidden.
            m.Tube(bark, Vector3.Down * 0.5f, new(0.15f, height * 0.7f, 0f), height * 0.028f, height * 0.014f, 5, caps: false);
            m.Rock(leaves, new(0.15f, height * 0.77f, 0f), new(crown, crown * 1.1f, crown), 0.12f, leaves.Shaded(1.12f));
            m.Around(2, i =>
            {
                // The second bough ends a tenth of the height above the first, which keeps the
                // tree from looking symmetrical.
                var bough = new Vector3(crown * 0.8f, height * (0.5f + 0.1f * i), crown * 0.2f);
                m.Tube(bark, new(0f, height * 0.3f, 0f), bough, height * 0.012f, sides: 3, caps: false);
                m.Rock(leaves.Shaded(0.9f), bough, new Vector3(crown * 0.72f), 0.14f, leaves);
            });
        });

        public Plot Bush(float size, Color leaves) => plot.Draw(m =>
        {
            m.Rock(leaves, new(0f, size * 0.35f, 0f), new Vector3(0.7f, 0.6f, 0.7f) * size, 0.15f, leaves.Shaded(1.18f));
            m.Rock(leaves.Shaded(1.1f), new(size * 0.6f, size * 0.2f, 0.1f), new Vector3(0.5f, 0.42f, 0.5f) * size, 0.15f);
        });

        /// <summary>Blades of grass or reed; every other one bears a blossom if given a colour for them.</summary>
        public Plot Tuft(float height, Color color, Color? blossoms = null, int blades = 4) => plot.DrawDetail(m => m.Around(blades, i =>
        {
            using var glow = m.Glowing(Translucence);
            var tip = new Vector3(m.Random.Range(-0.15f, 0.15f), m.Random.Range(0.55f, 1f), m.Random.Range(0.2f, 0.65f)) * height;
            var (half, root) = (height * 0.1f, height * 0.14f);
            m.Sheet(color.Shaded(m.Random.Range(0.85f, 1.1f)), new(-half, -0.03f, root), new(half, -0.03f, root), tip);
            // Counting from 0, blades 0 and 2 of the usual four bear blossoms.
            if (blossoms is { } petals && i % 2 == 0)
            {
                m.Cone(petals, tip, tip + Vector3.Up * (height * 0.05f), height * 0.13f, 5, cap: false);
            }
        }));

        /// <summary>Arching fronds, detailed enough for the foreground.</summary>
        public Plot Fern(float size, Color color) => plot.DrawDetail(m => m.Around(8, _ =>
        {
            const int Leaflets = 7;
            using var glow = m.Glowing(Translucence);
            var (rise, tint) = (m.Random.Range(0.5f, 1f), color.Shaded(m.Random.Range(0.8f, 1.12f)));
            for (var i = 0; i < Leaflets; i++)
            {
                // Each piece runs 0.15 of a step into the next, so the rib has no breaks.
                var (from, to) = (Stem(i), Stem(i + 1.15f));
                // Leaflets are longest in the middle, 0.2 of the size at i = 3, and shrink to 0.08
                // at both ends. The added ones keep the end leaflets from vanishing.
                var reach = size * 0.2f * MathF.Sin(MathF.PI * (i + 1f) / (Leaflets + 1f));
                m.Mirror(() => m.Sheet(tint, from, to, to + new Vector3(reach, -reach * 0.3f, 0f)));
            }

            // The sine peaks near step 5.5, so the tip droops again. A frond that rises higher
            // reaches less far: 0.7 of the size at full rise, 1 at half.
            Vector3 Stem(float step) =>
                new Vector3(0f, rise * MathF.Sin(2f * step / Leaflets), (1.3f - rise * 0.6f) * step / Leaflets) * size;
        }));

        public Plot Mushrooms(Color cap) => plot.DrawDetail(m => m.Around(3, i =>
        {
            // The scale makes the three grow from 0.06 to 0.12. Stem and cap are drawn in units of
            // one stem height, so the cap sits at 1.
            using var grown = m.At(Vector3.Forward * 0.08f, pitch: 10f, scale: 0.06f + 0.03f * i);
            m.Cylinder(Paints.Chalk, Vector3.Zero, 0.18f, 1f, 6, 0.13f);
            m.Dome(cap, Vector3.Up, new(0.6f, 0.42f, 0.6f));
        }));

        // Its height is fixed whatever the radius. The last ring's own colour makes the top look
        // freshly cut, and there is no collider.
        public Plot Stump(float radius = 0.35f) => plot.Draw(m => m.Loft(Paints.Bark,
            [new(new(0f, -0.2f, 0f), radius * 1.5f), new(new(0f, 0.15f, 0f), radius),
            new(new(0f, 0.42f, 0f), radius) { Color = Paints.CutWood }], 6));
    }

    /// <summary>
    /// The collider starts 1 below the plot, to stay rooted on uneven ground. A tree of 10 gets a
    /// box 0.5 wide and 6 tall, much slimmer than its crown.
    /// </summary>
    private static Plot Trunk(Plot plot, float height) => plot.Solid(Vector3.Down, new(height * 0.05f, height * 0.6f, height * 0.05f));

    private static void Skirt(MeshBuilder m, Color color, float hem, float top, float radius, int sides, bool underside = true)
    {
        Span<Vector3> rim = stackalloc Vector3[sides];
        // A random turn of up to one side keeps the corners of stacked tiers from lining up.
        var turn = m.Random.Value;
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + turn) / sides);
            var reach = radius * m.Random.Range(0.85f, 1.15f);
            // Corners that reach further out hang lower: with a radius of 2, a reach of 2.3 drops
            // the corner 0.27 below the hem.
            rim[i] = new Vector3(sin * reach, hem - (reach - radius) * 0.9f, cos * reach);
        }

        for (var i = 0; i < sides; i++)
        {
            m.Face(color, Vector3.Up * top, rim[i], rim[(i + 1) % sides]);
        }

        if (underside)
        {
            // The underside has to face down, so its corners run the other way round. This changes
            // the rim in place and must come after the sides are drawn.
            rim.Reverse();
            m.Face(color.Shaded(0.7f), rim);
        }
    }
}
