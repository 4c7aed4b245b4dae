using Longshot.Desktop.Rendering.Ui;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws the engine's current frame into the window.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly WorldRenderer _world = new();
    private readonly FrameCapture _capture;

    public FrameRenderer()
    {
        Overlay = new UiPainter(_world.NameOf);
        Device.ScreenCapture = _capture = new FrameCapture(_world.NameOf);
    }

    public UiPainter Overlay { get; }

    /// <param name="viewport">The game's part of the window, in framebuffer pixels from the bottom left.</param>
    public void Draw(Rect viewport)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _world.Draw(
            new PixelRect((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height),
            new PixelRect(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Overlay.Draw(viewport);
        _capture.Serve(viewport);
    }

    public void Dispose()
    {
        Overlay.Dispose();
        _world.Dispose();
    }
}
