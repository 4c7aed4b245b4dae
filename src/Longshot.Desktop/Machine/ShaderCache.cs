using System.Runtime.InteropServices;

namespace Longshot.Desktop.Machine;

/// <summary>
/// The graphics driver keeps compiled shaders in files of their own under a cache folder, with an index that it maps into memory.
/// It sizes the index without taking room for it on the disk, so a write to the mapping that finds the disk full kills the
/// process with a bus error. The game therefore gives the driver a folder of its own and takes the index's room before the driver
/// maps it. Where that can't be done the driver keeps no cache, and shaders are compiled afresh at each start. The shaders' own
/// files are written in the ordinary way, and a full disk only leaves them out.
/// </summary>
internal static partial class ShaderCache
{
    /// <summary>Room for a good number of shaders; on a disk nearly full the cache would only take the last of it.</summary>
    public const long LeastFreeBytes = 64L << 20;

    /// <summary>The driver's index: the count of bytes that the cache holds, then room for 65,536 keys of 20 bytes each.</summary>
    public const long IndexBytes = sizeof(ulong) + (65_536L * 20);

    /// <summary>Under the folder that the driver is given.</summary>
    public const string DriverFolder = "mesa_shader_cache";

    private const string IndexName = "index";
    private const string SwitchVariable = "MESA_SHADER_CACHE_DISABLE";
    private const string FolderVariable = "MESA_SHADER_CACHE_DIR";

    /// <summary>The driver's other layout keeps its index in a folder named after the driver's build, which can't be known here.</summary>
    private const string SingleFileVariable = "MESA_DISK_CACHE_SINGLE_FILE";

    /// <summary>The index whose room was taken, while the driver may use it.</summary>
    private static string? _index;

    /// <summary>Readies the driver's cache; call before the driver starts, which is when it reads these variables.</summary>
    /// <param name="cacheFolder">The game's own cache folder, for the driver's folder unless the player has named one.</param>
    /// <returns>Whether the driver keeps a cache.</returns>
    public static bool Prepare(string cacheFolder)
    {
        _index = null;
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SwitchVariable) is not null)
        {
            return false;
        }

        var named = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } chosen ? chosen : null;
        var folder = Path.GetFullPath(Path.Combine(named ?? cacheFolder, DriverFolder));
        if (Reserve(folder) is { } problem)
        {
            SetVariable(SwitchVariable, "true");
            EngineLog.Warn($"{problem}; shaders are compiled afresh at each start");
            return false;
        }

        if (named is null)
        {
            SetVariable(FolderVariable, Path.GetDirectoryName(folder)!);
        }

        SetVariable(SingleFileVariable, "false");
        _index = Path.Combine(folder, IndexName);
        return true;
    }

    /// <summary>
    /// Takes room again for the index at the size that the driver gave it, once the driver has started: a driver that wants a
    /// larger index grows it without room, as it did the first.
    /// </summary>
    public static void DriverStarted()
    {
        if (_index is { } index && DataFile.Exists(index) && TakeRoom(index, IndexBytes) is { } problem)
        {
            EngineLog.Warn($"{problem}; the driver's cache goes on without it");
        }
    }

    /// <returns>Why the driver can't keep its cache in <paramref name="folder"/>, or null once the room is taken.</returns>
    private static string? Reserve(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var free = new DriveInfo(folder).AvailableFreeSpace;
            return free < LeastFreeBytes ? $"Only {free} bytes are free for the cache in {folder}" : TakeRoom(Path.Combine(folder, IndexName), IndexBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"The cache folder {folder} can't be used: {exception.Message}";
        }
    }

    /// <summary>Gives every byte of the file, up to at least <paramref name="least"/>, room on the disk; what it holds stays.</summary>
    /// <returns>Why that failed, or null.</returns>
    internal static string? TakeRoom(string path, long least)
    {
        try
        {
            using var file = DataFile.Append(path);
            var error = Allocate((int)file.SafeFileHandle.DangerousGetHandle(), 0, Math.Max(file.Length, least));
            return error == 0 ? null : $"No room can be taken for the cache's index {path}: {Marshal.GetPInvokeErrorMessage(error)}";
        }
        catch (InvalidDataException)
        {
            return $"The cache's index {path} is not a regular file";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A file past the size limit shows as an argument out of range.
            return $"The cache's index {path} can't be made: {exception.Message}";
        }
    }

    /// <summary>The driver reads the native environment, not the runtime's copy of it.</summary>
    private static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = SetNativeVariable(name, value, overwrite: 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    /// <returns>Zero, or the error's number.</returns>
    [LibraryImport("libc", EntryPoint = "posix_fallocate")]
    private static partial int Allocate(int descriptor, long offset, long length);
}
