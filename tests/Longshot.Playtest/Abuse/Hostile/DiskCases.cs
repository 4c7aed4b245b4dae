using System.Runtime.Versioning;
using Longshot.Desktop.Driver;
using Longshot.Desktop.Terminal;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Disks that fill, shrink, turn read-only or go away, under the cache and the data folder, at the start or while the game runs.
/// The game must run on, with saves that fail logged and tried again later, or refuse with one line; the last good save stays.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class DiskCases : IHostileCases
{
    private const string NoWriteXorExecute = "DOTNET_EnableWriteXorExecute=0";

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Long enough for the first level to be built and drawn, which compiles most of the game's shaders.</summary>
    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(8);

    /// <summary>How the line begins that tells the player of a save that failed during play.</summary>
    private const string NotSavedInPlay = $"{PlayerLines.Program}: {Application.ProgressLost} could not be saved: ";

    /// <summary>The log's lines up to the load of the save take more than this.</summary>
    private const int LeastLogKilobytes = 64;

    public string Family => "disks";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the cache disk fills during the first level", CacheFillsInLevel),
        new("the cache disk is full at the start", CacheFullAtStart),
        new("the cache folder is a file", CacheFolderIsAFile),
        .. new[] { 1024, 4 }.Select(kilobytes =>
            new HostileCase($"a file-size limit of {kilobytes} KB", bench => SizeLimit(bench, kilobytes))),
        new("the data disk fills, then frees", DataFillsThenFrees),
        new("the data disk is full at the start", DataFullAtStart),
        new("the data disk turns read-only", DataTurnsReadOnly),
        new("the data folder is removed", DataFolderRemoved),
        new("the cache and the data on one disk that fills during a level", SharedDiskFills),
        new("preferences.json unreadable by permissions", PreferencesWithheld),
    ];

    private static string CacheOf(string home) => Path.Combine(home, "cache");

    /// <summary>A new player, whose first level starts at once, so that the driver stores shaders after the disk is full.</summary>
    private static HostileResult CacheFillsInLevel(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome(withSave: false);
        using var disk = SmallDisk.Over(Directory.CreateDirectory(CacheOf(home)).FullName);
        using var program = bench.Start(home);
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        disk.Fill();
        Thread.Sleep(InLevel);
        if (program.HasExited)
        {
            return HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}");
        }

        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime) || program.ExitCode != 0 || program.Errors.Length > 0)
        {
            return HostileResult.Fail($"the quit failed: {program.Errors}");
        }

        return SaveProbe.Read(HostileBench.DataOf(home)) is ({ }, _)
            ? HostileResult.Pass("ran on through the level and saved")
            : HostileResult.Fail($"the save can't be read: {SaveProbe.Read(HostileBench.DataOf(home)).Problem}");
    }

    private static HostileResult CacheFullAtStart(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(Directory.CreateDirectory(CacheOf(home)).FullName);
        disk.Fill();
        return RunsAndSaves(bench, home, ShaderCache.CacheOff);
    }

    private static HostileResult CacheFolderIsAFile(HostileBench bench)
    {
        var home = bench.NewHome();
        File.WriteAllText(CacheOf(home), "");
        return RunsAndSaves(bench, home, ShaderCache.CacheOff);
    }

    /// <summary>
    /// A write past the limit raises a signal that ends a process by default. The runtime's own start needs a large mapped file
    /// unless its write protection of code is off, as a player under such a limit would have to set.
    /// </summary>
    private static HostileResult SizeLimit(HostileBench bench, int kilobytes)
    {
        var home = bench.NewHome();
        string[] launcher = ["sh", "-c", $"ulimit -f {kilobytes}; exec \"$@\"", "sh", .. HostileEnding.DefaultSignals, NoWriteXorExecute];
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        if (kilobytes < LeastLogKilobytes)
        {
            return RanAndSavedUnseen(bench, home, program);
        }

        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
    }

    /// <summary>
    /// Under a limit too small for the log to say how the load went, what shows is that the game runs on, ends well when asked,
    /// and leaves a newer save with the progress it had.
    /// </summary>
    private static HostileResult RanAndSavedUnseen(HostileBench bench, string home, DesktopProgram program)
    {
        var save = SaveProbe.FileIn(HostileBench.DataOf(home));
        var before = File.GetLastWriteTimeUtc(save);
        Thread.Sleep(InLevel);
        if (program.HasExited)
        {
            return HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}");
        }

        program.Signal(HostileEnding.Terminate);
        return !program.WaitForExit(HostileBench.ExitTime) ? HostileResult.Fail("it did not end")
            : program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : File.GetLastWriteTimeUtc(save) <= before ? HostileResult.Fail("it saved nothing")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass("ran on with a log cut short, saved and ended");
    }

    /// <summary>Each save while the disk is full fails and leaves the last good one; the first after it frees succeeds.</summary>
    private static HostileResult DataFillsThenFrees(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        disk.Fill();
        if (FailedSaveOnPause(bench, program, before) is { } notFailed)
        {
            return notFailed;
        }

        disk.Free();
        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd, failedSaves: true);
    }

    private static HostileResult DataFullAtStart(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        disk.Fill();

        // There is no room for the log either, so only the end tells.
        using var program = bench.Start(home);
        Thread.Sleep(InLevel);
        if (program.HasExited)
        {
            return HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}");
        }

        program.Signal(HostileEnding.Terminate);
        return !program.WaitForExit(HostileBench.ExitTime) ? HostileResult.Fail("it did not end")
            : QuitEnding.QuitSaveFailed(program, before, alone: false) is { } failed ? HostileResult.Fail(failed)
            : HostileResult.Pass($"ran on and kept the save, and said: {program.Errors.Split('\n')[0]}");
    }

    private static HostileResult DataTurnsReadOnly(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        return KeepsTheSave(bench, home, before, _ => disk.MakeReadOnly());
    }

    /// <summary>The game still holds the progress, and its next save makes the folder again.</summary>
    private static HostileResult DataFolderRemoved(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        Directory.Delete(HostileBench.DataOf(home), recursive: true);
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime) || program.ExitCode != 0 || program.Errors.Length > 0)
        {
            return HostileResult.Fail($"the quit failed: {program.Errors}");
        }

        return bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost) : HostileResult.Pass("the save was made again");
    }

    /// <summary>
    /// The driver's cache and the game's files compete for the last bytes: the game runs on, its saves fail, and the save it
    /// had stays.
    /// </summary>
    private static HostileResult SharedDiskFills(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var before = File.ReadAllBytes(SaveProbe.FileIn(data));
        using var disk = SmallDisk.Over(data);
        using var program = bench.Start(home, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(data, "cache") });
        if (program.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        // The log has no room either, so what shows is that the game runs on, through a pause's save, and ends well.
        disk.Fill();
        Thread.Sleep(InLevel);
        HostileEnding.Pause(bench.Display, program);
        Thread.Sleep(Settle);
        if (program.HasExited)
        {
            return HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}");
        }

        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        // The driver may free room that the quit's save then takes: either that save is told as lost, or it holds the progress.
        var failed = QuitEnding.QuitSaveFailed(program, before, alone: false);
        var unchanged = File.ReadAllBytes(SaveProbe.FileIn(data)).AsSpan().SequenceEqual(before);
        return program.ExitCode != 0 && failed is not null ? HostileResult.Fail(failed)
            : program.ExitCode == 0 && unchanged ? HostileResult.Fail("it ended with 0, and its quit saved nothing")
            : program.ExitCode == 0 && bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"ran on through the level and kept the save, and said: {program.Errors.Split('\n')[0]}");
    }

    /// <summary>
    /// The system refuses to give the preferences, which says nothing of what they hold: the game runs on and leaves the file
    /// as it was, neither set aside nor written over.
    /// </summary>
    private static HostileResult PreferencesWithheld(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var preferences = Path.Combine(data, "preferences.json");
        const string Kept = "{\"volume\": {\"Float\": 0.25}}";
        File.WriteAllText(preferences, Kept);
        if (!WholeRun.HandOver(home, preferences))
        {
            return HostileResult.Fail($"the files could not be handed to {WholeRun.OtherUser}");
        }

        File.SetUnixFileMode(preferences, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        string[] launcher = [.. WholeRun.AsOtherUser, .. HostileEnding.DefaultSignals];
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home };
        using var program = new DesktopProgram(bench.Display, home, environment, launcher);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        HostileEnding.Pause(bench.Display, program);
        Thread.Sleep(Settle);
        program.Signal(HostileEnding.Terminate);
        var setAside = Directory.GetFiles(data)
            .Where(file => Path.GetFileName(file).StartsWith("preferences.json.", StringComparison.Ordinal)).ToArray();
        return !program.WaitForExit(HostileBench.ExitTime) || program.ExitCode != 0
            ? HostileResult.Fail($"the quit did not end cleanly: {program.ExitCode} {program.Errors}")
            : setAside.Length > 0 ? HostileResult.Fail($"the preferences were set aside as {Path.GetFileName(setAside[0])}")
            : File.ReadAllText(preferences) != Kept ? HostileResult.Fail("the preferences were written over")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass("ran on, saved the game and left the preferences alone");
    }

    /// <summary>
    /// Starts the program, lets <paramref name="harm"/> act, and wants saves that fail, a quit that tells its save was lost and
    /// ends with a failure, and the save unchanged.
    /// </summary>
    private static HostileResult KeepsTheSave(HostileBench bench, string home, byte[] before, Action<DesktopProgram> harm)
    {
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        harm(program);
        if (FailedSaveOnPause(bench, program, before) is { } notFailed)
        {
            return notFailed;
        }

        program.Signal(HostileEnding.Terminate);
        return !program.WaitForExit(HostileBench.ExitTime) ? HostileResult.Fail("it did not end")
            : QuitEnding.QuitSaveFailed(program, before, alone: false) is { } failed ? HostileResult.Fail(failed)
            : HostileResult.Pass($"ran on and kept the save; {HostileEnding.Saves(program.Log)[^1]}");
    }

    /// <summary>
    /// A pause saves; that save must fail, leave the file as it was and be told to the player at once. A second pause fails
    /// too, and tells nothing new.
    /// </summary>
    private static HostileResult? FailedSaveOnPause(HostileBench bench, DesktopProgram program, byte[] before)
    {
        var saves = HostileEnding.Saves(program.Log).Count;
        HostileEnding.Pause(bench.Display, program);
        Poll.Until(() => HostileEnding.Saves(program.Log).Count > saves, HostileBench.ExitTime);
        Poll.Until(() => Told(program) > 0, HostileBench.ExitTime);
        var all = HostileEnding.Saves(program.Log);
        var failed = program.HasExited ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : all.Count == saves ? HostileResult.Fail("the pause saved nothing")
            : all[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("the save succeeded")
            : !File.ReadAllBytes(SaveProbe.FileIn(program.DataFolder)).AsSpan().SequenceEqual(before)
                ? HostileResult.Fail("the failed save changed the file")
            : Told(program) != 1 ? HostileResult.Fail($"the player was not told of it in one line: {program.Errors.Trim()}")
            : null;
        if (failed is not null)
        {
            return failed;
        }

        HostileEnding.Pause(bench.Display, program);
        Poll.Until(() => HostileEnding.Saves(program.Log).Count > all.Count, HostileBench.ExitTime);
        return HostileEnding.Saves(program.Log).Count == all.Count ? HostileResult.Fail("the second pause saved nothing")
            : Told(program) != 1 ? HostileResult.Fail($"the second failure was told again: {program.Errors.Trim()}")
            : null;
    }

    /// <summary>How many lines told the player of a save during play that failed.</summary>
    private static int Told(DesktopProgram program) =>
        program.Errors.Split('\n').Count(line => line.StartsWith(NotSavedInPlay, StringComparison.Ordinal));

    /// <summary>Runs the program, which must say <paramref name="told"/> in its log, ask it to end and want it saved.</summary>
    private static HostileResult RunsAndSaves(HostileBench bench, string home, string told)
    {
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return !result.Well || program.Log.Contains(told, StringComparison.Ordinal) ? result
            : HostileResult.Fail($"the log never says '{told}'");
    }
}
