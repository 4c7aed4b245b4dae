/*
 * Builds each barrier from two shapes: a collider that Solid or Block adds to the Layout at once,
 * and a mesh that Draw only notes for later. The drawing lambdas therefore take their chance from
 * the MeshBuilder, not from the plot. Collider and mesh get their sizes separately, so a change to
 * one usually needs a matching change to the other. The methods hand back the plot they were
 * given, so that a cover can be named on it.
 */
namespace Longshot.Content.Scenes;

/// <summary>Things to hide behind and to fence with. Their length runs along x, centred on the plot.</summary>
public static class Barriers
{
    /// <summary>
    /// The rise from one row to the next at full scale; four rows give a collider 1 m high.
    /// </summary>
    private const float BagHeight = 0.25f;
    private const float BagLength = 0.7f;

    extension(Plot plot)
    {
        /// <summary>Four rows are a unit's low cover. Smaller bags are rounder, for seeing close up.</summary>
        public Plot Sandbags(float length, int rows = 4, Color? cloth = null, float bagLength = BagLength)
        {
            var scale = bagLength / BagLength;
            return plot.Solid(Vector3.Zero, new(length, rows * BagHeight * scale, 0.5f * scale)).Draw(m =>
            {
                // Rounds to whole bags, then stretches or squeezes them to fill the length
                // exactly. A length of 3 gives 4 bags, each 0.75 long, so half is 0.375.
                var bags = (int)MathF.Round(length / bagLength);
                var half = length / bags / 2f;
                for (var row = 0; row < rows; row++)
                {
                    // Odd rows have one bag fewer and start half a bag further in, so that joints
                    // are bridged and the ends stay within the length. With a length of 3, the
                    // first bag is centred at -1.125 in row 0 and at -0.75 in row 1.
                    for (var bag = 0; bag < bags - row % 2; bag++)
                    {
                        var middle = new Vector3(half * (2 * bag + 1 + row % 2) - length / 2f, BagHeight * scale * (row + 0.48f), 0f);
                        using var laid = m.At(middle, m.Random.Range(-7f, 7f), roll: m.Random.Range(-3f, 3f), scale: scale);
                        // The frame already applies the scale, so half is divided by it to keep
                        // the bag's length right.
                        Bag(m, (cloth ?? Paints.Sacking).Shaded(m.Random.Range(0.86f, 1.06f)), half / scale, scale < 1f);
                    }
                }
            });
        }

        /// <summary>A waist-high concrete road barrier with a painted band.</summary>
        public Plot Barrier(float length = 2.4f) => plot.Solid(Vector3.Zero, new(length, 0.95f, 0.45f)).Draw(m =>
        {
            m.Profile(Paints.Concrete, [(-0.38f, 0f), (-0.38f, 0.18f), (-0.16f, 0.42f), (-0.13f, 0.95f), (0.13f, 0.95f), (0.16f, 0.42f),
                (0.38f, 0.18f), (0.38f, 0f)], length);
            // Five boxes of 0.18 of the length cover its middle nine tenths, starting and ending
            // in Machine. Their depth of 0.33 leaves them just proud of the sloping sides at that
            // height.
            for (var i = 0; i < 5; i++)
            {
                m.Box(i % 2 == 0 ? Paints.Machine : Paints.Iron, new(length * 0.18f * (i - 2), 0.72f, 0f),
                    new(length * 0.18f, 0.2f, 0.33f));
            }
        });

        /// <summary>A masonry wall with piers and a coping.</summary>
        public Plot Wall(float length, float height, Color color, float thickness = 0.5f) =>
            plot.Block(color, Vector3.Down * 0.5f, new(length, height + 0.4f, thickness)).Draw(m =>
            {
                // The wall starts 0.5 below the plot and ends 0.1 short of the height; the coping
                // reaches down 0.02 past that top, so no gap shows.
                m.Box(color.Shaded(1.15f), new(0f, height - 0.05f, 0f), new(length + 0.1f, 0.14f, thickness + 0.16f));
                // At least one bay, since the pier positions divide by it. A length of 8 gives 2
                // bays and so 3 piers, at -3.775, 0 and 3.775.
                var bays = Math.Max(1, (int)(length / 3.5f));
                for (var i = 0; i <= bays; i++)
                {
                    m.Block(color.Shaded(0.9f), new((length - 0.45f) * ((float)i / bays - 0.5f), -0.5f, 0f),
                        new(0.5f, height + 0.62f, thickness + 0.22f));
                }

                m.Around(2, _ =>
                {
                    using var face = m.At(Vector3.Forward * (thickness / 2f));
                    Facades.Masonry(m, color, length - 0.6f, height - 0.2f);
                });
            });

        /// <summary>A wall of sharpened trunks.</summary>
        public Plot Palisade(float length, float height) => plot.Solid(Vector3.Zero, new(length, height - 0.2f, 0.4f)).Draw(m =>
        {
            // Whole stakes are spread evenly over the length: 3 m takes 7, about 0.43 apart.
            var stakes = (int)(length / 0.42f);
            for (var i = 0; i < stakes; i++)
            {
                // The shortest stake ends 0.2 below the height, which is where the collider stops,
                // so no tip is lower than the collider.
                var top = new Vector3(length * ((i + 0.5f) / stakes - 0.5f), height + m.Random.Range(-0.2f, 0.1f), 0f);
                m.Loft(Paints.Timber.Shaded(m.Random.Range(0.78f, 1.05f)),
                    [new(top with { Y = -0.5f }, 0.25f), new(top + Vector3.Down * 0.4f, 0.24f) { Color = Paints.CutWood }, new(top, 0f)],
                    5, caps: false);
            }

            m.Box(Paints.DarkTimber, new(0f, height * 0.6f, 0f), new(length, 0.16f, 0.56f));
        });

