namespace Longshot.Desktop.Rendering;

/// <summary>The buffers in which a picture of one size is made.</summary>
internal sealed class SceneTarget : IDisposable
{
    private Framebuffer? _mask;

    public SceneTarget(int width, int height, int samples)
    {
        Scene = Framebuffer.ForScene(width, height, samples);
        Resolved = Scene.Texture is null ? Framebuffer.ForColor(width, height) : Scene;
    }

    public Framebuffer Scene { get; }

    /// <summary>The picture with one sample per pixel, after <see cref="Resolve"/>.</summary>
    public Framebuffer Resolved { get; }

    public Framebuffer Mask => _mask ??= Framebuffer.ForScene(Scene.Area.Width, Scene.Area.Height, samples: 1);

    public bool IsMultisampled => Resolved != Scene;

    public void Resolve()
    {
        if (IsMultisampled)
        {
            Scene.CopyTo(Resolved, Scene.Area);
        }
    }

    public void Dispose()
    {
        Scene.Dispose();
        _mask?.Dispose();
        if (IsMultisampled)
        {
            Resolved.Dispose();
        }
    }
}
