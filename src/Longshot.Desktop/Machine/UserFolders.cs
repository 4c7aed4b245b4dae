using Longshot.Desktop.Hosting;

namespace Longshot.Desktop.Machine;

/// <summary>The user's data and cache folders, held by one running instance at a time.</summary>
internal sealed class UserFolders : IDisposable
{
    private const string Name = "longshot";

    /// <summary>A folder the game makes is the player's alone, whatever the user's mask: no one else may plant a file in it.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream _lock;

    private UserFolders(string data, FileStream instanceLock) => (Data, _lock) = (data, instanceLock);

    public string Data { get; }

    public string Cache { get; } = Path.Combine(
        FromEnvironment("XDG_CACHE_HOME")
            ?? (OperatingSystem.IsLinux() ? Path.Combine(Special(Environment.SpecialFolder.UserProfile), ".cache") : Path.GetTempPath()),
        Name);

    public static UserFolders Claim()
    {
        var data = Path.Combine(FromEnvironment("XDG_DATA_HOME") ?? Special(Environment.SpecialFolder.LocalApplicationData), Name);
        try
        {
            MakeFolder(data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {data} can't be written.");
        }

        if (!DataFile.CanWriteIn(data))
        {
            throw new StartupException($"The data folder {data} can't be written.");
        }

        try
        {
            return new UserFolders(data, ClaimLock(Path.Combine(data, "instance.lock")));
        }
        catch (InvalidDataException planted)
        {
            throw new StartupException(planted.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException("Longshot is already running.");
        }
    }

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    private static FileStream ClaimLock(string path)
    {
        try
        {
            return DataFile.Claim(path);
        }
        catch (InvalidDataException planted)
        {
            // No instance locks anything but a file of its own making, so this holds no lock and is only set aside.
            Console.Error.WriteLine($"longshot: {planted.Message} It is set aside as {DataFile.SetAsideDamaged(path)}.");
            return DataFile.Claim(path);
        }
    }

    /// <summary>
    /// Makes a folder and any that it lies in, at <see cref="FolderMode"/>; a folder that is there already keeps its mode. Each
    /// new folder's parent is synced where the system lets it be, so that a power cut can't take away the folder that the first
    /// save is made in.
    /// </summary>
    public static void MakeFolder(string folder)
    {
        var missing = new List<string>();
        for (var level = Path.GetFullPath(folder); !Directory.Exists(level); level = Path.GetDirectoryName(level)!)
        {
            missing.Add(level);
        }

        // One at a time from the outermost, since the runtime gives the mode to the last folder it makes alone.
        foreach (var made in Enumerable.Reverse(missing))
        {
            _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(made) : Directory.CreateDirectory(made, FolderMode);
            try
            {
                DataFile.SyncFolder(Path.GetDirectoryName(made)!);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A folder that may be written but not opened is left to the system's own time: the game can play there, and
                // refusing the start would cost more than the folder's entry at a power cut.
            }
        }
    }

    public void Dispose() => _lock.Dispose();

    private static string? FromEnvironment(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { } path && Path.IsPathRooted(path) ? path : null;

    private static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
