using Longshot.Desktop.Hosting;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The ways in which a session, a terminal or a user ends the program from outside. Each must save the progress and end
/// cleanly, whenever it comes: at the start, in the middle of a save, twice, while the window is minimised or the process
/// stopped, and when the terminal that started the game has gone and takes its writes with it.
/// </summary>
internal sealed class SignalCases : IHostileCases
{
    /// <summary>Runs a command under a pseudo-terminal ("pty") or with its output into a pipe that nobody reads ("pipe").</summary>
    /// <remarks>
    /// A request to end it closes the terminal, which hangs the program up, or is passed on. The command dies with this one.
    /// </remarks>
    private const string Terminal = """
        import ctypes, os, pty, signal, sys
        mode, command = sys.argv[1], sys.argv[2:]
        def child():
            ctypes.CDLL(None).prctl(1, signal.SIGKILL)
            for number in range(1, signal.NSIG):
                try:
                    signal.signal(number, signal.SIG_DFL)
                except (OSError, ValueError):
                    pass
            os.execvp(command[0], command)
        if mode == "pty":
            pid, master = pty.fork()
            if pid == 0:
                child()
        else:
            reader, writer = os.pipe()
            pid = os.fork()
            if pid == 0:
                os.dup2(writer, 1)
                os.dup2(writer, 2)
                child()
            os.close(writer)
            os.close(reader)
            master = None
        def end(number, frame):
            global master
            if master is None:
                os.kill(pid, signal.SIGTERM)
            else:
                os.close(master)
                master = None
        signal.signal(signal.SIGTERM, end)
        while master is not None:
            try:
                if not os.read(master, 65536):
                    break
            except OSError:
                break
        code = os.waitstatus_to_exitcode(os.waitpid(pid, 0)[1])
        sys.exit(code if code >= 0 else 128 - code)
        """;

    /// <summary>
    /// Starts a command with the signals named blocked and those named ignored, the rest at their default, as a launcher may
    /// leave them: <c>nohup</c> ignores the hang-up, a shell ignores the interrupt and quit keys of a job in the background.
    /// </summary>
    internal const string Launcher = """
        import os, signal, sys
        blocked, ignored, command = sys.argv[1], sys.argv[2], sys.argv[3:]
        for number in range(1, signal.NSIG):
            try:
                signal.signal(number, signal.SIG_DFL)
            except (OSError, ValueError):
                pass
        signal.pthread_sigmask(signal.SIG_BLOCK, {int(number) for number in blocked.split(",") if number})
        for number in ignored.split(","):
            if number:
                signal.signal(int(number), signal.SIG_IGN)
        os.execvp(command[0], command)
        """;

    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan SaveTimeout = TimeSpan.FromSeconds(15);

    /// <summary>How long the save is held in its sync, for a signal to come in the middle of it.</summary>
    private static readonly TimeSpan HeldSync = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Stopped = TimeSpan.FromSeconds(1.5);

    public string Family => "signals";

    public IEnumerable<HostileCase> Cases =>
    [
        .. new[]
            {
                (HostileEnding.Hangup, "SIGHUP"), (HostileEnding.Interrupt, "SIGINT"), (HostileEnding.Quit, "SIGQUIT"),
                (HostileEnding.Terminate, "SIGTERM"),
            }
            .Select(signal => new HostileCase($"{signal.Item2} after the start", bench => OneSignal(bench, signal.Item1))),
        .. new[] { 200, 600, 1000, 1400 }.Select(milliseconds =>
            new HostileCase(
                $"SIGTERM {milliseconds} ms into the boot", bench => DuringBoot(bench, TimeSpan.FromMilliseconds(milliseconds)))),
        new("SIGTERM twice at once", Twice),
        new("SIGHUP in the middle of the save that SIGTERM began", DuringSave),
        new("SIGTERM while paused", Paused),
        new("SIGTSTP, SIGCONT, then SIGTERM", StopAndContinue),
        new("the terminal closes", bench => UnderTerminal(bench, "pty")),
        new("the terminal closes, then the save fails", TerminalGoneAndSaveFails),
        new("standard output into a pipe with no reader", bench => UnderTerminal(bench, "pipe")),
        new("the display server ends", bench => DisplayEnds(bench, signalToo: false)),
        new("SIGTERM in the moment the display server ends", bench => DisplayEnds(bench, signalToo: true)),
        new("the standard streams are closed", ClosedStreams),
        new("SIGINT typed at the terminal, to the whole process group", GroupInterrupt),
        new("SIGTERM while a new player's first level is built", WhileLevelBuilds),
        new("SIGTERM with the back key's dialog open", WithDialogOpen),
        .. from handed in new (string Name, int[] Blocked, int[] Ignored, int[] Sent, string Asks)[]
           {
               ("SIGTERM blocked by the launcher, then SIGTERM", [HostileEnding.Terminate], [], [HostileEnding.Terminate], "SIGTERM"),
               ("every ending signal blocked by the launcher, then SIGINT", EndingNumbers, [], [HostileEnding.Interrupt], "SIGINT"),
               ("every ending signal blocked by the launcher, then SIGHUP", EndingNumbers, [], [HostileEnding.Hangup], "SIGHUP"),
               ("every ending signal blocked by the launcher, then SIGQUIT", EndingNumbers, [], [HostileEnding.Quit], "SIGQUIT"),
               ("SIGTERM ignored by the launcher, then SIGTERM", [], [HostileEnding.Terminate], [HostileEnding.Terminate], "SIGTERM"),
               ("SIGHUP ignored, as under nohup, then SIGHUP and SIGTERM", [HostileEnding.Hangup], [HostileEnding.Hangup],
                   [HostileEnding.Hangup, HostileEnding.Terminate], "SIGTERM"),
           }
           select new HostileCase(handed.Name, bench => Handed(bench, handed.Blocked, handed.Ignored, handed.Sent, handed.Asks)),
    ];

