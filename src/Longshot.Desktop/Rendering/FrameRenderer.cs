using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws the engine's current frame into the window.</summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <param name="viewport">The game's part of the window, in framebuffer pixels from the bottom left.</param>
    public void Draw(Rect viewport) => Raylib.ClearBackground(Raylib_cs.Color.Black);

    public void Dispose()
    {
    }
}
