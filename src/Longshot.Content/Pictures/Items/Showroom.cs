/*
 * Draws a round backdrop for items: a radial glow, two faint rings and a dial of ticks, laid out
 * in a 540-unit square and rendered at two pixels per unit. Wall hands Paint to the painter, which
 * calls it when the picture is painted.
 */
using Longshot.Content.Templates;
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

internal static class Showroom
{
    private const int Side = 540;
    private const int Middle = Side / 2;
    private const int Ticks = 72;

    /// <summary>A pool of light with a scope's rings on it, to stand behind an item. It is clear at its edges.</summary>
    public static Sprite Wall { get; } = Painter.Make(2 * Side, 2 * Side, Paint, unit: 2f).Sprite;

    private static void Paint(Painter painter)
    {
        var light = Color.Hex(0x8FB8F0);
        painter.Fill(Circle(Middle, Middle, Middle), Ink.Radial([.. new[] { 0.8f, 0.6f, 0.3f, 0.09f, 0f }.Select(light.WithAlpha)]))
            .Stroke(Circle(Middle, Middle, 110), Color.White.WithAlpha(0.1f), 1.5f)
            .Stroke(Circle(Middle, Middle, 170), Color.White.WithAlpha(0.14f), 3f);
        for (var tick = 0; tick < Ticks; tick++)
        {
            // The 72 ticks stand 5 degrees apart, so ticks 0, 18, 36 and 54 fall on the quarter
            // turns and get the long lines.
            var isCardinal = tick % (Ticks / 4) == 0;
            var (line, color) = isCardinal ? ("M140 0H200", Theme.Primary.WithAlpha(0.5f)) : ("M156 0H164", Color.White.WithAlpha(0.16f));
            painter.At(Middle, Middle, () => painter.Stroke(line, color, isCardinal ? 3f : 1.5f), degrees: tick * 360f / Ticks);
        }
    }
}
