namespace Longshot.Engine.Platform;

/// <summary>Reads back what was drawn. The answer comes when the current frame has been drawn, or is null where nothing draws.</summary>
public interface IScreenCapture
{
    /// <param name="source">Null for the screen, at the size that it has in the window.</param>
    void Read(RenderTexture? source, Action<Picture?> done);
}

internal sealed class NoScreenCapture : IScreenCapture
{
    public void Read(RenderTexture? source, Action<Picture?> done) => done(null);
}

public static partial class Device
{
    public static IScreenCapture ScreenCapture { get => field ??= new NoScreenCapture(); set; }
}