    private static readonly int[] EndingNumbers =
        [HostileEnding.Hangup, HostileEnding.Interrupt, HostileEnding.Quit, HostileEnding.Terminate, CpuTimeUp];

    private const int CpuTimeUp = 24;

    /// <summary>
    /// Starts the program on a copy of the seed save, lets it play, does what the case does to it, and wants it ended well with
    /// the progress saved after it was asked to end.
    /// </summary>
    /// <param name="act">Acts on the running program; returns a problem, or null when the quit is next.</param>
    private static HostileResult Played(
        HostileBench bench,
        Func<DesktopProgram, string?> act,
        IReadOnlyList<string>? launcher = null,
        string after = HostileEnding.AskedToEnd)
    {
        var home = bench.NewHome();
        using var program = HostileEnding.Start(bench, home, launcher);
        return HostileEnding.Running(program, InLevel) is { } problem ? HostileResult.Fail(problem)
            : act(program) is { } failed ? HostileResult.Fail(failed)
            : HostileEnding.SavedAndEnded(bench, home, program, after);
    }

    private static HostileResult OneSignal(HostileBench bench, int signal) => Played(bench, program =>
    {
        program.Signal(signal);
        return null;
    });

    /// <summary>Before the save is loaded a signal may end the program at once, or later; a fresh game must never replace it.</summary>
    private static HostileResult DuringBoot(HostileBench bench, TimeSpan delay)
    {
        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        using var program = HostileEnding.Start(bench, home);
        Thread.Sleep(delay);
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var untouched = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home))).AsSpan().SequenceEqual(before);
        return program.ExitCode is not (0 or HostileEnding.KilledByTerminate)
                ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : HostileEnding.ErrorsIn(program.Log) is { } error ? HostileResult.Fail($"the log has an error: {error}")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass(program.ExitCode == 0
                ? $"ended cleanly, the save {(untouched ? "untouched" : "written again")}"
                : "ended before it could listen");
    }

    private static HostileResult Twice(HostileBench bench) => Played(bench, program =>
    {
        program.Signal(HostileEnding.Terminate);
        program.Signal(HostileEnding.Terminate);
        return null;
    });

    /// <summary>
    /// A save takes a moment, too short to be met by a signal sent at a guess; so the end's first sync is held a while, which
    /// keeps the main thread in the save until the hang-up has come.
    /// </summary>
    private static HostileResult DuringSave(HostileBench bench)
    {
        var skipped = (HostileResult?)null;
        var result = Played(bench, program =>
        {
            var (tracer, untraced) = StalledCall.Attach(program.Id, "fsync", $"delay_enter={HeldSync.TotalSeconds:F0}s:when=1");
            if (tracer is null)
            {
                skipped = HostileResult.Skip(untraced);
                return null;
            }

            using (tracer)
            {
                program.Signal(HostileEnding.Terminate);
                if (!tracer.AwaitHeld(SaveTimeout))
                {
                    return program.HasExited ? $"it ended with {program.ExitCode} before its save synced" : "no save began";
                }

                program.Signal(HostileEnding.Hangup);
                return tracer.AwaitCalls(1, HeldSync + SaveTimeout) ? null : "the save never came out of its sync";
            }
        });
        return skipped ?? result;
    }

    private static HostileResult Paused(HostileBench bench) => Played(bench, program =>
    {
        HostileEnding.Pause(bench.Display, program);
        Thread.Sleep(InLevel);
        program.Signal(HostileEnding.Terminate);
        return null;
    });

    private static HostileResult StopAndContinue(HostileBench bench) => Played(bench, program =>
    {
        program.Signal(HostileEnding.TerminalStop);
        Thread.Sleep(Stopped);
        program.Signal(HostileEnding.Continue);
        if (HostileEnding.Running(program, InLevel) is { } afterwards)
        {
            return $"after it was continued: {afterwards}";
        }

        program.Signal(HostileEnding.Terminate);
        return null;
    });

    /// <summary>The request to end closes the terminal, or in a pipe is passed on; the program's writes there must not matter.</summary>
    private static HostileResult UnderTerminal(HostileBench bench, string mode)
    {
        OutsidePrograms.Require("python3");

        var home = bench.NewHome();
        using var program = HostileEnding.Start(bench, home, ["python3", "-c", Terminal, mode]);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        var asked = mode == "pty" ? "SIGHUP " + HostileEnding.AskedToEnd : HostileEnding.AskedToEnd;
        return HostileEnding.SavedAndEnded(bench, home, program, asked);
    }

    /// <summary>
    /// The data folder is a small disk, full once the terminal has gone: the failed save is told on standard error, where writes
    /// now fail. The program must still end, with a failure, and keep the save that it had.
    /// </summary>
    private static HostileResult TerminalGoneAndSaveFails(HostileBench bench)
    {
        OutsidePrograms.Require("python3");

        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        using var program = HostileEnding.Start(bench, home, ["python3", "-c", Terminal, "pty"]);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        disk.Fill();
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var saves = HostileEnding.Saves(program.Log);
        return program.ExitCode != QuitEnding.Failed ? HostileResult.Fail($"it ended with {program.ExitCode}")
            : saves.Count == 0 || saves[^1].StartsWith("OK", StringComparison.Ordinal)
                ? HostileResult.Fail("no save failed on the full disk")
            : !File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home))).AsSpan().SequenceEqual(before)
                ? HostileResult.Fail("the save changed")
            : HostileResult.Pass($"the failed save was logged and the old one kept: {saves[^1]}");
    }

    /// <summary>As at the end of a desktop session, the display server goes first, before any signal or with one.</summary>
    private static HostileResult DisplayEnds(HostileBench bench, bool signalToo)
    {
        var home = bench.NewHome();
        var display = HostileBench.NewDisplay();
        using var program = new DesktopProgram(display, home, launcher: HostileEnding.DefaultSignals);
        var problem = HostileEnding.Running(program, InLevel);
        if (signalToo)
        {
            program.Signal(HostileEnding.Terminate);
        }

        display.Dispose();
        var before = signalToo ? HostileEnding.AskedToEnd : DisplayLoss.ConnectionLost;
        return problem is not null ? HostileResult.Fail(problem) : HostileEnding.SavedAndEnded(bench, home, program, before);
    }

    /// <summary>Started with no standard streams, the program's own files must not take their numbers, nor get their lines.</summary>
    private static HostileResult ClosedStreams(HostileBench bench) => Played(
        bench,
        program =>
        {
            program.Signal(HostileEnding.Terminate);
            return null;
        },
        ["sh", "-c", "exec \"$@\" <&- >&- 2>&-", "sh", .. HostileEnding.DefaultSignals]);

    /// <summary>A terminal's interrupt key reaches every process of the foreground group, the program's helpers too.</summary>
    private static HostileResult GroupInterrupt(HostileBench bench) => Played(
        bench,
        program => Run("kill", "-INT", "--", $"-{program.Id}") ? null : "the program leads no process group",
        ["setsid", .. HostileEnding.DefaultSignals]);

    /// <summary>A new player goes straight into the first level, whose build follows the load of the save.</summary>
    private static HostileResult WhileLevelBuilds(HostileBench bench)
    {
        var home = bench.NewHome(withSave: false);
        using var program = HostileEnding.Start(bench, home);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAFreshGame(program);
    }

    /// <summary>The dialog that asks whether to quit is open, and the request comes from outside instead.</summary>
    private static HostileResult WithDialogOpen(HostileBench bench)
    {
        var seen = "";
        var result = Played(bench, program =>
        {
            (var problem, seen) = QuitDialog.Open(bench, program);
            if (problem is null)
            {
                program.Signal(HostileEnding.Terminate);
            }

            return problem;
        });
        return result.Well ? HostileResult.Pass($"{seen}; {result.What}") : result;
    }

    /// <summary>
    /// Started with signals blocked or ignored by its launcher, the game must still save and end at the first signal that it
    /// does not keep ignoring, <paramref name="asks"/>, which the log names.
    /// </summary>
    private static HostileResult Handed(HostileBench bench, int[] blocked, int[] ignored, int[] sent, string asks)
    {
        OutsidePrograms.Require("python3");

        return Played(
            bench,
            program =>
            {
                foreach (var signal in sent)
                {
                    program.Signal(signal);
                    Thread.Sleep(InLevel);
                }

                return null;
            },
            ["python3", "-c", Launcher, string.Join(",", blocked), string.Join(",", ignored)],
            $"{asks} {HostileEnding.AskedToEnd}");
    }

    private static bool Run(string command, params string[] words) => OutsidePrograms.Run(command, words).Status == 0;
}
