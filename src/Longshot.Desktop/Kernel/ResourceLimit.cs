using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>The system's limits on what this process may hold, read and set by the system's own calls.</summary>
internal static partial class ResourceLimit
{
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

    /// <returns>0, or -1 where the system won't say.</returns>
    [LibraryImport("libc", EntryPoint = "getrlimit")]
    public static partial int Get(int resource, out Limit limit);

    /// <returns>0, or -1 where the system refuses.</returns>
    [LibraryImport("libc", EntryPoint = "setrlimit")]
    public static partial int Set(int resource, in Limit limit);
}
