using System.Runtime.InteropServices;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Runs a program under a filter of system calls that answers <c>statx</c> with an error, as a sandbox that refuses it does:
/// a small launcher installs the filter on itself, which its child keeps, and then becomes the program.
/// </summary>
internal static class WithoutStatx
{
    public const int NoSystemCall = 38;
    public const int NotPermitted = 1;

    /// <summary>The filter knows the call's number on this architecture alone.</summary>
    public static bool CanRun => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    /// <summary>The launcher, before the program's own command; every signal is set to its default on the way.</summary>
    public static string[] Launcher(int error) => ["python3", "-c", Filter, $"{error}", .. HostileEnding.DefaultSignals];

    /// <summary>
    /// Whether the filter refuses the call here: the system's <c>stat</c> has no older call to fall back on for a refusal.
    /// </summary>
    /// <returns>Null when it does, or why not.</returns>
    public static string? Refuses()
    {
        var (status, errors) = OutsidePrograms.Run("python3", ["-c", Filter, $"{NotPermitted}", "stat", "/"]);
        return status != 0 && errors.Contains("statx", StringComparison.Ordinal) ? null
            : $"the filter did not refuse statx: {status} {errors}";
    }

    /// <summary>
    /// Loads the architecture, lets any other pass; loads the call's number, answers statx (332) with the error; lets all else
    /// pass. Then no new privileges, as the system asks before it takes a filter from an unprivileged process, and the filter.
    /// </summary>
    private const string Filter = """
        import ctypes, os, struct, sys
        error, command = int(sys.argv[1]), sys.argv[2:]
        def step(code, yes, no, value): return struct.pack("HBBI", code, yes, no, value)
        program = b"".join([
            step(0x20, 0, 0, 4), step(0x15, 0, 3, 0xC000003E),
            step(0x20, 0, 0, 0), step(0x15, 0, 1, 332),
            step(0x06, 0, 0, 0x00050000 | error),
            step(0x06, 0, 0, 0x7FFF0000)])
        steps = ctypes.create_string_buffer(program)
        class Program(ctypes.Structure): _fields_ = [("length", ctypes.c_ushort), ("steps", ctypes.c_void_p)]
        whole = Program(len(program) // 8, ctypes.cast(steps, ctypes.c_void_p))
        libc = ctypes.CDLL(None, use_errno=True)
        if libc.prctl(38, 1, 0, 0, 0) != 0 or libc.prctl(22, 2, ctypes.byref(whole), 0, 0) != 0:
            sys.exit("the filter could not be installed: " + os.strerror(ctypes.get_errno()))
        os.execvp(command[0], command)
        """;
}
