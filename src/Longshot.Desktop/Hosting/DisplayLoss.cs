using System.Runtime.InteropServices;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// The display server can go away under the game, as it does when a desktop session ends before its programs. The window
/// library's next call then finds its connection broken, and the display library would end the process on the spot. The game
/// ends there all the same, but saves first.
/// </summary>
internal static unsafe class DisplayLoss
{
    private const string DisplayLibrary = "libX11.so.6";

    /// <summary>Begins the log line that tells of the loss.</summary>
    public const string ConnectionLost = "The connection to the display was lost";

    private static Action? _end;
    private static int _lost;

    /// <param name="end">
    /// Saves and lets go of the game; it runs on the thread that found the loss, and the process ends after it, as the host ends
    /// it (<see cref="DesktopHost.EndStatus"/>).
    /// </param>
    public static void Watch(Action end)
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(DisplayLibrary, out var library)
            && NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler))
        {
            _end = end;
            _ = ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&OnConnectionLost);
        }
    }

    /// <summary>The display library ends the process if this returns, so it never does.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        // Letting go of the window may touch the connection again, and lands here a second time.
        if (Interlocked.Exchange(ref _lost, 1) == 0)
        {
            EngineLog.Warn($"{ConnectionLost}; the game saves and ends");
            EngineLog.Guard(_end);
            Environment.Exit(DesktopHost.EndStatus());
        }

        // Already told, if there was anything to tell.
        Environment.Exit(Application.HasEndFailed ? 1 : 0);
        return 0;
    }
}
