namespace Longshot.Engine.Ui;

public enum FillMethod
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, sliced if it has a border, or a plain rectangle without one.</summary>
public sealed class Image : Graphic
{
    private const float ShineHalfWidth = 70f;

    private static readonly Vector2 ShineDirection = new Vector2(1f, -0.4f).Normalized;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>A sliced sprite is drawn shorter, keeping its ends; any other is cut.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Scales a sliced sprite's border, so that one sprite serves every corner radius.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Leaves out the middle of a sliced sprite, which saves drawing what is clear or covered.</summary>
    public bool Hollow { get; set; }

    private bool IsSliced => Sprite is not null && Sprite.Border != default;

    internal override void Draw(Brush brush)
    {
        var area = RectTransform.Rect;
        if (PreserveAspect && Sprite is not null)
        {
            var size = Sprite.Size * MathF.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
            area = Rect.FromCorners(area.Center - size / 2f, area.Center + size / 2f);
        }

        if (FillMethod == FillMethod.None || FillAmount == 1f)
        {
            DrawWhole(brush, area);
            DrawShine(brush, area);
        }
        else if (FillAmount > 0f && FillMethod == FillMethod.Radial)
        {
            DrawSector(brush, area, 0f, MathF.Min(FillAmount, 0.5f));
            DrawSector(brush, area, 0.5f, FillAmount);
        }
        else if (FillAmount > 0f)
        {
            DrawPart(brush, area, FillMethod == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        }
    }

    private void DrawWhole(Brush brush, Rect area)
    {
        if (Sprite is null)
        {
            brush.Fill(area);
        }
        else if (IsSliced)
        {
            brush.DrawSliced(Sprite, area, BorderScale, Hollow);
        }
        else
        {
            brush.Draw(Sprite.Texture, area);
        }
    }

    private void DrawPart(Brush brush, Rect area, Vector2 axis)
    {
        var empty = area.Size * axis * (1f - FillAmount);
        var part = FillReversed ? Rect.FromCorners(area.Min + empty, area.Max) : Rect.FromCorners(area.Min, area.Max - empty);
        if (!IsSliced)
        {
            brush.Cut(Brush.Line(part.Min, axis), Brush.Line(part.Max, -axis));
        }

        DrawWhole(brush, IsSliced ? part : area);
    }

    /// <summary>Draws at most half a turn; angles are in turns from the top.</summary>
    private void DrawSector(Brush brush, Rect area, float from, float to)
    {
        if (to > from)
        {
            brush.Cut(Brush.Line(area.Center, Tangent(from)), Brush.Line(area.Center, -Tangent(to)));
            DrawWhole(brush, area);
        }

        Vector2 Tangent(float turns) => new(MathF.Cos(turns * MathF.Tau) * (FillReversed ? -1f : 1f), -MathF.Sin(turns * MathF.Tau));
    }

    private void DrawShine(Brush brush, Rect area)
    {
        if (GetComponent<Shine>() is not { Enabled: true, Progress: < 1f } shine)
        {
            return;
        }

        var reach = Vector2.Dot(area.Size / 2f, Vector2.Abs(ShineDirection)) + ShineHalfWidth;
        var peak = area.Center + ShineDirection * float.Lerp(-reach, reach, shine.Progress);
        foreach (var side in (ReadOnlySpan<Vector2>)[ShineDirection, -ShineDirection])
        {
            var rise = Brush.Line(peak - side * ShineHalfWidth, side / ShineHalfWidth);
            brush.LoadLight(shine.Strength, rise);
            brush.Cut(rise, Brush.Line(peak, -side));
            DrawWhole(brush, area);
        }
    }
}
