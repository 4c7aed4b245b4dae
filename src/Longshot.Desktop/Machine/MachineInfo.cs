using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Machine;

internal static class MachineInfo
{
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];
    /// <summary>A machine id is 32 hexadecimal digits and a new line, and the stored id is the same; more is not an id.</summary>
    private const long MostIdBytes = 4 << 10;

    private static readonly string[] LanguageVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static DeviceInfo Describe(string dataFolder) => new()
    {
        Id = Variable("LONGSHOT_DEVICE_ID") ?? HashedMachineId() ?? StoredId(Path.Combine(dataFolder, "device-id")),
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        LanguageCode = LanguageVariables.Select(Variable).FirstOrDefault(value => value is not null) is { Length: >= 2 } locale
            ? locale[..2].ToLowerInvariant()
            : "en",
        OperatingSystem = RuntimeInformation.OSDescription,
        Processor = $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores",
        Graphics = "OpenGL 3.3",
    };

    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static string? HashedMachineId() => MachineIdFiles.Select(SystemIdOrNothing).FirstOrDefault(id => id is not null) is { } machine
        ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(machine + "Longshot")))[..32]
        : null;

    /// <remarks>
    /// The save is bound to the identifier, so it comes only from a file of the game's own: one with another name, a hard link,
    /// would make a file elsewhere the game's identity, and is refused like a link. A new identifier in its place would leave
    /// the save unreadable, so the start is refused, and nothing is written.
    /// </remarks>
    internal static string StoredId(string path)
    {
        try
        {
            if (DataFile.Exists(path) && DataFile.ReadAllText(path, MostIdBytes, soleName: true).Trim() is { Length: > 0 } stored)
            {
                return stored;
            }

            var made = Guid.NewGuid().ToString("N");
            DataFile.ReplaceText(path, made, mostBytes: MostIdBytes);
            return made;
        }
        catch (InvalidDataException) when (DataFile.EntryOf(path) is { IsRegular: true, Links: > 1 })
        {
            throw new StartupException($"{path} has another name, a hard link, and the game takes its identity only from a file of "
                + "its own. Put a copy of the file in its place.");
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The save is bound to the identifier, so playing under one that is not kept would lose all progress.
            throw new StartupException($"{path} can't be written: {exception.Message}");
        }
    }

    /// <summary>The system's files may be links to one another, and a machine without one has another or none.</summary>
    private static string? SystemIdOrNothing(string path)
    {
        try
        {
            return DataFile.ReadSharedText(path, MostIdBytes).Trim() is { Length: > 0 } text ? text : null;
        }
        catch (Exception exception) when (exception is FileNotFoundException or InvalidDataException)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Going on without it would give another identifier, under which the save can't be read.
            throw new StartupException($"The machine's id in {path} can't be read: {exception.Message}");
        }
    }
}
