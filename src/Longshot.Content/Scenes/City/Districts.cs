/*
 * Fills the distance in rings: rows of blocks, then towers, then a skyline. Fill works on one
 * sixth of the circle at a time and skips lots that existing solids occupy, so it has to run after
 * the sites are built. CloseHorizon runs once for the whole world. Block and Tower only draw and
 * add no solids, so the rows never block one another, and both get their windows from Windows.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>The rest of the city: rows of plain blocks behind the sites that rise towards the skyline, and leave the sky in view.</summary>
internal static class Districts
{
    private const float Storey = 3.2f;
    private const float Lot = 15f;
    private const float Bay = 2.6f;

    private static readonly (float Radius, int Fewest, int Most)[] Rows = [(94f, 2, 3), (114f, 2, 4), (138f, 3, 5), (168f, 3, 6)];

    /// <summary>Fills the free lots of the sixth of the city that lies ahead of a plot in its middle.</summary>
    public static void Fill(Plot sector)
    {
        foreach (var (radius, fewest, most) in Rows)
        {
            // A sixth of the circle is about 1.155 times the radius wide, so 1.12 keeps the
            // straight row just inside its sector. Radius 94 gives 105.28 / 15, or 7 lots.
            var lots = (int)(radius * 1.12f / Lot);
            for (var i = 0; i < lots; i++)
            {
                var lot = sector.Offset(Lot * (i - (lots - 1) / 2f), 0f, radius + sector.Random.Range(-2f, 2f));
                // The cast drops the fraction, so 0.99 makes the upper count reachable: a range of
                // 2 to 3.99 yields 2 or 3.
                var storeys = (int)sector.Random.Range(fewest, most + 0.99f);
                // Tests both diagonals of a 14 by 14 square, 4.3 above the ground, against the
                // solids placed so far.
                if (!sector.Layout.Solids.Any(solid => solid.Blocks(lot.ToWorld(new(-7f, 4.3f, -7f)), lot.ToWorld(new(7f, 4.3f, 7f)))
                    || solid.Blocks(lot.ToWorld(new(7f, 4.3f, -7f)), lot.ToWorld(new(-7f, 4.3f, 7f)))))
                {
                    lot.Draw(m => Block(m, storeys), radius < 100f ? Prominence.Normal : Prominence.Backdrop);
                }
            }
        }
    }

    public static void CloseHorizon(Plot world)
    {
        // Each of the 18 triangles spans 20°, and 600 × tan 10° is 105.8, so a half width of 106
        // closes the seams. They lie 0.3 down, below the level terrain.
        world.Encircle(0f, 18, place => place.Draw(m =>
            m.Face(CityLook.Asphalt, new(0f, -0.3f, 0f), new(-106f, -0.3f, 600f), new(106f, -0.3f, 600f)), Prominence.Backdrop));
        world.Encircle(235f, 64, place => place.Draw(m => Tower(m, 14f, 34f), Prominence.Backdrop));
        world.Skyline(330f, 130, 20f, 54f, Color.Hex(0x62588E));
    }

    private static void Block(MeshBuilder m, int storeys)
    {
        var size = new Vector3(Lot - m.Random.Range(0.3f, 2.5f), storeys * Storey + 0.6f, 12f);
        var wall = CityLook.Walls[(int)m.Random.Range(0f, CityLook.Walls.Length - 0.01f)].Shaded(m.Random.Range(0.8f, 1f));
        // Starting one unit down and adding one to the height sinks the foot into the ground and
        // leaves the top at size.Y.
        m.Block(wall, Vector3.Down, size + Vector3.Up);
        m.Block(CityLook.Tenement.Trim.Shaded(0.85f), Vector3.Up * size.Y, new(size.X + 0.6f, 0.4f, size.Z + 0.6f));
        // Narrower than the trim but 0.06 higher, so the trim shows as a border around the felt.
        m.Block(CityLook.Felt, Vector3.Up * size.Y, new(size.X - 0.4f, 0.46f, size.Z - 0.4f));
        Windows(m, size, Bay, new(1.2f, 1.6f));
        using var roof = m.At(new(m.Random.Range(-4f, 4f), size.Y + 0.4f, -2f));
        if (m.Random.Value < 0.45f)
        {
            m.Around(4, _ => m.Block(Paints.Iron, new(0.8f, 0f, 0.8f), new(0.16f, 1.4f, 0.16f)));
            m.Lathe(Paints.Timber, [(1.3f, 1.4f), (1.25f, 3.4f), (0f, 4.2f)], 8);
        }
        else
        {
            m.Block(wall, Vector3.Zero, new(3f, 2f, 3f));
            m.Block(Paints.Iron, new(1f, 2f, 0f), new(0.1f, m.Random.Range(1f, 4f), 0.1f));
        }
    }

    private static void Tower(MeshBuilder m, float lowest, float highest)
    {
        var size = new Vector3(m.Random.Range(11f, 18f), m.Random.Range(lowest, highest), 14f);
        var wall = Color.Lerp(Color.Hex(0x55659A), Color.Hex(0x96708E), m.Random.Value);
        using var setBack = m.At(Vector3.Forward * m.Random.Range(-20f, 25f));
        m.Block(wall, Vector3.Down, size + Vector3.Up);
        m.Block(wall.Shaded(1.1f), Vector3.Up * size.Y, new(size.X * 0.65f, 3f, 9f));
        // Only towers in the top 35% of the height range get a spire: above 27 for a range of 14
        // to 34. It stands on the step, which is 3 high.
        if (size.Y > float.Lerp(lowest, highest, 0.65f))
        {
            m.Taper(wall.Shaded(1.2f), Vector3.Up * (size.Y + 3f), new(size.X * 0.35f, 8f, 5f), new(0.2f));
        }

        Windows(m, size, 3.2f, new(1.8f, 1.4f));
    }

    private static void Windows(MeshBuilder m, Vector3 size, float bay, Vector2 pane) => m.Around(4, side =>
    {
        // The far side is never seen.
        if (side == 0)
        {
            return;
        }

        // Sides 1 and 3 are the flanks, so length and depth change places there.
        var (length, reach) = side == 2 ? (size.X, size.Z / 2f) : (size.Z, size.X / 2f);
        var bays = (int)(length / bay);
        // For Block this gives one row per storey. Two storeys are 7 high, so rows fit at 2 and
        // 5.2, below the limit of 5.8.
        for (var y = 2f; y < size.Y - 1.2f; y += Storey)
        {
            for (var i = 0; i < bays; i++)
            {
                var lit = m.Random.Value < 0.4f;
                using var glow = m.Glowing(lit ? 0.9f : 0.1f);
                m.Panel(lit ? Paints.Lamplight : CityLook.Navy, new(length * ((i + 0.5f) / bays - 0.5f), y, reach + 0.12f), pane.X, pane.Y);
            }
        }
    });
}
