using SkiaSharp;

namespace Longshot.Content.Pictures;

/// <summary>A colour, or a gradient of evenly spaced colours over the bounds of the shape that it paints.</summary>
internal readonly record struct Ink(Func<SKRect, SKShader> ShaderFor)
{
    public static implicit operator Ink(Color color) => new(_ => SKShader.CreateColor(ToSkia(color)));

    /// <summary>From top to bottom.</summary>
    public static Ink Down(params Color[] colors) => Linear(Vector2.UnitY, colors);

    /// <summary>From left to right.</summary>
    public static Ink Across(params Color[] colors) => Linear(Vector2.UnitX, colors);

    /// <summary>From the middle outwards.</summary>
    public static Ink Radial(params Color[] colors) => new(box => SKShader.CreateRadialGradient(
        new SKPoint(box.MidX, box.MidY), MathF.Max(box.Width, box.Height) / 2f, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp));

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    private static Ink Linear(Vector2 axis, Color[] colors) => new(box => SKShader.CreateLinearGradient(
        box.Location,
        box.Location + new SKSize(box.Width * axis.X, box.Height * axis.Y),
        [.. colors.Select(ToSkia)],
        SKShaderTileMode.Clamp));
}
