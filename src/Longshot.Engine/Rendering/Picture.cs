using System.Runtime.InteropServices;
using SkiaSharp;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A still picture. A painted one is only a recipe until it is shown, and is then painted at the size that it is shown at.
/// </summary>
public sealed class Picture : Texture
{
    private const int JpegQuality = 90;

    /// <summary>A picture of 4096 by 4096, 64 MiB of pixels: more than any the game shows.</summary>
    public const long DefaultMostPixels = 4096L * 4096;

    private readonly Action<SKCanvas> _paint;
    private byte[]? _pixels;

    /// <param name="paint">Draws on a clear canvas of <paramref name="width"/> by <paramref name="height"/> units, y down.</param>
    public Picture(int width, int height, Action<SKCanvas> paint)
        : base(width, height) => _paint = paint;

    /// <param name="pixels">As <see cref="Pixels"/>.</param>
    public Picture(int width, int height, byte[] pixels)
        : base(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        _pixels = pixels;
        MaxMagnification = 1f;
        _paint = canvas =>
        {
            using var image = ToImage();
            canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        };
    }

    /// <summary>RGBA bytes with premultiplied alpha, top row first.</summary>
    public byte[] Pixels => _pixels ??= Rasterise(Width, Height);

    /// <summary>
    /// Shown larger than this many times its size, it is stretched rather than painted anew. Keep it 1 for a soft picture.
    /// </summary>
    public float MaxMagnification { get; init; } = 8f;

    /// <summary>The whole picture as a sprite.</summary>
    public Sprite Sprite => field ??= new Sprite(this) { AssetName = AssetName };

    /// <summary>Reads a PNG or JPEG file's bytes; nothing for anything else, nor for a picture of more pixels than allowed.</summary>
    /// <param name="mostPixels">The file says how large it is, and a few bytes can claim gigabytes of pixels.</param>
    public static Picture? Decode(byte[] file, long mostPixels = DefaultMostPixels)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is { Info: var info } && (long)info.Width * info.Height <= mostPixels
            && codec.GetPixels(Format(info.Width, info.Height), out var pixels) == SKCodecResult.Success
            ? new Picture(info.Width, info.Height, pixels)
            : null;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = JpegQuality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Draws the picture into another one that is being painted.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Width, area.Height / Height);
        _paint(canvas);
    }

    /// <summary>Whether the pixels are at hand, so that <see cref="Pixels"/> paints nothing.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>The picture at another size, in the form of <see cref="Pixels"/>.</summary>
    public byte[] Rasterise(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Rasterise(width, height, pixels);
        return pixels;
    }

    /// <summary>Paints the picture at another size into the start of a buffer, such as a pooled one, as <see cref="Pixels"/>.</summary>
    public void Rasterise(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            Rasterise(width, height, pin.AddrOfPinnedObject());
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>Paints the picture at another size into memory that the caller owns, in the form of <see cref="Pixels"/>.</summary>
    public void Rasterise(int width, int height, nint pixels)
    {
        using var surface = SKSurface.Create(Format(width, height), pixels);
        Paint(surface.Canvas, new SKRect(0f, 0f, width, height));
    }

    protected internal override object? ConvertTo(Type type) => type == typeof(Sprite) ? Sprite : null;

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private SKImage ToImage() => SKImage.FromPixelCopy(Format(Width, Height), Pixels);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
