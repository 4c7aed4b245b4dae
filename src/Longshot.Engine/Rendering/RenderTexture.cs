namespace Longshot.Engine.Rendering;

/// <summary>A picture that a camera draws into, with premultiplied alpha. Its pixels exist only in a host that draws.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
