/*
 * Lays out, draws and hit-tests a text, working out its glyphs and lines when they are first asked
 * for. Change drops both caches; Fitted then parses the value, breaks it for the current rectangle
 * and, with best fit, shrinks it step by step. LineOrigin and Fits read the cached lines directly,
 * so Fitted has to run before them. Preferred sizes go through Measure instead, which breaks the
 * same glyphs at the full FontSize and leaves the fitted lines alone.
 */
namespace Longshot.Engine.Ui;

/// <summary>
/// A text in its rectangle. It knows the tags <c>b</c>, <c>u</c>, <c>color=#RRGGBB</c>, <c>link=id</c> and <c>sprite=0</c>.
/// Sizes are in canvas units.
/// </summary>
public sealed class Text : Graphic, ILayoutContent
{
    private const float FitStep = 0.95f;
    /// <summary>
    /// In canvas units. It has to cover the slack that line breaking allows, 0.002 of the font
    /// size: 0.08 units at size 40, and the whole 0.5 at size 250.
    /// </summary>
    private const float Tolerance = 0.5f;
    private const float UnderlineDrop = 0.16f;
    private const float UnderlineThickness = 0.06f;

    /// <summary>
    /// Shared by all texts, so a result holds until the next Measure of any text; read it at once.
    /// </summary>
    private static readonly TextLines Measuring = new();

    private readonly List<Glyph> _glyphs = [];
    private readonly TextLines _lines = new();
    private bool _isParsed;
    private Vector2? _fittedBox;
    private float _fittedSize;

    public string Value { get; set => Change(ref field, value ?? ""); } = "";

    public FontFace Face { get; set => Change(ref field, value); }

    /// <summary>With <see cref="BestFit"/>, the largest size.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 40f;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits.</summary>
    public bool BestFit { get; set => Change(ref field, value); }

    /// <summary>
    /// A FontSize already at or below this is used unchanged.
    /// </summary>
    public float MinFontSize { get; set => Change(ref field, value); } = 10f;

    /// <summary>
    /// When off, newlines alone break lines, and no word counts as split.
    /// </summary>
    public bool Wrap { get; set => Change(ref field, value); } = true;

    public bool IsRich { get; set => Change(ref field, value); } = true;

    /// <summary>Shows capitals, leaving <see cref="Value"/> as it is.</summary>
    public bool AllCapitals { get; set => Change(ref field, value); }

    public SpriteSet? Sprites { get; set => Change(ref field, value); }

    public Anchor Alignment { get; set; } = Anchor.MiddleCenter;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>No shadow when zero.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>The font size after fitting.</summary>
    public float ShownFontSize => Fitted()._fittedSize;

    /// <summary>
    /// Zero for an empty text; a single newline at the end adds no line. Reading it also brings the
    /// lines and the fitted size up to date, which the loops below rely on.
    /// </summary>
    public int LineCount => Fitted()._lines.Lines.Count;

    /// <summary>Whether it leaves its rectangle or splits a word, even after fitting.</summary>
    public bool Overflows => !Fitted().Fits(RectTransform.Size);

    /// <summary>The width without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).Widest * FontSize;

    internal override Rect DrawnArea
    {
        get
        {
            // Fitted runs before _fittedSize is read, so the order of the factors matters.
            var used = new Vector2(Fitted()._lines.Widest, LineCount * Typeface.LineHeight) * _fittedSize;
            var spill = Vector2.Max(Vector2.Zero, used - RectTransform.Size);
            return new Insets(-spill.X, -spill.Y).Shrink(RectTransform.Rect);
        }
    }

    public float PreferredHeight(float width) => Measure(width).Lines.Count * Typeface.LineHeight * FontSize;

    /// <summary>The id of the link under a screen point, if any.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = RectTransform.ScreenToLocal(screenPoint);
        for (var line = 0; line < LineCount; line++)
        {
            var pen = LineOrigin(line);
            // The pen is on the baseline, and the line's box starts 0.243 of the size below it:
            // 9.72 units at size 40.
            var bottom = pen.Y - (Typeface.LineHeight - Typeface.CapitalHeight) / 2f * _fittedSize;
            for (var i = _lines.Lines[line].Start; i < _lines.Lines[line].End; pen.X += _glyphs[i++].Advance * _fittedSize)
            {
                if (new Rect(pen.X, bottom, _glyphs[i].Advance * _fittedSize, Typeface.LineHeight * _fittedSize).Contains(point))
                {
                    return _glyphs[i].Link;
                }
            }
        }

