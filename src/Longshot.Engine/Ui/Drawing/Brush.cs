namespace Longshot.Engine.Ui;

/// <summary>Draws the quads of one graphic, in that graphic's own space, with a colour ramp and up to two straight cuts.</summary>
internal sealed class Brush(DrawList list)
{
    private const int MostCorners = 8;
    private const float GridTolerance = 0.005f;

    /// <summary>Sends every point half way between two pixels the same way, whatever its rounding error.</summary>
    private const float TieBreak = 0.01f;

    /// <summary>Below this size in pixels, whole-pixel pen positions would make the spacing uneven.</summary>
    private const float SubpixelFontSize = 36f;

    private const float LargestFontSize = 400f;

    private Matrix3x2 _toPixels;
    private Color _tint;
    private float _saturation;
    private Rect _clip;
    private bool _isOnGrid;
    private Vector4 _from;
    private Vector4 _to;
    private Vector3 _ramp;
    private (Vector3 First, Vector3 Second)? _cuts;

    public UiAtlas Atlas => list.Atlas;

    /// <summary>The pixels per unit to rasterise for.</summary>
    public float Resolution { get; private set; }

    /// <summary>
    /// The line whose value at a point is that point's distance along <paramref name="direction"/> from <paramref name="origin"/>.
    /// </summary>
    public static Vector3 Line(Vector2 origin, Vector2 direction) => new(direction, -Vector2.Dot(origin, direction));

    /// <param name="saturation">1 keeps the colours and 0 makes them grey.</param>
    public void Begin(Matrix3x2 toPixels, float resolution, Color tint, float saturation, Rect clip)
    {
        (_toPixels, Resolution, _tint, _saturation, _clip, _cuts) = (toPixels, resolution, tint, saturation, clip, null);
        _isOnGrid = toPixels is { M12: 0f, M21: 0f }
            && MathF.Abs(toPixels.M11 / resolution - 1f) < GridTolerance && MathF.Abs(toPixels.M22 / resolution - 1f) < GridTolerance;
    }

    public void Load(Color color) => Load(color, Color.White, default);

    /// <summary>A colour that takes on <paramref name="lowerTint"/> from the top of an area to its bottom.</summary>
    public void Load(Color color, Color lowerTint, Rect area)
    {
        (_from, _to) = (Premultiplied(color * lowerTint), Premultiplied(color));
        _ramp = area.Height > 0f ? Line(area.Min, Vector2.UnitY / area.Height) : default;
    }

    /// <summary>Light that is added to what is there: none where the line's value is 0, and all at 1.</summary>
    public void LoadLight(float strength, Vector3 ramp) =>
        (_from, _to, _ramp) = (Vector4.Zero, new Vector4(new Vector3(strength * _tint.A), 0f), ramp);

    /// <summary>From now on only what lies where both lines are positive is drawn.</summary>
    public void Cut(Vector3 first, Vector3 second) => _cuts = (first, second);

    /// <summary>The nearest point of the pixel grid, unless the graphic is turned or scaled.</summary>
    public Vector2 Snap(Vector2 point)
    {
        var pixel = Vector2.Transform(point, _toPixels);
        return _isOnGrid
            ? point + (Vector2.Round(pixel + new Vector2(TieBreak)) - pixel) / new Vector2(_toPixels.M11, _toPixels.M22)
            : point;
    }

    public Rect Snap(Rect area) => Rect.FromCorners(Snap(area.Min), Snap(area.Max));

    public void Fill(Rect area) => Quad(Snap(area), Atlas.White);

    public void Draw(Texture texture, Rect area)
    {
        var pixels = Vector2.Round(area.Size * Resolution);
        var corner = Snap(area.Min);
        Quad(_isOnGrid ? Rect.FromCorners(corner, Snap(corner + pixels / Resolution)) : area, Atlas.Find(texture, pixels));
    }

