/*
 * Builds rings of distant scenery by repeating one drawing around a circle. Each kind of ring
 * works out how much of the circle one item has to fill, then hands Encircle a drawing for a
 * single place, and random numbers make the items differ. Within a drawing, negative z is the side
 * towards the middle, and the main bodies start far below the plot.
 */
namespace Longshot.Content.Scenes;

/// <summary>Rings of backdrop about a plot, beyond the terrain, that close every view.</summary>
public static class Horizon
{
    private const float Underground = -25f;

    extension(Plot plot)
    {
        /// <summary>A closed range of peaks between two heights; what rises above the cap line takes the cap's colour.</summary>
        public void Mountains(float radius, int peaks, float lowest, float highest, Color rock, Color? cap = null, float capLine = 0f)
        {
            // Each peak gets its share of the circle and 15% more, so that neighbours overlap: 20
            // peaks at radius 400 have 126 each and spread 145.
            var spread = MathF.Tau * radius / peaks * 1.15f;
            plot.Encircle(radius, peaks, place => place.Draw(m =>
            {
                const int Sides = 12;
                var height = m.Random.Range(lowest, highest);
                var summit = new Vector3(m.Random.Range(-0.2f, 0.2f) * spread, height, 0f);
                var below = Contour(Underground, 1.15f);
                // Each pair is a share of the height and a share of the spread. At girth 0 both
                // reach and sag vanish, so the last contour shrinks to the summit itself.
                foreach (var (rise, girth) in (ReadOnlySpan<(float, float)>)[(0.25f, 0.75f), (0.45f, 0.5f), (0.63f, 0.3f), (0.8f, 0.15f),
                    (1f, 0f)])
                {
                    var above = Contour(height * rise, girth);
                    for (var i = 0; i < Sides; i++)
                    {
                        Facet(below[i], below[(i + 1) % Sides], above[i]);
                        Facet(below[(i + 1) % Sides], above[(i + 1) % Sides], above[i]);
                    }

                    below = above;
                }

                void Facet(params ReadOnlySpan<Vector3> corners) =>
                    m.Face(Polygons.Middle(corners).Y > capLine ? cap ?? rock : rock, corners);

                Vector3[] Contour(float y, float girth) => [.. Enumerable.Range(0, Sides).Select(i =>
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sides);
                    // Even corners stand out and odd ones draw in, which makes ridges and gullies.
                    // Sides must stay even for this to alternate all the way round.
                    var reach = spread * girth * m.Random.Range(0.9f, 1.1f) * (i % 2 == 0 ? 1.2f : 0.8f);
                    var sag = girth > 0f ? height * m.Random.Range(-0.06f, 0.06f) : 0f;
                    // The contour shifts towards the off-centre summit in proportion to its
                    // height, so the peak leans evenly. The height is a divisor and must not be
                    // zero.
                    return new Vector3(summit.X * y / height + sin * reach, y + sag, cos * reach * 0.7f);
                })];
            }, Prominence.Backdrop));
        }

        /// <summary>A wooded ridge: a bank of that height under a saw edge of tree tops.</summary>
        public void TreeLine(float radius, float bank, float treeHeight, Color needles)
        {
            const int Stretches = 48;
            var half = MathF.PI * radius / Stretches;
            plot.Encircle(radius, Stretches, place => place.Draw(m =>
            {
                // The noise is read at the place's own position with a long wavelength, so crests
                // of neighbouring stretches differ little. They lie between 0.4 and 1.6 banks.
                var crest = bank * (1f + 0.6f * Noise.At(place.Position, radius / 3f));
                // The depth below ground is added to the height: a crest of 10 needs a body of 35
                // from -25.
                m.Taper(needles.Shaded(0.9f), new(0f, Underground, 0f), new(half * 5f, crest - Underground, 70f), new(half * 2f, 4f),
                    underside: false);
                // Trees stand 0.14 of their height apart but are 0.27 in radius, so they merge
                // into one edge. The tree height is also the step, so it must be above zero.
                for (var x = -half; x < half; x += treeHeight * 0.14f)
                {
                    var z = m.Random.Range(-12f, 2f);
                    // Trees nearer the middle stand lower, down the front of the bank.
                    var foot = new Vector3(x, crest + z * 0.9f - 2f, z);
                    var tip = foot + Vector3.Up * treeHeight * m.Random.Range(0.8f, 1.3f);
                    m.Cone(needles.Shaded(m.Random.Range(0.9f, 1.15f)), foot, tip, treeHeight * 0.27f, 5, cap: false);
                }
            }, Prominence.Backdrop));
        }

        /// <summary>Tower blocks with stepped tops and bands of lit windows.</summary>
        public void Skyline(float radius, int towers, float lowest, float highest, Color wall)
        {
            var width = MathF.Tau * radius / towers;
            plot.Encircle(radius, towers, place => place.Draw(m =>
            {
                var size = new Vector3(width * m.Random.Range(0.7f, 1.1f), m.Random.Range(lowest, highest), width);
                var color = wall.Shaded(m.Random.Range(0.8f, 1.15f));
                using var setBack = m.At(Vector3.Forward * m.Random.Range(0f, width * 2f));
                m.Block(color, Vector3.Up * Underground, size - Vector3.Up * Underground);
                m.Block(color, Vector3.Up * size.Y, size * new Vector3(0.55f, m.Random.Range(0.04f, 0.2f), 0.55f));
                // This adds to the set-back above, and puts the windows 0.3 in front of the wall
                // so that they are not buried in it.
                using var front = m.At(Vector3.Back * (width / 2f + 0.3f), yaw: 180f);
                using var glow = m.Glowing(0.8f);
                // Rows stop 3 below the roof: a tower of 20 has them at 6, 10 and 14.
                for (var y = 6f; y < size.Y - 3f; y += 4f)
                {
                    m.Panel(Paints.Lamplight, new(size.X * m.Random.Range(-0.25f, 0.25f), y, 0f), size.X * m.Random.Range(0.1f, 0.4f),
                        1.3f);
                }
            }, Prominence.Backdrop));
        }

        /// <summary>Builds on evenly spaced plots of a circle, at this plot's height, each with its front to the middle.</summary>
        public void Encircle(float radius, int count, Action<Plot> build)
        {
            for (var i = 0; i < count; i++)
            {
                // The plot turns on the spot first and then moves ahead, so the order of the two
                // offsets matters. Four places lie at 45, 135, 225 and 315 degrees.
                build(plot.Offset(0f, 0f, 0f, 360f * (i + 0.5f) / count).Offset(0f, 0f, radius));
            }
        }
    }
}
