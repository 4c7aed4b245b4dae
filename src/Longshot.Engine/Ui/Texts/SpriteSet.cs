namespace Longshot.Engine.Ui;

/// <summary>The sprites that a text's sprite tags choose from, by index.</summary>
public sealed class SpriteSet(params Sprite[] sprites) : Asset
{
    public IReadOnlyList<Sprite> Sprites { get; } = sprites;
}
