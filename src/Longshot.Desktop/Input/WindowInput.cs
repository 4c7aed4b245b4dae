using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Raylib_cs;

namespace Longshot.Desktop.Input;

/// <summary>
/// Turns the mouse into the finger, Escape into the back key, and the window's focus, or a window that the player can't see or
/// reach, into the application's pause.
/// </summary>
/// <param name="passAllKeys">Keys trigger developer cheats, so players' keys stop here.</param>
/// <param name="reach">Whether the player can see and reach the window.</param>
/// <param name="watch">Tells <paramref name="reach"/> what the display says of the window; without it, the focus alone pauses.</param>
internal sealed class WindowInput(bool passAllKeys, WindowReach reach, DisplayWatch? watch)
{
    private bool _hadFocus;

    /// <summary>
    /// Takes in the window's events since the last call. The library keeps only the button's latest state, so a click can be lost
    /// unless this is called after every poll and polls are close together.
    /// </summary>
    public void Report()
    {
        if (Raylib.WindowShouldClose())
        {
            Application.Quit();
        }

        var now = KernelClock.Now();
        watch?.Take(reach, now);
        var focused = (bool)Raylib.IsWindowFocused();
        _hadFocus |= focused;
        var away = Raylib.IsWindowMinimized() || (_hadFocus && !focused) || reach.IsOutOfReach(now);
        Application.SetPaused(away);

        Pointer.Report(GameWindow.MouseOnScreen, Raylib.IsMouseButtonDown(MouseButton.Left) && !away);
        Pointer.ReportWheel(Raylib.GetMouseWheelMove());

        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            ReportKey(key);
        }

        while (Raylib.GetCharPressed() is var character and not 0)
        {
            Keyboard.ReportText(char.ConvertFromUtf32(character));
        }
    }

    private void ReportKey(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape:
                Keyboard.Report(Key.Escape);
                break;
            case KeyboardKey.Backspace:
                Keyboard.ReportText("\b");
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                Keyboard.ReportText("\n");
                break;
            case >= KeyboardKey.Space and <= KeyboardKey.Grave when passAllKeys:
                Keyboard.Report((Key)char.ToLowerInvariant((char)key));
                break;
        }
    }
}
