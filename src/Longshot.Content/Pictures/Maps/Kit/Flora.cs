/*
 * Adds plants, rocks and ground litter to Sketch as calls that return the sketch, so that they
 * chain. Shapes are drawn in the picture's own plane around the foot, so heights are negative y.
 * The larger things start with their shadow and then layer parts from back to front, because later
 * paint covers earlier paint. Palm alone draws a random number here, so each palm moves the
 * sketch's shared stream on.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>What grows and lies about on the maps, each with its foot at the origin.</summary>
internal static class Flora
{
    private static readonly Color Bark = Color.Hex(0x6B4428);

    extension(Sketch sketch)
    {
        public Sketch Pine(Color color, Color? snow = null)
        {
            sketch.Shadow(20f).Split(Box(-4, -16, 8, 17), Bark);
            // The tiers run from the lowest upwards, each covering the tip of the one beneath: the
            // first ends at -10 - 42 = -52, and the second has its foot at -32.
            foreach (var (foot, half, height) in new[] { (-10f, 28f, 42f), (-32f, 22f, 38f), (-53f, 15f, 35f) })
            {
                sketch.Split($"M{-half} {foot - 4f}L0 {foot + 3f}L{half} {foot - 4f}L0 {foot - height}Z", color);
                if (snow is { } white)
                {
                    var (reach, hem) = (half * 0.72f, foot - height * 0.36f);
                    sketch.Split($"M{-reach} {hem}l{reach * 0.55f} -3L0 {hem + 5f}l{reach * 0.5f} -8L{reach} {hem}L0 {foot - height}Z",
                        white);
                }
            }

            return sketch;
        }

        // The lit patch reuses three corners of the seven-sided crown, (0, -75), (-23, -64) and
        // (-28, -40), so it must be redrawn if the crown moves or changes size.
        public Sketch Broadleaf(Color color) => sketch.Shadow(22f).Split("M-5 1L-3 -30H3L5 1Z", Bark)
            .Split(Polygon(0, -46, 29, 7), color).Flat("M0 -75L-23 -64L-28 -40L-6 -50Z", Sketch.Lit(color));

        public Sketch Bush(Color color) =>
            sketch.Shadow(15f).Split(Polygon(-9, -9, 12, 6) + Polygon(9, -8, 11, 6) + Polygon(0, -15, 13, 7), color);

        public Sketch Palm(Color color)
        {
            var lean = sketch.Random.Range(-18f, 18f);
            sketch.Shadow(18f).Stroke($"M0 0Q0 -40 {lean} -68", Color.Hex(0x9A6B3F), 7f);
            foreach (var degrees in new[] { 35f, 145f, -50f, -130f, -5f, -175f, -90f })
            {
                var leaf = degrees > 0f ? Sketch.Shade(color) : degrees < -80f ? Sketch.Lit(color) : color;
                // A leaf turned to the left would curl upwards, so its curve is mirrored: at 145
                // degrees the tip (42, -10) lands about 32 below the crown, where (42, 10) would
                // land only 16 below.
                var droop = MathF.Abs(degrees) < 90f ? 1 : -1;
                sketch.Painter.At(lean, -68f, () => sketch.Flat($"M0 0Q22 {-20 * droop} 42 {10 * droop}Q20 0 0 {4 * droop}Z", leaf),
                    degrees);
            }

            return sketch.Flat(Circle(lean - 3f, -64, 4) + Circle(lean + 4f, -63, 4), Bark);
        }

        // The shaded right arm goes first so that the trunk covers its root.
        public Sketch Cactus(Color color) => sketch.Shadow(12f).Stroke("M0 -22h9q7 0 7 -8v-12", Sketch.Shade(color), 9f)
            .Stroke("M0 -4v-50M0 -16h-9q-7 0 -7 -8v-10", color, 11f).Stroke("M-2 -8v-46", Sketch.Lit(color), 3f);

        public Sketch DeadTree(Color color) =>
            sketch.Shadow(12f).Stroke("M0 0L2 -34L-4 -62", color, 6f)
                .Stroke("M2 -28l18 -16l2 -14M0 -38l-17 -10l-4 -12M20 -44l10 -3", color, 3.5f);

        public Sketch Rock(Color color) => sketch.Shadow(19f).Split("M-22 0L-16 -18L-2 -27L15 -20L23 -1L4 7Z", color)
            .Flat("M-16 -18L-2 -27L15 -20L1 -12Z", Sketch.Lit(color)).Flat("M-32 6l4 -9l9 1l3 8l-8 3Z", color);

        /// <summary>A flat-topped rock in layers.</summary>
        public Sketch Mesa(Color color)
        {
            const string Outline = "M-78 0L-56 -34L-50 -104L-12 -118L46 -108L54 -40L80 -2L10 20Z";
            const string Strata = "M-80 -42L0 -22L80 -44M-80 -84L0 -66L80 -86";
            // The strata lines overshoot the rock's flanks, and the clip trims them to the
            // outline.
            return sketch.Shadow(70f).Split(Outline, color)
                .Within(Outline, () => sketch.Stroke(Strata, Color.Hex(0xFFE2B0).WithAlpha(0.25f), 9f))
                .Flat("M-50 -104L-12 -118L46 -108L2 -92Z", Sketch.Lit(Sketch.Lit(color)));
        }

        public Sketch Tuft(Color color) => sketch.Stroke("M-4 0l-4 -9M0 0v-12M4 0l5 -8", color, 2.5f);

        public Sketch Flowers(Color color) => sketch.Flat(Circle(-8, 0, 2.6) + Circle(3, -5, 2.6) + Circle(9, 3, 2.6), color);
    }
}
