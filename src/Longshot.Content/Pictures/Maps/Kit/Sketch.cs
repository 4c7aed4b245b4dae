using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>
/// Paints small solids as seen from above a corner, lit from the left: x runs to the lower right, y to the lower left and z up.
/// There is no depth test, so paint from the back to the front.
/// </summary>
internal sealed class Sketch(Painter painter, RandomStream random)
{
    private static readonly Color Dusk = Color.Hex(0x1B2440);

    public Painter Painter => painter;

    public RandomStream Random => random;

    public static Color Lit(Color color) => Color.Lerp(color, Color.Hex(0xFFF8E0), 0.22f);

    public static Color Shade(Color color) => Color.Lerp(color, Dusk, 0.32f);

    /// <summary>Paints with the origin at a point of the sketch.</summary>
    public Sketch At(float x, float y, float z, Action<Sketch> paint, float scale = 1f)
    {
        var origin = Project(new(x, y, z));
        painter.At(origin.X, origin.Y, () => paint(this), scale: scale);
        return this;
    }

    /// <summary>A shape in the picture's own plane.</summary>
    public Sketch Flat(string shape, Ink ink)
    {
        painter.Fill(shape, ink);
        return this;
    }

    public Sketch Stroke(string shape, Color color, float width)
    {
        painter.Stroke(shape, color, width);
        return this;
    }

    /// <summary>A shape in the picture's own plane, whose right half lies in shade.</summary>
    public Sketch Split(string shape, Color color) =>
        Flat(shape, color).Within(shape, () => Flat("M0 -400L4 -30L-3 40H400V-400Z", Shade(color)));

    public Sketch Within(string shape, Action paint)
    {
        painter.Within(shape, paint);
        return this;
    }

    public Sketch Face(Color color, params Vector3[] corners)
    {
        var shape = Curves.Through(corners.Select(Project)) + "Z";
        return Flat(shape, color).Stroke(shape, color, 0.7f);
    }

    public Sketch Beam(Color color, float width, params Vector3[] points) => Stroke(Curves.Through(points.Select(Project)), color, width);

    /// <summary>On the ground, falling to the right.</summary>
    public Sketch Shadow(float radius) => Flat(Oval(radius * 0.35f, 1f, radius * 1.25f, radius * 0.48f), Dusk.WithAlpha(0.2f));

    /// <summary>A box standing on the origin, given by its half width, half depth and height.</summary>
    public Sketch Block(Color color, float x, float y, float height, Color? top = null) =>
        Face(color, new(-x, y, 0), new(x, y, 0), new(x, y, height), new(-x, y, height))
            .Face(Shade(color), new(x, y, 0), new(x, -y, 0), new(x, -y, height), new(x, y, height))
            .Face(top ?? Lit(color), new(-x, -y, height), new(x, -y, height), new(x, y, height), new(-x, y, height));

    /// <summary>Rows of panes on the two walls that show of such a box, some of them lit.</summary>
    public Sketch Windows(float x, float y, float height, int storeys, float litShare = 0.4f)
    {
        var storey = height / storeys;
        for (var z = storey * 0.32f; z < height; z += storey)
        {
            Row(new(-x, y, z), new(x, y, z));
            Row(new(x, y, z), new(x, -y, z));
        }

        return this;

        void Row(Vector3 from, Vector3 to)
        {
            var count = Math.Max(1, (int)(Vector3.Distance(from, to) / 15f));
            var (step, up) = ((to - from) / count, Vector3.UnitZ * MathF.Min(storey * 0.45f, 11f));
            for (var i = 0; i < count; i++)
            {
                var (left, right) = (from + step * (i + 0.3f), from + step * (i + 0.7f));
                Face(random.Value < litShare ? Color.Hex(0xFFD76B) : Color.Hex(0x2B3550), left, right, right + up, left + up);
            }
        }
    }