        /// <summary>
        /// A rail fence through (x, z) points that follows the ground. Bullets pass, so it has no collider: leave gaps for walkers.
        /// </summary>
        public Plot Fence(ReadOnlySpan<(float X, float Z)> points, Color? color = null)
        {
            for (var i = 1; i < points.Length; i++)
            {
                // Both ends are found now, because the lambda runs later and cannot capture a
                // span.
                var (from, to) = (plot.OnGround(points[i - 1].X, points[i - 1].Z), plot.OnGround(points[i].X, points[i].Z));
                // Each stretch is its own drawing, with its foot on the ground where it starts.
                // ToLocal turns the far end into that frame, height included, so the rails follow
                // the slope.
                var start = plot with { Position = from };
                start.Draw(m => m.Railing(color ?? Paints.Timber, Vector3.Down * 0.1f, start.ToLocal(to) + Vector3.Down * 0.1f, 1.05f,
                    2.2f, 0.12f));
            }

            return plot;
        }

        /// <summary>One trunk on the ground, with furrowed bark, moss, a broken bough and growth rings.</summary>
        public Plot FallenLog(float length, float radius = 0.3f) =>
            plot.Solid(Vector3.Zero, new(length, radius * 1.9f, radius * 1.6f)).Draw(m =>
            {
                // Sinks the log by 0.08 of its radius. The default radius gives a collider 0.57
                // high, within the 0.6 that Vantage allows for a cover.
                using var axis = m.At(Vector3.Up * (radius * 0.92f));
                Furrows(m, length, radius);
                m.Log(new(-length * 0.12f, 0f, 0f), new(-length * 0.2f, radius * 0.9f, -radius * 1.5f), radius * 0.26f, Paints.Timber, 7);
                m.Mirror(() =>
                {
                    for (var ring = 0; ring < 4; ring++)
                    {
                        // Each smaller ring ends 4 mm further out than the one around it, or the
                        // larger would hide it. They also fill the ends, which Furrows leaves
                        // open.
                        var end = Vector3.Right * (length / 2f + 0.02f + 0.004f * ring);
                        m.Tube(Paints.CutWood.Shaded(ring % 2 == 0 ? 1f : 0.85f), end * 0.9f, end, radius * (0.9f - 0.2f * ring),
                            sides: 10);
                    }
                });
            });
    }

    private static void Bag(MeshBuilder m, Color cloth, float half, bool close)
    {
        if (!close)
        {
            m.Loft(cloth, [Girth(-1.04f, 0.19f, 0.07f), Girth(-0.62f, 0.27f, 0.16f), Girth(0.62f, 0.27f, 0.16f),
                Girth(1.04f, 0.19f, 0.07f)], 6);
            return;
        }

        // The narrow rings in DarkTimber make a tied neck, and the wider one after them the loose
        // cloth beyond the tie.
        m.Loft(cloth,
        [
            Girth(-1.06f, 0.23f, 0.015f), Girth(-0.96f, 0.24f, 0.08f), Girth(-0.7f, 0.27f, 0.135f), Girth(0f, 0.29f, 0.155f),
            Girth(0.65f, 0.27f, 0.135f), Girth(0.92f, 0.2f, 0.09f), Girth(1f, 0.06f, 0.04f) with { Color = Paints.DarkTimber },
            Girth(1.05f, 0.06f, 0.04f) with { Color = cloth }, Girth(1.2f, 0.11f, 0.07f),
        ], 10);

        // Only the position along the bag follows half, so a stretched bag grows longer but no
        // thicker.
        Ring Girth(float along, float width, float height) => new(Vector3.Right * (half * along), width, height);
    }

    private static void Furrows(MeshBuilder m, float length, float radius)
    {
        // Must be even: ridges and furrows alternate by side, and an odd count would put two alike
        // at the seam.
        const int Sides = 14;
        const int Lengths = 9;
        var rings = new Vector3[Lengths + 1, Sides];
        for (var i = 0; i <= Lengths; i++)
        {
            for (var j = 0; j < Sides; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (j + m.Random.Range(-0.25f, 0.25f)) / Sides);
                var reach = radius * (1f + j % 2 * 0.07f + m.Random.Range(-0.03f, 0.03f));
                // The end rings stay flat. The others shift by at most 0.35 of a step, so
                // neighbours cannot cross.
                var along = i is 0 or Lengths ? i : i + m.Random.Range(-0.35f, 0.35f);
                rings[i, j] = new Vector3(length * (along / Lengths - 0.5f), cos * reach, sin * reach);
            }
        }

        // Faces come after all corners are fixed, so that neighbours share the same jittered
        // points and no cracks open.
        for (var i = 0; i < Lengths; i++)
        {
            for (var j = 0; j < Sides; j++)
            {
                var next = (j + 1) % Sides;
                // Moss favours the top: a corner at full radius above the axis needs noise over
                // 0.04, one level with the axis over 2.04. One corner decides for the whole face.
                var mossy = rings[i, j].Y / radius + 0.5f * Noise.At(rings[i, j] * 3f, 1.2f, 3) > 1.02f;
                var color = (mossy ? Paints.Moss : Paints.Timber).Shaded(m.Random.Range(0.8f, 1.02f));
                m.Face(color, rings[i, j], rings[i, next], rings[i + 1, next], rings[i + 1, j]);
            }
        }
    }
}
