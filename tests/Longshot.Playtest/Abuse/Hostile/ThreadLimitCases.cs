using System.Runtime.Versioning;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Limits on threads and on their stacks: the user's limit of processes, a control group's limit of tasks, and the stack, at
/// the start and lowered in a level. A start that can't have its threads is one line that names the limit, with nothing
/// written; a level past the limit plays on, and a request to end there still saves.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ThreadLimitCases : IHostileCases
{
    /// <summary>Long enough for a new player's first level to be built and played a while, on a busy machine too.</summary>
    private static readonly TimeSpan InFirstLevel = TimeSpan.FromSeconds(12);

    /// <summary>A refused start is told well within this.</summary>
    private static readonly TimeSpan Told = TimeSpan.FromSeconds(20);

    /// <summary>Users that no account holds, one for each case that needs one, so that no other process counts against it.</summary>
    private const int FirstUser = 64100;

    /// <summary>A limit below any count that the game runs with: no new thread can be had.</summary>
    private const int NoNewThread = 1;

    private const int Hangup = 1;
    private const int Interrupt = 2;

    private const int LoweringUser = 5;

    private static int Needed => ThreadLimit.Needed(Environment.ProcessorCount);

    public string Family => "limits";

    public IEnumerable<HostileCase> Cases =>
    [
        .. from limit in new (string Name, string Processes, int User)[]
           {
               ("of 20", "20", 0),
               ("of 40", "40", 1),
               ("one below what the game needs", $"{Needed - 1}", 2),
           }
           select new HostileCase(
               $"a limit of processes for the user {limit.Name} at the start refuses in one line",
               bench => Refused(bench, AsUser(limit.User, limit.Processes), "this user may run")),
        new("a limit of processes for the user at just what the game needs runs a first level and saves", bench =>
            FirstLevelSaved(bench, AsUser(3, $"{Needed}"))),
        new("a soft limit of processes for the user of 40 under a higher hard one runs a first level and saves", bench =>
            FirstLevelSaved(bench, AsUser(4, "40:"))),
        .. from tasks in new[] { 30, 60 }
           select new HostileCase(
               $"a control group of {tasks} tasks at the start refuses in one line",
               bench => InGroup($"start-{tasks}", made =>
               {
                   made.SetMost(tasks);
                   return Refused(bench, Launcher(made.Launcher), "its control group");
               })),
        .. from signal in new (string Name, int Number)[]
           {
               ("SIGTERM", HostileEnding.Terminate),
               ("SIGINT", Interrupt),
               ("SIGHUP", Hangup),
           }
           select new HostileCase(
               $"a control group's limit lowered below its count in a level, then {signal.Name}: plays on, and saves",
               bench => InGroup($"level-{signal.Number}", made => LoweredInALevel(bench, made, signal.Number, building: false))),
        new("a control group's limit lowered below its count as a new player's level is built, then SIGTERM: plays on, and saves", bench =>
            InGroup("building", group => LoweredInALevel(bench, group, HostileEnding.Terminate, building: true))),
        new("a stack of 128 KiB at the start refuses in one line", bench =>
            Refused(bench, StackOf("128"), "The system gives each of the game's threads only 128 KiB")),
        .. from stack in new (string Name, string Limit)[] { ("of 256 KiB", "256"), ("of 1 MiB", "1024"), ("without limit", "unlimited") }
           select new HostileCase(
               $"a stack {stack.Name} at the start runs a first level and saves", bench => FirstLevelSaved(bench, StackOf(stack.Limit))),
        new("the user's limit of processes lowered below its count in a level, then SIGTERM: plays on, and saves", UserLimitLowered),
    ];

    private static Start Launcher(string[] launcher) => new(launcher, null);

    private static Start StackOf(string kibibytes) =>
        new(["sh", "-c", $"ulimit -s {kibibytes}; exec \"$@\"", "sh", .. HostileEnding.DefaultSignals], null);

    /// <summary>Runs the program as a user of its own, under a limit of its processes: soft, or soft and hard.</summary>
    private static Start AsUser(int index, string processes)
    {
        var user = FirstUser + index;
        return new(
            [
                "prlimit", $"--nproc={processes}", "setpriv", $"--reuid={user}", $"--regid={user}", "--clear-groups",
                .. HostileEnding.DefaultSignals,
            ],
            user);
    }

    /// <param name="Launcher">Runs the program under the limit.</param>
    /// <param name="User">The user that the home is given to, or null for ours.</param>
    private sealed record Start(string[] Launcher, int? User);

    private static DesktopProgram Run(HostileBench bench, string home, Start start)
    {
        if (start.User is { } user)
        {
            var root = Path.GetDirectoryName(home)!;
            File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.OtherExecute);
            _ = OutsidePrograms.Run("chown", "-R", $"{user}:{user}", home);
        }

        return new DesktopProgram(
            bench.Display, home, new Dictionary<string, string?> { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home }, start.Launcher);
    }

    /// <summary>One line that begins as the game's refusal and holds the limit's words, exit 1, and the home as it was.</summary>
    private static HostileResult Refused(HostileBench bench, Start start, string limit)
    {
        if (start.User is not null && !HostileBench.IsRoot)
        {
            return HostileResult.Skip("a user of the case's own needs root");
        }

        var home = bench.NewHome();
        var before = WholeRun.Entries(HostileBench.DataOf(home));
        using var program = Run(bench, home, start);
        if (!program.WaitForExit(Told))
        {
            return HostileResult.Fail($"it still runs after {Told.TotalSeconds:F0} s");
        }

        var lines = program.Errors.Trim().Split('\n');
        return program.ExitCode != 1 ? HostileResult.Fail($"it ended with {program.ExitCode} and said: {program.Errors}")
            : lines.Length != 1 || !lines[0].StartsWith($"{PlayerLines.Program}: The system ", StringComparison.Ordinal)
                || !lines[0].Contains(limit, StringComparison.Ordinal)
                ? HostileResult.Fail($"it said: {program.Errors}")
            : WholeRun.Changed(before, WholeRun.Entries(HostileBench.DataOf(home))) is { } changed
                ? HostileResult.Fail($"the data folder changed: {changed}")
            : HostileResult.Pass($"refused in one line: {lines[0]}");
    }

    /// <summary>A new player's first level, built and played a while under the limit, then SIGTERM: saved, ended 0, nothing said.</summary>
    private static HostileResult FirstLevelSaved(HostileBench bench, Start start)
    {
        if (start.User is not null && !HostileBench.IsRoot)
        {
            return HostileResult.Skip("a user of the case's own needs root");
        }

        using var program = Run(bench, bench.NewHome(withSave: false), start);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InFirstLevel);
        return SignalledAndSaved(program, HostileEnding.Terminate, "built a first level");
    }

    /// <summary>
    /// The group's limit lowered below the count of its tasks, which the system allows, so that no new thread can be had at all
    /// and the ones that end leave no room: in a level, or as the level is built, which starts threads of its own. The game
    /// must play on, then save at the signal with no new thread.
    /// </summary>
    private static HostileResult LoweredInALevel(HostileBench bench, TaskGroup group, int signal, bool building)
    {
        using var program = Run(bench, bench.NewHome(withSave: false), Launcher(group.Launcher));
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        if (!building)
        {
            Thread.Sleep(InFirstLevel);
        }

        group.SetMost(NoNewThread);
        Thread.Sleep(InFirstLevel);
        if (program.HasExited)
        {
            return HostileResult.Fail($"it ended at the limit with {program.ExitCode}: {program.Errors}");
        }

        return SignalledAndSaved(program, signal, $"played on at the limit ({group.Refusals} threads refused)");
    }

    /// <summary>As with a group's limit, by the user's: every thread of the user's counts, and the game's are all it has.</summary>
    private static HostileResult UserLimitLowered(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("a user of the case's own needs root");
        }

        using var program = Run(bench, bench.NewHome(withSave: false), AsUser(LoweringUser, "10000"));
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InFirstLevel);
        // By the user itself: another may change its limits only with a capability that root may lack here.
        var threads = Directory.GetDirectories($"/proc/{program.Id}/task").Length;
        var user = $"{FirstUser + LoweringUser}";
        var lowered = OutsidePrograms.Run(
            "setpriv", $"--reuid={user}", $"--regid={user}", "--clear-groups",
            "prlimit", "--pid", $"{program.Id}", $"--nproc={NoNewThread}");
        if (lowered.Status != 0)
        {
            return HostileResult.Fail("the limit could not be lowered");
        }

        Thread.Sleep(InFirstLevel);
        return program.HasExited ? HostileResult.Fail($"it ended at the limit with {program.ExitCode}: {program.Errors}")
            : SignalledAndSaved(program, HostileEnding.Terminate, $"played on with {threads} threads at a limit of {NoNewThread}");
    }

    private static HostileResult SignalledAndSaved(DesktopProgram program, int signal, string done)
    {
        program.Signal(signal);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var saves = HostileEnding.Saves(program.Log);
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : SaveProbe.Read(program.DataFolder) is (null, var unread) ? HostileResult.Fail($"the save can't be read: {unread}")
            : HostileResult.Pass($"{done}, saved and ended");
    }

    private static HostileResult InGroup(string name, Func<TaskGroup, HostileResult> run)
    {
        if (TaskGroup.Make(name) is not { } group)
        {
            return HostileResult.Skip(TaskGroup.Unavailable);
        }

        using (group)
        {
            return run(group);
        }
    }

    /// <summary>A control group of the task controller's, made for one case and taken away after it.</summary>
    private sealed class TaskGroup(string folder) : IDisposable
    {
        public const string Unavailable =
            "no control group of tasks can be made here (it needs root, and the task controller in either hierarchy)";

        /// <summary>Where the older hierarchy keeps the task controller, and the single one with the controller under it.</summary>
        private const string Older = "/sys/fs/cgroup/pids";

        private const string Single = "/sys/fs/cgroup";

        public static TaskGroup? Make(string name)
        {
            var named = $"longshot-{name}-{Environment.ProcessId}";
            try
            {
                if (Directory.Exists(Older) && File.Exists(Path.Combine(Older, "tasks")))
                {
                    return new TaskGroup(Directory.CreateDirectory(Path.Combine(Older, named)).FullName);
                }

                var controllers = Path.Combine(Single, "cgroup.controllers");
                if (File.Exists(controllers) && File.ReadAllText(controllers).Split(' ', '\n').Contains("pids"))
                {
                    File.WriteAllText(Path.Combine(Single, "cgroup.subtree_control"), "+pids");
                    return new TaskGroup(Directory.CreateDirectory(Path.Combine(Single, named)).FullName);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }

            return null;
        }

        /// <summary>Puts the program into the group before it runs.</summary>
        public string[] Launcher =>
            ["sh", "-c", $"echo $$ > {folder}/cgroup.procs && exec \"$@\"", "sh", .. HostileEnding.DefaultSignals];

        /// <summary>How many new tasks the limit refused.</summary>
        public string Refusals => File.ReadAllText(Path.Combine(folder, "pids.events")).Trim().Split(' ')[^1];

        public void SetMost(int tasks) => File.WriteAllText(Path.Combine(folder, "pids.max"), $"{tasks}");

        public void Dispose()
        {
            // The group can go only once its tasks have.
            for (var tries = 0; tries < 50 && Directory.Exists(folder); tries++)
            {
                try
                {
                    Directory.Delete(folder);
                }
                catch (IOException)
                {
                    Thread.Sleep(100);
                }
            }
        }
    }
}
