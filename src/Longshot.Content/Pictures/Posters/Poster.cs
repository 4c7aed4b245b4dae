/*
 * Paints a loading picture in layers from back to front: sky and sun, two rows of mountains, a far
 * hill, the reticle, two nearer hills, the ledge and the marksman. Paint starts one random stream
 * from the seed and hands it from layer to layer, so adding, removing or reordering a draw changes
 * the random shapes that come after it. Distant tints the farther layers between haze and Land,
 * and Scatter stands the location's own things on the hills. Mountains and hills end with a band
 * of mist, which the next layer then overlaps.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>A full-screen picture of a marksman on a ledge, against a low sun in a reticle and the skyline of one location.</summary>
/// <param name="Scatter">Paints one of the things that stand on the hills, about 100 tall, with its foot at the origin.</param>
internal sealed record Poster(Color Zenith, Color Sky, Color Horizon, Color Land, Action<Painter, Color, RandomStream> Scatter)
{
    private const float Width = Screen.Width;
    private const float Height = Screen.Height;
    private const float SunX = 540f;
    private const float SunY = 900f;
    private const float SunRadius = 300f;
    private const float ReticleRadius = 400f;

    private static readonly Color Night = Color.Hex(0x0D1119);

    private Color Light => Color.Lerp(Horizon, Color.White, 0.55f);

    public Picture Paint(int seed) => Painter.MakeSoft(Screen.Width, Screen.Height, painter =>
    {
        var random = new RandomStream(seed);
        PaintSky(painter, random);
        PaintMountains(painter, random, foot: 1190f, rise: 210f, Distant(0.2f));
        PaintMountains(painter, random, foot: 1250f, rise: 150f, Distant(0.38f));
        PaintHill(painter, random, foot: 1270f, count: 26, scale: 0.6f, Distant(0.58f));
        // Sits between the hills: its lower edge, at y = 900 + 400 = 1300, can be hidden by what
        // stands on the two hills painted next.
        PaintReticle(painter);
        PaintHill(painter, random, foot: 1370f, count: 15, scale: 1.05f, Distant(0.8f));
        // The nearest hill leaves the haze scale and goes 30% of the way to Night, which leads
        // over to the dark ledge.
        PaintHill(painter, random, foot: 1500f, count: 9, scale: 1.7f, Color.Lerp(Land, Night, 0.3f));
        PaintLedge(painter);
        painter.At(385f, 1302f, () => Marksman.Paint(painter, Night, Light, scarf: Color.Hex(0xF0483E)), scale: 1.22f);
        painter.Fill(Box(0, 1380, Width, Height - 1380), Ink.Down(Night.WithAlpha(0f), Night.WithAlpha(0.85f), Night, Night));
    });

    /// <summary>
    /// A nearness of 0 gives pure haze, 70% Horizon and 30% Sky, and 1 gives Land. Paint raises it
    /// from 0.2 to 0.8 as the layers come closer.
    /// </summary>
    private Color Distant(float nearness) => Color.Lerp(Color.Lerp(Horizon, Sky, 0.3f), Land, nearness);

    private void PaintSky(Painter painter, RandomStream random)
    {
        // The gradient above ends in Horizon at y = 1120, the same colour as this base, so no seam
        // shows where it stops.
        painter.Fill(Box(0, 0, Width, Height), Horizon)
            .Fill(Box(0, 0, Width, 1120), Ink.Down(Zenith, Color.Lerp(Zenith, Sky, 0.45f), Sky, Horizon))
            .Fill(Circle(SunX, SunY, 680), Ink.Radial(Light.WithAlpha(0.8f), Horizon.WithAlpha(0.4f), Horizon.WithAlpha(0f)))
            .Fill(Circle(SunX, SunY, SunRadius), Ink.Down(Color.Lerp(Light, Color.White, 0.6f), Light));
        // Six clouds, at y = 540, 625 and so on to 965.
        for (var y = 540f; y < 980f; y += 85f)
        {
            var length = random.Range(220f, 380f);
            // Dividing y by 85 numbers the rows 6 to 11. Even rows hang over the left edge or
            // start near it, odd rows do the same on the right, so the middle of the sun stays
            // clearer.
            var x = (int)(y / 85f) % 2 == 0 ? random.Range(-120f, 20f) : Width - length + random.Range(-20f, 120f);
            var billow = Box(x + length * random.Range(0.15f, 0.4f), y - 20, length * 0.45f, 30, 15);
            painter.Fill(Box(x, y, length, 26, 13) + billow, Light.WithAlpha(0.3f));
        }

        // All three places lie within the sun's radius of 300, so the dark strokes stand against
        // its light.
        foreach (var (x, y, scale) in new[] { (668f, 722f, 1f), (724f, 760f, 0.75f), (630f, 778f, 0.6f) })
        {
            painter.At(x, y, () => painter.Stroke("M-20 -5Q-8 -11 0 2Q8 -11 20 -5", Distant(0.7f), 4f), degrees: -10f, scale);
        }
    }

    private void PaintReticle(Painter painter) => painter.At(SunX, SunY, () =>
    {
        painter.Stroke(Circle(0, 0, ReticleRadius), Ink.Down(Light, Light.WithAlpha(0.8f), Light.WithAlpha(0f)), 9f)
            .Stroke(Circle(0, 0, ReticleRadius - 24f), Ink.Down(Light.WithAlpha(0.6f), Light.WithAlpha(0f)), 2.5f);
        // Covers only the upper half, since both rings fade to clear at the bottom. The ticks at
        // -90, 0 and 90 degrees are long, from radius 450 in to 325, just short of the sun. The
        // others run from the inner ring at 376 to 358.
        for (var degrees = -90; degrees <= 90; degrees += 10)
        {
            var (tick, width) = degrees % 90 == 0 ? ($"M0 {-ReticleRadius - 50f}v125", 10f) : ($"M0 {24f - ReticleRadius}v18", 3f);
            painter.At(0f, 0f, () => painter.Stroke(tick, Light, width), degrees);
        }
    });

    private void PaintMountains(Painter painter, RandomStream random, float foot, float rise, Color color)
    {
        for (var x = random.Range(-80f, 20f); x < Width + 150f; x += random.Range(150f, 230f))
        {
            // Lower in the middle, to leave the sun and the figure clear.
            var height = rise * random.Range(0.8f, 1.15f) * (0.55f + MathF.Abs(x - SunX) / Width * 1.5f);
            // With a rise of 210, a peak at SunX is 210 * 0.55 = 115.5 tall before the random
            // factor, and one half a Width away is 210 * 1.3 = 273.
            var (top, reach) = (foot - height, height * 1.25f);
            var shoulder = $"L{x + reach * 0.35f} {top + height * 0.42f}L{x + reach * 0.5f} {top + height * 0.46f}";
            var peak = $"M{x - reach} {foot}L{x - reach * 0.3f} {top + height * 0.22f}L{x} {top}{shoulder}"
                + $"L{x + reach} {foot}v200H{x - reach}Z";
            // The lit face is drawn far too wide, and its jagged edge drops 1.12 heights, past the
            // foot. Within cuts it to the peak's outline, so only the side that faces the sun is
            // lightened.
            var sunward = x < SunX ? reach * 2f : -reach * 2f;
            painter.Fill(peak, color).Within(peak, () => painter.Fill(
                $"M{x} {top}l-18 {height * 0.3f}l40 {height * 0.22f}l-30 {height * 0.6f}h{sunward}V{top}Z", Light.WithAlpha(0.2f)));
        }

        PaintMist(painter, foot + 40f);
    }

    private void PaintHill(Painter painter, RandomStream random, float foot, int count, float scale, Color color)
    {
        var phase = random.Range(0f, MathF.Tau);
        // Ground draws no random numbers, so this sequence can be evaluated late, by
        // string.Concat, without disturbing the stream.
        var crest = Enumerable.Range(0, 19).Select(i => i * Width / 18f).Select(x => $"L{x} {Ground(x)}");
        painter.Fill($"M0 {Height}{string.Concat(crest)}V{Height}Z", color);
        for (var i = 0; i < count; i++)
        {
            // Each thing gets its own slot of Width / count and a random place in it, which
            // spreads them without a visible grid. The extra 8 below sinks the foot into the hill.
            var x = (i + random.Value) * Width / count;
            painter.At(x, Ground(x) + 8f, () => Scatter(painter, color, random), scale: scale * random.Range(0.65f, 1.2f));
        }

        PaintMist(painter, foot + 110f);

        float Ground(float x) => foot + 26f * MathF.Sin(phase + x / 190f);
    }

    private void PaintMist(Painter painter, float bottom) =>
        painter.Fill(Box(0, bottom - 150f, Width, 300), Ink.Down(Horizon.WithAlpha(0f), Horizon.WithAlpha(0.22f), Horizon.WithAlpha(0f)));

    private void PaintLedge(Painter painter)
    {
        const string Rim = "M0 1262L96 1250L170 1292L330 1300L560 1298L640 1312";
        // The fill that follows covers the lower half of this stroke, so a lit edge about 3 wide
        // is left. Stroking after the fill would double it.
        painter.Stroke(Rim, Light.WithAlpha(0.7f), 6f)
            .Fill($"{Rim}L606 1372L548 1402L574 1478L680 1560L900 1610L1080 1570V1920H0Z", Night)
            .Fill("M170 1292L330 1300L560 1298L640 1312L606 1372L470 1340L380 1392L300 1336Z", Land.WithAlpha(0.3f))
            .Fill("M0 1262L96 1250L170 1292L110 1370L60 1312Z", Land.WithAlpha(0.2f));
        foreach (var (x, y) in new[] { (40f, 1260f), (150f, 1286f), (585f, 1305f) })
        {
            painter.At(x, y, () => painter.Fill("M-16 4L-30 -34L-8 -6L-4 -52L4 -6L24 -40L16 4Z", Night));
        }
    }
}
