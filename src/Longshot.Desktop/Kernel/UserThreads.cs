using System.Globalization;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The threads that count against the user's limit of processes: the system counts every thread of every process whose
/// real user is this one, and lets a new one start only below the limit.
/// </summary>
internal static class UserThreads
{
    private const string Own = "/proc/self/status";
    private const string Processes = "/proc";

    /// <summary>Root, and a process that may administer the system or pass its resource limits, are never held by it.</summary>
    private const int MayAdminister = 21;

    private const int MayPassLimits = 24;

    /// <summary>Whether the limit holds not for this process.</summary>
    /// <param name="read">Reads a file of the system's whole; null where it can't.</param>
    public static bool PassesLimit(Func<string, string?> read)
    {
        if (read(Own) is not { } status)
        {
            return false;
        }

        var capabilities = Field(status, "CapEff") is { } effective
            && ulong.TryParse(effective, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits) ? bits : 0UL;
        return RealUser(status) == 0 || (capabilities & ((1UL << MayAdminister) | (1UL << MayPassLimits))) != 0;
    }

    /// <summary>The threads of this user's processes, and of this process, now; null where this process's own can't be read.</summary>
    public static (ulong User, ulong Own)? Count(Func<string, string?> read) =>
        Count(read, () => DataFile.NamesIn(Processes, name => name.All(char.IsAsciiDigit)));

    /// <param name="processes">Lists the numbers of the processes that run.</param>
    public static (ulong User, ulong Own)? Count(Func<string, string?> read, Func<IEnumerable<string>> processes)
    {
        if (read(Own) is not { } status || RealUser(status) is not { } user || Threads(status) is not { } own)
        {
            return null;
        }

        ulong all = 0;
        foreach (var process in processes())
        {
            // A process that ended since the listing is not counted, as the system no longer does.
            if (read($"{Processes}/{process}/status") is { } other && RealUser(other) == user)
            {
                all += Threads(other) ?? 0;
            }
        }

        return (Math.Max(all, own), own);
    }

    private static ulong? RealUser(string status) =>
        Field(status, "Uid")?.Split('\t', ' ')[0] is { } real
            && ulong.TryParse(real, NumberStyles.None, CultureInfo.InvariantCulture, out var user) ? user : null;

    private static ulong? Threads(string status) =>
        ulong.TryParse(Field(status, "Threads"), NumberStyles.None, CultureInfo.InvariantCulture, out var threads) ? threads : null;

    /// <summary>The value of a line <c>Name:\tvalue</c> of a status, trimmed; null where there is none.</summary>
    private static string? Field(string status, string name)
    {
        foreach (var line in status.Split('\n'))
        {
            if (line.StartsWith(name, StringComparison.Ordinal) && line.Length > name.Length && line[name.Length] == ':')
            {
                return line[(name.Length + 1)..].Trim();
            }
        }

        return null;
    }
}
