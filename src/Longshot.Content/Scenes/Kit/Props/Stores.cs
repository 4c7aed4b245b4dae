/*
 * Places crates, drums, timber and vehicles that serve as cover: each prop registers plain
 * collision boxes and draws a more detailed shape around them, so a change of size must be made to
 * both. Compound props offset the plot and call Crate again. Crate returns its own plot at floor
 * level, whereas Container and Lorry return a raised one, so that a chained call lands on top.
 * Random shades and small shifts are picked inside the drawing callback, so the solids don't
 * follow them.
 */
namespace Longshot.Content.Scenes;

/// <summary>Goods that stand about in yards. All are solid.</summary>
public static class Stores
{
    extension(Plot plot)
    {
        public Plot Crate(float size = 1f, Color? color = null) => plot.Solid(Vector3.Zero, new(size)).Draw(m =>
        {
            var wood = (color ?? Paints.Crate).Shaded(m.Random.Range(0.92f, 1.08f));
            var (half, batten) = (size / 2f, size * 0.13f);
            m.Block(wood, Vector3.Zero, new(size * 0.94f, size * 0.99f, size * 0.94f));
            m.Around(4, _ =>
            {
                // Sets the corner posts flush with the crate's full size. For size 1 the batten is
                // 0.13 and edge 0.435, so the outer faces reach 0.5 while the core stops at 0.47,
                // which leaves the frame 0.03 proud.
                var edge = half - batten / 2f;
                m.Block(wood.Shaded(0.74f), new(edge, 0f, edge), new(batten, size, batten));
                m.Block(wood.Shaded(0.78f), new(0f, size - batten, edge), new(size - 2f * batten, batten, batten));
                m.Panel(wood.Shaded(0.78f), new(0f, batten / 2f, half), size - 2f * batten, batten);
                // The brace lies between core and frame, at 0.485 for size 1. At 45 degrees its
                // length of 1.15 reaches about 0.41 to each side, so its ends pass behind the
                // posts, which begin at 0.37.
                using var slant = m.At(new(0f, half, half * 0.97f), roll: 45f);
                m.Panel(wood.Shaded(0.8f), Vector3.Zero, size * 1.15f, batten);
            });
        });

        /// <summary>Two crates side by side: a low cover 2 m wide.</summary>
        public Plot Crates(Color? color = null)
        {
            // Before the slight turns the crates span -0.97 to 0.03 and 0.08 to 0.98, which gives
            // the 2 m of cover.
            plot.Offset(-0.47f, 0f, 0f, 3f).Crate(1f, color);
            plot.Offset(0.53f, 0f, 0.05f, -7f).Crate(0.9f, color);
            return plot;
        }

        /// <summary>Crates two high: a wall cover with its edges at x = ±1.15.</summary>
        public Plot CrateStack(Color? color = null)
        {
            // The second offset must equal the lower crate's size, 1.14, or the upper crate floats
            // or sinks. The outer edge is 0.58 + 0.57 = 1.15.
            plot.Offset(-0.58f, 0f, 0f).Crate(1.14f, color).Offset(0f, 1.14f, 0f, 4f).Crate(1.05f, color);
            // The lower right crate stays olive whatever colour is passed.
            plot.Offset(0.58f, 0f, 0f).Crate(1.14f, Paints.Olive).Offset(0f, 1.14f, 0f, -5f).Crate(1f, color);
            return plot;
        }

        /// <summary>A harmless drum. Never paint it red.</summary>
        public Plot Drum(Color? color = null) => plot.Solid(Vector3.Zero, new(0.55f, 0.92f, 0.55f)).Draw(m =>
        {
            var paint = color ?? Paints.Teal;
            // The square solid only approximates the round drum of radius 0.31: its faces lie at
            // 0.275, inside the drum, and its corners at 0.39, outside.
            m.Cylinder(paint, Vector3.Zero, 0.31f, 0.92f);
            foreach (var y in (ReadOnlySpan<float>)[0.26f, 0.58f, 0.89f])
            {
                // Hoops without caps leave the lid visible. The top one ends at 0.95, 0.03 m above
                // the drum, and forms its rim.
                m.Tube(paint.Shaded(0.72f), Vector3.Up * y, Vector3.Up * (y + 0.06f), 0.33f, caps: false);
            }
        });

        /// <summary>Logs along x, stacked to a ridge: two rows are a low cover, four a wall.</summary>
        public Plot LogPile(float length, int rows, float radius = 0.27f)
        {
            // Rows rise by 1.7 radii rather than 2 because each log lies in the hollow between two
            // below. At the default radius two rows make a solid 0.92 m high and four make 1.84 m.
            var rise = radius * 1.7f;
            return plot.Solid(Vector3.Zero, new(length, rise * rows, radius * (rows + 1.5f))).Draw(m =>
            {
                for (var row = 0; row < rows; row++)
                {
                    // Each row has one log fewer than the one below, and the top row has two: two
                    // rows take 3 + 2 logs, four take 5 + 4 + 3 + 2. Rows are centred, so each
                    // shifts by half a spacing, and the spacing of 1.9 radii presses neighbours
                    // together.
                    for (var i = 0; i <= rows - row; i++)
                    {
                        var middle = new Vector3(m.Random.Range(-0.18f, 0.18f), radius + rise * row,
                            (i - (rows - row) / 2f) * radius * 1.9f);
                        m.Log(middle - Vector3.Right * (length / 2f), middle + Vector3.Right * (length / 2f),
                            radius * m.Random.Range(0.95f, 1.1f), Paints.Timber.Shaded(0.8f));
                    }
                }
            });
        }

