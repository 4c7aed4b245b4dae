using System.Runtime.Versioning;
using Longshot.Desktop.Machine;
using Longshot.Desktop.Terminal;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The data folder replaced while a copy of the game runs, and a second copy started on what was put there: one copy at a time
/// writes into the folder at the path, and what the player put back is never written over by the copy that it was put under.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ReplacedFolderCases : IHostileCases
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>The second copy's logs, and a lock that a copy may hold, which can't be read meanwhile.</summary>
    private static readonly string[] NotCompared = [LogFile.Name, LogFile.PreviousName, UserFolders.LockName];

    public string Family => "replaced folders";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the data folder moved aside and a backup put back during play, then a second copy started", BackupPutBack),
    ];

    /// <summary>
    /// Either the first copy took the lock of the backup before the second started, and the second is told that the game runs;
    /// or the second runs alone on the backup, and the first writes nothing more there and says so as it ends.
    /// </summary>
    private static HostileResult BackupPutBack(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var backup = Path.Combine(home, "backup");
        CopyFiles(data, backup);
        using var first = HostileEnding.Start(bench, home);
        if (HostileEnding.Running(first, Settle) is { } problem)
        {
            return HostileResult.Fail($"the first copy: {problem}");
        }

        var aside = Path.Combine(home, "aside");
        Directory.Move(data, aside);
        Directory.Move(backup, data);
        using var second = HostileEnding.Start(bench, home);
        if (second.AwaitLoad(HostileBench.LoadTime) is null && second.WaitForExit(HostileBench.ExitTime))
        {
            return second.ExitCode == QuitEnding.Failed && second.Errors.Trim() == $"{PlayerLines.Program}: Longshot is already running."
                ? FirstKeeps(bench, home, first, aside)
                : HostileResult.Fail($"the second copy ended with {second.ExitCode}: {second.Errors}");
        }

        Thread.Sleep(Settle);
        second.Signal(HostileEnding.Terminate);
        if (HostileEnding.SavedAndEnded(bench, home, second, HostileEnding.AskedToEnd) is { Well: false } secondEnd)
        {
            return HostileResult.Fail($"the second copy: {secondEnd.What}");
        }

        var restored = WholeRun.Entries(data, "*", NotCompared);
        first.Signal(HostileEnding.Terminate);
        if (!first.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("the first copy did not end");
        }

        var last = first.Errors.Trim().Split('\n')[^1];
        return first.ExitCode != QuitEnding.Failed ? HostileResult.Fail($"the first copy ended with {first.ExitCode}: {first.Errors}")
            : !last.StartsWith(QuitEnding.LostProgress, StringComparison.Ordinal)
                || !last.EndsWith(PlayerLines.AnotherCopyRuns(data), StringComparison.Ordinal)
                ? HostileResult.Fail($"the first copy's last line: {last}")
            : WholeRun.Changed(restored, WholeRun.Entries(data, "*", NotCompared)) is { } changed
                ? HostileResult.Fail($"the first copy wrote into the backup: {changed}")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"the second ran alone on the backup, and the first said: {last}");
    }

    /// <summary>
    /// The first copy holds the backup, so it saves there as it ends, as it would have with no second copy; its log is the one it
    /// began in the folder moved aside.
    /// </summary>
    private static HostileResult FirstKeeps(HostileBench bench, string home, DesktopProgram first, string aside)
    {
        first.Signal(HostileEnding.Terminate);
        if (!first.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("the first copy did not end");
        }

        var saves = HostileEnding.Saves(DesktopProgram.LogIn(aside));
        return first.ExitCode != 0 || first.Errors.Length > 0
                ? HostileResult.Fail($"the first copy ended with {first.ExitCode}: {first.Errors}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal)
                ? HostileResult.Fail($"the first copy did not save: {string.Join("; ", saves)}")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass("the second copy was told that the game runs, and the first saved into the backup");
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }
}
