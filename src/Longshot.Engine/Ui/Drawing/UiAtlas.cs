using System.Buffers;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Longshot.Engine.Ui;

/// <summary>New pixels for a part of the atlas, in the form of <see cref="Picture.Pixels"/>.</summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, byte[] Pixels)
{
    /// <summary>Gives the pixels' memory back, once they are in the texture.</summary>
    public void Release() => ArrayPool<byte>.Shared.Return(Pixels);
}

/// <summary>Where to take pixels from; no texture means the atlas.</summary>
/// <param name="Uv">From the lower left of what is shown to its upper right, so its height is negative for rows stored top first.</param>
internal readonly record struct Region(Texture? Texture, Rect Uv);

/// <param name="Bounds">In pixels from the pen, y up.</param>
internal readonly record struct GlyphImage(Region Region, Rect Bounds);

/// <param name="Size">In pixels.</param>
/// <param name="Outline">In pixels.</param>
/// <param name="Shift">The fraction of a pixel by which the pen is right of the grid.</param>
internal readonly record struct GlyphKey(FontFace Face, char Letter, float Size, float Outline, float Shift);

/// <summary>
/// The one texture that glyphs and small pictures share, filled on demand at the sizes shown and emptied when it runs full.
/// The host keeps the pixels.
/// </summary>
public sealed class UiAtlas
{
    public const int Size = 2048;

    private const int LongestSide = 512;
    private const int LargestArea = 320 * 320;
    private const int LongestOwnSide = 4096;
    private const int ShelfStep = 8;

    private static readonly Picture WhitePixel = new(1, 1, [255, 255, 255, 255]);

    private readonly Dictionary<(Picture Picture, int Width, int Height), Region> _pictures = [];
    private readonly Dictionary<GlyphKey, GlyphImage> _glyphs = [];
    private readonly ConditionalWeakTable<Picture, Picture> _large = [];
    private readonly List<(int Y, int Height, int Used)> _shelves = [];

    /// <summary>What the host has yet to copy into its texture, in this order.</summary>
    public Queue<AtlasPatch> Patches { get; } = [];

    internal bool IsFull { get; private set; }

    internal Region White => Find(WhitePixel, Vector2.One);

    internal void Clear()
    {
        _pictures.Clear();
        _glyphs.Clear();
        _shelves.Clear();
        Patches.Clear();
        IsFull = false;
    }

    /// <param name="pixels">The size that it is shown at.</param>
    internal Region Find(Texture texture, Vector2 pixels)
    {
        if (texture is not Picture picture)
        {
            return new Region(texture, new Rect(0f, 0f, 1f, 1f));
        }

        // A picture that is only being stretched, as a gradient or a glow is, gains nothing from more pixels.
        pixels = Vector2.Min(pixels, new Vector2(picture.Width, picture.Height) * picture.MaxMagnification);
        var (width, height) =
            (Math.Clamp(Maths.RoundToInt(pixels.X), 1, LongestOwnSide), Math.Clamp(Maths.RoundToInt(pixels.Y), 1, LongestOwnSide));
        if (Math.Max(width, height) > LongestSide || width * height > LargestArea)
        {
            if (!_large.TryGetValue(picture, out var own) || own.Width < width || own.Height < height)
            {
                _large.AddOrUpdate(picture, own = Resized(picture, width, height));
            }

            return new Region(own, new Rect(0f, 1f, 1f, -1f));
        }

        if (!_pictures.TryGetValue((picture, width, height), out var region))
        {
            _pictures[(picture, width, height)] = region = Store(picture, width, height);
        }

        return region;
    }

    internal GlyphImage Find(GlyphKey key)
    {
        if (!_glyphs.TryGetValue(key, out var image))
        {
            _glyphs[key] = image = Rasterise(key);
        }

        return image;
    }

    /// <summary>
    /// Only a recipe: the host paints it straight into its texture, and no large buffer is left for the collector. Apart from
    /// <see cref="Find(Texture, Vector2)"/>, whose every call would otherwise make the closure.
    /// </summary>
    private static Picture Resized(Picture picture, int width, int height) =>
        new(width, height, canvas => picture.Paint(canvas, new SKRect(0f, 0f, width, height))) { MaxMagnification = 1f };

    /// <summary>Repeats the outermost pixels once, so that filtering at an edge never reaches a neighbour.</summary>
    private static byte[] Padded(byte[] pixels, int width, int height)
    {
        var padded = ArrayPool<byte>.Shared.Rent((width + 2) * (height + 2) * 4);
        for (var y = 0; y < height + 2; y++)
        {
            var source = pixels.AsSpan(Math.Clamp(y - 1, 0, height - 1) * width * 4, width * 4);
            var row = padded.AsSpan(y * (width + 2) * 4, (width + 2) * 4);
            source[..4].CopyTo(row);
            source.CopyTo(row[4..]);
            source[^4..].CopyTo(row[^4..]);
        }

        return padded;
    }

    private GlyphImage Rasterise(GlyphKey key)
    {
        using var path = Typeface.Of(key.Face).Outline(key.Letter, key.Size);
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Outline + 1f, key.Outline + 0.5f), outwards: true);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.StrokeWidth) = (key.Outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, key.Outline * 2f);
        var picture = new Picture(box.Width, box.Height, canvas =>
        {
            canvas.Translate(key.Shift - box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
        return new GlyphImage(Store(picture, box.Width, box.Height), new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    /// <summary>Paints the picture at the size given into pooled memory, whose padded copy waits for the host.</summary>
    private Region Store(Picture picture, int width, int height)
    {
        if (Allocate(width + 2, height + 2) is not var (x, y))
        {
            IsFull = true;
            return default;
        }

        var pixels = ArrayPool<byte>.Shared.Rent(width * height * 4);
        try
        {
            if (picture.HasPixels && picture.Width == width && picture.Height == height)
            {
                picture.Pixels.CopyTo(pixels, 0);
            }
            else
            {
                Array.Clear(pixels, 0, width * height * 4);
                picture.Rasterise(width, height, pixels);
            }

            Patches.Enqueue(new AtlasPatch(x, y, width + 2, height + 2, Padded(pixels, width, height)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }

        return new Region(null, new Rect((x + 1f) / Size, (y + 1f + height) / Size, (float)width / Size, -(float)height / Size));
    }

    private (int X, int Y)? Allocate(int width, int height)
    {
        var wanted = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = _shelves.FindIndex(shelf => shelf.Height >= wanted && shelf.Height <= wanted * 3 / 2 && shelf.Used + width <= Size);
        if (index < 0)
        {
            var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
            if (top + wanted > Size || width > Size)
            {
                return null;
            }

            index = _shelves.Count;
            _shelves.Add((top, wanted, 0));
        }

        var (y, shelfHeight, used) = _shelves[index];
        _shelves[index] = (y, shelfHeight, used + width);
        return (used, y);
    }
}
