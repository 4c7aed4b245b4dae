/*
 * Composes a map's background in layers: sky, ground facets, water, a veil of haze, the road with
 * its bridges, and last the things that stand or lie on the land. Paint hands one random stream
 * through these steps, so adding, removing or reordering a draw changes what comes after it.
 * Nearness gives the scale for a height in the picture and is shared by facets, spacing and
 * things, which keeps the perspective consistent. Scatter finds open places for litter and growth,
 * away from water, road and the given sites.
 */
using SkiaSharp;
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The picture behind a location's map: faceted ground from the horizon down, water, a road, and what stands along it.</summary>
internal sealed class Landscape
{
    public const int Width = Screen.Width;
    public const int Height = 1704;

    private const float Horizon = 500f;
    private const float RoadWidth = 38f;
    private const float FacetSize = 90f;
    private const int ScatterTries = 2600;

    public required Skyscape Sky { get; init; }

    public required Vector2 Sun { get; init; }

    /// <summary>The ground changes between these two in broad patches.</summary>
    public required (Color Light, Color Dark) Ground { get; init; }

    public required Color Road { get; init; }

    /// <summary>Where the levels lie, in the picture's units from its upper left corner.</summary>
    public required Vector2[] Route { get; init; }

    /// <summary>A shape. The road crosses it by bridges.</summary>
    public required string Water { get; init; }

    public required (Color Shore, Color Shallow, Color Deep) WaterColors { get; init; }

    public required Site[] Sites { get; init; }

    /// <summary>Paints one of the things that fill the open ground.</summary>
    public required Action<Sketch> Growth { get; init; }

    /// <summary>How close those may stand.</summary>
    public float GrowthSpacing { get; init; } = 46f;

    /// <summary>Paints one of the small things that lie between them.</summary>
    public required Action<Sketch> Litter { get; init; }

    /// <summary>
    /// The stream is created inside the callback, so each run of it starts again from the seed.
    /// </summary>
    public Picture Paint(int seed) => Painter.MakeSoft(Width, Height, painter =>
    {
        var random = new RandomStream(seed);
        using var water = SKPath.ParseSvgPathData(Water);
        Sky.Paint(painter, random, Horizon, Sun);
        painter.Within(Box(0, Horizon, Width, Height), () =>
        {
            PaintGround(painter, random);
            PaintWater(painter, random);
        });
        // The veil covers 450 to 690 and is densest a quarter of the way down, at 510, where it
        // softens the horizon. It comes before the road, which therefore stays clear.
        painter.Fill(Box(0, Horizon - 50f, Width, 240), Ink.Down(Haze(0f), Haze(0.6f), Haze(0.25f), Haze(0.08f), Haze(0f)));
        PaintRoad(painter);

        var sketch = new Sketch(painter, random);
        var litter = Scatter(random, water, spacing: 58f, clearance: 6f, Litter);
        var growth = Scatter(random, water, GrowthSpacing, clearance: 40f, Growth);
        // Litter goes beneath everything else. Sites and growth are sorted together by their foot,
        // so that nearer things overlap farther ones.
        foreach (var site in litter.Concat(Sites.Concat(growth).OrderBy(site => site.Y)))
        {
            painter.At(site.X, site.Y, () => site.Paint(sketch), scale: site.Scale * Nearness(site.Y));
        }
    });

    /// <summary>
    /// Gives 0.66 at the horizon and 1.3 at the lower edge, and goes on beyond both, as the
    /// interpolation does not clamp.
    /// </summary>
    private static float Nearness(float y) => float.Lerp(0.66f, 1.3f, (y - Horizon) / (Height - Horizon));

    /// <summary>
    /// Two crossing waves keep this between 0 and 1. Low values mean light ground and also mark the
    /// glades in Scatter, so the two agree.
    /// </summary>
    private static float Patchiness(Vector2 at) =>
        0.5f + 0.3f * MathF.Sin(at.X / 170f + at.Y / 260f) + 0.2f * MathF.Sin(at.Y / 110f - at.X / 310f);

    private Color Haze(float alpha) => Sky.Haze.WithAlpha(alpha);

    private void PaintGround(Painter painter, RandomStream random)
    {
        const int Columns = (int)(Width / FacetSize) + 3;
        var above = Row(Horizon - 20f);
        // The test looks at the row above, so rows continue until one starts beyond the lower
        // edge. They spread from about 33 units near the horizon to 64 at the bottom. The first
        // row lies above the horizon, where the caller's clip trims its ragged edge.
        for (var y = Horizon + 20f; above[0].Y < Height + FacetSize; y += FacetSize * 0.55f * Nearness(y))
        {
            var below = Row(y);
            for (var i = 1; i < Columns; i++)
            {
                Facet(above[i - 1], above[i], below[i - 1]);
                Facet(above[i], below[i], below[i - 1]);
            }

            above = below;
        }

        // Corners are stored, not recomputed, since neighbouring facets must share the same random
        // positions or gaps would open.
        Vector2[] Row(float y) =>
            [.. Enumerable.Range(-1, Columns).Select(i =>
                new Vector2((i + random.Range(-0.3f, 0.3f)) * FacetSize, y + random.Range(-13f, 13f)))];

        void Facet(params Vector2[] corners)
        {
            var color = Color.Lerp(Ground.Light, Ground.Dark, Patchiness(corners[0]) * 0.8f + random.Value * 0.2f);
            var shape = Curves.Through(corners) + "Z";
            // The outline in the same colour closes the hairline seams that antialiasing leaves
            // between facets.
            painter.Fill(shape, color).Stroke(shape, color, 1.5f);
        }
    }

