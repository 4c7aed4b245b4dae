using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Longshot.Desktop.Hosting;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The end of a run on a machine that is slow, stopped, crowded, or whose clock lies or whose disk fails, and a start that is
/// refused. A quit saves however long the main thread takes to come to it; an end or a job that failed says so and does not end
/// as a success; a refused start leaves every file of the data folder as it found it.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class QuitCases : IHostileCases
{
    private const int Stop = 19;
    private const int CpuTimeUp = 24;

    /// <summary>The library that fakes the clock for whatever it is loaded into, as its package installs it.</summary>
    private const string FakingLibrary = "faketime/libfaketimeMT.so.1";

    /// <summary>A faked clock that moves at least this much faster than real time shows in the log.</summary>
    private const int LeastSpeedUpSeen = 5;

    /// <summary>The log's lines begin with the time of day, as the program's clock tells it.</summary>
    private const string LogTime = "HH:mm:ss.fff";

    /// <summary>Busy processes beside the program on its one processor, each with far more of its time than the program.</summary>
    private const int BusyNeighbours = 2;

    private const string LeastNice = "19";

    /// <summary>The system's own files that give the machine's id, from which the device id is made where there is one.</summary>
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    /// <summary>From the load of a save with progress to its map, the game's menu.</summary>
    private static readonly TimeSpan ToMenu = TimeSpan.FromSeconds(8);

    /// <summary>Beyond a stall, what the save and the end take.</summary>
    private static readonly TimeSpan AfterStall = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>The whole process stands still longer than a request waits for a main thread that does not come back.</summary>
    private static readonly TimeSpan StoodStill = EndingWatch.LongestStall + TimeSpan.FromSeconds(5);

    /// <summary>Far past any give-up: a call held this long ends when the case lets it go.</summary>
    private static readonly TimeSpan Forever = TimeSpan.FromHours(1);

    /// <summary>Enough for every thread to have stopped.</summary>
    private static readonly TimeSpan StopTakes = TimeSpan.FromMilliseconds(200);

    private const int StopAttempts = 3;

    /// <summary>Where the program is when its main thread is slowed.</summary>
    private enum Moment
    {
        Menu,
        Dialog,
        FirstLevelBuilt,
        PauseSave,
        QuitSave,
    }

    /// <param name="Name">What is slowed and when; the request is SIGTERM.</param>
    /// <param name="Calls">Which of the main thread's calls are held at their entry, as the tracer names a set of them.</param>
    /// <param name="Count">How many of them are held; the calls after them run freely.</param>
    /// <param name="Seconds">How long each is held.</param>
    /// <param name="Later">Signals that come while the request waits, each this many seconds after it.</param>
    private sealed record Stall(string Name, Moment At, string Calls, int Count, int Seconds, params (int Signal, int After)[] Later);

    private static readonly Stall[] Stalls =
    [
        new("in the menu while the main thread's next 3 system calls stall 12 s each", Moment.Menu, "all", 3, 12),
        new("in the menu while the main thread's next system call stalls 65 s", Moment.Menu, "all", 1, 65),
        new("with the quit dialog open while the main thread's next 3 system calls stall 12 s each", Moment.Dialog, "all", 3, 12),
        new(
            "as a new player's first level is built, while the main thread's next 3 calls stall 12 s each",
            Moment.FirstLevelBuilt, "all", 3, 12),
        new("while the pause's save stalls 30 s in its sync", Moment.PauseSave, "fsync", 1, 30),
        new("while the quit's own save stalls 30 s in its sync", Moment.QuitSave, "fsync", 1, 30),
        new(
            "in the menu while 3 calls stall 12 s each, SIGHUP and SIGINT coming while it waits",
            Moment.Menu, "all", 3, 12, (HostileEnding.Hangup, 6), (HostileEnding.Interrupt, 20)),
    ];

    /// <param name="Name">What ends the run while the data disk is full.</param>
    /// <param name="Signal">The signal that asks the program to end; with none, the display server ends under it.</param>
    private sealed record FullDiskEnd(string Name, int? Signal);

    private static readonly FullDiskEnd[] FullDiskEnds =
    [
        new("SIGTERM", HostileEnding.Terminate),
        new("SIGHUP", HostileEnding.Hangup),
        new("SIGINT", HostileEnding.Interrupt),
        new("SIGQUIT", HostileEnding.Quit),
        new("SIGXCPU", CpuTimeUp),
        new("the loss of the display", null),
    ];

    /// <param name="Calls">The main thread's calls that fail, on <paramref name="OnFolder"/> or on whatever they are made.</param>
    private sealed record FailedSync(string Name, string Calls, string Injection, bool OnFolder);

    private static readonly FailedSync[] FailedSyncs =
    [
        new("the quit's save fails at the folder's sync", "fsync", "error=EIO", OnFolder: true),
        new("the quit's save fails at its file's sync", "fsync,fdatasync", "error=EIO:when=1", OnFolder: false),
    ];

    /// <param name="Launcher">Runs the program with its standard output where the case puts it.</param>
    private sealed record Answer(string Name, string Option, string What, params string[] Launcher);

    /// <summary>Hands a pipe whose reader has already gone to the command as its standard output.</summary>
    private const string ReaderGone =
        "import os, subprocess, sys; r, w = os.pipe(); os.close(r); sys.exit(subprocess.run(sys.argv[1:], stdout=w).returncode)";

    private static readonly Answer[] Answers =
    [
        new("--help into a full device", "--help", "The help", "sh", "-c", "exec \"$@\" > /dev/full", "sh"),
        new("--version into a full device", "--version", "The version", "sh", "-c", "exec \"$@\" > /dev/full", "sh"),
        new("--help into a pipe whose reader has gone", "--help", "The help", "python3", "-c", ReaderGone),
        new("--version with the standard output closed", "--version", "The version", "sh", "-c", "exec \"$@\" >&-", "sh"),
    ];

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
            data => $"longshot: The data folder {data} can't be written.",
            (_, home) => Withheld(home, HostileBench.DataOf(home))),
        new("another instance runs", _ => "longshot: Longshot is already running.", AnotherInstance),
        new("an unknown option", _ => "longshot: Unknown option '--fullscreen'.", (_, _) => new([], ["--fullscreen"])),
        new(
            "the system allows 64 open files",
            _ => "longshot: The system lets the game hold only 64 files open at once",
            (_, _) => new(["prlimit", "--nofile=64:64"], [])),
        new("the stored device id is a folder", data => $"longshot: {Path.Combine(data, "device-id")} can't be written: ", DamagedDeviceId),
    ];

    public string Family => "quit";

    public IEnumerable<HostileCase> Cases =>
    [
        .. Stalls.Select(stall => new HostileCase($"SIGTERM {stall.Name}", bench => Stalled(bench, stall), Waits: true)),
        new(
            "SIGTERM while the start's opening of game.dat stalls 4 s: the late first frame saves",
            bench => StalledStart(bench, "openat", "delay_enter=4s:when=1", saves: true)),
        new(
            "SIGTERM while the start's calls on game.dat stall 8 s each: it gives up after 10 s and keeps its log",
            bench => StalledStart(bench, "all", "delay_enter=8s", saves: false),
            Waits: true),
        new(
            $"SIGTERM as the main thread hangs for good: it ends after {EndingWatch.LongestStall.TotalSeconds:F0} s, telling of the loss",
            HungForGood,
            Waits: true),
        new($"SIGTERM, then the whole process stopped {StoodStill.TotalSeconds:F0} s and continued", StoppedWhole, Waits: true),
        new($"SIGTERM at nice {LeastNice}, on one processor with {BusyNeighbours} busy processes", Crowded),
        .. from speedUp in new[] { 50, 1000 }
           from signal in new[] { (HostileEnding.Terminate, "SIGTERM"), (HostileEnding.Interrupt, "SIGINT") }
           select new HostileCase(
               $"{signal.Item2} in the menu, under a clock sped up {speedUp} times",
               bench => Faked(bench, signal.Item1, speedUp, inMenu: true)),
        new(
            "SIGTERM as the menu is built, under a clock sped up 1000 times",
            bench => Faked(bench, HostileEnding.Terminate, 1000, inMenu: false)),
        .. FullDiskEnds.Select(end => new HostileCase(
            $"the save of a quit by {end.Name} fails on a full data disk", bench => FullDiskAtQuit(bench, end))),
        .. FailedSyncs.Select(sync => new HostileCase(sync.Name, bench => SyncFails(bench, sync))),
        .. Answers.Select(answer => new HostileCase(answer.Name, bench => Answered(bench, answer))),
        .. Refusals.Select(refusal => new HostileCase(
            $"a start refused because {refusal.Name} leaves every file as it was", bench => Refused(bench, refusal))),
    ];

    private static DesktopProgram Start(HostileBench bench, string home) =>
        new(bench.Display, home, launcher: HostileEnding.DefaultSignals);

    /// <summary>
    /// The main thread's calls are held at their entry, as a swap storm or a slow disk holds them, just as the request comes. The
    /// tracer lets go once they have stalled, so that the calls after them run freely; the quit must still save.
    /// </summary>
    private static HostileResult Stalled(HostileBench bench, Stall stall)
    {
        var newPlayer = stall.At == Moment.FirstLevelBuilt;
        var home = bench.NewHome(withSave: !newPlayer);
        using var program = Start(bench, home);
        var seen = "";
        var problem = newPlayer
            ? program.AwaitLoad(HostileBench.Timeout) is null ? $"it never loaded: {program.Errors}" : null
            : HostileEnding.Running(program, ToMenu);
        if (problem is null && stall.At == Moment.Dialog)
        {
            (problem, seen) = QuitDialog.Open(bench, program);
        }

        if (problem is not null)
        {
            return HostileResult.Fail(problem);
        }

        var injection = $"delay_enter={stall.Seconds}s{(stall.Calls == "all" ? "" : $":when=1..{stall.Count}")}";
        var (tracer, untraced) = StalledCall.Attach(program.Id, stall.Calls, injection);
        if (tracer is null)
        {
            return HostileResult.Skip(untraced);
        }

        var held = TimeSpan.FromSeconds(stall.Count * stall.Seconds);
        using (tracer)
        {
            if (stall.At == Moment.PauseSave)
            {
                HostileEnding.Pause(bench.Display);
                if (!tracer.AwaitHeld(Settle * 5))
                {
                    return HostileResult.Fail("the pause's save never came to its sync");
                }
            }

            program.Signal(HostileEnding.Terminate);
            var asked = Stopwatch.StartNew();
            foreach (var (signal, after) in stall.Later)
            {
                Thread.Sleep(TimeSpan.FromSeconds(after) - asked.Elapsed);
                program.Signal(signal);
            }

            if (!tracer.AwaitCalls(stall.Count, held + AfterStall))
            {
                return HostileResult.Fail($"the main thread came out of {tracer.Finished} of the {stall.Count} calls held");
            }
        }

        if (!program.WaitForExit(AfterStall))
        {
            return HostileResult.Fail($"it did not end {AfterStall.TotalSeconds:F0} s after the stall");
        }

        var result = newPlayer ? SavedAFreshGame(program) : HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var told = seen.Length > 0 ? $"{seen}; " : "";
        return result.Well ? HostileResult.Pass($"{told}stalled {held.TotalSeconds:F0} s, then saved and ended") : result;
    }

    /// <summary>A new player has nothing of the seed's; the quit must end well with a save that loads.</summary>
    private static HostileResult SavedAFreshGame(DesktopProgram program)
    {
        var saves = HostileEnding.Saves(program.Log);
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : SaveProbe.Read(program.DataFolder) is (null, var unread) ? HostileResult.Fail($"the save can't be read: {unread}")
            : HostileResult.Pass("saved and ended");
    }

    /// <summary>
    /// The start is held up in its calls on the save, and the request comes meanwhile. Before the first frame no progress can be
    /// lost: a start that comes back in time serves the request in its first frame and saves; one that does not is ended in a
    /// while, without a save, and keeps its log, since it was not refused.
    /// </summary>
    /// <param name="calls">Which calls on game.dat are held, and how, as <see cref="StalledCall.Attach"/> takes them.</param>
    /// <param name="saves">Whether the start comes back in time to save.</param>
    private static HostileResult StalledStart(HostileBench bench, string calls, string delay, bool saves)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var files = WholeRun.Entries(data, "game.dat*");
        using var program = Start(bench, home);
        var (tracer, untraced) = StalledCall.Attach(program.Id, calls, delay, SaveProbe.FileIn(data));
        if (tracer is null)
        {
            return HostileResult.Skip(untraced);
        }

        TimeSpan waited;
        using (tracer)
        {
            if (!tracer.AwaitHeld(HostileBench.Timeout) || program.HasExited)
            {
                return HostileResult.Fail($"the start was never held up: {program.Errors}");
            }

            program.Signal(HostileEnding.Terminate);
            var asked = Stopwatch.StartNew();
            var ended = program.WaitForExit(EndingWatch.LongestBoot + AfterStall);
            waited = asked.Elapsed;
            if (!ended)
            {
                return HostileResult.Fail("it did not end");
            }
        }

        if (saves)
        {
            var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
            return result.Well ? HostileResult.Pass($"saved and ended {waited.TotalSeconds:F1} s after the request") : result;
        }

        const int KilledByTerminate = 128 + HostileEnding.Terminate;
        return program.ExitCode != KilledByTerminate ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : waited < EndingWatch.LongestBoot ? HostileResult.Fail($"it gave up after {waited.TotalSeconds:F1} s")
            : WholeRun.Changed(files, WholeRun.Entries(data, "game.dat*")) is { } changed ? HostileResult.Fail(changed)
            : !program.Log.Contains("ends without saving", StringComparison.Ordinal) ? HostileResult.Fail("the start's log was not kept")
            : HostileResult.Pass($"gave up after {waited.TotalSeconds:F1} s, the save untouched and the start's log kept");
    }

    /// <summary>
    /// The main thread never comes back from its next call, as on a disk that never answers. Only then may a request end the
    /// process without a save, after its longest wait; frames ran, so the progress since the last save is lost, which it tells in
    /// one line, and it does not end as a success. The save it had stays as it was.
    /// </summary>
    private static HostileResult HungForGood(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        using var program = Start(bench, home);
        if (HostileEnding.Running(program, ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var files = WholeRun.Entries(data, "game.dat*");
        var (stall, untraced) = StalledCall.Attach(program.Id, "all", $"delay_enter={Forever.TotalSeconds:F0}s");
        if (stall is null)
        {
            return HostileResult.Skip(untraced);
        }

        TimeSpan gaveUpAfter;
        using (stall)
        {
            if (!stall.AwaitHeld(Settle * 5))
            {
                return HostileResult.Fail("the main thread was never held");
            }

            var asked = Stopwatch.StartNew();
            program.Signal(HostileEnding.Terminate);
            if (!stall.AwaitEnding(EndingWatch.LongestStall + AfterStall))
            {
                return HostileResult.Fail($"it did not end in {(EndingWatch.LongestStall + AfterStall).TotalSeconds:F0} s");
            }

            gaveUpAfter = asked.Elapsed;
        }

        program.WaitForExit(HostileBench.ExitTime);
        var lines = program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        const int KilledByTerminate = 128 + HostileEnding.Terminate;
        return !program.HasExited ? HostileResult.Fail("it did not end once the call was let go")
            : program.ExitCode != KilledByTerminate ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : gaveUpAfter < EndingWatch.LongestStall
                ? HostileResult.Fail($"it gave up after {gaveUpAfter.TotalSeconds:F0} s, where a slow main thread could still come")
            : lines.Length != 1 || !lines[0].StartsWith(QuitEnding.LostProgress, StringComparison.Ordinal)
                ? HostileResult.Fail($"not one line that tells of the loss: {program.Errors.Trim()}")
            : WholeRun.Changed(files, WholeRun.Entries(data, "game.dat*")) is { } changed ? HostileResult.Fail(changed)
            : HostileResult.Pass($"ended with {program.ExitCode} after {gaveUpAfter.TotalSeconds:F0} s: {lines[0]}");
    }

    /// <summary>
    /// The whole process is stopped, as a user's stop or a debugger stops it, between the request and the frame that would take
    /// it up, for longer than any wait for the main thread. Time that the process stood still is not the main thread's: once
    /// continued, it must still come to the request and save. Paused, the game runs few frames, and the stop comes as soon as
    /// the log tells of the request; a try in which the quit saved before the stop proves nothing, and is made again.
    /// </summary>
    private static HostileResult StoppedWhole(HostileBench bench)
    {
        for (var attempt = 1; attempt <= StopAttempts; attempt++)
        {
            var home = bench.NewHome();
            using var program = Start(bench, home);
            if (HostileEnding.Running(program, ToMenu) is { } problem)
            {
                return HostileResult.Fail(problem);
            }

            HostileEnding.Pause(bench.Display);
            Thread.Sleep(Settle);
            program.Signal(HostileEnding.Terminate);
            SpinWait.SpinUntil(() => program.Log.Contains(HostileEnding.AskedToEnd, StringComparison.Ordinal), Settle);
            program.Signal(Stop);
            Thread.Sleep(StopTakes);
            var savedFirst = SavesAfterRequest(program.Log) > 0;
            if (!savedFirst)
            {
                Thread.Sleep(StoodStill);
            }

            program.Signal(HostileEnding.Continue);
            var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
            if (!result.Well || !savedFirst)
            {
                return result.Well ? HostileResult.Pass($"stood still {StoodStill.TotalSeconds:F0} s, then saved and ended") : result;
            }
        }

        return HostileResult.Fail($"in {StopAttempts} tries the quit saved before the stop came");
    }

    private static int SavesAfterRequest(string log) =>
        log.IndexOf(HostileEnding.AskedToEnd, StringComparison.Ordinal) is var at and >= 0 ? HostileEnding.Saves(log[at..]).Count : 0;

    /// <summary>
    /// Every thread of the program at the least priority, on one processor that busy processes share with it, as on a machine
    /// whose load is far above its processors: its frames come seconds apart. The request must wait for them and save.
    /// </summary>
    private static HostileResult Crowded(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = Start(bench, home);
        if (HostileEnding.Running(program, ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var processor = $"{Environment.ProcessorCount - 1}";
        var threads = Directory.GetDirectories($"/proc/{program.Id}/task").Select(Path.GetFileName).OfType<string>().ToArray();
        var pinned = Quietly("taskset", "-a", "-c", "-p", processor, $"{program.Id}");
        var reniced = Quietly("renice", ["-n", LeastNice, "-p", .. threads]);
        if (pinned.Length + reniced.Length > 0)
        {
            return HostileResult.Skip($"the program can't be crowded here: {pinned} {reniced}");
        }

        var busy = Enumerable.Range(0, BusyNeighbours)
            .Select(_ => OutsidePrograms.Start(new("taskset", ["-c", processor, "sh", "-c", "while :; do :; done"])))
            .ToList();
        try
        {
            program.Signal(HostileEnding.Terminate);
            var asked = Stopwatch.StartNew();
            if (!program.WaitForExit(EndingWatch.LongestStall + AfterStall))
            {
                return HostileResult.Fail("it did not end");
            }

            var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
            return result.Well ? HostileResult.Pass($"saved and ended {asked.Elapsed.TotalSeconds:F0} s after the request") : result;
        }
        finally
        {
            foreach (var neighbour in busy)
            {
                neighbour.Kill();
                neighbour.WaitForExit();
                neighbour.Dispose();
            }
        }
    }

    /// <summary>Runs a program of the system's to its end, and keeps what it tells of its work from the report.</summary>
    /// <returns>Its complaint where it failed, else nothing.</returns>
    private static string Quietly(string command, params string[] words)
    {
        using var process = OutsidePrograms.Start(new(command, words) { RedirectStandardOutput = true, RedirectStandardError = true });
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? "" : $"{command}: {errors.Trim()}";
    }

    /// <summary>
    /// The clock runs fast for the whole program, its waits included, as under a library that fakes the time. The request must
    /// still be waited for as long as the main thread takes, which a frame of a few milliseconds makes long by the fast clock.
    /// </summary>
    /// <param name="speedUp">How much faster than real time the faked clock runs.</param>
    private static HostileResult Faked(HostileBench bench, int signal, int speedUp, bool inMenu)
    {
        if (FakingLibraryPath() is not { } library)
        {
            return HostileResult.Skip($"{FakingLibrary} (package faketime) is not installed");
        }

        var home = bench.NewHome();
        var environment = new Dictionary<string, string?> { ["LD_PRELOAD"] = library, ["FAKETIME"] = $"+0 x{speedUp}" };
        using var program = new DesktopProgram(bench.Display, home, environment, HostileEnding.DefaultSignals);
        var started = Stopwatch.StartNew();
        if (program.AwaitLoad(HostileBench.Timeout) is not { } loaded || !loaded.StartsWith("OK", StringComparison.Ordinal))
        {
            return HostileResult.Fail($"it did not load under the faked clock: {program.Errors}");
        }

        if (inMenu && HostileEnding.Running(program, ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(signal);
        var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var faked = FakedSeconds(program.Log);
        return !result.Well ? result
            : faked < started.Elapsed.TotalSeconds * LeastSpeedUpSeen
                ? HostileResult.Fail($"the clock was not faked: {faked:F0} s in the log")
            : HostileResult.Pass($"saved and ended, {faked:F0} s by the faked clock");
    }

    private static string? FakingLibraryPath()
    {
        var machine = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "aarch64-linux-gnu" : "x86_64-linux-gnu";
        return new[] { $"/usr/lib/{machine}", "/usr/lib", "/usr/local/lib" }.Select(folder => Path.Combine(folder, FakingLibrary))
            .FirstOrDefault(File.Exists);
    }

    /// <summary>The time between the log's first and last lines, by the program's own clock.</summary>
    private static double FakedSeconds(string log)
    {
        var times = log.Split('\n').Where(line => line.Length > LogTime.Length)
            .Select(line => DateTime.TryParseExact(
                line[..LogTime.Length], LogTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
                ? time.TimeOfDay
                : (TimeSpan?)null)
            .OfType<TimeSpan>().ToList();
        var span = times.Count < 2 ? TimeSpan.Zero : times[^1] - times[0];
        return (span < TimeSpan.Zero ? span + TimeSpan.FromDays(1) : span).TotalSeconds;
    }

    /// <summary>The disk fills while the game runs; the quit's save fails, however the end comes, and must not pass for success.</summary>
    private static HostileResult FullDiskAtQuit(HostileBench bench, FullDiskEnd end)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("mounting a small disk needs root");
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        var display = end.Signal is null ? new VirtualDisplay(600, 1000) : null;
        byte[] before;
        using var program = new DesktopProgram(display ?? bench.Display, home, launcher: HostileEnding.DefaultSignals);
        try
        {
            if (HostileEnding.Running(program, Settle) is { } problem)
            {
                return HostileResult.Fail(problem);
            }

            before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
            disk.Fill();
            if (end.Signal is { } signal)
            {
                program.Signal(signal);
            }
        }
        finally
        {
            display?.Dispose();
        }

        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        return QuitEnding.QuitSaveFailed(program, before, alone: end.Signal is not null) is { } failed ? HostileResult.Fail(failed)
            : !program.Errors.Contains(nameof(PersistCode.IO_ERR_DISK_FULL), StringComparison.Ordinal)
                ? HostileResult.Fail($"the reason is not a full disk: {program.Errors.Trim()}")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"ended with {program.ExitCode}: {program.Errors.Trim()}");
    }

    /// <summary>
    /// The disk fails the sync of the quit's save, as a failing disk does: the save may not outlast a power cut, so the quit must
    /// not pass for a success. The save at the name still loads, whichever it is.
    /// </summary>
    private static HostileResult SyncFails(HostileBench bench, FailedSync sync)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        using var program = Start(bench, home);
        if (HostileEnding.Running(program, ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var (tracer, untraced) = StalledCall.Attach(program.Id, sync.Calls, sync.Injection, sync.OnFolder ? data : null);
        if (tracer is null)
        {
            return HostileResult.Skip(untraced);
        }

        using (tracer)
        {
            program.Signal(HostileEnding.Terminate);
            if (!program.WaitForExit(HostileBench.ExitTime))
            {
                return HostileResult.Fail("it did not end");
            }
        }

        return QuitEnding.QuitSaveFailed(program, before: null, alone: true) is { } failed ? HostileResult.Fail(failed)
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"ended with {program.ExitCode}: {program.Errors.Trim()}");
    }

    /// <summary>The text asked for is the run's whole job: where it can't be written, the run fails in one line.</summary>
    private static HostileResult Answered(HostileBench bench, Answer answer)
    {
        if (answer.Launcher[0] == "python3")
        {
            OutsidePrograms.Require("python3");
        }

        var (exited, code, errors) = WholeRun.Run(bench, bench.NewHome(), answer.Launcher, answer.Option);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var told = $"longshot: {answer.What} could not be written to the standard output: ";
        return !exited ? HostileResult.Fail("it did not end")
            : code != QuitEnding.Failed ? HostileResult.Fail($"it ended with {code}: {errors.Trim()}")
            : lines.Length != 1 || !lines[0].StartsWith(told, StringComparison.Ordinal)
                ? HostileResult.Fail($"not one clear line: {errors.Trim()}")
            : HostileResult.Pass($"ended with {code}: {lines[0]}");
    }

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

        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var firstEnd = HostileResult.Pass("");
        if (first is not null)
        {
            first.Signal(HostileEnding.Terminate);
            firstEnd = HostileEnding.SavedAndEnded(bench, home, first, HostileEnding.AskedToEnd);
        }

        return !exited ? HostileResult.Fail("it did not end")
            : code != QuitEnding.Failed ? HostileResult.Fail($"it ended with {code}: {errors.Trim()}")
            : lines.Length != 1 || !lines[0].StartsWith(refusal.Why(data), StringComparison.Ordinal)
                ? HostileResult.Fail($"not one clear line: {errors.Trim()}")
            : changed is not null ? HostileResult.Fail(changed)
            : !firstEnd.Well ? HostileResult.Fail($"the first instance: {firstEnd.What}")
            : HostileResult.Pass($"refused in one line, every file as it was: {lines[0]}");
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
    private static RefusedRun Withheld(string home, string entry)
    {
        if (HostileBench.IsRoot && !WholeRun.HandOver(home, entry))
        {
            return new([], [], Skip: $"the files can't be handed to {WholeRun.OtherUser} here");
        }

        File.SetUnixFileMode(entry, Directory.Exists(entry) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.None);
        return new(HostileBench.IsRoot ? WholeRun.AsOtherUser : [], []);
    }

    /// <summary>The first instance runs on, in the menu; the second must neither set its log aside nor write in its files.</summary>
    private static RefusedRun AnotherInstance(HostileBench bench, string home)
    {
        // The harness's start takes the last log away first, and the first instance then begins its own.
        var first = Start(bench, home);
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
