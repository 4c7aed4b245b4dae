namespace Longshot.Engine;

/// <summary>The portrait screen that the game sees, whatever the window's size. Its origin is bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Whether a host draws the frames. While none does, what is only there to be seen need not be built.</summary>
    public static bool IsShown { get; set; }

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0f, 0f, Width, Height);
}
