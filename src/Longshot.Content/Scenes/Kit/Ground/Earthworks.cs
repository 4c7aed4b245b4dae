namespace Longshot.Content.Scenes;

/// <summary>The look of a road or a trail; ruts are two wheel tracks on it.</summary>
public sealed record PathStyle(float Width, Color Surface, Color? Ruts = null, float Raggedness = 0.35f);

/// <summary>Shapes and paints the terrain. Heights are absolute; a blend is the width of the slope back to the old ground.</summary>
public static class Earthworks
{
    private const float PointSpacing = 4f;
    private const int PathLayer = 3;
    private const float HalfTrack = 1f;
    private const float HalfRut = 0.32f;

    extension(Plot plot)
    {
        /// <summary>Levels a rectangle, and returns the plot on it.</summary>
        public Plot Pad(float width, float depth, float height, float blend = 6f)
        {
            var half = new Vector3(width, 0f, depth) / 2f;
            return Level(plot, half.Length(), height, blend, point =>
                Vector3.Max(Vector3.Abs(plot.ToLocal(point).Flat) - half, default).Length());
        }

        /// <summary>Levels a disc: a knoll when higher than the ground, a pond when lower. Returns the plot on it.</summary>
        public Plot Mound(float radius, float height, float blend) =>
            Level(plot, radius, height, blend, point => (point - plot.Position).Flat.Length() - radius);

        /// <summary>Digs a bed that curves through (x, z) points.</summary>
        public void Channel(ReadOnlySpan<(float X, float Z)> points, float width, float bed, float blend = 4f) =>
            Grade(plot.Terrain, [.. Curve(Grounded(plot, points), false).Select(point => point with { Y = bed })], width / 2f, blend, true);

        /// <summary>
        /// Grades and paints a road that curves through world points, at their heights. Ground under water is left alone, for a
        /// bridge. Returns the middle line.
        /// </summary>
        public IReadOnlyList<Vector3> Road(PathStyle style, IReadOnlyList<Vector3> points, bool closed = false)
        {
            var line = Curve(points, closed);
            Grade(plot.Terrain, line, style.Width / 2f + plot.Terrain.CellSize * 0.7f, 5f, false);
            PaintPath(plot, style, line);
            return closed ? line[..^1] : line;
        }

        /// <summary>Paints a path that curves through (x, z) points, on the ground as it is. Returns the middle line.</summary>
        public IReadOnlyList<Vector3> Trail(PathStyle style, ReadOnlySpan<(float X, float Z)> points, bool closed = false)
        {
            var line = Curve(Grounded(plot, points), closed).ConvertAll(plot.Terrain.Drop);
            PaintPath(plot, style, line);
            return closed ? line[..^1] : line;
        }

        /// <summary>Paints a ragged oval. Layers 0 to 2 lie under paths, and 5 over them.</summary>
        public Plot Patch(Color color, float width, float depth, int layer = 0)
        {
            var corners = (int)Math.Clamp((width + depth) / 2f, 9f, 22f);
            var rim = new Vector3[corners];
            for (var i = 0; i < corners; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / corners);
                rim[i] = plot.ToWorld(new Vector3(sin * width, 0f, cos * depth) * plot.Random.Range(0.43f, 0.55f));
            }

            for (var i = 0; i < corners; i++)
            {
                plot.Terrain.Paints.Add(new GroundPaint(color, [plot.Position, rim[i], rim[(i + 1) % corners]], layer));
            }

            return plot;
        }

        /// <summary>A patch of trodden ground: mottled with lighter and darker stains, and strewn with grit.</summary>
        public Plot Yard(Color color, float width, float depth)
        {
            const float AreaPerStain = 30f;
            for (var i = 0; i < width * depth / AreaPerStain; i++)
            {
                var (where, size) = (plot.Random.InsideUnitCircle * 0.46f, plot.Random.Range(1.5f, 4.5f));
                var stain = plot.At(where.X * width, where.Y * depth, plot.Random.Range(0f, 180f));
                stain.Patch(color.Shaded(i % 2 == 0 ? 0.92f : 1.07f), size, size * 0.65f, 1 + i % 2);
                if (i % 6 == 0)
                {
                    stain.Pebbles(size, Paints.Stone, 0.14f);
                }
            }

            return plot.Patch(color, width, depth);
        }

