using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The tokens that lie on a map.</summary>
internal static class MapMarkers
{
    public const int TokenSize = 128;

    /// <summary>A pin whose tip is at the middle of its lower edge.</summary>
    public static Sprite Pin(Color color, Color ink) => Painter.Make(96, 124, painter =>
    {
        const string Drop = "M48 118C34 96 8 78 8 47a40 40 0 0 1 80 0C88 78 62 96 48 118Z";
        painter.Stroke(Drop, Color.White, 10f).Fill(Drop, Ink.Down(Sketch.Lit(color), color, color.Shaded(0.8f)))
            .Stamp((Picture)Icons.Get("crosshair").Texture, 20f, 19f, 56f, ink);
    }).Sprite;

    /// <summary>A thick round counter.</summary>
    public static Sprite Token(Color color, Color rim) => Painter.Make(TokenSize, TokenSize, painter => painter
        .Fill(Circle(64, 72, 50), Color.Black.WithAlpha(0.45f), 3f)
        .Fill(Circle(64, 69, 51), rim.Shaded(0.62f))
        .Fill(Circle(64, 61, 51), rim)
        .Fill(Circle(64, 61, 43), Ink.Down(Sketch.Lit(color), color, color.Shaded(0.8f)))).Sprite;

    /// <summary>A bright line along a stretch of road, and the part of the map that its picture covers.</summary>
    public static (Sprite Sprite, Vector2 Corner) Trail(string stretch, Color color)
    {
        const float Width = 20f;
        using var path = SkiaSharp.SKPath.ParseSvgPathData(stretch);
        var box = SkiaSharp.SKRectI.Round(SkiaSharp.SKRect.Inflate(path.TightBounds, Width, Width));
        var picture = Painter.Make(box.Width, box.Height, painter => painter.At(-box.Left, -box.Top, () => painter
            .Stroke(stretch, color.Shaded(0.62f), Width + 7f).Stroke(stretch, color, Width)
            .Stroke(stretch, Sketch.Lit(Sketch.Lit(color)), 5f)));
        return (picture.Sprite, new Vector2(box.Left, box.Top));
    }
}
