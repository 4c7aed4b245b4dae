using System.Runtime.InteropServices;

namespace Longshot.Desktop.Audio;

/// <summary>
/// Linux's sound libraries print a page of complaints for each device that they fail to find; this keeps it from the player.
/// </summary>
internal sealed partial class StandardError : IDisposable
{
    private const int Descriptor = 2;

    private readonly int _kept = Duplicate(Descriptor);

    private StandardError()
    {
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        _ = Replace((int)nowhere.DangerousGetHandle(), Descriptor);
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
