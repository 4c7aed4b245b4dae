using System.Diagnostics;
using System.Runtime.Versioning;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// A quit whose save fails, on a full disk or at a sync that the disk refuses: the end must not pass for a success, must say in
/// its last line that the progress since the last save is lost and why, and must leave a save that loads.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class FailedQuitSaveCases : IHostileCases
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <param name="Name">What ends the run while the data disk is full.</param>
    /// <param name="Signal">The signal that asks the program to end; with none, the display server ends under it.</param>
    /// <param name="Limit">
    /// A limit of the program's set by prlimit in place of a signal, past what the program has used: the system's own warning
    /// asks it to end. A warning sent by hand, with no limit reached, is judged a moment's and the game plays on.
    /// </param>
    private sealed record FullDiskEnd(string Name, int? Signal, string? Limit = null);

    private static readonly FullDiskEnd[] FullDiskEnds =
    [
        new("SIGTERM", HostileEnding.Terminate),
        new("SIGHUP", HostileEnding.Hangup),
        new("SIGINT", HostileEnding.Interrupt),
        new("SIGQUIT", HostileEnding.Quit),
        new("the CPU-time limit", null, "--cpu=1:unlimited"),
        new("the loss of the display", null),
    ];

    /// <param name="Calls">The main thread's calls that fail, on <paramref name="OnFolder"/> or on whatever they are made.</param>
    private sealed record FailedSync(string Name, string Calls, string Injection, bool OnFolder);

    private static readonly FailedSync[] FailedSyncs =
    [
        new("the quit's save fails at the folder's sync", "fsync", "error=EIO", OnFolder: true),
        new("the quit's save fails at its file's sync", "fsync,fdatasync", "error=EIO:when=1", OnFolder: false),
    ];

    public string Family => "quit";

    public IEnumerable<HostileCase> Cases =>
    [
        .. FullDiskEnds.Select(end => new HostileCase(
            $"the save of a quit by {end.Name} fails on a full data disk", bench => FullDiskAtQuit(bench, end))),
        .. FailedSyncs.Select(sync => new HostileCase(sync.Name, bench => SyncFails(bench, sync))),
    ];

    /// <summary>The disk fills while the game runs; the quit's save fails, however the end comes, and must not pass for success.</summary>
    private static HostileResult FullDiskAtQuit(HostileBench bench, FullDiskEnd end)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        var display = end is { Signal: null, Limit: null } ? HostileBench.NewDisplay() : null;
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
            else if (end.Limit is { } limit)
            {
                using var prlimit = OutsidePrograms.Start(new ProcessStartInfo("prlimit", ["--pid", $"{program.Id}", limit]));
                prlimit.WaitForExit();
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

        return QuitEnding.QuitSaveFailed(program, before, alone: display is null) is { } failed ? HostileResult.Fail(failed)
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
        using var program = HostileEnding.Start(bench, home);
        if (HostileEnding.Running(program, HostileEnding.ToMenu) is { } problem)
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
}
