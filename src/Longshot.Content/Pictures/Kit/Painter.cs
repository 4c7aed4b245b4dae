using SkiaSharp;

namespace Longshot.Content.Pictures;

/// <summary>Paints shapes on a picture, y down. A shape is SVG path data; <see cref="Paths"/> makes the common ones.</summary>
internal sealed class Painter(SKCanvas canvas)
{
    public SKCanvas Canvas => canvas;

    /// <summary>A picture that is painted when it is first shown.</summary>
    /// <param name="unit">The picture's pixels per unit of the shapes.</param>
    public static Picture Make(int width, int height, Action<Painter> paint, float unit = 1f) =>
        new(width, height, canvas => Run(canvas, paint, unit));

    /// <summary>A glow or a gradient, which is never painted larger than its own size.</summary>
    public static Picture MakeSoft(int width, int height, Action<Painter> paint) =>
        new(width, height, canvas => Run(canvas, paint, 1f)) { MaxMagnification = 1f };

    /// <param name="blur">The spread of a soft edge.</param>
    public Painter Fill(string shape, Ink ink, float blur = 0f) => Draw(shape, ink, 0f, blur, SKBlendMode.SrcOver);

    /// <summary>A line with round ends and joins.</summary>
    public Painter Stroke(string shape, Ink ink, float width, float blur = 0f) => Draw(shape, ink, width, blur, SKBlendMode.SrcOver);

    /// <summary>Clears the shape, or a line along it if a width is given.</summary>
    public Painter Erase(string shape, float width = 0f) => Draw(shape, Color.White, width, 0f, SKBlendMode.DstOut);

    /// <summary>Paints only inside a shape.</summary>
    public Painter Within(string shape, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var path = Parse(shape);
        canvas.ClipPath(path, antialias: true);
        paint();
        return this;
    }

    /// <summary>Paints with the origin moved, then turned clockwise and scaled.</summary>
    public Painter At(float x, float y, Action paint, float degrees = 0f, float scale = 1f)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        paint();
        return this;
    }

    /// <summary>Paints another picture, such as an icon, multiplied by a colour.</summary>
    public Painter Stamp(Picture picture, float x, float y, float width, Color? tint = null)
    {
        using var filter = SKColorFilter.CreateBlendMode(Ink.ToSkia(tint ?? Color.White), SKBlendMode.Modulate);
        using var layer = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(layer);
        picture.Paint(canvas, SKRect.Create(x, y, width, width * picture.Height / picture.Width));
        canvas.Restore();
        return this;
    }

    private static void Run(SKCanvas canvas, Action<Painter> paint, float unit)
    {
        canvas.Scale(unit);
        paint(new Painter(canvas));
    }

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new FormatException($"'{shape}' is not path data.");

    private Painter Draw(string shape, Ink ink, float width, float blur, SKBlendMode blend)
    {
        using var path = Parse(shape);
        using var shader = ink.ShaderFor(path.TightBounds);
        using var softening = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = width > 0f,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Shader = shader,
            MaskFilter = softening,
            BlendMode = blend,
        };
        canvas.DrawPath(path, paint);
        return this;
    }
}
