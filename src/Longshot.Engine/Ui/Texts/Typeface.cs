using SkiaSharp;

namespace Longshot.Engine.Ui;

/// <summary>An embedded font and its measures, as shares of the font size.</summary>
internal sealed class Typeface
{
    /// <summary>The height of a line. Capitals sit in its middle, so that centred text looks centred.</summary>
    public const float LineHeight = 1.2f;

    public const float CapitalHeight = 0.714f;

    private const float MeasuringSize = 256f;

    private static readonly string[] Files = ["OpenSans-SemiBold", "OpenSans-ExtraBold", "OpenSans_Condensed-ExtraBold"];
    private static readonly Typeface?[] Loaded = new Typeface[Files.Length];

    private readonly Dictionary<char, float> _advances = [];
    private readonly SKFont _font;

    private Typeface(string file)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream($"{file}.ttf");
        using var data = SKData.Create(stream);
        _font =
            new SKFont(SKTypeface.FromData(data), MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public static Typeface Of(FontFace face) => Loaded[(int)face] ??= new Typeface(Files[(int)face]);

    public float Advance(char letter)
    {
        if (!_advances.TryGetValue(letter, out var advance))
        {
            _advances[letter] = advance = _font.MeasureText([letter]) / MeasuringSize;
        }

        return advance;
    }

    /// <summary>A new path of the letter's shape, from its origin on the baseline, y down.</summary>
    public SKPath Outline(char letter, float size)
    {
        var path = _font.GetGlyphPath(_font.GetGlyph(letter)) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return path;
    }
}
