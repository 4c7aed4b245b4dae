using System.Runtime.Versioning;
using Longshot.Desktop.Kernel;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The player's lines where they can't go: into a pipe that nobody reads and that is full, or a standard stream that was closed,
/// whose number the runtime then takes for a pipe of its own; and a locale that the runtime doesn't know, with its culture
/// support turned on. A line given up must not hold the game, and one never goes into the runtime's own descriptor.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class LineCases : IHostileCases
{
    /// <summary>
    /// Runs the command with a full pipe as its standard error, whose reading end it holds too and never reads, as a program that
    /// started the game and then stopped reading its errors would leave it.
    /// </summary>
    private const string FullPipe = """
        import os, sys
        reader, writer = os.pipe()
        os.set_blocking(writer, False)
        try:
            while True:
                os.write(writer, b"x" * 4096)
        except BlockingIOError:
            pass
        os.set_blocking(writer, True)
        os.dup2(writer, 2)
        os.set_inheritable(reader, True)
        os.execvp(sys.argv[1], sys.argv[1:])
        """;

    /// <summary>Hides the system's culture library from the command, in a mount namespace of its own.</summary>
    private const string WithoutCultureLibrary = """
        for library in $(ldconfig -p | awk '/libicuuc/ { print $NF }'); do mount --bind /dev/null "$library"; done
        exec "$@"
        """;

    private const int Failed = 1;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    private static readonly string[] WithFullPipe = ["python3", "-c", FullPipe];

    public string Family => "lines";

    public IEnumerable<HostileCase> Cases =>
    [
        new("another instance runs, and the second's standard error is a full pipe: it ends", FullPipeAlreadyRunning),
        new("the display is lost and the quit's save fails on a full disk, with standard error a full pipe: it ends", FullPipeFailedQuit),
        new("another instance runs, and the second starts with input and error closed: no line in the runtime's pipe", ClosedStreams),
        new("the culture support on and the locale de_DE@euro: the game runs and saves", OddLocaleRuns),
        new("the culture support on, the locale zz and no culture library: one line", WithoutCultureSupport),
    ];

    private static HostileResult FullPipeAlreadyRunning(HostileBench bench)
    {
        OutsidePrograms.Require("python3");
        var home = bench.NewHome();
        using var first = HostileEnding.Start(bench, home);
        if (HostileEnding.Running(first, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var (exited, code, _) = WholeRun.Run(bench, home, WithFullPipe);
        first.Signal(HostileEnding.Terminate);
        var firstEnd = HostileEnding.SavedAndEnded(bench, home, first, HostileEnding.AskedToEnd);
        return !exited ? HostileResult.Fail("the second instance never ended")
            : code != Failed ? HostileResult.Fail($"the second instance ended with {code}")
            : !firstEnd.Well ? HostileResult.Fail($"the first instance: {firstEnd.What}")
            : HostileResult.Pass($"the second ended with {code}");
    }

    /// <summary>The loss of the display ends the game with errors in the log, which go to the standard error too.</summary>
    private static HostileResult FullPipeFailedQuit(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        OutsidePrograms.Require("python3");
        var home = bench.NewHome();
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        var display = HostileBench.NewDisplay();
        using var program = new DesktopProgram(display, home, launcher: [.. WithFullPipe, .. HostileEnding.DefaultSignals]);
        try
        {
            if (HostileEnding.Running(program, Settle) is { } problem)
            {
                return HostileResult.Fail(problem);
            }

            disk.Fill();
        }
        finally
        {
            display.Dispose();
        }

        return !program.WaitForExit(HostileBench.ExitTime) ? HostileResult.Fail("it did not end")
            : program.ExitCode != Failed ? HostileResult.Fail($"it ended with {program.ExitCode}, though its save failed")
            : HostileResult.Pass($"ended with {program.ExitCode}");
    }

    /// <summary>
    /// With input and error closed the runtime's own pipe takes both numbers before the game's first line runs: the line that
    /// refuses the start has nowhere to go, and is written nowhere, as the system-call tracer shows.
    /// </summary>
    private static HostileResult ClosedStreams(HostileBench bench)
    {
        if (!OutsidePrograms.IsInstalled("strace"))
        {
            return HostileResult.Skip("strace is not installed");
        }

        var home = bench.NewHome();
        using var first = HostileEnding.Start(bench, home);
        if (HostileEnding.Running(first, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var trace = Path.Combine(home, "trace");
        string[] launcher =
            ["strace", "-f", "-qq", "-e", "trace=write", "-e", "signal=none", "-o", trace, "sh", "-c", "exec \"$@\" <&- 2>&-", "sh"];
        var (exited, code, _) = WholeRun.Run(bench, home, launcher);
        first.Signal(HostileEnding.Terminate);
        var firstEnd = HostileEnding.SavedAndEnded(bench, home, first, HostileEnding.AskedToEnd);
        var written = TracedCalls.Joined(File.ReadLines(trace)).Select(call => call.Text).FirstOrDefault(call =>
            call.StartsWith("write(", StringComparison.Ordinal) && call.Contains("longshot: ", StringComparison.Ordinal));
        return !exited ? HostileResult.Fail("the second instance never ended")
            : code != Failed ? HostileResult.Fail($"the second instance ended with {code}")
            : written is not null ? HostileResult.Fail($"a line was written where the player gave no stream: {written}")
            : !firstEnd.Well ? HostileResult.Fail($"the first instance: {firstEnd.What}")
            : HostileResult.Pass($"the second ended with {code}, and wrote no line");
    }

    private static HostileResult OddLocaleRuns(HostileBench bench)
    {
        var home = bench.NewHome();
        var locale = new Dictionary<string, string?> { [Locale.InvariantVariable] = "0", ["LANG"] = "de_DE@euro", ["LC_ALL"] = null };
        using var program = new DesktopProgram(bench.Display, home, locale, HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
    }

    /// <summary>Without the library the runtime ends at the first use of a culture, unless the game holds to none.</summary>
    private static HostileResult WithoutCultureSupport(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("hiding the culture library needs root");
        }

        string[] launcher =
        [
            "unshare", "--mount", "sh", "-c", WithoutCultureLibrary, "sh",
            "env", "-u", "DISPLAY", $"{Locale.InvariantVariable}=0", "LANG=zz",
        ];
        var (exited, code, errors) = WholeRun.Run(bench, bench.NewHome(), launcher);
        return QuitEnding.FailedInOneLine(exited, code, errors, "longshot: There is no display") is { } problem
            ? HostileResult.Fail(problem)
            : HostileResult.Pass($"refused in one line: {errors.Trim()}");
    }
}
