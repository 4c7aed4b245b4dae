using System.Globalization;
using System.Text;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The limits of tasks that the process's control groups set: each group from the process's own up to the top of its
/// hierarchy may cap the threads of all its processes together, and a new thread starts only below every cap. Both the
/// single hierarchy and the older one of a controller each are read.
/// </summary>
internal static class ControlGroup
{
    private const string Groups = "/proc/self/cgroup";
    private const string Mounts = "/proc/self/mountinfo";
    private const string Own = "/proc/self/status";
    private const string Controller = "pids";
    private const string Limit = "pids.max";
    private const string Current = "pids.current";
    private const string NoLimit = "max";

    /// <summary>The fields of a mount's line: its root within the file system, and where it is mounted.</summary>
    private const int RootField = 3;

    private const int MountPointField = 4;

    /// <summary>
    /// The threads that the tightest group leaves the game, its own included, and that group in words; null where no group
    /// caps them.
    /// </summary>
    /// <param name="read">Reads a file of the system's whole; null where it can't.</param>
    public static ThreadRoom? Room(Func<string, string?> read)
    {
        if (read(Groups) is not { } groups || read(Mounts) is not { } mounts || OwnThreads(read(Own)) is not { } own)
        {
            return null;
        }

        ThreadRoom? tightest = null;
        foreach (var folder in Folders(groups, mounts))
        {
            for (var group = folder.Path; group.Length >= folder.Top.Length; group = Parent(group))
            {
                if (Number(read($"{group}/{Limit}")) is { } limit && Number(read($"{group}/{Current}")) is { } current)
                {
                    var others = current - Math.Min(current, own);
                    var room = limit - Math.Min(limit, others);
                    if (tightest is not { } before || room < before.Threads)
                    {
                        tightest = new ThreadRoom(room, PlayerLines.GroupTaskLimit(group, limit, others));
                    }
                }

                if (group == folder.Top)
                {
                    break;
                }
            }
        }

        return tightest;
    }

    /// <summary>The folder of each group of the process that may cap its tasks, and the top of its hierarchy.</summary>
    private static List<(string Path, string Top)> Folders(string groups, string mounts)
    {
        List<(string Path, string Top)> found = [];
        foreach (var line in groups.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // hierarchy:controllers:path; the single hierarchy names no controller.
            var parts = line.Split(':', 3);
            if (parts.Length < 3)
            {
                continue;
            }

            var unified = parts[1].Length == 0;
            if (!unified && !parts[1].Split(',').Contains(Controller))
            {
                continue;
            }

            foreach (var (root, point) in MountsOf(mounts, unified))
            {
                var within = root == "/" ? parts[2] : parts[2].StartsWith(root, StringComparison.Ordinal) ? parts[2][root.Length..] : null;
                if (within is not null)
                {
                    found.Add(($"{point.TrimEnd('/')}{(within == "/" ? "" : within)}", point.TrimEnd('/')));
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>The mounts of the single hierarchy, or of the older one of the task controller: their roots and mount points.</summary>
    private static IEnumerable<(string Root, string Point)> MountsOf(string mounts, bool unified)
    {
        foreach (var line in mounts.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Fields, then " - ", the file system's type, its source and its options.
            var halves = line.Split(" - ", 2);
            var fields = halves[0].Split(' ');
            var kind = halves.Length == 2 ? halves[1].Split(' ') : [];
            if (fields.Length <= MountPointField || kind.Length < 1)
            {
                continue;
            }

            var fits = unified ? kind[0] == "cgroup2"
                : kind[0] == "cgroup" && kind.Length >= 3 && kind[2].Split(',').Contains(Controller);
            if (fits)
            {
                yield return (Unescaped(fields[RootField]), Unescaped(fields[MountPointField]));
            }
        }
    }

    /// <summary>The list of mounts writes a blank, a tab, a line's end and a backslash as three octal digits after a backslash.</summary>
    private static string Unescaped(string field)
    {
        var text = new StringBuilder(field.Length);
        for (var at = 0; at < field.Length; at++)
        {
            if (field[at] == '\\' && at + 3 < field.Length && field.Substring(at + 1, 3) is var digits
                && digits.All(digit => digit is >= '0' and <= '7'))
            {
                text.Append((char)Convert.ToInt32(digits, 8));
                at += 3;
            }
            else
            {
                text.Append(field[at]);
            }
        }

        return text.ToString();
    }

    private static string Parent(string folder) => folder[..Math.Max(0, folder.LastIndexOf('/'))];

    /// <summary>A group's count or limit; null for no limit, or where there is no such file.</summary>
    private static ulong? Number(string? text) =>
        text?.Trim() is { } value && value != NoLimit
            && ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static ulong? OwnThreads(string? status) =>
        status?.Split('\n').FirstOrDefault(line => line.StartsWith("Threads:", StringComparison.Ordinal)) is { } line
            && ulong.TryParse(line["Threads:".Length..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var own)
            ? own : null;
}
