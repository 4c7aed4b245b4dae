using System.Diagnostics;
using System.Runtime.Versioning;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The program run to its end as a player starts it, on a data folder exactly as the case left it, where the harness's own start
/// would first take the last run's log away; and the state of a folder, entry by entry, to tell whether a run changed it.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class WholeRun
{
    public const string OtherUser = "nobody";
    private const string OtherGroup = "nogroup";

    /// <summary>A run that refuses its start or only answers an option ends of itself well within this.</summary>
    private static readonly TimeSpan EndsOfItself = TimeSpan.FromSeconds(30);

    /// <summary>Runs the program as another user, whom the system can keep from a file that root would read whatever its mode.</summary>
    public static readonly string[] AsOtherUser = ["setpriv", $"--reuid={OtherUser}", $"--regid={OtherGroup}", "--clear-groups"];

    /// <param name="launcher">Runs the program: a command and its words, before the program's own command.</param>
    /// <param name="words">The program's own words, such as its options.</param>
    /// <returns>Whether it ended in time, how, and all it wrote to the standard error.</returns>
    public static (bool Exited, int Code, string Errors) Run(
        HostileBench bench, string home, IReadOnlyList<string> launcher, params string[] words)
    {
        string[] command =
            [.. launcher, .. HostileEnding.DefaultSignals, "dotnet", Path.Combine(AppContext.BaseDirectory, "longshot.dll"), .. words];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = bench.Display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["HOME"] = home,
                ["DOTNET_CLI_HOME"] = home,
                ["XDG_DATA_HOME"] = home,
                ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
                ["LONGSHOT_DEVICE_ID"] = DesktopProgram.DeviceId,
            },
        };
        using var program = OutsidePrograms.Start(start);
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        if (!program.WaitForExit(EndsOfItself))
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
            return (false, 0, errors.Result);
        }

        return (true, program.ExitCode, errors.Result);
    }

    /// <summary>
    /// Gives the home to the player, then runs the game in it as root, as under sudo with the player's folders, until it has
    /// played a while, been asked to end and saved.
    /// </summary>
    /// <returns>What went wrong, or null.</returns>
    public static string? AsRootOnThePlayers(HostileBench bench, string home, TimeSpan settle)
    {
        if (!HandOver(home))
        {
            return "the home could not be given to the player";
        }

        using var asRoot = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(asRoot, settle) is { } problem)
        {
            return $"as root: {problem}";
        }

        asRoot.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, asRoot, HostileEnding.AskedToEnd) is { Well: false } rootEnd
            ? $"as root: {rootEnd.What}"
            : null;
    }

    /// <summary>Gives the home to the other user, all but the entries named, which stay root's.</summary>
    /// <returns>Whether the system allowed it.</returns>
    public static bool HandOver(string home, params string[] kept)
    {
        // The bench's folder is ours alone; the other user needs only to pass through it.
        var root = Path.GetDirectoryName(home)!;
        File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.OtherExecute);
        return OutsidePrograms.Run("chown", "-R", $"{OtherUser}:{OtherGroup}", home).Status == 0
            && kept.All(entry => OutsidePrograms.Run("chown", "root:root", entry).Status == 0);
    }

    /// <summary>
    /// Has the system keep the entry from the program: its mode gives nothing away, a folder's only passage, and where we are
    /// root, who may read anything, the program runs as another user, to whom the rest of the home is handed.
    /// </summary>
    /// <returns>The launcher to run the program with, or null where the home can't be handed over here.</returns>
    public static string[]? Withhold(string home, string entry)
    {
        if (HostileBench.IsRoot && !HandOver(home, entry))
        {
            return null;
        }

        File.SetUnixFileMode(entry, Directory.Exists(entry) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.None);
        return HostileBench.IsRoot ? AsOtherUser : [];
    }

    /// <summary>Each entry of the folder whose name fits the pattern, with its kind, mode and bytes.</summary>
    /// <param name="except">Names passed over, such as a lock that a running program holds, which can't be read meanwhile.</param>
    public static Dictionary<string, string> Entries(string folder, string pattern = "*", params string[] except) =>
        Directory.GetFileSystemEntries(folder, pattern).Where(entry => !except.Contains(Path.GetFileName(entry)))
            .ToDictionary(entry => Path.GetFileName(entry), StateOf, StringComparer.Ordinal);

    /// <summary>The first entry that is gone, new or changed, where those named may only have grown.</summary>
    /// <param name="growing">Entries that another program may append to meanwhile.</param>
    /// <returns>Null when every entry is as it was.</returns>
    public static string? Changed(
        Dictionary<string, string> before, Dictionary<string, string> after, IReadOnlySet<string>? growing = null)
    {
        foreach (var (name, state) in before)
        {
            if (!after.TryGetValue(name, out var now))
            {
                return $"{name} is gone";
            }

            var grew = growing?.Contains(name) == true && now.StartsWith(state, StringComparison.Ordinal);
            if (now != state && !grew)
            {
                return $"{name} changed: {Shown(state)} became {Shown(now)}";
            }
        }

        return after.Keys.Except(before.Keys).FirstOrDefault() is { } made ? $"{made} was made" : null;
    }

    /// <summary>Kind and mode, then the bytes; where this process may not read a file, its time stands for its bytes.</summary>
    private static string StateOf(string entry)
    {
        var kind = Directory.Exists(entry) ? "folder" : "file";
        var mode = Convert.ToString((int)File.GetUnixFileMode(entry), 8);
        string bytes;
        try
        {
            bytes = kind == "file" ? Convert.ToHexString(File.ReadAllBytes(entry)) : "";
        }
        catch (UnauthorizedAccessException)
        {
            bytes = $"unreadable, written {File.GetLastWriteTimeUtc(entry):O}";
        }

        // The bytes come last, so that an entry that only grew begins with what it was.
        return $"{kind} {mode} {bytes}";
    }

    private static string Shown(string state) => state.Length <= 60 ? state : $"{state[..60]}…";
}
