namespace Longshot.Content.Pictures;

/// <summary>Shapes as SVG path data, all wound clockwise, so that joining them with <c>+</c> gives their union.</summary>
internal static class Paths
{
    public static string Circle(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static string Oval(double x, double y, double radiusX, double radiusY) =>
        $"M{x - radiusX:F3} {y:F3}a{radiusX:F3} {radiusY:F3} 0 0 1 {2 * radiusX:F3} 0a{radiusX:F3} {radiusY:F3} 0 0 1 {-2 * radiusX:F3} 0Z";

    public static string Box(double x, double y, double width, double height, double radius = 0)
    {
        var (arc, across, down) = ($"a{radius:F3} {radius:F3} 0 0 1 ", width - 2 * radius, height - 2 * radius);
        return $"M{x + radius:F3} {y:F3}h{across:F3}{arc}{radius:F3} {radius:F3}v{down:F3}{arc}{-radius:F3} {radius:F3}"
            + $"h{-across:F3}{arc}{-radius:F3} {-radius:F3}v{-down:F3}{arc}{radius:F3} {-radius:F3}Z";
    }

    /// <summary>With a point at the top.</summary>
    public static string Star(double x, double y, double outer, double inner, int points = 5) =>
        Around(x, y, points * 2, i => (i * 0.5 / points, i % 2 == 0 ? outer : inner));

    /// <summary>With a corner at the top.</summary>
    public static string Polygon(double x, double y, double radius, int sides) => Around(x, y, sides, i => ((double)i / sides, radius));

    /// <summary>A closed shape whose corners are given as turns from the top and distances from a centre.</summary>
    public static string Around(double x, double y, int corners, Func<int, (double Turns, double Radius)> corner)
    {
        var points = Enumerable.Range(0, corners).Select(corner)
            .Select(at => $"{x + Math.Sin(at.Turns * Math.Tau) * at.Radius:F3} {y - Math.Cos(at.Turns * Math.Tau) * at.Radius:F3}");
        return $"M{string.Join('L', points)}Z";
    }
}
