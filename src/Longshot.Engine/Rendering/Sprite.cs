namespace Longshot.Engine.Rendering;

/// <summary>A texture as the interface shows it.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>The rim that keeps its size while the middle stretches; none for a sprite that stretches as a whole.</summary>
    public Insets Border { get; init; }

    /// <summary>The part of the border that is drawn outside the rectangle, such as a shadow.</summary>
    public Insets Bleed { get; init; }

    protected internal override object? ConvertTo(Type type) => type.IsInstanceOfType(Texture) ? Texture : null;
}
