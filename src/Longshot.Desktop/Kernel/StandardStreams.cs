using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// Which of the standard streams the player gave the program, judged once before anything else is opened. A program started
/// with its standard streams closed would give their numbers to the next files it opens, and a line meant for the terminal
/// would then land in a save: closed ones are therefore filled with the null device. The runtime itself opens a pipe of its
/// own before the program's first line runs, and a closed stream's number may be the one it gets; such a descriptor is the
/// runtime's, and no line is written there.
/// </summary>
/// <remarks>
/// A descriptor that the program inherited passed through the start of the program, which closes every descriptor marked to be
/// closed there; the runtime marks each one that it opens so. A standard stream that carries the mark was therefore opened in
/// this process, and is not the player's.
/// </remarks>
internal static partial class StandardStreams
{
    private const int Highest = 2;
    private const int GetDescriptorFlags = 1;
    private const int CloseOnStart = 1;
    private const int ReadWrite = 2;
    private const int NotOpen = 9;

    /// <summary>Until judged, and where it can't be, every stream counts as given.</summary>
    private static readonly bool[] Given = [true, true, true];

    /// <summary>Judges the standard streams and fills the closed ones; called first of all.</summary>
    public static void KeepOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        for (var descriptor = 0; descriptor <= Highest; descriptor++)
        {
            Given[descriptor] = IsPlayers(descriptor, out var closed);
            if (closed)
            {
                // The system gives the lowest free number, and every lower one is open by now.
                _ = OpenNullDevice(ReadWrite);
            }
        }
    }

    /// <summary>Whether the descriptor is open and came from the program that started this one.</summary>
    /// <param name="closed">Whether the descriptor is not open at all.</param>
    public static bool IsPlayers(int descriptor, out bool closed)
    {
        var flags = DescriptorFlags(descriptor, GetDescriptorFlags);
        closed = flags < 0 && Marshal.GetLastPInvokeError() == NotOpen;
        return flags >= 0 && (flags & CloseOnStart) == 0;
    }

    /// <summary>Whether the player gave this standard stream, so that a line written there may reach someone.</summary>
    public static bool IsGiven(int descriptor) => descriptor is < 0 or > Highest || Given[descriptor];

    /// <summary>
    /// Opens the null device by the system's own call, and gives the descriptor, or -1. It is not a file of the game's, which the
    /// game opens only one way.
    /// </summary>
    public static int OpenNullDevice(int flags) => Open("/dev/null", flags);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int DescriptorFlags(int descriptor, int command);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