        return null;
    }

    internal override void Draw(Brush brush)
    {
        // Layers go from back to front. The shadow takes the outline's width too, so it matches
        // the outlined shape.
        if (ShadowOffset != Vector2.Zero)
        {
            DrawLayer(brush, ShadowColor, OutlineWidth, ShadowOffset);
        }

        if (OutlineWidth > 0f)
        {
            DrawLayer(brush, OutlineColor, OutlineWidth, Vector2.Zero);
        }

        DrawLayer(brush, null, 0f, Vector2.Zero);
    }

    /// <param name="backing">The colour of a layer behind the letters; nothing for the letters themselves.</param>
    private void DrawLayer(Brush brush, Color? backing, float outline, Vector2 offset)
    {
        var size = ShownFontSize;
        for (var line = 0; line < LineCount; line++)
        {
            var pen = LineOrigin(line) + offset;
            var capitals = new Rect(0f, pen.Y, 0f, Typeface.CapitalHeight * size);
            for (var i = _lines.Lines[line].Start; i < _lines.Lines[line].End; pen.X += _glyphs[i++].Advance * size)
            {
                var glyph = _glyphs[i];
                // The text's own colour enters at full alpha because Alpha is multiplied in next.
                // A shadow of alpha 0.5 on a text with Alpha 0.5 comes out at 0.25.
                var ink = backing ?? glyph.Color ?? Color.WithAlpha(1f);
                // Loaded anew for each glyph, since colours vary and a sprite before it leaves
                // white loaded.
                brush.Load(ink.WithAlpha(ink.A * Alpha), backing is null ? LowerTint : Color.White, capitals);
                if (glyph.Underlined)
                {
                    // Spaces get their piece as well, so the line runs on between words.
                    brush.Fill(new Rect(pen.X, pen.Y - UnderlineDrop * size, glyph.Advance * size, UnderlineThickness * size));
                }

                if (glyph.Sprite is null && !char.IsWhiteSpace(glyph.Letter))
                {
                    brush.DrawLetter(glyph.Face, glyph.Letter, pen, size, outline);
                }
                else if (glyph.Sprite is not null && backing is null)
                {
                    brush.Load(Color.White.WithAlpha(Alpha));
                    // Centres a square of the font size in its advance of 1.08, leaving 0.04 of
                    // the size on either side.
                    var left = pen.X + (glyph.Advance - 1f) / 2f * size;
                    brush.Draw(glyph.Sprite.Texture, new Rect(left, capitals.Center.Y - size / 2f, size, size));
                }
            }
        }
    }

    /// <summary>Where the line's baseline starts.</summary>
    private Vector2 LineOrigin(int line)
    {
        // Each line is aligned by its own width, but the height is that of the whole block. For
        // two lines at size 40 the block is 96 high, and the baselines lie 57.72 and 9.72 above
        // its bottom.
        var used = new Vector2(_lines.Lines[line].Width, _lines.Lines.Count * Typeface.LineHeight) * _fittedSize;
        var corner = RectTransform.Rect.Min + (RectTransform.Size - used) * Alignment.Point;
        return corner + Vector2.UnitY * (used.Y - ((line + 0.5f) * Typeface.LineHeight + Typeface.CapitalHeight / 2f) * _fittedSize);
    }

    private void Change<T>(ref T setting, T value)
    {
        // Parsing and fitting are dropped together, because the lines hold indices into the glyph
        // list. Alignment, outline and shadow affect neither, so they bypass this.
        if (SetLayoutValue(ref setting, value))
        {
            (_isParsed, _fittedBox) = (false, null);
        }
    }

    private TextLines Measure(float width) => Break(Measuring, width, FontSize);

    private TextLines Break(TextLines lines, float width, float fontSize)
    {
        if (!_isParsed)
        {
            RichText.Parse(this, _glyphs);
            _isParsed = true;
        }

        // Advances are shares of the font size, so the width is converted to match: 400 units at
        // size 40 become 10.
        lines.Break(_glyphs, Wrap ? width / fontSize : float.PositiveInfinity);
        return lines;
    }

    private Text Fitted()
    {
        var box = RectTransform.Size;
        if (_fittedBox != box)
        {
            (_fittedBox, _fittedSize) = (box, FontSize);
            Break(_lines, box.X, _fittedSize);
            // Goes 40, 38, 36.1 and so on, breaking anew each time because a smaller size fits
            // more on a line. The maximum makes it end exactly on MinFontSize, whether or not the
            // text fits by then.
            while (BestFit && _fittedSize > MinFontSize && !Fits(box))
            {
                _fittedSize = MathF.Max(MinFontSize, _fittedSize * FitStep);
                Break(_lines, box.X, _fittedSize);
            }
        }

        return this;
    }

    private bool Fits(Vector2 box) =>
        !_lines.SplitsAWord && _lines.Widest * _fittedSize <= box.X + Tolerance
        && _lines.Lines.Count * Typeface.LineHeight * _fittedSize <= box.Y + Tolerance;
}
