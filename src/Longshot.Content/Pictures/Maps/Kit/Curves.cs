namespace Longshot.Content.Pictures;

/// <summary>Smooth lines and shapes through given points, as SVG path data.</summary>
internal static class Curves
{
    /// <summary>The stretch of the line through all the points that leads from one of them to the next.</summary>
    public static string Span(IReadOnlyList<Vector2> points, int index) => $"M{Xy(points[index])}{Bend(points, index, closed: false)}";

    public static string Line(IReadOnlyList<Vector2> points) =>
        $"M{Xy(points[0])}{string.Concat(Enumerable.Range(0, points.Count - 1).Select(i => Bend(points, i, closed: false)))}";

    /// <summary>One that runs against the shape around it is a hole in that shape.</summary>
    public static string Blob(params IReadOnlyList<Vector2> points) =>
        $"M{Xy(points[0])}{string.Concat(Enumerable.Range(0, points.Count).Select(i => Bend(points, i, closed: true)))}Z";

    /// <summary>A band along a line that runs down the picture, widening as it comes nearer.</summary>
    public static string River(float farWidth, float nearWidth, params Vector2[] course)
    {
        return Blob([.. Bank(1f), .. Bank(-1f).Reverse()]);

        IEnumerable<Vector2> Bank(float side) => course.Select((point, i) =>
        {
            var flow = Vector2.Normalize(course[Math.Min(i + 1, course.Length - 1)] - course[Math.Max(i - 1, 0)]);
            return point + new Vector2(flow.Y, -flow.X * 0.6f) * (side * float.Lerp(farWidth, nearWidth, i / (course.Length - 1f)) / 2f);
        });
    }

    public static string Through(params IEnumerable<Vector2> corners) => $"M{string.Join('L', corners.Select(Xy))}";

    /// <summary>Points from their coordinates, x and y by turns.</summary>
    public static Vector2[] Points(params float[] xy) => [.. xy.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    private static string Xy(Vector2 point) => $"{point.X:F1} {point.Y:F1}";

    private static string Bend(IReadOnlyList<Vector2> points, int from, bool closed)
    {
        return $"C{Xy(At(0) + (At(1) - At(-1)) / 6f)} {Xy(At(1) - (At(2) - At(0)) / 6f)} {Xy(At(1))}";

        Vector2 At(int step) => points[closed ? (from + step + points.Count) % points.Count : Math.Clamp(from + step, 0, points.Count - 1)];
    }
}
