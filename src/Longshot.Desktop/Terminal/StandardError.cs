using System.Runtime.InteropServices;
using Longshot.Desktop.Kernel;

namespace Longshot.Desktop.Terminal;

/// <summary>
/// Linux's sound libraries print a page of complaints for each device that they fail to find; this keeps it from the player.
/// </summary>
internal sealed partial class StandardError : IDisposable
{
    private const int Descriptor = 2;
    private const int WriteOnly = 1;

    private readonly int _kept = Duplicate(Descriptor);

    private StandardError()
    {
        var nowhere = StandardStreams.OpenNullDevice(WriteOnly);
        if (nowhere >= 0)
        {
            _ = Replace(nowhere, Descriptor);
            _ = Close(nowhere);
        }
    }

    public static StandardError? Silence() => OperatingSystem.IsLinux() ? new StandardError() : null;

    public void Dispose()
    {
        _ = Replace(_kept, Descriptor);
        _ = Close(_kept);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Replace(int source, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
