namespace Longshot.Content.Scenes;

/// <summary>Hazard stripes, lit panels, floodlights and cast floors: what any yard of concrete and steel is marked with.</summary>
public static class Markings
{
    extension(MeshBuilder m)
    {
        /// <summary>An upright band of slanting yellow and black that faces -z.</summary>
        public void Stripes(Vector3 center, float width, float height)
        {
            using var front = m.At(center, yaw: 180f);
            var count = Math.Max(3, (int)(width / height)) | 1;
            for (var i = 0; i < count; i++)
            {
                m.Face(i % 2 == 0 ? Paints.Hazard : Paints.Soot, Corner(i, -1f), Corner(i + 1, -1f), Corner(i + 1, 1f), Corner(i, 1f));
            }

            Vector3 Corner(int i, float up) =>
                new(width * ((float)i / count - 0.5f) + (i == 0 || i == count ? 0f : up * height * 0.35f), up * height / 2f, 0f);
        }

        /// <summary>A lit rectangle that faces -z: a pane, a screen, a lamp.</summary>
        public void Light(Color color, Vector3 center, float width, float height, float glow = 1f)
        {
            using var front = m.At(center, yaw: 180f);
            using var lit = m.Glowing(glow);
            m.Panel(color, Vector3.Zero, width, height);
        }
    }

    extension(Plot plot)
    {
        /// <summary>A mast with two lamps that face -z.</summary>
        public Plot Floodlight(float height = 8f) => plot.Solid(Vector3.Zero, new(0.25f, height, 0.25f)).Draw(m =>
        {
            m.Cylinder(Paints.Grating, Vector3.Zero, 0.14f, height, 5, 0.08f);
            m.Box(Paints.Slate, Vector3.Up * height, new(1.7f, 0.55f, 0.3f));
            m.Mirror(() => m.Light(Color.Hex(0xFFF2C0), new(0.42f, height, -0.17f), 0.66f, 0.4f));
        });

        /// <summary>Hazard stripes painted on the ground, along x.</summary>
        public Plot Hatching(float width, float depth = 0.5f) => plot.Draw(m =>
        {
            using var flat = m.At(Vector3.Up * 0.065f, pitch: 90f);
            m.Stripes(Vector3.Zero, width, depth);
        });

        /// <summary>A floor of cast slabs, each of its own shade, with joints between them.</summary>
        public Plot Slabs(Color color, int columns, int rows, float size = 3f)
        {
            plot.Paving(color.Shaded(0.84f), columns * size, rows * size, 0);
            for (var i = 0; i < columns * rows; i++)
            {
                plot.At(size * (i % columns - (columns - 1) / 2f), size * (i / columns - (rows - 1) / 2f))
                    .Paving(color.Shaded(plot.Random.Range(0.95f, 1.05f)), size - 0.1f, size - 0.1f);
            }

            return plot;
        }
    }
}
