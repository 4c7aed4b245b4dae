/*
 * Adds roof and wall props to Plot as extension methods, each built at the plot's own origin.
 * Those that return a Plot can be chained, for instance to name the air unit as cover. Perch ends
 * a chain and dresses the foot of a vantage with the small private models Cowl, FlowerPot and
 * Pigeon. These place themselves with a scope that undoes the move when they return, so several
 * can share one mesh.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>What stands on flat roofs and hangs on walls.</summary>
internal static class RoofFittings
{
    private static readonly Color Zinc = Color.Hex(0xB9C2CA);
    private static readonly Color Terracotta = Color.Hex(0xC07A52);

    extension(Plot plot)
    {
        public Plot RoofTank() => plot.WaterTower(1.8f, Color.Hex(0xA87850), CityLook.Copper.Shaded(0.8f), Paints.Iron);

        /// <summary>A condenser with two fans: a low cover.</summary>
        public Plot AirUnit() => plot.Solid(Vector3.Zero, new(2.2f, 1f, 0.9f)).Draw(m =>
        {
            // Spans 0.04 to 1.0 in height, so its top is level with that of the solid.
            m.Box(Zinc, Vector3.Up * 0.52f, new(2.2f, 0.96f, 0.9f), 0.05f);
            m.Mirror(() =>
            {
                m.Tube(Paints.Iron, new(0.52f, 0.54f, -0.4f), new(0.52f, 0.54f, -0.47f), 0.38f, sides: 10);
                using var hub = m.At(new(0.52f, 0.54f, -0.48f), roll: 25f);
                // The second step is a half turn, which would lay an equal blade over the first.
                // Swapping width and height makes a cross instead.
                m.Around(2, blade => m.Light(Paints.Steel, Vector3.Zero, blade == 0 ? 0.64f : 0.12f, blade == 0 ? 0.12f : 0.64f, 0f),
                    Vector3.Forward);
            });
        });

        public Plot Skylight() => plot.Block(CityLook.Concrete, Vector3.Zero, new(2.6f, 0.3f, 1.8f)).Draw(m =>
        {
            // Puts bars at -1.2, -0.4, 0.4 and 1.2. The limit of 1.3 leaves room for rounding in
            // the repeated additions, so the last bar is not lost.
            for (var x = -1.2f; x < 1.3f; x += 0.8f)
            {
                m.Profile(Paints.Iron, [(-0.86f, 0.3f), (0f, 0.8f), (0.86f, 0.3f)], 0.07f, x);
            }

            using var glow = m.Glowing(0.7f);
            // The glass peaks at 0.76, under the bars' 0.8, so the bars stand out from it.
            m.Profile(Paints.Lamplight, [(-0.8f, 0.3f), (0f, 0.76f), (0.8f, 0.3f)], 2.4f);
        });

        /// <summary>The hut over a staircase: a wall cover with its edges at x = ±1.2.</summary>
        public Plot Stairhead(int turn) => plot.Block(CityLook.House(turn).Wall, Vector3.Zero, new(2.4f, 2.5f, 1.8f)).Draw(m =>
        {
            m.Box(CityLook.Tenement.Trim, Vector3.Up * 2.55f, new(2.7f, 0.14f, 2.1f));
            m.Light(Paints.Lamplight, new(0.9f, 2f, -0.92f), 0.2f, 0.26f);
            // Facades.Door faces +z, so the half turn brings it to the -z wall, under the lamp.
            using var front = m.At(Vector3.Back * 0.9f, yaw: 180f);
            Facades.Door(m, CityLook.Tenement, 0.1f);
        });

        /// <summary>Iron landings and ladders on a wall that stands at this plot.</summary>
        public Plot FireEscape(int storeys) => plot.Draw(m =>
        {
            var rise = CityLook.Tenement.StoreyHeight;
            // There is one landing for each floor above the ground: three storeys give landings at
            // 3.7 and 7.0, and a single storey gives none.
            for (var storey = 1; storey < storeys; storey++)
            {
                var y = storey * rise + 0.4f;
                m.Box(Paints.Iron, new(0f, y, -0.6f), new(4f, 0.08f, 1.1f));
                m.Railing(Paints.Iron, new(-2f, y, -1.1f), new(2f, y, -1.1f), 0.9f, 0.8f, 0.05f);
                // The ladder rises 2.8 of the 3.3 between floors and so ends half a unit below the
                // next landing's level.
                m.Beam(Paints.Iron, new(-1.5f, y, -0.6f), new(1.4f, y + rise - 0.5f, -0.6f), 0.5f, 0.08f);
            }
        });

        /// <summary>Washing on a line along x.</summary>
        public Plot Laundry(float length) => plot.Draw(m =>
        {
            m.Mirror(() => m.Block(Paints.Iron, Vector3.Right * (length / 2f), new(0.07f, 2f, 0.07f)));
            m.Beam(Paints.Chalk, new(-length / 2f, 1.9f, 0f), new(length / 2f, 1.9f, 0f), 0.03f);
            // A length of 3.6 gives 4 sheets, each 0.62 wide at a spacing of 0.8. The last ends at
            // x = 1.42, short of the post at 1.8.
            for (var i = 0; i < (int)(length / 0.8f); i++)
            {
                // The hem is the height of the lower edge, so a smaller value means a longer
                // sheet.
                var (x, hem) = (-length / 2f + 0.2f + i * 0.8f, m.Random.Range(0.9f, 1.35f));
                m.Sheet(CityLook.Liveries[i % CityLook.Liveries.Length], new(x, 1.9f, 0f), new(x + 0.62f, 1.9f, 0f),
                    new(x + 0.66f, hem, -0.15f), new(x + 0.04f, hem, -0.15f));
            }
        });

        /// <summary>
        /// The things at the player's feet, on the plot that naming a vantage returns: one of three kinds, taken in turn. They fill
        /// the bottom of the screen, so they are low and finely made.
        /// </summary>
        public void Perch(int turn) => plot.Offset(0f, 0f, -0.35f).DrawDetail(m =>
        {
            // In each case the things are centred at least 0.55 to either side of x = 0, which
            // leaves the middle of the view open.
            switch (turn % 3)
            {
                case 0:
                    Cowl(m, new(1.05f, 0f, -0.15f), 0.46f);
                    Cowl(m, new(-0.62f, 0f, -0.2f), 0.34f);
                    Pigeon(m, new(0.62f, 0f, -0.3f), 130f);
                    break;
                case 1:
                    FlowerPot(m, new(1.05f, 0f, -0.1f), CityLook.Blossom);
                    FlowerPot(m, new(0.76f, 0f, -0.36f), CityLook.Gold);
                    Pigeon(m, new(-0.55f, 0f, -0.25f), -110f);
                    break;
                default:
                    m.Box(Zinc, new(1f, 0.17f, -0.2f), new(0.6f, 0.34f, 0.36f), 0.025f);
                    for (var y = 0.08f; y < 0.3f; y += 0.05f)
                    {
                        m.Box(Paints.Iron, new(1f, y, -0.38f), new(0.46f, 0.018f, 0.02f));
                    }

                    // The box is 0.34 high, so this pigeon stands on its lid.
                    Pigeon(m, new(0.9f, 0.34f, -0.2f), -70f);
                    FlowerPot(m, new(-0.6f, 0f, -0.2f), Paints.Chalk);
                    break;
            }
        });
    }

    private static void Cowl(MeshBuilder m, Vector3 foot, float height)
    {
        // The profile below is one unit tall, so the scale is the finished height.
        using var placed = m.At(foot, scale: height);
        m.Lathe(Zinc, [(0.36f, 0f), (0.34f, 0.06f), (0.2f, 0.12f), (0.2f, 0.62f)], 12);
        // Narrower than the pipe and the cap, it shows as a dark gap between them.
        m.Cylinder(Paints.Iron, Vector3.Up * 0.62f, 0.16f, 0.14f);
        m.Lathe(Zinc, [(0.38f, 0.74f), (0.38f, 0.79f), (0f, 1f)], 12);
    }

    private static void FlowerPot(MeshBuilder m, Vector3 foot, Color bloom)
    {
        using var placed = m.At(foot);
        m.Lathe(Terracotta, [(0.09f, 0f), (0.125f, 0.17f), (0.145f, 0.17f), (0.145f, 0.22f)], 10);
        m.Rock(CityLook.Leaves, Vector3.Up * 0.29f, new(0.16f, 0.11f, 0.16f));
        // Each bloom gets its own random height and distance before it is turned into place, so
        // the five form a loose ring.
        m.Around(5, _ => m.Sphere(bloom, new(0f, m.Random.Range(0.33f, 0.4f), m.Random.Range(0.07f, 0.13f)), 0.035f, 5, 2));
    }

    private static void Pigeon(MeshBuilder m, Vector3 foot, float yaw)
    {
        var grey = Color.Hex(0xA4AEC4);
        using var placed = m.At(foot, yaw);
        // The body runs from the tail at -z to the neck, so the bird faces +z before yaw turns it.
        m.Loft(grey, [new(new(0f, 0.07f, -0.19f), 0.015f), new(new(0f, 0.09f, -0.05f), 0.055f), new(new(0f, 0.11f, 0.04f), 0.06f),
            new(new(0f, 0.18f, 0.085f), 0.028f) { Color = Paints.Teal }], 7);
        m.Sphere(grey.Shaded(0.8f), new(0f, 0.195f, 0.095f), 0.032f, 6, 3);
        m.Cone(CityLook.Gold, new(0f, 0.195f, 0.12f), new(0f, 0.185f, 0.155f), 0.01f, 4);
        m.Mirror(() => m.Block(Terracotta, Vector3.Right * 0.02f, new(0.008f, 0.06f, 0.008f)));
    }
}
