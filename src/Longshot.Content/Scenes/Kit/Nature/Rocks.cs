namespace Longshot.Content.Scenes;

/// <summary>Stones and cliffs. The top colour is moss, turf, sand or snow.</summary>
public static class Rocks
{
    private const float SolidAbove = 0.6f;

    extension(Plot plot)
    {
        /// <summary>A stone of about that width and height, solid if it is higher than a knee.</summary>
        public Plot Boulder(float width, float height, Color? stone = null, Color? top = null)
        {
            if (height > SolidAbove)
            {
                plot.Solid(Vector3.Zero, new(width * 0.75f, height * 0.88f, width * 0.5f));
            }

            return plot.Draw(m =>
                m.Rock(stone ?? Paints.Stone, new(0f, height * 0.35f, 0f), new(width * 0.56f, height * 0.7f, width * 0.4f), 0.12f, top));
        }

        /// <summary>A row of stones with smaller ones at their feet: what a boulder is close up.</summary>
        public Plot Outcrop(float width, float height, Color stone, Color top) =>
            plot.Solid(Vector3.Zero, new(width * 0.9f, height * 0.9f, height)).Draw(m =>
            {
                const int Stones = 4;
                for (var i = 0; i < Stones; i++)
                {
                    var x = width * ((i + 0.5f) / Stones - 0.5f);
                    var size = height * (i is 0 or Stones - 1 ? 0.75f : m.Random.Range(0.9f, 1.05f));
                    var color = stone.Shaded(m.Random.Range(0.92f, 1.12f));
                    m.Rock(color, new(x, size * 0.35f, m.Random.Range(-0.1f, 0.15f)), new(width * 0.19f, size * 0.7f, size * 0.62f), 0.13f);
                    m.Rock(top, new(x + 0.05f, size * 0.8f, 0.08f), new Vector3(0.36f, 0.17f, 0.32f) * size, 0.2f);
                    m.Rock(color, new(x + width * 0.11f, 0.04f, -height * 0.6f),
                        new Vector3(0.3f, 0.24f, 0.24f) * size * m.Random.Range(0.6f, 1.1f));
                }
            });

        /// <summary>Grit strewn within a radius.</summary>
        public Plot Pebbles(float radius, Color stone, float size = 0.05f) => plot.DrawDetail(m => m.Around(8, _ =>
            m.Rock(stone.Shaded(1.15f), Vector3.Forward * m.Random.Range(0.3f, 1f) * radius,
                new Vector3(1f, 0.6f, 0.8f) * size * m.Random.Range(0.5f, 1.4f))));

        /// <summary>A block of cliff in strata; side by side they make a rock face. Returns the plot on its level top.</summary>
        public Plot Crag(float width, float height, float depth, Color stone, Color top)
        {
            plot.Solid(Vector3.Down, new(width * 0.84f, height + 1f, depth * 0.84f)).Draw(m =>
            {
                const int Sides = 10;
                var strata = Math.Max(2, (int)(height / 2.2f));
                var reaches = Enumerable.Range(0, Sides).Select(_ => m.Random.Range(0.94f, 1.16f)).ToArray();
                var below = Stratum(-1.5f, 1.2f, 0f);
                for (var i = 1; i <= strata; i++)
                {
                    var above = i == strata ? Stratum(height - 0.3f, 1f, 0f) : Stratum(height * i / strata,
                        1.12f - 0.1f * i / strata + m.Random.Range(-0.05f, 0.05f), 0.75f);
                    var shade = i % 2 == 0 ? 1.05f : 0.9f;
                    for (var j = 0; j < Sides; j++)
                    {
                        m.Face(stone.Shaded(shade), below[j], below[(j + 1) % Sides], above[j]);
                        m.Face(stone.Shaded(shade), below[(j + 1) % Sides], above[(j + 1) % Sides], above[j]);
                    }

                    below = above;
                }

                m.Skin(top, [Stratum(height - 0.3f, 1.02f, 0f), Stratum(height, 0.98f, 0f)]);

                // The outline lies between an oval and a rectangle, so that the collider's corners stay inside it.
                Vector3[] Stratum(float y, float spread, float wobble) => [.. reaches.Select((reach, side) =>
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / Sides);
                    var square = 0.5f * reach * spread / MathF.Pow(MathF.Pow(sin, 4f) + MathF.Pow(cos, 4f), 0.25f);
                    return new Vector3(sin * square * width, y, cos * square * depth) + m.Random.InsideUnitSphere * wobble;
                })];
            });
            return plot.Offset(0f, height, 0f);
        }

        /// <summary>A heap of gravel, sawdust, sand or snow.</summary>
        public Plot Heap(float radius, float height, Color color) => plot.Solid(Vector3.Zero, new(radius, height * 0.6f, radius)).Draw(m =>
            m.Lathe(color, [(radius * 1.1f, -0.1f), (radius * 0.62f, height * 0.45f), (radius * 0.2f, height * 0.93f), (0f, height)], 9));

        /// <summary>Water that falls from that height down to this plot, towards the front, into foam.</summary>
        public Plot Waterfall(float width, float height) => plot.Draw(m =>
        {
            const int Streams = 10;
            var (foam, water) = (Color.Hex(0xF2FBFA), Color.Hex(0x4FA9CC));
            using var glow = m.Glowing(0.25f);
            for (var i = 0; i < Streams; i++)
            {
                var x = width * ((i + 0.5f) / Streams - 0.5f);
                var bulge = m.Random.Range(0f, 0.35f);
                Vector3[] course = [new(x * 0.8f, height, 4f), new(x * 0.8f, height, 1.4f - bulge),
                    new(x * 0.9f, height * 0.88f, 0.5f - bulge),
                    new(x, height * m.Random.Range(0.15f, 0.7f), -bulge), new(x * 1.1f, 0f, -0.3f - bulge)];
                for (var j = 1; j < course.Length; j++)
                {
                    var color = Color.Lerp(water, foam, m.Random.Range(-0.2f, 0.55f) + 0.09f * j);
                    m.Beam(color, course[j - 1], course[j], width / Streams * 1.15f, 0.25f, caps: false);
                }

                m.Rock(foam, new(x * 1.4f, 0.1f, -0.8f - bulge * 2f), new Vector3(0.9f, 0.7f, 0.9f) * m.Random.Range(0.7f, 1.3f));
            }
        });
    }
}
