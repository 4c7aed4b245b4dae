using System.Diagnostics;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Limits that the system sets on the process: CPU time reached while it runs, and open files at the start. Each must end in a
/// running game, a clean quit that saves, or one clear line at the start, with the save kept.
/// </summary>
internal sealed class LimitCases : IHostileCases
{
    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(3);

    public string Family => "limits";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the CPU-time limit is reached in a level", CpuTimeReached),
        .. new[] { 24, 256 }.Select(files => new HostileCase($"a limit of {files} open files at the start", bench => FilesAtStart(bench, files))),
    ];

    /// <summary>Past the soft limit the system warns each second, and kills at the hard one: the warning must quit and save.</summary>
    private static HostileResult CpuTimeReached(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        Limit(program, "--cpu=1:unlimited");
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
    }

    /// <summary>Under the limit the program must run and save, or refuse in one line and keep the save.</summary>
    private static HostileResult FilesAtStart(HostileBench bench, int files)
    {
        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        string[] launcher = ["sh", "-c", $"ulimit -n {files}; exec \"$@\"", "sh", .. HostileEnding.DefaultSignals];
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        program.AwaitLoad(HostileBench.LoadTime);
        Thread.Sleep(InLevel);
        if (!program.HasExited)
        {
            program.Signal(HostileEnding.Terminate);
            return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        }

        var lines = program.Errors.Trim().Split('\n');
        return program.ExitCode == 0 ? HostileResult.Fail("it ended by itself with 0")
            : lines.Length != 1 || lines[0].Length == 0 ? HostileResult.Fail($"it ended with {program.ExitCode} and said: {program.Errors}")
            : !File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home))).AsSpan().SequenceEqual(before)
                ? HostileResult.Fail("the save changed")
            : HostileResult.Pass($"refused in one line: {lines[0]}");
    }

    private static void Limit(DesktopProgram program, string limit)
    {
        using var prlimit = OutsidePrograms.Start(new ProcessStartInfo("prlimit", ["--pid", $"{program.Id}", limit]));
        prlimit.WaitForExit();
    }
}
