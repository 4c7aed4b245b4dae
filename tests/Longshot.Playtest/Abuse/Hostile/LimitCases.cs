using System.Diagnostics;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Limits that the system sets on the process, at the start or lowered while it runs: CPU time, open files and address space.
/// Each must end in a running game, a clean quit that saves, or one clear line at the start, with the save kept.
/// </summary>
internal sealed class LimitCases : IHostileCases
{
    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(3);

    public string Family => "limits";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the CPU-time limit is reached in a level", CpuTimeReached),
        .. new[] { 24, 256 }.Select(files => new HostileCase($"a limit of {files} open files at the start", bench => FilesAtStart(bench, files))),
        new("the open-file limit is lowered in a level to what it holds", FilesLowered),
        new("an address-space limit of 4 GB", bench => Limited(bench, "ulimit -v 4194304")),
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

    private static HostileResult FilesAtStart(HostileBench bench, int files) => Limited(bench, $"ulimit -n {files}");

    /// <summary>Runs the program under a shell's limit: it must run and save, or refuse in one line and keep the save.</summary>
    private static HostileResult Limited(HostileBench bench, string limit)
    {
        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        string[] launcher = ["sh", "-c", $"{limit}; exec \"$@\"", "sh", .. HostileEnding.DefaultSignals];
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        program.AwaitLoad(HostileBench.Timeout);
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

    /// <summary>No file can be opened any more: the pause's save fails and is told, and the quit once the limit is back saves.</summary>
    private static HostileResult FilesLowered(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var open = Directory.GetFiles($"/proc/{program.Id}/fd").Length;
        Limit(program, $"--nofile={open}");
        var saves = HostileEnding.Saves(program.Log).Count;
        HostileEnding.Pause(bench.Display);
        Thread.Sleep(InLevel);
        if (program.HasExited)
        {
            return HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}");
        }

        var failed = HostileEnding.Saves(program.Log).Skip(saves).FirstOrDefault(save => !save.StartsWith("OK", StringComparison.Ordinal));
        Limit(program, "--nofile=4096");
        program.Signal(HostileEnding.Terminate);
        var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd, failedSaves: true);
        return result.Well ? HostileResult.Pass($"ran on, saved at the end; under the limit: {failed ?? "no save failed"}") : result;
    }

    private static void Limit(DesktopProgram program, string limit)
    {
        using var prlimit = Process.Start("prlimit", ["--pid", $"{program.Id}", limit])!;
        prlimit.WaitForExit();
    }
}
