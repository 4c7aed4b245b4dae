/*
 * Rings the island with scenery placed by bearing and distance from the middle of the sea plot.
 * Surround lays the water first, then the volcano, islets, sailing boats and small palm cays, all
 * through the local function Offshore. Islet and Volcano only draw meshes in their own axes, and
 * are passed to Draw as backdrop.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>What lies offshore: open water to the horizon, jungle islets, sails and the volcano.</summary>
internal static class Seascape
{
    private const float HorizonRadius = 950f;
    private const int Sectors = 18;

    private static readonly Color Basalt = Color.Hex(0x6A6068);

    public static void Surround(Plot sea, float terrainRadius)
    {
        // Each of the 18 sectors spans 20°, so half its width is the distance times tan 10°: about
        // 21.9 at the shore, 124, and 167.5 at the horizon. Neighbouring faces therefore share
        // their edges.
        var spread = MathF.Tan(MathF.PI / Sectors);
        var shore = terrainRadius - 8f;
        sea.Offset(0f, -0.15f, 0f).Encircle(shore, Sectors, plot => plot.Draw(m =>
        {
            var (near, far, depth) = (shore * spread, HorizonRadius * spread, HorizonRadius - shore);
            var variation = m.Variation;
            m.Variation = 0f;
            m.Face(IslandLook.Sea, new(-near, 0f, 0f), new(-far, 0f, depth), new(far, 0f, depth), new(near, 0f, 0f));
            m.Variation = variation;
        }, Prominence.Backdrop));

        // The smoke starts near the crater: the volcano is drawn at 0.58 scale, which brings its
        // lip from 98 down to about 57.
        Offshore(-2f, 400f).Draw(Volcano, Prominence.Backdrop).Smoke(58f, 10f);
        foreach (var (bearing, distance, size) in (ReadOnlySpan<(float, float, float)>)[(-128f, 300f, 30f), (-104f, 380f, 52f),
            (-88f, 220f, 15f), (-66f, 330f, 36f), (-42f, 420f, 56f), (32f, 280f, 24f), (57f, 400f, 54f), (76f, 250f, 17f),
            (114f, 340f, 34f), (150f, 380f, 50f), (195f, 300f, 36f)])
        {
            Offshore(bearing, distance).Draw(m => Islet(m, size), Prominence.Backdrop);
        }

        foreach (var bearing in (ReadOnlySpan<float>)[-109f, -74f, -41f, 24f, 42f, 61f, 90f, 170f])
        {
            Offshore(bearing, sea.Random.Range(130f, 175f)).Offset(0f, 0f, 0f, 20f).Boat(9f, IslandLook.Whitewash).Sail(10f);
        }

        foreach (var bearing in (ReadOnlySpan<float>)[-95f, -116f, -60f, -30f, 53f, 68f, 107f])
        {
            var cay = Offshore(bearing, 120f).Draw(m => m.Dome(IslandLook.Sand, Vector3.Down * 0.2f, new(6f, 0.9f, 4f), 11));
            cay.Offset(1f, 0.5f, 0f).Palm(10f).Offset(-2.4f, 0f, 0f, 170f).Palm(7.5f).Bush(1.4f, IslandLook.Fronds);
        }

        // The turn and the move need two steps, because a single Offset would move along the old
        // axes before turning.
        Plot Offshore(float bearing, float distance) => sea.Offset(0f, 0f, 0f, bearing).Offset(0f, 0f, distance);
    }

    private static void Islet(MeshBuilder m, float size)
    {
        m.Cylinder(IslandLook.Sand, Vector3.Down, size * 1.35f, 2f, 11, size * 1.2f);
        m.Rock(IslandLook.Fronds, Vector3.Zero, new(size * 0.6f, size * 0.8f, size * 0.6f));
        m.Around(6, _ => m.Rock(IslandLook.Fronds.Shaded(m.Random.Range(0.85f, 1.25f)), Vector3.Forward * (size * 0.65f),
            new(size * 0.5f, size * m.Random.Range(0.18f, 0.5f), size * 0.45f)));
    }

    private static void Volcano(MeshBuilder m)
    {
        using var distant = m.At(Vector3.Zero, scale: 0.58f);
        m.Cylinder(IslandLook.Sand, Vector3.Down, 150f, 2.5f, 18, 144f);
        m.Lathe(IslandLook.Fronds, [(140f, 0f), (96f, 20f), (66f, 42f)], 13);
        // The basalt begins inside the green skirt, 72 against about 82 at height 30, so no gap
        // shows where they meet. The last point dips inwards from the lip to form the crater.
        m.Lathe(Basalt, [(72f, 30f), (42f, 64f), (20f, 98f), (15f, 94f)], 11);
        m.Around(16, _ => m.Rock(IslandLook.Fronds.Shaded(m.Random.Range(0.8f, 1.25f)), new(0f, 6f, m.Random.Range(80f, 112f)),
            new(24f, m.Random.Range(14f, 30f), 28f)));
        m.Around(9, _ => m.Beam(Basalt.Shaded(0.85f), new(0f, 28f, 74f), new(0f, m.Random.Range(76f, 94f), 19f), 9f));
        using var glow = m.Glowing();
        m.Dome(Color.Hex(0xFF8A30), Vector3.Up * 96f, new(16f, 5f, 16f));
        // The stream follows the cone's surface on the side facing the island. At height 82 the
        // cone is about 30.4 wide from its axis and the stream lies 30.8 out, so moving the
        // profile means moving these points.
        m.Pipe(Color.Hex(0xFF8A30), [new(2f, 98f, -19f), new(7f, 82f, -30f), new(3f, 66f, -41f), new(11f, 52f, -52f)], 1.6f, 4);
    }
}