    /// <summary>Walls with windows under a roof whose ridge runs along x.</summary>
    public Sketch House(Color wall, Color roof, float x, float y, float height, int storeys = 1)
    {
        var (ridge, eaveX, eaveY, eave) = (height + y * 0.9f, x + 5f, y + 5f, height - 3f);
        return Shadow((x + y) * 0.95f).Block(wall, x, y, height).Windows(x, y, height - 4f, storeys, 0.6f)
            .Face(Shade(roof), new(-eaveX, -eaveY, eave), new(eaveX, -eaveY, eave), new(eaveX, 0, ridge), new(-eaveX, 0, ridge))
            .Face(Shade(wall), new(x, y, height), new(x, -y, height), new(x, 0, ridge - 2f))
            .Face(roof, new(-eaveX, eaveY, eave), new(eaveX, eaveY, eave), new(eaveX, 0, ridge), new(-eaveX, 0, ridge))
            .Beam(Shade(roof), 3f, new(eaveX, eaveY, eave), new(eaveX, 0, ridge), new(eaveX, -eaveY, eave))
            .Beam(Lit(roof), 2.5f, new(-eaveX, 0, ridge), new(eaveX, 0, ridge));
    }

    public Sketch Pyramid(Color color, float half, float height) =>
        Face(color, new(-half, half, 0), new(half, half, 0), new(0, 0, height))
            .Face(Shade(color), new(half, half, 0), new(half, -half, 0), new(0, 0, height));

    /// <summary>An upright cylinder, which may taper.</summary>
    public Sketch Drum(Color color, float foot, float top, float height, Color? cap = null) =>
        Flat($"M{-foot} 0A{foot} {foot / 2f} 0 0 0 {foot} 0L{top} {-height}H{-top}Z", Rounded(color))
            .Flat(Oval(0, -height, top, top / 2f), cap ?? Lit(color));

    public Sketch Dome(Color color, float radius) =>
        Flat($"M{-radius} 0A{radius} {radius / 2f} 0 0 0 {radius} 0A{radius} {radius} 0 0 0 {-radius} 0Z", Rounded(color));

    /// <summary>Four braced legs that close in towards the top.</summary>
    public Sketch Lattice(Color color, float foot, float top, float height, int bays)
    {
        Beam(Shade(color), 3f, Corner(-1, -1, 0), Corner(-1, -1, bays));
        for (var bay = 0; bay < bays; bay++)
        {
            Beam(color, 2f, Corner(-1, 1, bay), Corner(1, 1, bay + 1), Corner(-1, 1, bay + 1), Corner(1, 1, bay));
            Beam(Shade(color), 2f, Corner(1, 1, bay), Corner(1, -1, bay + 1), Corner(1, 1, bay + 1), Corner(1, -1, bay));
        }

        return Beam(color, 3.5f, Corner(-1, 1, 0), Corner(-1, 1, bays)).Beam(color, 3.5f, Corner(1, 1, 0), Corner(1, 1, bays))
            .Beam(Shade(color), 3.5f, Corner(1, -1, 0), Corner(1, -1, bays));

        Vector3 Corner(int x, int y, int bay)
        {
            var half = float.Lerp(foot, top, (float)bay / bays);
            return new(x * half, y * half, height * bay / bays);
        }
    }

    /// <summary>Puffs that rise from the origin and drift to the right.</summary>
    public Sketch Smoke(float size = 1f)
    {
        for (var i = 4; i >= 0; i--)
        {
            Flat(Circle(size * (i * i * 2.2f + i % 2 * 5f), size * (-8f - i * 13f), size * (7f + i * 2.6f)),
                Color.White.WithAlpha(0.8f - i * 0.14f));
        }

        return this;
    }

    /// <summary>A light with its glow.</summary>
    public Sketch Lamp(Color color, float radius = 4f) =>
        Flat(Circle(0, 0, radius * 6f), Ink.Radial(color.WithAlpha(0.7f), color.WithAlpha(0.2f), color.WithAlpha(0f)))
            .Flat(Circle(0, 0, radius), Lit(color));

    public static Ink Rounded(Color color) => Ink.Across(color, Lit(color), color, Shade(color), Shade(color));

    private static Vector2 Project(Vector3 point) => new(point.X - point.Y, (point.X + point.Y) / 2f - point.Z);
}
