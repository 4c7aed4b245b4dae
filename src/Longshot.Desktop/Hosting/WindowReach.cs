namespace Longshot.Desktop.Hosting;

/// <summary>How a change of the focus or of the pointer's window came about, as the display tells it and numbers it.</summary>
internal enum Crossing
{
    /// <summary>The focus or the pointer moved.</summary>
    Normal,

    /// <summary>Another client took the keyboard or the pointer: it moved to that client's window, though nothing moved.</summary>
    Grab,

    /// <summary>A grab ended, and the keyboard or the pointer came back to where it was.</summary>
    Ungrab,

    /// <summary>The focus moved while a grab held the keyboard.</summary>
    WhileGrabbed,
}

/// <summary>How much of the window shows on the screen, numbered as the display numbers it.</summary>
internal enum Sight
{
    Whole,
    Partly,
    None,
}

/// <summary>
/// Whether the player can see the window and reach it, from what the display tells of it: the window pauses the game as the
/// loss of the focus does while it is unmapped, covered whole, or while another client holds the keyboard or the pointer, as
/// a screen's lock does. A grab moves no focus, so the focus alone can't tell. A grab that ends within a moment, a shortcut's
/// key held by the desktop or a click that a window manager passes on, pauses nothing.
/// </summary>
internal sealed class WindowReach
{
    /// <summary>How long a grab must last to pause the game.</summary>
    public static readonly TimeSpan GrabSettles = TimeSpan.FromMilliseconds(500);

    private TimeSpan? _keyboardTaken;
    private TimeSpan? _pointerTaken;
    private bool _unmapped;
    private Sight _sight = Sight.Whole;

    /// <summary>The focus came into the window, or left it.</summary>
    /// <remarks>
    /// The display tells the window of every grab that takes the keyboard while the focus is there, and of every move of the
    /// focus to it or away from it while a grab lasts; once the focus has left, its loss pauses the game on its own.
    /// </remarks>
    public void Focus(bool into, Crossing how, TimeSpan at) =>
        _keyboardTaken = (into, how) is (false, Crossing.Grab) or (true, Crossing.WhileGrabbed) ? _keyboardTaken ?? at : null;

    /// <summary>Another client held the keyboard before the display told the window anything, as a lock over a start does.</summary>
    public void KeyboardHeld(TimeSpan at) => _keyboardTaken = at - GrabSettles;

    /// <summary>The pointer came into the window, or left it.</summary>
    /// <remarks>
    /// A grab that ends with the pointer elsewhere is told only to the window under it, and this one then learns of it when
    /// the pointer comes in again.
    /// </remarks>
    public void Pointer(bool into, Crossing how, TimeSpan at) =>
        _pointerTaken = (into, how) is (false, Crossing.Grab) ? _pointerTaken ?? at : null;

    public void Mapped(bool mapped) => _unmapped = !mapped;

    public void Seen(Sight sight) => _sight = sight;

    /// <summary>Whether the game is to pause, as it does without the focus.</summary>
    public bool IsOutOfReach(TimeSpan now) =>
        _unmapped || _sight == Sight.None || Lasted(_keyboardTaken, now) || Lasted(_pointerTaken, now);

    private static bool Lasted(TimeSpan? since, TimeSpan now) => since is { } taken && now - taken >= GrabSettles;
}