    /// <summary>Draws a texture turned about its centre; nothing stands for plain white.</summary>
    public void Draw(Texture? texture, Vector2 centre, Vector2 size, Vector2 scale, float radians)
    {
        var upright = _toPixels;
        _toPixels = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(centre) * upright;
        Quad(Rect.FromCorners(-size / 2f, size / 2f), texture is null ? Atlas.White : Atlas.Find(texture, size * Resolution));
        _toPixels = upright;
    }

    public void DrawSliced(Sprite sprite, Rect area, float borderScale, bool hollow)
    {
        area = Snap((sprite.Bleed * -borderScale).Shrink(area));
        var (border, region) = (sprite.Border, Atlas.Find(sprite.Texture, sprite.Size * borderScale * Resolution));
        var room = area.Size / Vector2.Max(border.Total, Vector2.One);
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        ReadOnlySpan<Vector2> stops = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var (column, row) = (cell % 3, cell / 3);
            if (!hollow || (column, row) != (1, 1))
            {
                var share = Cell(shares, column, row);
                var uv = Rect.FromCorners(region.Uv.Min + region.Uv.Size * share.Min, region.Uv.Min + region.Uv.Size * share.Max);
                Quad(Cell(stops, column, row), region with { Uv = uv });
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> stops, int column, int row) =>
            Rect.FromCorners(new Vector2(stops[column].X, stops[row].Y), new Vector2(stops[column + 1].X, stops[row + 1].Y));
    }

    public void DrawLetter(FontFace face, char letter, Vector2 pen, float size, float outline)
    {
        var pixelSize = Math.Clamp(MathF.Round(size * Resolution * 2f) / 2f, 1f, LargestFontSize);
        var unitsPerPixel = _isOnGrid && pixelSize < LargestFontSize ? 1f / Resolution : size / pixelSize;
        var (origin, shift) = (Snap(pen), 0f);
        if (pixelSize < SubpixelFontSize)
        {
            shift = MathF.Round((pen.X - origin.X) * Resolution * 3f) / 3f;
        }

        var (region, bounds) = Atlas.Find(new GlyphKey(face, letter, pixelSize, MathF.Round(outline / unitsPerPixel * 4f) / 4f, shift));
        Quad(Rect.FromCorners(origin + bounds.Min * unitsPerPixel, origin + bounds.Max * unitsPerPixel), region);
    }

    private static float ValueAt(Vector3 line, Vector2 point) => Vector2.Dot(line.XY, point) + line.Z;

    private static int Clip(ReadOnlySpan<Vector2> polygon, Vector3 line, Span<Vector2> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (here, next) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (a, b) = (ValueAt(line, here), ValueAt(line, next));
            if (a >= 0f)
            {
                kept[count++] = here;
            }

            if (a >= 0f != b >= 0f)
            {
                kept[count++] = Vector2.Lerp(here, next, a / (a - b));
            }
        }

        return count;
    }

    private Vector4 Premultiplied(Color color)
    {
        color *= _tint;
        return color.Shaded(color.A).ToVector();
    }

    private void Quad(Rect area, Region region)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        Span<Vector2> corners = [area.Min, area.Min with { X = area.Max.X }, area.Max, area.Max with { X = area.X }, default, default];
        var count = 4;
        if (_cuts is var (first, second))
        {
            Span<Vector2> between = stackalloc Vector2[MostCorners];
            count = Clip(between[..Clip(corners[..count], first, between)], second, corners);
        }

        Span<UiVertex> vertices = stackalloc UiVertex[MostCorners];
        for (var i = 0; i < count; i++)
        {
            var color = Vector4.Lerp(_from, _to, Maths.Clamp01(ValueAt(_ramp, corners[i])));
            var uv = region.Uv.Min + region.Uv.Size * (corners[i] - area.Min) / area.Size;
            var packed = new Color(color.X, color.Y, color.Z, color.W).Pack();
            vertices[i] = new UiVertex(Vector2.Transform(corners[i], _toPixels), uv, packed, _saturation);
        }

        if (count > 2)
        {
            list.Add(region.Texture, _clip, vertices[..count]);
        }
    }
}
