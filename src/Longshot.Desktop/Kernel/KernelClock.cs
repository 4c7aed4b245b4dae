using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The time since boot as the kernel counts it, without the time spent suspended. Asked of the kernel by its system call rather
/// than through the C library's clock, which a library loaded before it may replace to speed time up or move it: so neither a
/// change of the wall clock nor such a library moves this one.
/// </summary>
internal static partial class KernelClock
{
    private const int Monotonic = 1;

    /// <summary>The number of <c>clock_gettime</c> on each processor that the game is built for.</summary>
    private const long ClockGetTimeX64 = 228;

    private const long ClockGetTimeArm64 = 113;

    private const long NanosecondsPerTick = 100;

    private static readonly long? ClockGetTime = !OperatingSystem.IsLinux() ? null
        : RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => ClockGetTimeX64,
            Architecture.Arm64 => ClockGetTimeArm64,
            _ => null,
        };

    /// <summary>Elsewhere, and should the call fail, the runtime's own steady clock stands in.</summary>
    public static TimeSpan Now() => FromKernel() ?? Stopwatch.GetElapsedTime(0);

    /// <returns>Null where the kernel can't be asked.</returns>
    public static TimeSpan? FromKernel()
    {
        var time = default(TimeSpec);
        return ClockGetTime is { } number && SystemCall(number, Monotonic, ref time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / NanosecondsPerTick)
            : null;
    }

    [LibraryImport("libc", EntryPoint = "syscall")]
    private static partial long SystemCall(long number, long clock, ref TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
