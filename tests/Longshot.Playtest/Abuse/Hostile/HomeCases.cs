namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// A home that the environment gives as a relative path, or empty, with no desktop folders named: the data and cache must lie
/// in the account's home from the system's user database, never below the folder that the game was started from; with no home
/// there either, the start is refused in one line. The user database is a passwd file of the case's own, mounted over the
/// system's in a mount namespace of the game's alone, so that the account's real home is never touched.
/// </summary>
internal sealed class HomeCases : IHostileCases
{
    /// <summary>Mounts the passwd file given over the system's, goes to the folder given and runs the rest with default signals.</summary>
    private const string WithUserDatabase = """mount --bind "$1" /etc/passwd && cd "$2" && shift 2 && exec env --default-signal "$@" """;

    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(3);

    /// <summary>A refused start is told well within this.</summary>
    private static readonly TimeSpan Told = TimeSpan.FromSeconds(10);

    public string Family => "home";

    public IEnumerable<HostileCase> Cases =>
    [
        .. from home in new[] { "rel", "" }
           select new HostileCase(
               $"HOME \"{home}\" with no desktop folders: the save lies in the account's home", bench => InAccountsHome(bench, home)),
        new("HOME \"rel\" and no home in the user database: one line", NoHomeAnywhere),
    ];

    private static HostileResult InAccountsHome(HostileBench bench, string home)
    {
        if (Unavailable() is { } skip)
        {
            return skip;
        }

        var (account, started, launcher) = Setting(bench, listsHome: true);

        // Made beforehand only for the log that the bench reads there.
        var data = Directory.CreateDirectory(Path.Combine(account, ".local", "share", "longshot")).Parent!.FullName;
        using var program = new DesktopProgram(bench.Display, data, Environment(home), launcher);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InLevel);
        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAFreshGame(program);
        return !ended.Well ? ended
            : Directory.EnumerateFileSystemEntries(started).FirstOrDefault() is { } stray
                ? HostileResult.Fail($"{stray} was made below the folder that it was started from")
            : !Directory.Exists(Path.Combine(account, ".cache", "longshot")) ? HostileResult.Fail("the cache is not in the account's home")
            : HostileResult.Pass("saved in the account's home, nothing below the folder it was started from");
    }

    private static HostileResult NoHomeAnywhere(HostileBench bench)
    {
        if (Unavailable() is { } skip)
        {
            return skip;
        }

        var (account, started, launcher) = Setting(bench, listsHome: false);
        using var program = new DesktopProgram(bench.Display, Path.GetDirectoryName(account)!, Environment("rel"), launcher);
        if (!program.WaitForExit(Told))
        {
            return HostileResult.Fail($"it still runs after {Told.TotalSeconds:F0} s");
        }

        var lines = program.Errors.Trim().Split('\n');
        return program.ExitCode != 1 ? HostileResult.Fail($"it ended with {program.ExitCode} and said: {program.Errors}")
            : lines.Length != 1 || !lines[0].Contains("HOME is not a full path", StringComparison.Ordinal)
                ? HostileResult.Fail($"it said: {program.Errors}")
            : Directory.EnumerateFileSystemEntries(started).Any() || Directory.EnumerateFileSystemEntries(account).Any()
                ? HostileResult.Fail("it made folders")
            : HostileResult.Pass($"refused in one line: {lines[0]}");
    }

    private static HostileResult? Unavailable() =>
        !HostileBench.IsRoot ? HostileResult.Skip("mounting a user database of the case's own needs root")
        : !OutsidePrograms.IsInstalled("unshare") ? HostileResult.Skip("unshare is not installed")
        : null;

    private static Dictionary<string, string?> Environment(string home) =>
        new() { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null };

    /// <summary>
    /// A folder for the account's home and one to start from, both empty, and a launcher that gives the game a user database in
    /// which this account's home is the first, or none.
    /// </summary>
    private static (string Account, string Started, string[] Launcher) Setting(HostileBench bench, bool listsHome)
    {
        var root = bench.NewHome(withSave: false);
        var (account, started, passwd) = (Path.Combine(root, "account"), Path.Combine(root, "started"), Path.Combine(root, "passwd"));
        Directory.CreateDirectory(account);
        Directory.CreateDirectory(started);
        var user = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("Uid:", StringComparison.Ordinal))
            .Split('\t', StringSplitOptions.RemoveEmptyEntries)[1];
        File.WriteAllLines(passwd, File.ReadLines("/etc/passwd").Select(line => line.Split(':') is var fields && fields[2] == user
            ? string.Join(':', fields[..5].Append(listsHome ? account : "").Concat(fields[6..]))
            : line));
        return (account, started, ["unshare", "--mount", "sh", "-c", WithUserDatabase, "sh", passwd, started]);
    }
}
