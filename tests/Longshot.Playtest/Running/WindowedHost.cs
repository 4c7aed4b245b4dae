using Longshot.Desktop.Hosting;
using Raylib_cs;

namespace Longshot.Playtest;

/// <summary>The headless host's virtual clock and injected pointer, with the game's real window and renderer.</summary>
internal class WindowedHost : HeadlessHost
{
    public const int DefaultHeight = 960;

    private readonly VirtualDisplay? _display = OperatingSystem.IsLinux() ? new VirtualDisplay() : null;

    public WindowedHost(int height = DefaultHeight, int seed = 1, int framesPerSecond = 60, string? dataFolder = null)
        : base(seed, framesPerSecond, dataFolder)
    {
        _display?.Adopt();
        Window = new GameWindow(height);
    }

    public GameWindow Window { get; }

    /// <summary>When off, frames are drawn only on request, which is far quicker.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Draws the current frame and writes it as a PNG.</summary>
    public void Capture(string file) => Window.Present(() =>
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
    });

    protected override void RunFrame()
    {
        base.RunFrame();
        if (DrawsEveryFrame)
        {
            Window.Present();
        }
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Window.Dispose();
        _display?.Dispose();
    }
}
