using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// A program started with its standard streams closed would give their numbers to the next files it opens, and a line meant for
/// the terminal would then land in a save. Closed ones are therefore filled with the null device before anything else is opened.
/// </summary>
internal static partial class StandardStreams
{
    private const int Highest = 2;
    private const int GetFlags = 1;
    private const int ReadWrite = 2;
    private const int NotOpen = 9;

    public static void KeepOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        for (var descriptor = 0; descriptor <= Highest; descriptor++)
        {
            if (Flags(descriptor, GetFlags) < 0 && Marshal.GetLastPInvokeError() == NotOpen)
            {
                // The system gives the lowest free number, and every lower one is open by now.
                _ = OpenNullDevice(ReadWrite);
            }
        }
    }

    /// <summary>
    /// Opens the null device by the system's own call, and gives the descriptor, or -1. It is not a file of the game's, which the
    /// game opens only one way.
    /// </summary>
    public static int OpenNullDevice(int flags) => Open("/dev/null", flags);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Flags(int descriptor, int command);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
