using System.Runtime.InteropServices;
using System.Text;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Every assembly the game loads, its driver's libraries and its own files each hold a file open; past the system's limit a
/// load fails deep inside the runtime with a trace no player can read. The limit is checked before the game's code is loaded,
/// raised up to what the system allows, and a limit too low for the game refuses the start in one line.
/// </summary>
internal static partial class OpenFileLimit
{
    /// <summary>About 120 are open in a level; screens met later load more code, so the game wants twice that.</summary>
    public const int LeastFiles = 256;

    private const int OpenFiles = 7;
    private const int StandardError = 2;

    /// <summary>Raises the limit if it must and may; when it can't, tells the player why the game does not start.</summary>
    /// <returns>Whether the game can't run.</returns>
    public static bool Refuses()
    {
        if (!OperatingSystem.IsLinux() || GetLimit(OpenFiles, out var limit) != 0 || limit.Current >= LeastFiles)
        {
            return false;
        }

        if (limit.Most >= LeastFiles && SetLimit(OpenFiles, limit with { Current = LeastFiles }) == 0)
        {
            return false;
        }

        // Written straight to the stream: under such a limit even the console's own assembly may not load.
        var line = Encoding.UTF8.GetBytes(
            $"longshot: The system lets the game hold only {Math.Min(limit.Most, limit.Current)} files open at once, and it needs {LeastFiles}; raise the limit (ulimit -n) and start it again.\n");
        _ = PrintedAnswer.WriteAll(StandardError, line);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, in Limit limit);
}
