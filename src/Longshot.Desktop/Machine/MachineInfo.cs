using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Longshot.Desktop.Hosting;

namespace Longshot.Desktop.Machine;

internal static class MachineInfo
{
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];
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

    private static string? HashedMachineId() => MachineIdFiles.Select(ReadOrNothing).FirstOrDefault(id => id is not null) is { } machine
        ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(machine + "Longshot")))[..32]
        : null;

    private static string StoredId(string path)
    {
        try
        {
            if (ReadOrNothing(path) is null)
            {
                AtomicFile.WriteAllText(path, Guid.NewGuid().ToString("N"));
            }

            return File.ReadAllText(path).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The save is bound to the identifier, so playing under one that is not kept would lose all progress.
            throw new StartupException($"{path} can't be written: {exception.Message}");
        }
    }

    private static string? ReadOrNothing(string path) =>
        File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } text ? text : null;
}
