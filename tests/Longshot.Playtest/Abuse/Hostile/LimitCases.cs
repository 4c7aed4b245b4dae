using System.Diagnostics;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Limits that the system sets on the process: CPU time reached while it runs, open files at the start and cut while it runs,
/// and the address space at the start. Each must end in a running game, a clean quit that saves, or one clear line, with the
/// save kept; never in a signal, a trace or a hang.
/// </summary>
internal sealed class LimitCases : IHostileCases
{
    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(3);

    /// <summary>Long enough for a new player's first level to be built and played a while, on a busy machine too.</summary>
    private static readonly TimeSpan InFirstLevel = TimeSpan.FromSeconds(15);

    /// <summary>The cut during play: far below the 100 and more that the game holds, but above what the runtime takes first.</summary>
    private const int CutFiles = 40;

    /// <summary>A cut below every number the runtime holds before the game's first line: no file can be opened at all.</summary>
    private const int NoRoomFiles = 12;

    /// <summary>Lowers a soft limit of a process for a moment and sets it back, as a tool may.</summary>
    private const string CutForAMoment = """
        import resource, sys, time
        pid, name, value, seconds = int(sys.argv[1]), sys.argv[2], int(sys.argv[3]), float(sys.argv[4])
        which = getattr(resource, name)
        was = resource.prlimit(pid, which)
        resource.prlimit(pid, which, (value, was[1]))
        time.sleep(seconds)
        resource.prlimit(pid, which, was)
        """;

    /// <summary>A refused start or a cut is told well within this.</summary>
    private static readonly TimeSpan Told = TimeSpan.FromSeconds(10);

    private const long GiB = 1L << 30;

    private const int CpuTimeUp = 24;

    private static readonly TimeSpan WarningEvery = TimeSpan.FromMilliseconds(5);

