/*
 * Registers one poster for each location under Folder, with its palette and the painter of the
 * things on its hills. Nothing is painted at registration: the store gets a function that builds a
 * Poster and paints it when called. The scatter painters share one signature, draw around a foot
 * at the origin with up as negative y, and take their variety from the poster's random stream.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The pictures of the loading screens, one for each location.</summary>
internal sealed class Posters : IContentPack
{
    /// <summary>
    /// BootScene lists the paths under this folder and names "forest" as its default, so that
    /// location must stay registered.
    /// </summary>
    public const string Folder = "Pictures/Posters/";

    /// <summary>
    /// Lights keep this colour on every hill, while the shapes around them take the hill's own
    /// tint.
    /// </summary>
    private static readonly Color Lamp = Color.Hex(0xF2B84B);

    public void Register()
    {
        Add("forest", 0x14323C, 0x4E8F7E, 0xF7D58A, 0x1C4034, Pine);
        Add("winter", 0x1B2B4A, 0x6F93BF, 0xF4DED6, 0x2C4468, Pine);
        Add("desert", 0x16414D, 0x4F9C96, 0xF9CF8B, 0x7A3B22, CactusOrMesa);
        Add("city", 0x241C44, 0xA5526B, 0xFBB774, 0x2E2545, Tower);
        Add("island", 0x103A5C, 0x2FA5BC, 0xFBE3A6, 0x12504E, Palm);
        Add("nuke", 0x1D2428, 0x66756B, 0xE8D070, 0x2B3436, Plant);
    }

    /// <summary>
    /// The land colour doubles as the seed, so forest and winter share Pine but not its
    /// arrangement. Changing a land colour also moves the mountains, clouds and scattered things of
    /// that poster.
    /// </summary>
    private static void Add(
        string location, uint zenith, uint sky, uint horizon, uint land, Action<Painter, Color, RandomStream> scatter) =>
        ResourceStore.Register(
            Folder + location,
            () => new Poster(Color.Hex(zenith), Color.Hex(sky), Color.Hex(horizon), Color.Hex(land), scatter).Paint(seed: (int)land));

    private static void Pine(Painter painter, Color color, RandomStream random) =>
        painter.Fill("M0 -120L15 -84H8L24 -50H14L33 -14H4V10H-4V-14H-33L-14 -50H-24L-8 -84H-15Z", color);

    private static void CactusOrMesa(Painter painter, Color color, RandomStream random)
    {
        if (random.Value < 0.55f)
        {
            painter.Stroke("M0 6V-70M0 -24H-17V-48M0 -36H16V-58", color, 10f);
        }
        else
        {
            painter.Fill("M-62 14L-36 -20L-31 -58L8 -62L13 -42L30 -40L36 -16L64 14Z", color);
        }
    }

    private static void Tower(Painter painter, Color color, RandomStream random)
    {
        var height = random.Range(60f, 130f);
        painter.Fill(Box(-28, -height, 56, height + 20f) + Box(-18, -height - 10f, 22, 12) + Box(-9, -height - 30f, 2, 22), color);
        // Rows are 15 apart and stop above y = -10, with columns at -20, -5 and 10. A height of
        // 100 gives six rows from -90 to -15, so 18 windows and 18 draws; the number of draws
        // varies with the height.
        for (var y = 10f - height; y < -10f; y += 15f)
        {
            for (var x = -20f; x < 20f; x += 15f)
            {
                painter.Fill(Box(x, y, 8, 7), Lamp.WithAlpha(random.Value < 0.3f ? 0.85f : 0.07f));
            }
        }
    }

    private static void Palm(Painter painter, Color color, RandomStream random)
    {
        var lean = random.Range(-22f, 22f);
        painter.Stroke($"M0 8Q0 -50 {lean} -92", color, 6f);
        // Six leaves, at -115, -69, -23, 23, 69 and 115 degrees. None falls on 0, where the sign
        // would be 0 and the leaf would collapse into a line.
        for (var degrees = -115f; degrees < 120f; degrees += 46f)
        {
            // Mirrors the leaf's curve, so that both halves of the crown bend outwards and down.
            var droop = MathF.Sign(degrees);
            painter.At(lean, -92f, () => painter.Fill($"M0 0Q{-16f * droop} -30 {12f * droop} -50Q{2f * droop} -24 0 0Z", color), degrees);
        }
    }

    private static void Plant(Painter painter, Color color, RandomStream random)
    {
        if (random.Value < 0.45f)
        {
            painter.Fill("M-42 14Q-18 -50 -26 -92H26Q18 -50 42 14Z", color);
        }
        else
        {
            painter.Fill(Box(-36, -28, 72, 44) + "M6 -26L9 -112H17L20 -26Z", color).Fill(Circle(13, -114, 3), Lamp);
        }
    }
}
