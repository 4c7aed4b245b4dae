namespace Longshot.Engine.Rendering;

/// <summary>Anything that can be drawn as a picture.</summary>
public abstract class Texture(int width, int height) : Asset
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
