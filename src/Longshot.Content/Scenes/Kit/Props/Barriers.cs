namespace Longshot.Content.Scenes;

/// <summary>Things to hide behind and to fence with. Their length runs along x, centred on the plot.</summary>
public static class Barriers
{
    private const float BagHeight = 0.25f;
    private const float BagLength = 0.7f;

    extension(Plot plot)
    {
        /// <summary>Four rows are a unit's low cover, and three the player's.</summary>
        public Plot Sandbags(float length, int rows = 4, Color? cloth = null) =>
            plot.Solid(Vector3.Zero, new(length, rows * BagHeight, 0.5f)).Draw(m =>
            {
                var bags = (int)MathF.Round(length / BagLength);
                var half = length / bags / 2f;
                for (var row = 0; row < rows; row++)
                {
                    for (var bag = 0; bag < bags - row % 2; bag++)
                    {
                        var middle = new Vector3(half * (2 * bag + 1 + row % 2) - length / 2f, BagHeight * (row + 0.48f), m.Random.Range(-0.03f, 0.03f));
                        using var laid = m.At(middle, m.Random.Range(-7f, 7f), roll: m.Random.Range(-3f, 3f));
                        m.Loft((cloth ?? Paints.Sacking).Shaded(m.Random.Range(0.88f, 1.06f)),
                        [
                            new(new(-half * 1.04f, 0f, 0f), 0.19f, 0.07f), new(new(-half * 0.62f, 0f, 0f), 0.27f, 0.16f),
                            new(new(half * 0.62f, 0f, 0f), 0.27f, 0.16f), new(new(half * 1.04f, 0f, 0f), 0.19f, 0.07f),
                        ], 6);
                    }
                }
            });

        /// <summary>A waist-high concrete road barrier with a painted band.</summary>
        public Plot Barrier(float length = 2.4f) => plot.Solid(Vector3.Zero, new(length, 0.95f, 0.45f)).Draw(m =>
        {
            m.Profile(Paints.Concrete, [(-0.38f, 0f), (-0.38f, 0.18f), (-0.16f, 0.42f), (-0.13f, 0.95f), (0.13f, 0.95f), (0.16f, 0.42f), (0.38f, 0.18f), (0.38f, 0f)], length);
            for (var i = 0; i < 5; i++)
            {
                m.Box(i % 2 == 0 ? Paints.Machine : Paints.Iron, new(length * 0.18f * (i - 2), 0.72f, 0f), new(length * 0.18f, 0.2f, 0.33f));
            }
        });

        /// <summary>A masonry wall with piers and a coping.</summary>
        public Plot Wall(float length, float height, Color color, float thickness = 0.5f) =>
            plot.Block(color, Vector3.Down * 0.5f, new(length, height + 0.4f, thickness)).Draw(m =>
            {
                m.Box(color.Shaded(1.15f), new(0f, height - 0.05f, 0f), new(length + 0.1f, 0.14f, thickness + 0.16f));
                var bays = Math.Max(1, (int)(length / 3.5f));
                for (var i = 0; i <= bays; i++)
                {
                    m.Block(color.Shaded(0.9f), new((length - 0.45f) * ((float)i / bays - 0.5f), -0.5f, 0f), new(0.5f, height + 0.62f, thickness + 0.22f));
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
            var stakes = (int)(length / 0.42f);
            for (var i = 0; i < stakes; i++)
            {
                var top = new Vector3(length * ((i + 0.5f) / stakes - 0.5f), height + m.Random.Range(-0.2f, 0.1f), 0f);
                m.Loft(Paints.Timber.Shaded(m.Random.Range(0.78f, 1.05f)),
                    [new(top with { Y = -0.5f }, 0.25f), new(top + Vector3.Down * 0.4f, 0.24f) { Color = Paints.CutWood }, new(top, 0f)], 5, caps: false);
            }

            m.Box(Paints.DarkTimber, new(0f, height * 0.6f, 0f), new(length, 0.16f, 0.56f));
        });

        /// <summary>A rail fence through (x, z) points that follows the ground. Bullets pass, so it has no collider: leave gaps for walkers.</summary>
        public Plot Fence(ReadOnlySpan<(float X, float Z)> points, Color? color = null)
        {
            for (var i = 1; i < points.Length; i++)
            {
                var (from, to) = (plot.OnGround(points[i - 1].X, points[i - 1].Z), plot.OnGround(points[i].X, points[i].Z));
                var start = plot with { Position = from };
                start.Draw(m => m.Railing(color ?? Paints.Timber, Vector3.Down * 0.1f, start.ToLocal(to) + Vector3.Down * 0.1f, 1.05f, 2.2f, 0.12f));
            }

            return plot;
        }

        /// <summary>One thick trunk on the ground, with a broken bough and moss.</summary>
        public Plot FallenLog(float length, float radius = 0.38f) => plot.Solid(Vector3.Zero, new(length, radius * 1.9f, radius * 1.6f)).Draw(m =>
        {
            m.Log(new(-length / 2f, radius * 0.9f, 0f), new(length / 2f, radius * 0.85f, 0.1f), radius, sides: 9);
            m.Log(new(-length * 0.3f, radius, 0f), new(-length * 0.38f, radius * 1.9f, -radius * 1.2f), radius * 0.25f);
            m.Rock(Color.Hex(0x7FA64A), new(length * 0.15f, radius * 1.55f, 0f), new(length * 0.17f, radius * 0.35f, radius * 0.7f));
        });
    }
}
