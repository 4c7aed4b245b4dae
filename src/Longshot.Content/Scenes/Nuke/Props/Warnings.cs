namespace Longshot.Content.Scenes.Nuke;

/// <summary>Hazard stripes, radiation signs and lamps.</summary>
internal static class Warnings
{
    private const float PulseSeconds = 1.4f;

    extension(MeshBuilder m)
    {
        /// <summary>An upright band of slanting yellow and black that faces -z.</summary>
        public void Stripes(Vector3 center, float width, float height)
        {
            using var front = m.At(center, yaw: 180f);
            var count = Math.Max(3, (int)(width / height)) | 1;
            for (var i = 0; i < count; i++)
            {
                m.Face(i % 2 == 0 ? NukeLook.Hazard : NukeLook.Black, Corner(i, -1f), Corner(i + 1, -1f), Corner(i + 1, 1f), Corner(i, 1f));
            }

            Vector3 Corner(int i, float up) =>
                new(width * ((float)i / count - 0.5f) + (i == 0 || i == count ? 0f : up * height * 0.35f), up * height / 2f, 0f);
        }

        /// <summary>The radiation sign on a disc that faces -z.</summary>
        public void Trefoil(Vector3 center, float radius)
        {
            using var disc = m.At(center, scale: radius);
            using var glow = m.Glowing(0.25f);
            m.Tube(NukeLook.Hazard, Vector3.Zero, Vector3.Back * 0.05f, 1f, sides: 18);
            m.Tube(NukeLook.Black, Vector3.Zero, Vector3.Back * 0.08f, 0.15f);
            m.Around(3, _ => m.Sheet(NukeLook.Black, new(-0.12f, -0.22f, -0.08f), new(-0.43f, -0.74f, -0.08f), new(0f, -0.86f, -0.08f),
                new(0.43f, -0.74f, -0.08f), new(0.12f, -0.22f, -0.08f)), Vector3.Forward);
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
        /// <summary>An amber lamp that stands on a point and pulses.</summary>
        public Plot Beacon(float x, float y, float z, float size = 0.2f)
        {
            plot.Offset(x, y, z).Draw(m =>
            {
                m.Cylinder(NukeLook.Black, Vector3.Zero, size * 1.2f, size * 0.6f, 6);
                using var glow = m.Glowing();
                m.Cylinder(NukeLook.Amber, Vector3.Up * (size * 0.6f), size, size * 1.6f, 6, size * 0.7f);
            }).Emit(size * 1.4f, new ParticleLayer
            {
                Shape = ParticleShape.Glow,
                Rate = 1f / PulseSeconds,
                Lifetime = (PulseSeconds, PulseSeconds * 1.1f),
                Size = (size * 11f, size * 11f),
                Color = Vapours.Wisp(NukeLook.Amber, 0.95f),
                Additive = 0.6f,
            });
            return plot;
        }

        public Plot WarningSign() => plot.Draw(m =>
        {
            m.Block(NukeLook.Slate, Vector3.Zero, new(0.1f, 2f, 0.1f));
            m.Trefoil(new(0f, 1.9f, -0.06f), 0.5f);
        });

        public Plot Floodlight(float height = 8f) => plot.Solid(Vector3.Zero, new(0.25f, height, 0.25f)).Draw(m =>
        {
            m.Cylinder(NukeLook.Grating, Vector3.Zero, 0.14f, height, 5, 0.08f);
            m.Box(NukeLook.Slate, Vector3.Up * height, new(1.7f, 0.55f, 0.3f));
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
