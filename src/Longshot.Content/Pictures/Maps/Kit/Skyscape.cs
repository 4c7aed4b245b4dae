/*
 * Paints the backdrop of a landscape: a gradient sky, a glowing sun, scattered clouds and two rows
 * of peaks, mesas, towers or isles. Paint does the whole sky and ends with PaintRanges, which can
 * also be called alone by a caller that has painted its own sky. The random stream is shared with
 * whatever the caller paints next, so one more draw here shifts what is drawn from it later.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

internal enum Skyline
{
    Peaks,
    Mesas,
    Towers,
    Isles,
}

/// <summary>The sky over a landscape, and what closes its horizon.</summary>
/// <param name="Far">The colour of the nearest range.</param>
internal sealed record Skyscape(Color Zenith, Color Haze, Color Far, Skyline Skyline, bool HasSnow = false)
{
    private const float Width = Screen.Width;

    /// <summary>Paints from the top of the picture to a little below the horizon.</summary>
    public void Paint(Painter painter, RandomStream random, float horizon, Vector2 sun)
    {
        var light = Color.Lerp(Haze, Color.White, 0.7f);
        // The fill runs 60 past the horizon because the nearer range stands 14 below it and its
        // outlines reach 40 further, to 54.
        painter.Fill(Box(0, 0, Width, horizon + 60f), Ink.Down(Zenith, Color.Lerp(Zenith, Haze, 0.45f), Haze, Haze))
            .Fill(Circle(sun.X, sun.Y, 330), Ink.Radial(light.WithAlpha(0.85f), light.WithAlpha(0.25f), light.WithAlpha(0f)))
            .Fill(Circle(sun.X, sun.Y, 52), light);
        for (var x = random.Range(20f, 120f); x < Width; x += random.Range(230f, 340f))
        {
            const string Cloud = "M-90 0a26 26 0 0 1 30 -26a42 42 0 0 1 78 -14a30 30 0 0 1 44 16a22 22 0 0 1 28 24Z";
            painter.At(
                x,
                horizon * random.Range(0.2f, 0.72f),
                () => painter.Fill(Cloud, Ink.Down(light.WithAlpha(0.85f), light.WithAlpha(0.3f))),
                scale: random.Range(0.7f, 1.2f));
        }

        PaintRanges(painter, random, horizon);
    }

    public void PaintRanges(Painter painter, RandomStream random, float horizon)
    {
        // The far range goes first, taller and paler, so that the nearer one overlaps it. Neither
        // uses Far unmixed: even the near range keeps 15 percent of Haze.
        PaintRange(painter, random, horizon, rise: 190f, Color.Lerp(Haze, Far, 0.45f));
        PaintRange(painter, random, horizon + 14f, rise: 115f, Color.Lerp(Haze, Far, 0.85f));
    }

    private void PaintRange(Painter painter, RandomStream random, float foot, float rise, Color color)
    {
        var stride = Skyline switch { Skyline.Towers => 52f, Skyline.Peaks => 150f, _ => 300f };
        for (var x = random.Range(-30f, 40f); x < Width + 80f; x += stride * random.Range(0.8f, 1.25f))
        {
            var height = rise * random.Range(0.6f, 1.1f);
            painter.At(x, foot, () => PaintOne(painter, random, height, color));
        }
    }

    private void PaintOne(Painter painter, RandomStream random, float h, Color color)
    {
        // The origin is the foot of the shape and up is negative, so a peak with h = 100 has its
        // summit at -100 and spans -150 to 150.
        var outline = Skyline switch
        {
            Skyline.Towers => $"M-27 40V{-h}h16v-12h20v12h18V40Z",
            Skyline.Mesas =>
                $"M{-h * 1.3f} 40L{-h * 0.7f} {-h * 0.3f}L{-h * 0.6f} {-h * 0.8f}H{h * 0.45f}L{h * 0.6f} {-h * 0.35f}L{h * 1.3f} 40Z",
            Skyline.Isles => $"M{-h} 0L{-h * 0.4f} {-h * 0.35f}L0 {-h * 0.6f}L{h * 0.5f} {-h * 0.25f}L{h * 1.2f} 0Z",
            _ => $"M{-h * 1.5f} 40L{-h * 0.4f} {-h * 0.68f}L0 {-h}L{h * 0.45f} {-h * 0.55f}L{h * 0.62f} {-h * 0.52f}L{h * 1.5f} 40Z",
        };
        painter.Fill(outline, Ink.Down(color, Color.Lerp(color, Haze, 0.45f))).Within(outline, () =>
        {
            if (HasSnow)
            {
                painter.Fill($"M-200 {-h}V{-h * 0.6f}H-52l22 -14l16 22l22 -26l20 20l22 -14H200V{-h}Z", Color.White.WithAlpha(0.85f));
            }

            var edge = Skyline == Skyline.Towers ? $"M9 {-h}V40" : $"M0 {-h}l-14 {h * 0.35f}l30 {h * 0.25f}L-6 40";
            painter.Fill($"{edge}H400V{-h}Z", Sketch.Shade(Far).WithAlpha(0.22f));
            // Windows start 14 below the roof: for h = 100 they lie at -86, -71 and so on to -11,
            // six in total. Other skylines skip the loop and take no random numbers for it.
            for (var y = 14f - h; Skyline == Skyline.Towers && y < 0f; y += 15f)
            {
                painter.Fill(Box(random.Range(-2, 2) * 10 + 2, y, 6, 7), Color.Hex(0xFFE29A).WithAlpha(0.8f));
            }
        });
    }
}
