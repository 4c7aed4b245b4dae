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

    /// <summary>Takes the sprite's own size.</summary>
    public void SetNativeSize() => RectTransform.Size = Sprite?.Size ?? RectTransform.Size;

    internal override void Draw(Brush brush)
    {
    }
}