        /// <summary>Sawn boards along x, in strapped layers.</summary>
        public Plot PlankStack(float length, float height) => plot.Solid(Vector3.Zero, new(length, height, 1.1f)).Draw(m =>
        {
            // Layers are about 0.26 m each, adjusted to fill the height: 1 m gives 4 layers of
            // 0.25 m. A height that rounds to zero layers draws only the straps.
            var layers = (int)MathF.Round(height / 0.26f);
            for (var i = 0; i < layers; i++)
            {
                // Each layer starts 0.06 m up and is 0.06 m thinner, so gaps show between layers
                // while the last one's top still meets the solid's height.
                var foot = new Vector3(m.Random.Range(-0.1f, 0.1f), height * i / layers + 0.06f, 0f);
                m.Block(Paints.CutWood.Shaded(m.Random.Range(0.88f, 1.05f)), foot, new(length, height / layers - 0.06f, 1.1f));
            }

            m.Mirror(() => m.Block(Paints.DarkTimber, new(length * 0.3f, 0f, 0f), new(0.1f, height + 0.02f, 1.14f)));
        });

        /// <summary>A ribbed freight container, 6 by 2.5 m along x. Returns the plot on its roof.</summary>
        public Plot Container(Color color) => plot.Block(color, Vector3.Zero, new(6f, 2.5f, 2.4f)).Draw(m => m.Around(2, _ =>
        {
            // The step of 0.5 is exact in binary, so the running sum reaches 2.5 and gives 11
            // ribs.
            for (var x = -2.5f; x <= 2.5f; x += 0.5f)
            {
                m.Block(color.Shaded(0.86f), new(x, 0.15f, 1.2f), new(0.2f, 2.2f, 0.1f));
            }

            m.Box(color.Shaded(0.7f), new(0f, 2.44f, 1.18f), new(6.04f, 0.16f, 0.16f));
            m.Mirror(() => m.Block(color.Shaded(0.7f), new(2.94f, 0f, 1.16f), new(0.18f, 2.5f, 0.2f)));
            // Both bars are on one end; the half turn of Around puts a pair on the other.
            m.Block(Paints.Steel, new(3.02f, 0.1f, 0.25f), new(0.05f, 2.3f, 0.06f));
            m.Block(Paints.Steel, new(3.02f, 0.1f, -0.25f), new(0.05f, 2.3f, 0.06f));
        })).Offset(0f, 2.5f, 0f);

        /// <summary>A parked flat-bed lorry, 6.4 m along x with its cab to the left. Returns the plot on the middle of its bed.</summary>
        public Plot Lorry(Color color) =>
            plot.Solid(new(-2.1f, 0f, 0f), new(2.2f, 2.3f, 2.1f)).Solid(new(1.1f, 0f, 0f), new(4.2f, 1.2f, 2.2f)).Draw(m =>
            {
                m.Boards(Paints.Timber, new(1.1f, 1.2f, 0f), 4.2f, 2.2f);
                // From here on the drawing is turned so that its +z points to the plot's -x, where
                // the cab's solid stands. The boards above must come before the turn, as they use
                // the same frame as the solids.
                using var ahead = m.At(Vector3.Zero, yaw: -90f);
                m.Box(Paints.Iron, new(0f, 0.75f, 0f), new(1.2f, 0.4f, 6.2f));
                m.Profile(color, [(1.1f, 0.75f), (1.1f, 2.35f), (2.1f, 2.35f), (2.4f, 1.6f), (3.15f, 1.5f), (3.2f, 0.75f)], 2f,
                    bevel: 0.1f);
                // The glass is slightly wider than the cab, 2.03 against 2, and its sloping front
                // lies just outside the cab's, so it shows at both sides and as a windscreen.
                m.Profile(Paints.Glass, [(1.4f, 1.65f), (1.4f, 2.15f), (2.2f, 2.15f), (2.4f, 1.65f)], 2.03f);
                m.Box(Paints.Steel, new(0f, 0.75f, 3.25f), new(2.15f, 0.22f, 0.2f));
                m.Box(Paints.Iron, new(0f, 1.15f, 3.18f), new(0.9f, 0.45f, 0.08f));
                m.Mirror(() =>
                {
                    m.Box(Paints.Chalk, new(0.72f, 1.2f, 3.18f), new(0.26f, 0.26f, 0.08f));
                    foreach (var z in (ReadOnlySpan<float>)[2.3f, -1.2f, -2.3f])
                    {
                        m.Tube(Paints.Iron.Shaded(0.7f), new(0.7f, 0.48f, z), new(1.08f, 0.48f, z), 0.5f, sides: 10);
                        m.Cone(Paints.Steel, new(1.08f, 0.48f, z), new(1.15f, 0.48f, z), 0.26f, 6, cap: false);
                    }
                });
            }).Offset(1.1f, 1.2f, 0f);
    }
}