    public string Family => "limits";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the CPU-time limit is reached in a level", bench => CpuTimeReached(bench, HostileEnding.DefaultSignals)),
        new("the CPU-time limit is reached in a level, its warning coming again and again to the end", bench =>
            CpuTimeReached(bench, HostileEnding.DefaultSignals, warnedOn: true)),
        new("the CPU-time limit is cut below the time used for 15 ms in a level: plays on", CpuTimeCutForAMoment),
        new(
            "the CPU-time limit is reached in a level, its warning ignored by the launcher",
            bench => CpuTimeReached(bench, ["python3", "-c", SignalCases.Launcher, "", $"{CpuTimeUp}"])),
        new("a limit of 24 open files at the start refuses in one line", bench => FilesAtStart(bench, 24, runs: false)),
        new("a limit of 256 open files at the start runs", bench => FilesAtStart(bench, OpenFileLimit.LeastFiles, runs: true)),
        new($"open files cut to {CutFiles} in the menu, then SIGTERM: saved", bench => FilesCut(bench, CutFiles, Moment.ThenSignal)),
        new($"open files cut to {CutFiles} in the menu, left idle: saved", bench => FilesCut(bench, CutFiles, Moment.Idle)),
        new($"open files cut to {CutFiles} as a new player's level is built: saved", bench => FilesCut(bench, CutFiles, Moment.Building)),
        new($"open files cut to {NoRoomFiles}, no room for a save: one line", bench => FilesCut(bench, NoRoomFiles, Moment.ThenSignal)),
        new("open files cut to leave just the quit's room as a new player's level is built: saved", QuitsRoomOnly),
        .. from cut in new (int Files, int Milliseconds)[] { (20, 15), (CutFiles, 150) }
           select new HostileCase(
               $"open files cut to {cut.Files} for {cut.Milliseconds} ms in a level, then set back: plays on, and saves at a lasting cut",
               bench => FilesCutForAMoment(bench, cut.Files, TimeSpan.FromMilliseconds(cut.Milliseconds))),
        .. from limit in new (string Name, string Limit, bool Runs)[]
           {
               ("2 GiB", $"{2 * GiB}", false),
               ("3 GiB", $"{3 * GiB}", false),
               ("4 GiB", $"{4 * GiB}", true),
               ("8 GiB", $"{8 * GiB}", true),
               ("2 GiB under no hard limit", $"{2 * GiB}:unlimited", true),
           }
           select new HostileCase(
               $"an address-space limit of {limit.Name} at the start {(limit.Runs ? "runs" : "refuses in one line")}",
               bench => AddressSpace(bench, limit.Limit, limit.Runs)),
    ];

    private enum Moment
    {
        /// <summary>In the menu, with SIGTERM a second after.</summary>
        ThenSignal,

        /// <summary>In the menu, with nothing after.</summary>
        Idle,

        /// <summary>As the first level of a new player is built, which is what a press of PLAY does.</summary>
        Building,
    }

    /// <summary>Past the soft limit the system warns each second, and kills at the hard one: the warning must quit and save.</summary>
    /// <param name="warnedOn">
    /// Whether the warning is sent again every few milliseconds until the process is gone, as the system sends it each second:
    /// one that comes after the end's save must change nothing.
    /// </param>
    private static HostileResult CpuTimeReached(HostileBench bench, string[] launcher, bool warnedOn = false)
    {
        OutsidePrograms.Require(launcher[0]);

        var home = bench.NewHome();
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        Limit(program, "--cpu=1:unlimited");
        using var warnings = new CancellationTokenSource();
        var warning = warnedOn
            ? Task.Run(() =>
            {
                while (!warnings.IsCancellationRequested && !program.HasExited)
                {
                    program.Signal(CpuTimeUp);
                    Thread.Sleep(WarningEvery);
                }
            })
            : Task.CompletedTask;
        try
        {
            return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        }
        finally
        {
            warnings.Cancel();
            warning.Wait();
        }
    }

    /// <summary>The warning comes at once, though the limit is back a moment later: the game must play on, and save at the end.</summary>
    private static HostileResult CpuTimeCutForAMoment(HostileBench bench)
    {
        OutsidePrograms.Require("python3");

        var home = bench.NewHome();
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var cut = OutsidePrograms.Run("python3", "-c", CutForAMoment, $"{program.Id}", "RLIMIT_CPU", "1", "0.015");
        Thread.Sleep(InLevel);
        if (cut.Status != 0 || program.HasExited)
        {
            return HostileResult.Fail(program.HasExited ? $"it ended with {program.ExitCode}: {program.Errors}" : "the limit was not cut");
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, $"SIGTERM {HostileEnding.AskedToEnd}");
    }

    /// <summary>Under a limit the game can live with it must run and save; under one it can't, refuse in one line.</summary>
    private static HostileResult FilesAtStart(HostileBench bench, int files, bool runs)
    {
        string[] launcher = ["sh", "-c", $"ulimit -n {files}; exec \"$@\"", "sh", .. HostileEnding.DefaultSignals];
        return runs ? RunsAndSaves(bench, launcher)
            : RefusedInOneLine(bench, launcher, $"{PlayerLines.Program}: The system lets the game hold only {files} files open at once");
    }

    /// <summary>
    /// The open-file limit cut on the running game. With room left for a save the game saves and ends by itself, 0, saying why
    /// in one line; a signal meanwhile changes nothing. With none, one line tells of the loss, the exit is not 0 and the last
    /// save is as it was.
    /// </summary>
    private static HostileResult FilesCut(HostileBench bench, int files, Moment moment)
    {
        var newPlayer = moment == Moment.Building;
        var home = bench.NewHome(withSave: !newPlayer);
        var save = SaveProbe.FileIn(HostileBench.DataOf(home));
        var before = newPlayer ? [] : File.ReadAllBytes(save);
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (newPlayer ? program.AwaitLoad(HostileBench.LoadTime) is null : HostileEnding.Running(program, InLevel) is not null)
        {
            return HostileResult.Fail($"it never ran: {program.Errors}");
        }

        Limit(program, $"--nofile={files}:{files}");
        if (moment == Moment.ThenSignal && !program.WaitForExit(TimeSpan.FromSeconds(1)))
        {
            program.Signal(HostileEnding.Terminate);
        }

        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var lines = program.Errors.Trim().Split('\n');
        var saves = HostileEnding.Saves(program.Log);
        if (files == NoRoomFiles)
        {
            return program.ExitCode is 0 or > 128 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
                : lines.Length != 1 || !lines[0].StartsWith($"{PlayerLines.Program}: {PlayerLines.ProgressLost}", StringComparison.Ordinal)
                    ? HostileResult.Fail($"it said: {program.Errors}")
                : !File.ReadAllBytes(save).AsSpan().SequenceEqual(before) ? HostileResult.Fail("the last save changed")
                : HostileResult.Pass($"ended {program.ExitCode}: {lines[0]}");
        }

        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : lines.Length != 1 || !lines[0].Contains(PlayerLines.SavedAndEnded, StringComparison.Ordinal)
                ? HostileResult.Fail($"it said: {program.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : (newPlayer ? SaveProbe.Read(program.DataFolder).Problem is { Length: > 0 } unread ? unread : null
                : bench.KeptProgress(home)) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"saved and ended: {lines[0]}");
    }

    /// <summary>
    /// A cut that is set back within a moment, even one that leaves no room for a save, must cost nothing: the game plays on as
    /// before, with its reserve held again, so that a cut that then stays still saves.
    /// </summary>
    private static HostileResult FilesCutForAMoment(HostileBench bench, int files, TimeSpan lasting)
    {
        OutsidePrograms.Require("python3");

        using var program = new DesktopProgram(bench.Display, bench.NewHome(withSave: false), launcher: HostileEnding.DefaultSignals);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InLevel);
        var reserve = NullDevicesOf(program).Count;
        var cut = OutsidePrograms.Run(
            "python3", "-c", CutForAMoment, $"{program.Id}", "RLIMIT_NOFILE", $"{files}", $"{lasting.TotalSeconds}");
        Thread.Sleep(InLevel);
        if (cut.Status != 0 || program.HasExited)
        {
            return HostileResult.Fail(program.HasExited ? $"it ended with {program.ExitCode}: {program.Errors}" : "the limit was not cut");
        }

        if (NullDevicesOf(program).Count is var held && held != reserve)
        {
            return HostileResult.Fail($"it held {reserve} descriptors of the null device before the cut and {held} after it");
        }

        var passed = program.Log.Split('\n').FirstOrDefault(line => line.Contains(ResourceLimit.PlaysOn, StringComparison.Ordinal));
        Limit(program, $"--nofile={CutFiles}:{CutFiles}");
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end for the cut that stayed");
        }

        var lines = program.Errors.Trim().Split('\n');
        var saves = HostileEnding.Saves(program.Log);
        return passed is null ? HostileResult.Fail("the log does not tell of the cut that passed")
            : program.ExitCode != 0 ? HostileResult.Fail($"after the cut that stayed it ended with {program.ExitCode}: {program.Errors}")
            : lines.Length != 1 || !lines[0].Contains(PlayerLines.SavedAndEnded, StringComparison.Ordinal)
                ? HostileResult.Fail($"it said: {program.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : SaveProbe.Read(program.DataFolder) is (null, var unread) ? HostileResult.Fail($"the save can't be read: {unread}")
            : HostileResult.Pass($"played on ({passed[(passed.IndexOf(' ', StringComparison.Ordinal) + 1)..]}), then saved at a cut");
    }

    /// <summary>The runtime reserves address space by the limit; the game must run within one it can live with, or say so.</summary>
    private static HostileResult AddressSpace(HostileBench bench, string limit, bool runs)
    {
        string[] launcher = ["prlimit", $"--as={limit}", .. HostileEnding.DefaultSignals];
        return runs ? BuildsAFirstLevelAndSaves(bench, launcher)
            : RefusedInOneLine(bench, launcher, $"{PlayerLines.Program}: The system lets the game address only ");
    }

    /// <summary>A new player's first level, the most that a start builds: where memory ran out, it ran out there.</summary>
    private static HostileResult BuildsAFirstLevelAndSaves(HostileBench bench, string[] launcher)
    {
        using var program = new DesktopProgram(bench.Display, bench.NewHome(withSave: false), launcher: launcher);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InFirstLevel);
        if (!program.HasExited)
        {
            program.Signal(HostileEnding.Terminate);
        }

        var saves = program.WaitForExit(HostileBench.ExitTime) ? HostileEnding.Saves(program.Log) : null;
        return saves is null ? HostileResult.Fail("it did not end")
            : program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : SaveProbe.Read(program.DataFolder) is (null, var unread) ? HostileResult.Fail($"the save can't be read: {unread}")
            : HostileResult.Pass("built a first level, saved and ended");
    }

    private static HostileResult RunsAndSaves(HostileBench bench, string[] launcher)
    {
        var home = bench.NewHome();
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
    }

    private static HostileResult RefusedInOneLine(HostileBench bench, string[] launcher, string said)
    {
        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        if (!program.WaitForExit(Told))
        {
            return HostileResult.Fail($"it still runs after {Told.TotalSeconds:F0} s");
        }

        var lines = program.Errors.Trim().Split('\n');
        return program.ExitCode != 1 ? HostileResult.Fail($"it ended with {program.ExitCode} and said: {program.Errors}")
            : lines.Length != 1 || !lines[0].StartsWith(said, StringComparison.Ordinal) ? HostileResult.Fail($"it said: {program.Errors}")
            : !File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home))).AsSpan().SequenceEqual(before)
                ? HostileResult.Fail("the save changed")
            : HostileResult.Pass($"refused in one line: {lines[0]}");
    }

    /// <summary>
    /// A cut that leaves below it only as many of the reserve's numbers as a quit needs, while the game opens files of its own
    /// to build a level: those it opens while the cut is judged must not take the quit's room.
    /// </summary>
    private static HostileResult QuitsRoomOnly(HostileBench bench)
    {
        using var program = new DesktopProgram(bench.Display, bench.NewHome(withSave: false), launcher: HostileEnding.DefaultSignals);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        var files = NullDevicesOf(program)[^OpenFileReserve.Held..][OpenFileReserve.QuitNeeds - 1] + 1;
        Limit(program, $"--nofile={files}:{files}");
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var lines = program.Errors.Trim().Split('\n');
        var saves = HostileEnding.Saves(program.Log);
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : lines.Length != 1 || !lines[0].Contains(PlayerLines.SavedAndEnded, StringComparison.Ordinal)
                ? HostileResult.Fail($"it said: {program.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : SaveProbe.Read(program.DataFolder) is (null, var unread) ? HostileResult.Fail($"the save can't be read: {unread}")
            : HostileResult.Pass($"saved and ended: {lines[0]}");
    }

    /// <summary>The descriptors of the null device, of which the reserve is the highest; the runtime holds one or two below.</summary>
    private static List<int> NullDevicesOf(DesktopProgram program) =>
        [.. new DirectoryInfo($"/proc/{program.Id}/fd").EnumerateFileSystemInfos()
            .Where(entry => entry.LinkTarget == "/dev/null")
            .Select(entry => int.Parse(entry.Name))
            .Order()];

    private static void Limit(DesktopProgram program, string limit)
    {
        using var prlimit = OutsidePrograms.Start(new ProcessStartInfo("prlimit", ["--pid", $"{program.Id}", limit]));
        prlimit.WaitForExit();
    }
}
