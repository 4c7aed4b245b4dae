using System.Runtime.Versioning;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// A start that is refused: the save can't be read, there is no display or no OpenGL 3.3, the data folder can't be written,
/// another instance runs, an unknown option, too few open files, or a damaged device id. Each is one line and a failure, and
/// leaves every file of the data folder as it found it.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class RefusedStartCases : IHostileCases
{
    /// <summary>The system's own files that give the machine's id, from which the device id is made where there is one.</summary>
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <param name="Why">What the one line that refuses the start begins with, for the home's data folder.</param>
    /// <param name="Prepare">Sets the home up; the launcher and the program's words, or why the case can't be tried here.</param>
    private sealed record Refusal(string Name, Func<string, string> Why, Func<HostileBench, string, RefusedRun> Prepare);

    /// <param name="Running">An instance that runs meanwhile, which the case ends afterwards, and whose end it judges.</param>
    private sealed record RefusedRun(string[] Launcher, string[] Words, string? Skip = null, DesktopProgram? Running = null);

    private static readonly Refusal[] Refusals =
    [
        new(
            "game.dat can't be read",
            data => $"longshot: The save {SaveProbe.FileIn(data)} can't be read: ",
            (_, home) => Withheld(home, SaveProbe.FileIn(HostileBench.DataOf(home)))),
        new(
            "game.dat can't be read, beside damaged preferences",
            data => $"longshot: The save {SaveProbe.FileIn(data)} can't be read: ",
            (_, home) =>
            {
                File.WriteAllText(Path.Combine(HostileBench.DataOf(home), "preferences.json"), "{\"damaged\": [");
                return Withheld(home, SaveProbe.FileIn(HostileBench.DataOf(home)));
            }),
        new(
            "game.dat does not decode and game.dat.bak can't be read",
            data => $"longshot: The save {Persister.BackupOf(SaveProbe.FileIn(data))} can't be read: ",
            (_, home) =>
            {
                var save = SaveProbe.FileIn(HostileBench.DataOf(home));
                File.Copy(save, Persister.BackupOf(save));
                File.WriteAllText(save, "damaged");
                return Withheld(home, Persister.BackupOf(save));
            }),
        new("there is no display", _ => "longshot: There is no display", (_, _) => new(["env", "-u", "DISPLAY"], [])),
        new(
            "the driver offers no OpenGL 3.3",
            _ => "longshot: The graphics driver does not offer OpenGL 3.3.",
            (_, _) => new(["env", "MESA_GL_VERSION_OVERRIDE=2.1"], [])),
        new(
            "the data folder can't be written",
            data => $"longshot: The data folder {data} can't be written: the system denies this user access to it.",
            (_, home) => Withheld(home, HostileBench.DataOf(home))),
        new("another instance runs", _ => "longshot: Longshot is already running.", AnotherInstance),
        new("an unknown option", _ => "longshot: Unknown option '--fullscreen'.", (_, _) => new([], ["--fullscreen"])),
        new(
            "an unknown option with a line break and a terminal's command",
            _ => "longshot: Unknown option '--a\\nb\\x1b[2J'.",
            (_, _) => new([], ["--a\nb\u001b[2J"])),
        new(
            "the system allows 64 open files",
            _ => "longshot: The system lets the game hold only 64 files open at once",
            (_, _) => new(["prlimit", "--nofile=64:64"], [])),
        new("the stored device id is a folder", data => $"longshot: {Path.Combine(data, "device-id")} can't be written: ", DamagedDeviceId),
    ];

    public string Family => "refusals";

    public IEnumerable<HostileCase> Cases => Refusals.Select(refusal => new HostileCase(
        $"a start refused because {refusal.Name} leaves every file as it was", bench => Refused(bench, refusal)));

    /// <summary>
    /// The start is refused, and must leave every entry of the data folder as it was, by kind, mode and bytes: the logs, the save's
    /// files, the preferences, the notifications, the journal and the device id. Only the lock may be made, which is no file of
    /// the player's and is let go with the process.
    /// </summary>
    private static HostileResult Refused(HostileBench bench, Refusal refusal)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        PlantPlayersFiles(data);
        var run = refusal.Prepare(bench, home);
        using var first = run.Running;
        if (run.Skip is { } why)
        {
            return run.Running is null ? HostileResult.Skip(why) : HostileResult.Fail(why);
        }

        // Another instance writes its log and journal meanwhile, and may only have added to them.
        IReadOnlySet<string> growing = first is null
            ? new HashSet<string>()
            : new HashSet<string> { "longshot.log", AnalyticsJournal.FileName };
        var before = PlayersFiles(data);
        var (exited, code, errors) = WholeRun.Run(bench, home, run.Launcher, run.Words);
        var changed = WholeRun.Changed(before, PlayersFiles(data), growing);
        if (!HostileBench.IsRoot)
        {
            // So that the bench can remove the home.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        var firstEnd = HostileResult.Pass("");
        if (first is not null)
        {
            first.Signal(HostileEnding.Terminate);
            firstEnd = HostileEnding.SavedAndEnded(bench, home, first, HostileEnding.AskedToEnd);
        }

        return QuitEnding.FailedInOneLine(exited, code, errors, refusal.Why(data)) is { } problem ? HostileResult.Fail(problem)
            : changed is not null ? HostileResult.Fail(changed)
            : !firstEnd.Well ? HostileResult.Fail($"the first instance: {firstEnd.What}")
            : HostileResult.Pass($"refused in one line, every file as it was: {errors.Trim()}");
    }

    /// <summary>
    /// Beside the seed's save and journal: logs of two earlier runs, preferences that lack what a start sets, notifications and
    /// a stored device id, so that any of them that a refused start wrote would show.
    /// </summary>
    private static void PlantPlayersFiles(string data)
    {
        File.WriteAllText(Path.Combine(data, "longshot.log"), "09:00:00.000 Info: the last run, which the player asks for help with\n");
        File.WriteAllText(Path.Combine(data, "longshot.previous.log"), "08:00:00.000 Info: the run before the last\n");
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{}\n");
        File.WriteAllText(Path.Combine(data, "notifications.json"), "[]\n");
        File.WriteAllText(Path.Combine(data, "device-id"), "0123456789abcdef0123456789abcdef\n");
    }

    private static Dictionary<string, string> PlayersFiles(string data) => WholeRun.Entries(data, except: "instance.lock");

    /// <summary>The system won't give out the entry: the program runs as another user where we are root, who may read anything.</summary>
    private static RefusedRun Withheld(string home, string entry) => WholeRun.Withhold(home, entry) is { } launcher
        ? new(launcher, [])
        : new([], [], Skip: $"the files can't be handed to {WholeRun.OtherUser} here");

    /// <summary>The first instance runs on, in the menu; the second must neither set its log aside nor write in its files.</summary>
    private static RefusedRun AnotherInstance(HostileBench bench, string home)
    {
        // The harness's start takes the last log away first, and the first instance then begins its own.
        var first = HostileEnding.Start(bench, home);
        return new([], [], Skip: HostileEnding.Running(first, Settle), Running: first);
    }

    /// <summary>
    /// Without a machine id, the device id is stored in the data folder; a folder in its place can't be read, and the start is
    /// refused, since a new id would make the save unreadable. The machine's id is hidden in a mount namespace of the program's.
    /// </summary>
    private static RefusedRun DamagedDeviceId(HostileBench bench, string home)
    {
        if (!HostileBench.IsRoot)
        {
            return new([], [], Skip: "hiding the machine's id needs root");
        }

        var data = HostileBench.DataOf(home);
        File.Delete(Path.Combine(data, "device-id"));
        Directory.CreateDirectory(Path.Combine(data, "device-id", "inside"));
        var empty = Path.Combine(home, "no-machine-id");
        File.WriteAllText(empty, "");
        var hide = string.Join(" && ", MachineIdFiles.Where(File.Exists).Select(file => $"mount --bind {empty} {file}"));
        return new(["unshare", "--mount", "sh", "-c", $"{hide} && exec \"$@\"", "sh", "env", "-u", "LONGSHOT_DEVICE_ID"], []);
    }
}
