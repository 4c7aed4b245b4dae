using Longshot.Desktop.Driver;
using Longshot.Desktop.Rendering;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>The native window. The game's 9:16 screen is fitted into it and letterboxed.</summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Longshot";
    private const float ShareOfMonitorHeight = 0.9f;
    private const int LeastHeight = 160;

    /// <param name="height">In pixels; by default most of the monitor's.</param>
    public GameWindow(int? height = null)
    {
        NativeLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (height is null ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(WidthFor(height ?? LeastHeight), height ?? LeastHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(LeastHeight), LeastHeight);
        if (height is null)
        {
            FitToMonitor();
        }

        Renderer = new FrameRenderer();
        Screen.IsShown = true;
    }

    public FrameRenderer Renderer { get; }

    /// <summary>The game's part of the framebuffer, in pixels from the bottom left.</summary>
    public static Rect Viewport => Letterbox(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>The mouse in the game's screen pixels; it may lie outside them.</summary>
    public static Vector2 MouseOnScreen
    {
        get
        {
            var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var (mouse, area) = (Raylib.GetMousePosition(), Letterbox(size));
            return (mouse with { Y = size.Y - mouse.Y } - area.Min) / area.Size * Screen.Size;
        }
    }

    /// <summary>Draws the current frame, shows it and takes in the window's events.</summary>
    /// <param name="beforeShowing">Runs while the finished picture can still be read.</param>
    public void Present(Action? beforeShowing = null)
    {
        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
        {
            EngineLog.Guard(Renderer, static renderer => renderer.Draw(Viewport));
            Rlgl.DrawRenderBatchActive();
        }

        beforeShowing?.Invoke();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static Rect Letterbox(Vector2 window)
    {
        var size = Vector2.Max(Vector2.Round(Screen.Size * MathF.Min(window.X / Screen.Width, window.Y / Screen.Height)), Vector2.One);
        return new Rect(MathF.Floor((window.X - size.X) / 2f), MathF.Floor((window.Y - size.Y) / 2f), size.X, size.Y);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = Math.Max((int)(room.Y * ShareOfMonitorHeight), LeastHeight);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(WidthFor(height), height)) / 2f;
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}
