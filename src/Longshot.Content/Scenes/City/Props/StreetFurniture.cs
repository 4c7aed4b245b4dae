namespace Longshot.Content.Scenes.City;

/// <summary>What stands on pavements, and the bare concrete floors that several sites are made of.</summary>
internal static class StreetFurniture
{
    extension(Plot plot)
    {
        /// <summary>A post whose lamp reaches out to the front.</summary>
        public Plot StreetLamp() => plot.Draw(m =>
        {
            m.Cylinder(Paints.Iron, Vector3.Zero, 0.16f, 0.8f, 6, 0.1f);
            m.Pipe(Paints.Iron, [Vector3.Zero, new(0f, 4.6f, 0f), new(0f, 5.1f, -0.4f), new(0f, 5.1f, -1.3f)], 0.06f, 5, false);
            m.Cone(Paints.Iron, new(0f, 4.9f, -1.3f), new(0f, 5.2f, -1.3f), 0.34f, 6);
            using var glow = m.Glowing();
            m.Sphere(Paints.Lamplight, new(0f, 4.82f, -1.3f), 0.2f, 6, 3);
        });

        public Plot StreetTree(bool inBlossom, float height = 5f) => plot
            .Broadleaf(height, inBlossom ? CityLook.Blossom : CityLook.Leaves, Paints.Bark)
            .Draw(m => m.Cylinder(CityLook.Concrete, Vector3.Zero, 0.8f, 0.25f));

        /// <summary>A crossing that leads along z.</summary>
        public Plot Zebra(float length)
        {
            for (var z = 0.5f - length / 2f; z < length / 2f; z += 1f)
            {
                plot.At(0f, z).Paving(Paints.Chalk, 3f, 0.5f, 5);
            }

            return plot;
        }

        /// <summary>A stone trough with a clipped hedge: a low cover.</summary>
        public Plot Planter() => plot.Solid(Vector3.Zero, new(2.4f, 1f, 0.8f)).Draw(m =>
        {
            m.Taper(CityLook.Sandstone, Vector3.Zero, new(2.2f, 0.6f, 0.7f), new(2.5f, 0.9f));
            m.Box(CityLook.Leaves, Vector3.Up * 0.78f, new(2.25f, 0.45f, 0.7f), 0.14f);
        });

        /// <summary>A refuse skip on castors: a low cover.</summary>
        public Plot Skip(Color color) => plot.Solid(Vector3.Zero, new(2f, 1f, 1f)).Draw(m =>
        {
            m.Taper(color, Vector3.Up * 0.14f, new(1.8f, 0.8f, 0.85f), new(2f, 1f));
            m.Light(Paints.Chalk, new(0f, 0.6f, -0.5f), 0.6f, 0.25f, 0f);
            m.Mirror(() =>
            {
                m.Box(Paints.Iron, new(0.5f, 0.98f, 0f), new(0.98f, 0.08f, 1.06f));
                m.Block(Paints.Iron, new(0.7f, 0f, 0f), new(0.16f, 0.16f, 0.8f));
            });
        });

        /// <summary>A booth with a lit hatch and a name: a wall cover with its edges at x = ±1.2.</summary>
        public Plot Kiosk(Color color, string name) => plot.Block(color, Vector3.Zero, new(2.4f, 2.6f, 1.6f)).Draw(m =>
        {
            m.Taper(color.Shaded(0.7f), Vector3.Up * 2.6f, new(2.9f, 0.5f, 2.1f), new(1.2f, 0.5f));
            m.Light(Paints.Lamplight, new(0f, 1.45f, -0.82f), 1.9f, 0.85f, 0.85f);
            m.Box(Paints.Chalk, new(0f, 1f, -0.9f), new(2.2f, 0.08f, 0.3f));
            m.Neon(name, Paints.Chalk, new(0f, 2.2f, -0.84f), 0.32f);
        });

        /// <summary>A concrete floor on columns at its edges. Returns the plot on it.</summary>
        public Plot Floor(float width, float depth, float height, Color top, int bays = 4)
        {
            for (var i = 0; i <= bays; i++)
            {
                var x = (width - 0.6f) * ((float)i / bays - 0.5f);
                plot.Block(CityLook.Concrete, new(x, 0f, 0.4f - depth / 2f), new(0.45f, height - 0.3f, 0.45f))
                    .Block(CityLook.Concrete, new(x, 0f, depth / 2f - 0.4f), new(0.45f, height - 0.3f, 0.45f));
            }

            return plot.Offset(0f, height, 0f).Solid(Vector3.Down * 0.35f, new(width, 0.35f, depth)).Draw(m =>
            {
                m.GroundShade = null;
                m.Box(CityLook.Concrete, Vector3.Down * 0.19f, new(width, 0.34f, depth));
                for (var i = 0; i < bays; i++)
                {
                    m.Block(top.Shaded(m.Random.Range(0.94f, 1.05f)), new(width * ((i + 0.5f) / bays - 0.5f), -0.03f, 0f),
                        new(width / bays - 0.08f, 0.03f, depth - 0.3f));
                }
            });
        }

        /// <summary>A way on foot through (x, z) points at this plot's own height.</summary>
        public Plot Beat(string name, (float X, float Z)[] points) =>
            plot.Route(name, RouteKind.Walk, Array.ConvertAll(points, point => plot.ToWorld(new(point.X, 0f, point.Z))));
    }
}
