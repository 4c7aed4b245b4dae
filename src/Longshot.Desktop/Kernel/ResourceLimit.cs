using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>The system's limits on what this process may hold, read and set by the system's own calls.</summary>
internal static partial class ResourceLimit
{
    /// <summary>How many seconds of CPU time the process may use; past the soft limit it is warned each second.</summary>
    public const int CpuTime = 0;

    /// <summary>How many bytes of stack the main thread may grow to, and each new thread gets by default.</summary>
    public const int Stack = 3;

    /// <summary>How many processes and threads the user may run at once, in all its programs together.</summary>
    public const int Processes = 6;

    /// <summary>How many files may be open at once.</summary>
    public const int OpenFiles = 7;

    /// <summary>How many bytes of address space may be mapped.</summary>
    public const int AddressSpace = 9;

    /// <summary>What the system gives as a limit that is not set.</summary>
    public const ulong Unlimited = ulong.MaxValue;

    /// <param name="Current">The limit that holds now, which the process may raise up to <paramref name="Most"/>.</param>
    /// <param name="Most">The most that the process may raise it to.</param>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Limit(ulong Current, ulong Most);

    /// <summary>Ends the log line that tells of a limit found too low that was back when read again.</summary>
    public const string PlaysOn = "the game plays on";

    /// <summary>How often a limit found too low is read again before anything is given up for it.</summary>
    public const int ReadingsAgain = 10;

    /// <summary>
    /// The wait before each reading again: together some hundreds of milliseconds, far longer than a tool takes to lower a limit
    /// and set it back, and short beside what the player would lose.
    /// </summary>
    public static readonly TimeSpan ReadAgainAfter = TimeSpan.FromMilliseconds(40);

    /// <summary>
    /// Whether a limit found below what the game needs stays so. A limit can be lowered for a moment, by a tool that sets it
    /// back at once, and the game must not end or give anything up for that moment: it reads the limit again a few times over
    /// a short while, and judges it cut only if every reading is.
    /// </summary>
    /// <param name="read">Reads the limit as the game could have it; null where the system won't say, which is no cut.</param>
    /// <param name="least">What the game needs.</param>
    /// <param name="wait">Waits the time given.</param>
    /// <returns>The last reading, where the limit stayed below <paramref name="least"/>; null once it was not.</returns>
    public static ulong? StaysBelow(Func<ulong?> read, ulong least, Action<TimeSpan> wait)
    {
        ulong? last = null;
        for (var reading = 0; reading <= ReadingsAgain; reading++)
        {
            if (reading > 0)
            {
                wait(ReadAgainAfter);
            }

            if (read() is not { } now || now >= least)
            {
                return null;
            }

            last = now;
        }

        return last;
    }

    /// <summary>
    /// Waits by the system's own call: under a limit of open files too low for the game, the runtime's own wait, which lives in
    /// an assembly not yet loaded, could not be had.
    /// </summary>
    public static void Wait(TimeSpan time) => _ = Sleep((uint)(time.Ticks / TimeSpan.TicksPerMicrosecond));

    /// <returns>0, or -1 where the system won't say.</returns>
    [LibraryImport("libc", EntryPoint = "getrlimit")]
    public static partial int Get(int resource, out Limit limit);

    /// <returns>0, or -1 where the system refuses.</returns>
    [LibraryImport("libc", EntryPoint = "setrlimit")]
    public static partial int Set(int resource, in Limit limit);

    [LibraryImport("libc", EntryPoint = "usleep")]
    private static partial int Sleep(uint microseconds);
}
