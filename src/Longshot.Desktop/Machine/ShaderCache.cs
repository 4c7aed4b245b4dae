using System.Runtime.InteropServices;

namespace Longshot.Desktop.Machine;

/// <summary>
/// The graphics driver keeps compiled shaders in a file under the user's cache folder, which it maps into memory. On a full
/// disk a write to that mapping kills the process with a bus error, so there the driver is told to keep no such file.
/// </summary>
internal static class ShaderCache
{
    /// <summary>Room for the cache's index and a good number of shaders.</summary>
    public const long LeastFreeBytes = 64L << 20;

    private const string SwitchVariable = "MESA_SHADER_CACHE_DISABLE";

    /// <param name="cacheFolder">Any folder on the disk that holds the cache.</param>
    /// <returns>Whether the cache was turned off.</returns>
    public static bool KeepOffAFullDisk(string cacheFolder)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SwitchVariable) is not null
            || FreeBytes(cacheFolder) is not { } free || free >= LeastFreeBytes)
        {
            return false;
        }

        // The driver reads the native environment, not the runtime's copy of it.
        _ = SetVariable(SwitchVariable, "true", overwrite: 1);
        EngineLog.Warn($"Only {free} bytes are free for the cache in {cacheFolder}; shaders are compiled afresh at each start");
        return true;
    }

    private static long? FreeBytes(string folder)
    {
        // The folder itself may not be made yet; the disk is that of its nearest existing parent.
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
            {
                try
                {
                    return new DriveInfo(path).AvailableFreeSpace;
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
                {
                    return null;
                }
            }
        }

        return null;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetVariable(string name, string value, int overwrite);
}
