namespace Longshot.Engine;

/// <summary>The one finger, in <see cref="Screen"/> pixels. The host reports what it does; the game reads one state per frame.</summary>
public static class Pointer
{
    private static readonly Queue<(bool Held, Vector2 At)> Changes = [];
    private static Vector2 _reportedPosition;
    private static bool _reportedHeld;
    private static float _reportedWheel;

    public static Vector2 Position { get; private set; }

    public static bool IsHeld { get; private set; }

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The switch that phones have. There is only ever one finger here.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Presses and releases are handed on one per frame, so that none is lost however quick.</summary>
    public static void Report(Vector2 position, bool held)
    {
        _reportedPosition = position;
        if (held != _reportedHeld)
        {
            _reportedHeld = held;
            Changes.Enqueue((held, position));
        }
    }

    public static void ReportWheel(float notches) => _reportedWheel += notches;

    internal static void BeginFrame()
    {
        var wasHeld = IsHeld;
        (IsHeld, Position) = Changes.TryDequeue(out var change) ? change : (wasHeld, _reportedPosition);
        (WasPressed, WasReleased) = (IsHeld && !wasHeld, wasHeld && !IsHeld);
        (Wheel, _reportedWheel) = (_reportedWheel, 0f);
    }
}
