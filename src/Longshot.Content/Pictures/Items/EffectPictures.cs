/*
 * Paints the pictures of hit effects, registered as "Pictures/effects/name" at the size of the
 * item pictures. The public Register, called by ItemPictures, gives each effect a glow colour and
 * an action that paints one ray along x. The private overload wraps that action in the common
 * picture: the glow, the turned rays, then a star over their inner ends.
 */
using Longshot.Content.Templates;
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The hit effects, caught at their height. They are painted, as a snapshot of a model leaves its particles out.</summary>
internal static class EffectPictures
{
    /// <summary>
    /// Even, so that effects which alternate by ray still alternate where the last ray meets the
    /// first.
    /// </summary>
    private const int Rays = 14;

    public static void Register()
    {
        Register("default", Color.Hex(0xFF861C), (painter, ray, reach) =>
            painter.Fill($"M70 -7L{reach + 20} 0L70 7Z", ray % 2 == 0 ? Theme.Primary : Color.Hex(0xFFE9A8)));
        Color[] scraps = [Theme.Danger, Theme.Primary, Theme.Good, Theme.Tokens, Theme.Legendary];
        // Each ray carries two scraps, the nearer one two colours further on; the odd angles keep
        // neighbours from lying alike.
        Register("confeti_hit", Color.Hex(0xE85CC8), (painter, ray, reach) => painter
            .At(reach, 0f, () => painter.Fill(Box(-17, -9, 34, 18, 3), scraps[ray % scraps.Length]), degrees: ray * 47f)
            .At(reach * 0.62f, 18f, () => painter.Fill(Box(-12, -7, 24, 14, 3), scraps[(ray + 2) % scraps.Length]), degrees: ray * 71f));
        Register("bubble_hit", Theme.Tokens, (painter, ray, reach) =>
        {
            var arc = ray % 2 == 0 ? $"M50 0L95 -14L110 14L140 -8L{reach + 25} 6" : "M60 0L88 9L112 -6";
            painter.Stroke(arc, Theme.Tokens, 14f, 5f).Stroke(arc, Color.White, 5f);
        });
    }

    /// <param name="paintRay">Paints the piece that has flown along x, given its number and how far it has come.</param>
    private static void Register(string name, Color glow, Action<Painter, int, int> paintRay) =>
        ResourceStore.Register($"Pictures/effects/{name}", () => Painter.Make(ItemPictures.Width, ItemPictures.Height, painter =>
            painter.At(ItemPictures.Width / 2f, ItemPictures.Height / 2f, () =>
            {
                painter.Fill(Circle(0, 0, 190), Ink.Radial(glow, glow.WithAlpha(0.35f), glow.WithAlpha(0f)));
                foreach (var ray in Enumerable.Range(0, Rays))
                {
                    // The product is taken before the remainder, so the reach varies from 135 to
                    // 174: ray 3 gives 51 % 40 = 11, hence 146. The longest default ray ends at
                    // 194, within half the height of 200.
                    painter.At(0f, 0f, () => paintRay(painter, ray, 135 + ray * 17 % 40), degrees: ray * 360f / Rays);
                }

                painter.Fill(Star(0, 0, 86, 42, 8), glow).Fill(Star(0, 0, 60, 28, 8), Color.White);
            })));
}
