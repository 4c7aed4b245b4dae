using System.Runtime.InteropServices;

namespace Longshot.Testing;

/// <summary>Signals a process by its id, as the system's own command does: the one place the tests send a signal.</summary>
internal static class ProcessSignals
{
    /// <returns>Whether the system took it; it refuses a process that has gone.</returns>
    public static bool Send(int process, int signal) => kill(process, signal) == 0;

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
