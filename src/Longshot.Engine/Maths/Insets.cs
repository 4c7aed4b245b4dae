namespace Longshot.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public Insets(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets operator *(Insets insets, float factor) =>
        new(insets.Left * factor, insets.Right * factor, insets.Top * factor, insets.Bottom * factor);

    /// <summary>What is left of a rectangle whose y points up.</summary>
    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);
}
