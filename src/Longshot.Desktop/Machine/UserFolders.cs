using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Machine;

/// <summary>
/// The user's data and cache folders. The data folder is held by one running instance at a time: the folder at its path, for the
/// whole run, whatever is put in its place meanwhile (see <see cref="FolderLock"/>).
/// </summary>
internal sealed class UserFolders : IDisposable
{
    private const string Name = "longshot";

    /// <summary>The lock file in the data folder.</summary>
    public const string LockName = "instance.lock";

    private readonly FolderLock _lock;

    private UserFolders(string data, string cache, FolderLock instanceLock) => (Data, Cache, _lock) = (data, cache, instanceLock);

    public string Data { get; }

    public string Cache { get; }

    public static UserFolders Claim()
    {
        var (data, cache) = Places(Environment.GetEnvironmentVariable, HomeFolder.FromUserDatabase);
        return Claim(data, cache);
    }

    /// <summary>Makes the data folder, proves it writable, and takes its lock; a failure refuses the start with its reason.</summary>
    internal static UserFolders Claim(string data, string cache)
    {
        try
        {
            DataFile.MakeFolder(data);
            DataFile.Probe(data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {data} can't be written: {SystemReason.Of(exception)}.");
        }

        try
        {
            var path = Path.Combine(data, LockName);
            var claimed = ClaimLock(path);
            try
            {
                var folders = new UserFolders(data, cache, FolderLock.Hold(path, claimed));
                DataFile.ClearProbes(data);
                return folders;
            }
            catch
            {
                claimed.Dispose();
                throw;
            }
        }
        catch (InvalidDataException planted)
        {
            throw new StartupException(planted.Message);
        }
        catch (FileHeldException)
        {
            throw new StartupException("Longshot is already running.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only a lock that another instance holds means that one runs; anything else is the system's, and says what it is.
            throw new StartupException($"The instance lock can't be taken: {exception.Message}");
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
            PlayerLines.Tell(PlayerLines.LockSetAside(planted.Message, DataFile.SetAsideDamaged(path)));
            return DataFile.Claim(path);
        }
    }

    public void Dispose() => _lock.Dispose();

    /// <summary>
    /// The data and cache folders: where the desktop's variables name them by a full path, else below the account's home. On
    /// Linux the home is looked up only where one of them needs it, and a start without one is refused.
    /// </summary>
    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="fromUserDatabase">Looks up the account's home in the system's user database.</param>
    internal static (string Data, string Cache) Places(Func<string, string?> variable, Func<string?> fromUserDatabase)
    {
        string? FromEnvironment(string name) => variable(name) is { } path && Path.IsPathRooted(path) ? path : null;
        if (!OperatingSystem.IsLinux())
        {
            return (Path.Combine(FromEnvironment("XDG_DATA_HOME") ?? Special(Environment.SpecialFolder.LocalApplicationData), Name),
                Path.Combine(FromEnvironment("XDG_CACHE_HOME") ?? Path.GetTempPath(), Name));
        }

        var (data, cache) = (FromEnvironment("XDG_DATA_HOME"), FromEnvironment("XDG_CACHE_HOME"));
        if (data is not null && cache is not null)
        {
            return (Path.Combine(data, Name), Path.Combine(cache, Name));
        }

        var home = HomeFolder.Of(variable, fromUserDatabase) ?? throw new StartupException(
            $"There is no home folder for the game's data: {HomeFolder.Described(variable)}, and the system's user database "
            + "names none for this account.");
        return (Path.Combine(data ?? Path.Combine(home, ".local", "share"), Name),
            Path.Combine(cache ?? Path.Combine(home, ".cache"), Name));
    }

    private static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