        /// <summary>Paints an exact rectangle: paving, a marking, a floor.</summary>
        public Plot Paving(Color color, float width, float depth, int layer = 1)
        {
            var (x, z) = (width / 2f, depth / 2f);
            Vector3[] corners = [new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z)];
            plot.Terrain.Paints.Add(new GroundPaint(color, Array.ConvertAll(corners, plot.ToWorld), layer));
            return plot.KeepClear(width, depth);
        }
    }

    private static Plot Level(Plot plot, float reach, float height, float blend, Func<Vector3, float> distanceOutside)
    {
        plot.Terrain.Reshape(plot.Position, reach + blend, point =>
            float.Lerp(height, point.Y, Maths.SmoothStep(distanceOutside(point) / blend)));
        return plot.At(0f, 0f);
    }

    private static Vector3[] Grounded(Plot plot, ReadOnlySpan<(float X, float Z)> points) =>
        Array.ConvertAll(points.ToArray(), point => plot.OnGround(point.X, point.Z));

    private static void Grade(Terrain terrain, List<Vector3> line, float halfWidth, float blend, bool underWater)
    {
        var nearest = new Dictionary<Vector3, (float Distance, float Height)>();
        for (var i = 1; i < line.Count; i++)
        {
            var (start, step) = (line[i - 1], line[i] - line[i - 1]);
            terrain.Reshape(start, step.Length() + halfWidth + blend, point =>
            {
                var foot = start + step * Maths.Clamp01(Vector3.Dot((point - start).Flat, step) / step.Flat.LengthSquared());
                var distance = (point - foot).Flat.Length();
                if (!nearest.TryGetValue(point, out var best) || distance < best.Distance)
                {
                    nearest[point] = (distance, foot.Y);
                }

                return point.Y;
            });
        }

        terrain.Reshape(Vector3.Zero, terrain.Radius, point =>
            nearest.TryGetValue(point, out var best) && (underWater || point.Y > terrain.WaterLevel)
                ? float.Lerp(best.Height, point.Y, Maths.SmoothStep((best.Distance - halfWidth) / blend))
                : point.Y);
    }

    /// <summary>A Catmull-Rom curve through the points; a closed one ends where it began.</summary>
    private static List<Vector3> Curve(IReadOnlyList<Vector3> points, bool closed)
    {
        var line = new List<Vector3>();
        var spans = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < spans; i++)
        {
            var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            var steps = (int)MathF.Ceiling(Vector3.Distance(b, c) / PointSpacing);
            for (var step = 0; step < steps; step++)
            {
                var t = (float)step / steps;
                line.Add(b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a))));
            }
        }

        line.Add(Point(spans));
        return line;

        Vector3 Point(int index) => points[closed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];
    }

    private static void PaintPath(Plot plot, PathStyle style, List<Vector3> line)
    {
        var closed = line[0] == line[^1];
        for (var i = 1; i < line.Count; i++)
        {
            Strip(i, style.Surface, -style.Width / 2f, style.Width / 2f, style.Raggedness, PathLayer);
            plot.Layout.Headroom.Limit(line[i - 1], line[i], style.Width / 2f, Headroom.None);
            if (style.Ruts is { } ruts)
            {
                Strip(i, ruts, -HalfTrack - HalfRut, -HalfTrack + HalfRut, style.Raggedness / 3f, PathLayer + 1);
                Strip(i, ruts, HalfTrack - HalfRut, HalfTrack + HalfRut, style.Raggedness / 3f, PathLayer + 1);
            }
        }

        void Strip(int i, Color color, float left, float right, float ragged, int layer) => plot.Terrain.Paints.Add(new GroundPaint(
            color, [Edge(i - 1, left, ragged), Edge(i, left, ragged), Edge(i, right, ragged), Edge(i - 1, right, ragged)], layer));

        Vector3 Edge(int i, float offset, float ragged)
        {
            var before = line[i > 0 ? i - 1 : closed ? ^2 : 0];
            var after = line[i < line.Count - 1 ? i + 1 : closed ? 1 : i];
            var side = Vector3.Cross(Vector3.Up, after - before).Normalized;
            return line[i] + side * (offset + ragged * Noise.At(line[i] + side * offset, 1f));
        }
    }
}
