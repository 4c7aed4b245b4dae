namespace Longshot.Content.Scenes.City;

/// <summary>Standing vehicles, which lie along x with their noses to the left.</summary>
internal static class Traffic
{
    /// <summary>Where along a car a man can fire over its bonnet.</summary>
    private const float Bonnet = -1.45f;

    extension(Plot plot)
    {
        /// <summary>A saloon in one of the liveries, taken in turn; the first is a taxi's.</summary>
        public Plot Car(int turn) => plot.Solid(Vector3.Zero, new(4.1f, 0.85f, 1.7f)).Solid(new(0.35f, 0f, 0f), new(1.8f, 1.35f, 1.5f))
            .Draw(m =>
        {
            var paint = CityLook.Liveries[turn % CityLook.Liveries.Length];
            using var ahead = m.At(Vector3.Zero, yaw: -90f);
            m.Profile(paint, [(-2.05f, 0.28f), (-2f, 0.86f), (1f, 0.88f), (2f, 0.74f), (2.08f, 0.28f)], 1.7f, bevel: 0.08f);
            m.Profile(CityLook.Navy, [(-1.45f, 0.85f), (-1.05f, 1.33f), (0.3f, 1.33f), (0.9f, 0.85f)], 1.46f);
            m.Box(paint, new(0f, 1.35f, -0.38f), new(1.5f, 0.07f, 1.45f));
            m.Block(paint, new(0f, 0.85f, -0.35f), new(1.5f, 0.5f, 0.12f));
            m.Box(Paints.Steel, Vector3.Up * 0.35f, new(1.6f, 0.14f, 4.3f));
            m.Mirror(() =>
            {
                m.Panel(Paints.Chalk, new(0.55f, 0.6f, 2.06f), 0.3f, 0.16f);
                Wheel(m, new(0.68f, 0.33f, 1.3f));
                Wheel(m, new(0.68f, 0.33f, -1.25f));
            });
            if (paint == CityLook.Gold)
            {
                m.Block(Paints.Chalk, new(0f, 1.38f, -0.35f), new(0.25f, 0.18f, 0.55f));
            }
        });

        /// <summary>A car with a crouching place behind its bonnet.</summary>
        public Plot CarCover(string name, int turn) => plot.Car(turn).LowCover(name, Bonnet, 1.45f);

        /// <summary>A bus with its lights on, 9 m long: a wall cover with its edges at x = ±4.5. Returns the plot on its roof.</summary>
        public Plot Bus(Color paint) => plot.Solid(Vector3.Zero, new(9f, 2.9f, 2.3f)).Draw(m =>
        {
            m.Box(paint, Vector3.Up * 0.9f, new(9f, 1.2f, 2.3f), 0.14f);
            m.Box(Paints.Chalk, Vector3.Up * 2.1f, new(8.9f, 1.6f, 2.24f), 0.2f);
            m.Around(2, _ =>
            {
                for (var x = -3.6f; x < 3.7f; x += 1.2f)
                {
                    m.Light(Paints.Lamplight, new(x, 2f, -1.13f), 0.98f, 0.85f, 0.8f);
                }

                m.Box(CityLook.Navy, new(0f, 1.36f, -1.14f), new(8.6f, 0.1f, 0.06f));
                using var end = m.At(Vector3.Zero, yaw: 90f);
                m.Light(CityLook.Navy, new(0f, 1.95f, -4.47f), 1.8f, 0.85f, 0.2f);
                m.Light(CityLook.Gold, new(0f, 2.55f, -4.47f), 1f, 0.2f);
                m.Mirror(() =>
                {
                    m.Light(Paints.Chalk, new(0.7f, 0.9f, -4.52f), 0.28f, 0.28f);
                    Wheel(m, new(0.98f, 0.33f, 2.8f));
                });
            });
        }).Offset(0f, 2.9f, 0f);

        /// <summary>The same body under a current collector.</summary>
        public Plot Tram(Color paint) => plot.Bus(paint).Draw(m =>
        {
            m.Block(Paints.Steel, new(2.6f, 0f, 0f), new(2f, 0.25f, 1.2f));
            m.Pipe(Paints.Iron, [new(2.2f, 0.2f, 0f), new(3.2f, 1f, 0f), new(2.3f, 1.9f, 0f)], 0.05f, 4, false);
            m.Box(Paints.Iron, new(2.3f, 1.9f, 0f), new(0.1f, 0.06f, 1.3f));
        });
    }

    private static void Wheel(MeshBuilder m, Vector3 inner)
    {
        var outer = inner + Vector3.Right * 0.2f;
        m.Tube(Paints.Iron.Shaded(0.7f), inner, outer, inner.Y, sides: 8);
        m.Cone(Paints.Steel, outer, outer + Vector3.Right * 0.04f, inner.Y / 2f, 6, cap: false);
    }
}
