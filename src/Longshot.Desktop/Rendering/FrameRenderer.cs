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

    /// <summary>When off, pending snapshots wait for a later frame, so that a first frame can go out sooner.</summary>
    public bool TakesSnapshots
    {
        get => _world.TakesSnapshots;
        set => _world.TakesSnapshots = value;
    }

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

    /// <summary>Makes ready, while a still screen shows, what the first frame of a level would otherwise wait for.</summary>
    public void Prepare() => _world.Prepare();

    public void Dispose()
    {
        Overlay.Dispose();
        _world.Dispose();
    }
}
