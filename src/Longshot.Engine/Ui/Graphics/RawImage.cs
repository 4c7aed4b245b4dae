namespace Longshot.Engine.Ui;

/// <summary>Shows a texture, such as what a camera draws, or nothing without one.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    internal override void Draw(Brush brush)
    {
        if (Texture is not null)
        {
            brush.Draw(Texture, RectTransform.Rect);
        }
    }
}
