namespace Longshot.Engine.Ui;

/// <summary>Something that is drawn in its rectangle and that the pointer can hit. An object has at most one.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies the colour more and more towards the lower edge, for a gradient.</summary>
    public Color LowerTint { get; set; } = Color.White;

    /// <summary>Whether the pointer hits it, however clear it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A box, in the rectangle's own space, that the drawing keeps within.</summary>
    internal virtual Rect DrawnArea => RectTransform.Rect;

    /// <summary>Draws in the rectangle's own space; the brush is loaded with the graphic's colour.</summary>
    internal abstract void Draw(Brush brush);
}