    private void PaintWater(Painter painter, RandomStream random)
    {
        var (shore, shallow, deep) = WaterColors;
        // Half of the shore line, 17 units, stays visible outside the water, as the deep fill
        // covers the inner half. The clip then holds the shallows and ripples inside.
        painter.Stroke(Water, shore, 34f).Fill(Water, deep).Within(Water, () =>
        {
            painter.Stroke(Water, shallow, 56f, blur: 14f).At(0f, 7f, () => painter.Stroke(Water, Color.White.WithAlpha(0.55f), 5f))
                .Stroke(Water, Sketch.Shade(shore), 7f);
            for (var i = 0; i < 260; i++)
            {
                var ripple = $"M{random.Range(0f, Width)} {random.Range(Horizon, Height)}h{random.Range(12f, 36f)}";
                painter.Stroke(ripple, Color.White.WithAlpha(0.4f), 3f);
            }
        });
    }

    private void PaintRoad(Painter painter)
    {
        var road = Curves.Line(Route);
        // Bridges are the road painted again within the water: dark timber 52 wide under light
        // timber 40 wide leaves an edge of 6 on each side.
        painter.At(0f, 4f, () => painter.Stroke(road, Sketch.Shade(Ground.Dark).WithAlpha(0.55f), RoadWidth + 8f))
            .Stroke(road, Road, RoadWidth)
            .Within(Water, () => painter.At(0f, 10f, () => painter.Stroke(road, Color.Black.WithAlpha(0.25f), RoadWidth + 14f))
                .Stroke(road, Sketch.Shade(Landmarks.Timber), RoadWidth + 14f).Stroke(road, Sketch.Lit(Landmarks.Timber), RoadWidth + 2f));
        foreach (var at in AlongRoad(step: 24f))
        {
            painter.Fill(Circle(at.X, at.Y, 4.5), Road.Shaded(0.66f));
        }
    }

    /// <summary>
    /// Measures along the curve, so points are evenly spaced in bends too. A road of 100 with a
    /// step of 24 gives 0, 24, 48, 72 and 96, without its end.
    /// </summary>
    private IEnumerable<Vector2> AlongRoad(float step)
    {
        using var road = SKPath.ParseSvgPathData(Curves.Line(Route));
        using var measure = new SKPathMeasure(road);
        for (var distance = 0f; distance < measure.Length; distance += step)
        {
            var at = measure.GetPosition(distance);
            yield return new Vector2(at.X, at.Y);
        }
    }

    /// <param name="clearance">About half the height of the things, by which they keep from hiding the road and the sites.</param>
    private List<Site> Scatter(RandomStream random, SKPath water, float spacing, float clearance, Action<Sketch> paint)
    {
        var road = AlongRoad(step: 16f).ToArray();
        var placed = new List<Site>();
        // This limits the attempts, not the things placed, so tight rules simply yield fewer.
        for (var i = 0; i < ScatterTries; i++)
        {
            var foot = new Vector2(random.Range(-20f, Width + 20f), random.Range(Horizon + 14f, Height + 50f));
            var near = Nearness(foot.Y);
            var middle = foot - Vector2.UnitY * (clearance * near);
            // The second draw happens only on light ground, where about 7 in 100 candidates are
            // still let through.
            var isGlade = Patchiness(foot) < 0.3f && random.Value < 0.93f;
            var isWet = water.Contains(foot.X - 22f, foot.Y) || water.Contains(foot.X + 22f, foot.Y)
                || water.Contains(foot.X, foot.Y + 18f) || water.Contains(foot.X, foot.Y - 18f);
            // Spacing is checked only against this call's own things, so growth may stand over
            // litter. At nearness 1, growth keeps its middle 38 * 0.7 + 40 = 66.6 from the road's
            // points.
            if (!isGlade && !isWet
                && !road.Any(at => Vector2.Distance(at, middle) < RoadWidth * 0.7f + clearance * near)
                && !Sites.Any(site => site.Covers(foot, near) || site.Covers(middle, near))
                && !placed.Exists(other => Vector2.Distance(new(other.X, other.Y), foot) < spacing * near))
            {
                placed.Add(new Site(foot.X, foot.Y, paint, random.Range(0.8f, 1.15f)));
            }
        }

        return placed;
    }

    /// <summary>Something that stands at a place in the picture.</summary>
    internal sealed record Site(float X, float Y, Action<Sketch> Paint, float Scale = 1.25f)
    {
        private static readonly Vector2 Yard = new(92f, 62f);

        /// <summary>
        /// Tests an ellipse around the foot. At scale 1.25 and nearness 1 its half axes are 115 and
        /// 77.5.
        /// </summary>
        public bool Covers(Vector2 point, float nearness) => ((point - new Vector2(X, Y)) / (Yard * Scale * nearness)).Length() < 1f;
    }
}
