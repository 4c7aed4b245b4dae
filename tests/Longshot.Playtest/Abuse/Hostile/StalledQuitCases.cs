using System.Runtime.Versioning;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// A quit while the main thread is held in its system calls, as a swap storm or a disk that is slow or hung holds it. However
/// long the main thread takes to come to the request, it saves; only before the first frame, or once it never comes back, may
/// the program give up, and then within the time it promises, and never at once.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class StalledQuitCases : IHostileCases
{
    /// <summary>
    /// How long the program promises that a request before the first frame waits for the main thread, on the kernel's clock.
    /// The number is the case's own, not taken from the program, so that a changed give-up fails it.
    /// </summary>
    private static readonly TimeSpan BootGiveUp = TimeSpan.FromSeconds(10);

    /// <summary>Likewise once frames run: past a stall of a minute, and within the 90 s that a desktop session gives.</summary>
    private static readonly TimeSpan StallGiveUp = TimeSpan.FromSeconds(80);

    /// <summary>
    /// What a give-up may take past its promise: the last slice of its wait, the log's line and the end, on a machine loaded with
    /// the other cases. The give-up itself is held to its time by the bound below it, which load can only make later.
    /// </summary>
    private static readonly TimeSpan GiveUpMargin = TimeSpan.FromSeconds(30);

    /// <summary>Beyond a stall, what the save and the end take.</summary>
    private static readonly TimeSpan AfterStall = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Far past any give-up: a call held this long ends when the case lets it go.</summary>
    private static readonly TimeSpan Forever = TimeSpan.FromHours(1);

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

    public string Family => "quit";

    public IEnumerable<HostileCase> Cases =>
    [
        .. Stalls.Select(stall => new HostileCase($"SIGTERM {stall.Name}", bench => Stalled(bench, stall), Waits: true)),
        new("SIGTERM while the start's opening of game.dat stalls 4 s: the late first frame saves", LateFirstFrame),
        new(
            $"SIGTERM while the start is stuck opening game.dat: it gives up after {BootGiveUp.TotalSeconds:F0} s and keeps its log",
            StuckStart,
            Waits: true),
        .. Hangs.Select(hang => new HostileCase(
            $"SIGTERM {hang.Name}: it ends after {StallGiveUp.TotalSeconds:F0} s, telling of the loss",
            bench => HungForGood(bench, hang),
            Waits: true)),
    ];

    /// <summary>
    /// The main thread's calls are held at their entry, as a swap storm or a slow disk holds them, just as the request comes. The
    /// tracer lets go once they have stalled, so that the calls after them run freely; the quit must still save.
    /// </summary>
    private static HostileResult Stalled(HostileBench bench, Stall stall)
    {
        var newPlayer = stall.At == Moment.FirstLevelBuilt;
        var home = bench.NewHome(withSave: !newPlayer);
        using var program = HostileEnding.Start(bench, home);
        var seen = "";
        var problem = newPlayer
            ? FramesBegan(program) ? null : $"no frame ran: {program.Errors}"
            : HostileEnding.Running(program, HostileEnding.ToMenu);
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
                HostileEnding.Pause(bench.Display, program);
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

        var result = newPlayer
            ? HostileEnding.SavedAFreshGame(program)
            : HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var told = seen.Length > 0 ? $"{seen}; " : "";
        return result.Well ? HostileResult.Pass($"{told}stalled {held.TotalSeconds:F0} s, then saved and ended") : result;
    }

    /// <summary>
    /// Waits for the first frame, which a new player's first level is built after. Only from then on does a request wait out a
    /// stall: one held before it gives up sooner.
    /// </summary>
    private static bool FramesBegan(DesktopProgram program) => Poll.Until(
        () => program.HasExited || HostileEnding.FramesBegan(program.Log), HostileBench.LoadTime)
        && !program.HasExited;

    /// <summary>
    /// The start's open of the save is held a while as the request comes. Before the first frame no progress can be lost, but a
    /// start that comes back within the give-up serves the request in its first frame, and saves.
    /// </summary>
    private static HostileResult LateFirstFrame(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = HostileEnding.Start(bench, home);
        var save = SaveProbe.FileIn(HostileBench.DataOf(home));
        var (tracer, untraced) = StalledCall.Attach(program.Id, "openat", "delay_enter=4s:when=1", save);
        if (tracer is null)
        {
            return HostileResult.Skip(untraced);
        }

        TimeSpan waited;
        using (tracer)
        {
            if (!tracer.AwaitHeld(HostileBench.LoadTime) || program.HasExited)
            {
                return HostileResult.Fail($"the start was never held up: {program.Errors}");
            }

            program.Signal(HostileEnding.Terminate);
            var asked = Stopwatch.StartNew();
            var ended = program.WaitForExit(BootGiveUp + AfterStall);
            waited = asked.Elapsed;
            if (!ended)
            {
                return HostileResult.Fail("it did not end");
            }
        }

        var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return result.Well ? HostileResult.Pass($"saved and ended {waited.TotalSeconds:F1} s after the request") : result;
    }

    /// <summary>
    /// The start is held in its open of the save for good, as on a hung disk, when the request comes. No frame has run, so
    /// nothing can be lost: after its give-up the program ends as the signal's default would, leaves every file as it found
    /// it, and keeps the log that tells why, since the start was not refused.
    /// </summary>
    private static HostileResult StuckStart(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var before = UntouchedByAStart(data);
        using var program = HostileEnding.Start(bench, home);
        var (stall, untraced) = StalledCall.Hang(program.Id, "openat", SaveProbe.FileIn(data));
        if (stall is null)
        {
            return HostileResult.Skip(untraced);
        }

        TimeSpan gaveUpAfter;
        using (stall)
        {
            if (!stall.AwaitHeld(HostileBench.LoadTime))
            {
                var instead = program.HasExited ? $"it ended with {program.ExitCode}" : "it went on";
                return HostileResult.Fail($"the start never came to open the save: {instead}");
            }

            var asked = Stopwatch.StartNew();
            program.Signal(HostileEnding.Terminate);
            var bound = BootGiveUp + GiveUpMargin;
            if (!Poll.Until(() => program.Log.Contains(EndingSignals.EndsWithoutSaving, StringComparison.Ordinal), bound))
            {
                return HostileResult.Fail($"its log told of no give-up in {bound.TotalSeconds:F0} s, held in the open of the save");
            }

            gaveUpAfter = asked.Elapsed;
            if (!stall.AwaitEnding(GiveUpMargin))
            {
                return HostileResult.Fail("it gave up, but did not end until the open was let go");
            }
        }

        program.WaitForExit(HostileBench.ExitTime);
        var log = program.Log;
        return !program.HasExited ? HostileResult.Fail("it did not end once the open was let go")
            : program.ExitCode != HostileEnding.KilledByTerminate
                ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : gaveUpAfter < BootGiveUp ? HostileResult.Fail($"it gave up after {gaveUpAfter.TotalSeconds:F1} s")
            : HostileEnding.FramesBegan(log)
                ? HostileResult.Fail("a frame ran before the open of the save")
            : HostileEnding.Saves(log).Count > 0 ? HostileResult.Fail("it saved")
            : WholeRun.Changed(before, UntouchedByAStart(data)) is { } changed ? HostileResult.Fail(changed)
            : HostileResult.Pass($"gave up after {gaveUpAfter.TotalSeconds:F1} s, every file as it was and the start's log kept");
    }

    /// <summary>Each of the data folder's entries, but for the lock and the logs, which every start may write.</summary>
    private static Dictionary<string, string> UntouchedByAStart(string data) =>
        WholeRun.Entries(data, except: ["instance.lock", "longshot.log", "longshot.previous.log"]);

    /// <param name="Name">Where the main thread is held for good; the request is SIGTERM.</param>
    /// <param name="Calls">The calls held, as the tracer names a set of them; the first of them is held.</param>
    /// <param name="File">Only calls on this file, in the data folder; with none, any.</param>
    /// <param name="Paused">Whether the focus goes just before, so that the pause's writes come first.</param>
    /// <param name="Served">Whether the main thread comes to the request before it is held, in the end's own save.</param>
    private sealed record Hang(string Name, string Calls, string? File = null, bool Paused = false, bool Served = false)
    {
        /// <summary>
        /// Whether the call held is never a write to the log. Where it may be, the give-up's line waits for that write, which
        /// the end cuts; the line to the player is told all the same.
        /// </summary>
        public bool LeavesTheLog => Calls is not (Waits or FileWrites);
    }

    /// <summary>
    /// The runtime writes its files at a place, so each write of theirs is this call; a plain write, which a signal's handler
    /// makes into the runtime's own pipe on whatever thread the signal came to, is no write to the disk.
    /// </summary>
    private const string FileWrites = "pwrite64";

    private const string LogFileName = "longshot.log";

    /// <summary>
    /// The calls that can wait for good: on files, folders and streams, as on a disk or a display that never answers. The
    /// runtime's own calls that it makes while it holds its threads to itself are never held for good by anything but a
    /// tracer: those of its memory, its collector's opens and reads of the system's memory figures, its loader's opens and
    /// looks at its own libraries. Held so, they stop every thread that runs the game's code, the request's too, and so
    /// the opens, looks and plain reads are left out; the game reads its files at a place, and waits for its display in a
    /// poll.
    /// </summary>
    private const string Waits = "write,pread64,pwrite64,readv,writev,fsync,fdatasync,poll,ppoll,getdents64";

    private static readonly Hang[] Hangs =
    [
        new("as the main thread hangs for good", Waits),
        new("as the main thread hangs for good in its first file write after the focus goes", FileWrites, Paused: true),
        new("as the end hangs for good in its first file write", FileWrites, Served: true),
        new("as the end hangs for good in its first write to the log", FileWrites, LogFileName, Served: true),
        new("as the quit's own save hangs for good in its sync", "fsync", Served: true),
    ];

    /// <summary>
    /// The main thread never comes back from a call, as on a disk that never answers: before it comes to the request, or in the
    /// end's own save after it came. Only then may a request end the process without a save, after its longest wait; frames
    /// ran, so the progress since the last save is lost, which it tells in one line, and it does not end as a success. A save
    /// cut in its write never came to its rename: the save it had stays as it was.
    /// </summary>
    /// <remarks>
    /// The tracer may hold the process's last thread past the end until it lets go, and a signal that comes during a held call
    /// can leave it slow to: what is judged is what the program told, and when, and how it ended once let go.
    /// </remarks>
    private static HostileResult HungForGood(HostileBench bench, Hang hang)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        using var program = HostileEnding.Start(bench, home);
        if (HostileEnding.Running(program, HostileEnding.ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var injection = $"delay_enter={Forever.TotalSeconds:F0}s:when=1";
        var (stall, untraced) = StalledCall.Attach(
            program.Id, hang.Calls, injection, hang.File is null ? null : Path.Combine(data, hang.File));
        if (stall is null)
        {
            return HostileResult.Skip(untraced);
        }

        TimeSpan toldAfter;
        using (stall)
        {
            if (hang.Paused)
            {
                HostileEnding.Pause(bench.Display, program);
            }

            if (!hang.Served && !stall.AwaitHeld(Settle * 5))
            {
                return HostileResult.Fail("the main thread was never held");
            }

            var asked = Stopwatch.StartNew();
            program.Signal(HostileEnding.Terminate);
            if (hang.Served && !stall.AwaitHeld(Settle * 5))
            {
                return HostileResult.Fail(program.HasExited ? "it ended without a hold in its save" : "the end's save was never held");
            }

            var bound = StallGiveUp + GiveUpMargin;
            if (!Poll.Until(() => program.Errors.Contains(QuitEnding.LostProgress, StringComparison.Ordinal), bound))
            {
                var last = string.Join(" / ", program.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(3));
                return HostileResult.Fail(
                    $"it told of no loss in {bound.TotalSeconds:F0} s: {program.Errors.Trim()}; the log ends: {last}");
            }

            toldAfter = asked.Elapsed;
            if (!stall.AwaitEnding(GiveUpMargin))
            {
                return HostileResult.Fail("it told of the loss, but did not end until the held call was let go");
            }
        }

        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end once the call was let go");
        }

        var lines = program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return program.ExitCode != HostileEnding.KilledByTerminate
                ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : toldAfter < StallGiveUp
                ? HostileResult.Fail($"it gave up after {toldAfter.TotalSeconds:F0} s, where a slow main thread could still come")
            : lines.Length != 1 || !lines[0].StartsWith(QuitEnding.LostProgress, StringComparison.Ordinal)
                ? HostileResult.Fail($"not one line that tells of the loss: {program.Errors.Trim()}")
            : hang.LeavesTheLog && !program.Log.Contains(EndingSignals.EndsWithoutSaving, StringComparison.Ordinal)
                ? HostileResult.Fail("the log does not tell of the give-up")
            // A save held after its rename is whole, and one cut before it left the one before whole: either way it loads, with
            // the progress it had.
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"ended with {program.ExitCode}, having told after {toldAfter.TotalSeconds:F0} s: {lines[0]}");
    }
}
