using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Longshot.Testing;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// What a save leaves on the disk besides its bytes: the player's files keep the permissions they had, whatever the user's
/// mask; a new player's files are the owner's alone; and the folder is synced after the save's renames, so that a power cut
/// can't take the rename back.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed partial class DurabilityCases : IHostileCases
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode GroupReads = OwnerOnly | UnixFileMode.GroupRead;
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead;
    private const UnixFileMode Runnable = (UnixFileMode)0b111_101_101;
    private const UnixFileMode RunsAsOwner = Runnable | UnixFileMode.SetUser;
    private const UnixFileMode Permissions = (UnixFileMode)0b111_111_111;
    private const UnixFileMode OthersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private const UnixFileMode FolderOwnerOnly = OwnerOnly | UnixFileMode.UserExecute;
    private const string Preferences = "preferences.json";
    private const string Traced = "trace=openat,rename,renameat,renameat2,fsync,mkdir,mkdirat";

    /// <summary>The user and group that a player's files are given in the case of another owner: nobody's.</summary>
    private const int Nobody = 65534;

    private static readonly TimeSpan InMenu = TimeSpan.FromSeconds(2);

    public string Family => "durability";

    public IEnumerable<HostileCase> Cases =>
    [
        .. from mode in new[] { OwnerOnly, GroupReads, ReadOnly, Runnable, RunsAsOwner }
           from mask in new[] { "022", "000" }
           select new HostileCase($"{Octal(mode)} files keep their mode under umask {mask}", bench => KeptModes(bench, mode, mask)),
        new($"{Octal(GroupReads)} files keep their mode under umask 077", bench => KeptModes(bench, GroupReads, "077")),
        new("files of another owner keep their owner", OtherOwner),
        .. new[] { "022", "077", "000" }.Select(mask =>
            new HostileCase($"a new player's files are {Octal(OwnerOnly)} under umask {mask}", bench => NewPlayer(bench, mask))),
        new("the folder is synced after the save's renames", FolderSynced),
        new("the folder is synced after an unreadable save is set aside", SyncedAfterSetAside),
        new("the folder is synced after the preferences are replaced", SyncedAfterPreferences),
        new("the folders a new data folder is made in are synced after each is made", SyncedAfterDataFolder),
    ];

    /// <summary>Runs the program under a user's mask, with every signal at its default.</summary>
    private static string[] UnderMask(string mask) => ["sh", "-c", $"umask {mask}; exec \"$@\"", "sh", .. HostileEnding.DefaultSignals];

    private static HostileResult KeptModes(HostileBench bench, UnixFileMode mode, string mask)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        string[] files = [SaveProbe.FileIn(data), Path.Combine(data, Preferences)];
        if (files.FirstOrDefault(file => !File.Exists(file)) is { } missing)
        {
            return HostileResult.Fail($"the seed has no {Path.GetFileName(missing)}");
        }

        Array.ForEach(files, file => File.SetUnixFileMode(file, mode));

        // A save is never made to run as its owner: only the permissions are kept.
        var kept = mode & Permissions;
        var started = DateTime.UtcNow;
        using var program = new DesktopProgram(bench.Display, home, launcher: UnderMask(mask));
        if (HostileEnding.Running(program, InMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        if (!ended.Well)
        {
            return ended;
        }

        // The backup is the save before, renamed, and keeps its mode as it is: the seed's own file, or one the run wrote.
        var unwritten = files.Where(file => File.GetLastWriteTimeUtc(file) < started).Select(Path.GetFileName).ToList();
        var backup = Persister.BackupOf(files[0]);
        var changed = files.Where(file => File.GetUnixFileMode(file) != kept)
            .Concat(File.GetUnixFileMode(backup) is var was && was != kept && was != mode ? [backup] : [])
            .Select(file => $"{Path.GetFileName(file)} is {Octal(File.GetUnixFileMode(file))}").ToList();
        return unwritten.Count > 0 ? HostileResult.Fail($"{string.Join(" and ", unwritten)} not written again, so its mode says nothing")
            : changed.Count > 0 ? HostileResult.Fail($"{string.Join(", ", changed)}, was {Octal(mode)}")
            : HostileResult.Pass($"saved and ended; the save, its backup and the preferences are {Octal(kept)}");
    }

    /// <summary>
    /// A run with another user's rights, as one under root, must not take the player's files from them: replaced, they keep
    /// their owner and group, and the player can still read them.
    /// </summary>
    private static HostileResult OtherOwner(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("giving files to another user needs root");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        string[] files = [SaveProbe.FileIn(data), Path.Combine(data, Preferences)];
        foreach (var file in files)
        {
            if (OutsidePrograms.Run("chown", $"{Nobody}:{Nobody}", file) is (not 0, var errors))
            {
                return HostileResult.Fail($"chown failed: {errors}");
            }
        }

        var started = DateTime.UtcNow;
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, InMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var owners = files.Append(Persister.BackupOf(files[0]))
            .Select(file => (Name: Path.GetFileName(file), Owner: OwnerOf(file)))
            .Where(file => file.Owner != $"{Nobody}:{Nobody}").ToList();
        return !ended.Well ? ended
            : files.FirstOrDefault(file => File.GetLastWriteTimeUtc(file) < started) is { } unwritten
                ? HostileResult.Fail($"{Path.GetFileName(unwritten)} not written again, so its owner says nothing")
            : owners.Count > 0 ? HostileResult.Fail(string.Join(", ", owners.Select(file => $"{file.Name} is {file.Owner}'s")))
            : HostileResult.Pass($"saved and ended; the save, its backup and the preferences are still {Nobody}:{Nobody}'s");
    }

    private static HostileResult NewPlayer(HostileBench bench, string mask)
    {
        var home = bench.NewHome(withSave: false);
        var (environment, data) = Fresh(home);
        using var program = new DesktopProgram(bench.Display, home, environment, UnderMask(mask));
        if (!AwaitLoad(program, data))
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InMenu);
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var save = SaveProbe.FileIn(data);
        string[] files = [save, Path.Combine(data, Preferences), Persister.BackupOf(save)];
        string[] folders = [Path.GetDirectoryName(data)!, data, Path.Combine(home, "cache"), Path.Combine(home, "cache", "longshot")];

        // The player's state is the owner's alone, the folders the game makes too, and no other file of the game's may be
        // written by another user: the user's mask can only take more away.
        var wrong = files.Where(File.Exists).Where(file => File.GetUnixFileMode(file) != OwnerOnly)
            .Concat(folders.Where(folder => File.GetUnixFileMode(folder) != FolderOwnerOnly))
            .Concat(Directory.GetFiles(data).Where(file => (File.GetUnixFileMode(file) & OthersWrite) != 0))
            .Distinct()
            .Select(file => $"{Path.GetFileName(file)} is {Octal(File.GetUnixFileMode(file))}").ToList();
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : HostileEnding.Saves(DesktopProgram.LogIn(data)) is not [.., var last] || !last.StartsWith("OK", StringComparison.Ordinal)
                ? HostileResult.Fail("it did not save")
            : files[..2].FirstOrDefault(file => !File.Exists(file)) is { } missing ? HostileResult.Fail($"no {Path.GetFileName(missing)}")
            : wrong.Count > 0 ? HostileResult.Fail(string.Join(", ", wrong))
            : SaveProbe.Read(data) is (null, var problem) ? HostileResult.Fail($"the save can't be read: {problem}")
            : HostileResult.Pass($"saved and ended; {string.Join(", ", files.Where(File.Exists).Select(Path.GetFileName))} are "
                + $"{Octal(OwnerOnly)}, the folders {Octal(FolderOwnerOnly)}");
    }

    /// <summary>
    /// A data folder that the game makes itself, in a folder for the user's data that is not there yet either: the home's own
    /// data folder is the harness's, made before the program starts.
    /// </summary>
    private static (Dictionary<string, string?> Environment, string Data) Fresh(string home)
    {
        var userData = Path.Combine(home, "fresh");
        return (new() { ["XDG_DATA_HOME"] = userData }, HostileBench.DataOf(userData));
    }

    private static bool AwaitLoad(DesktopProgram program, string data) => Poll.Until(
        () => program.HasExited || DesktopProgram.LogIn(data).Contains(Persister.LoadingFromFile, StringComparison.Ordinal),
        HostileBench.LoadTime)
        && !program.HasExited;

    /// <summary>
    /// Under the system-call tracer, the quit's save must write and sync its temporary file, rename the save to its backup and
    /// the temporary file to the save, and then at once open and sync the folder, all on one thread. (Descriptors are reused,
    /// so only the calls right after the rename tell.)
    /// </summary>
    private static HostileResult FolderSynced(HostileBench bench)
    {
        var home = bench.NewHome();
        return TracedRun(bench, home, lines => SwapWithoutSync(lines, HostileBench.DataOf(home)),
            "the temporary file and then the folder were synced around the renames");
    }

    /// <summary>
    /// A save that does not decode is renamed aside, and the folder synced at once, before anything is written at its name.
    /// </summary>
    private static HostileResult SyncedAfterSetAside(HostileBench bench)
    {
        var home = bench.NewHome();
        var save = SaveProbe.FileIn(HostileBench.DataOf(home));
        File.Move(save, Persister.BackupOf(save), overwrite: true);
        File.WriteAllBytes(save, [.. Enumerable.Range(0, 1024).Select(n => (byte)(n * 7))]);
        return TracedRun(bench, home,
            lines => NotSyncedAfter(
                lines,
                call => Renamed(call) is ({ } from, var to) && from == save
                    && to.StartsWith($"{save}.unreadable", StringComparison.Ordinal),
                Path.GetDirectoryName(save)!,
                "the set-aside of the unreadable save"),
            "the folder was synced right after the unreadable save was set aside");
    }

    private static HostileResult SyncedAfterPreferences(HostileBench bench)
    {
        var home = bench.NewHome();
        var preferences = Path.Combine(HostileBench.DataOf(home), Preferences);
        return TracedRun(bench, home,
            lines => NotSyncedAfter(
                lines,
                call => Renamed(call) is ({ } from, var to) && to == preferences && from.Contains(".~", StringComparison.Ordinal),
                HostileBench.DataOf(home),
                "the replace of the preferences"),
            "the folder was synced right after the preferences' rename");
    }

    /// <summary>
    /// A new player's data folder is made, and the folder it lies in synced at once, so that the first save has a folder.
    /// </summary>
    private static HostileResult SyncedAfterDataFolder(HostileBench bench)
    {
        var home = bench.NewHome(withSave: false);
        var (environment, data) = Fresh(home);
        var userData = Path.GetDirectoryName(data)!;
        return TracedRun(bench, home,
            lines => NotSyncedAfter(lines, call => Made(call) == userData, home, "the making of the folder for the user's data")
                ?? NotSyncedAfter(lines, call => Made(call) == data, userData, "the making of the data folder"),
            "the folders that hold the data folder were synced right after each was made", environment, data);
    }

    /// <summary>
    /// Runs the program under the system-call tracer until it is in the menu, asks it to quit, and judges the trace; the run
    /// itself must have saved and ended well.
    /// </summary>
    /// <param name="missing">What the trace lacks, or null.</param>
    /// <param name="environment">Variables for the program, and with them <paramref name="freshData"/>: a data folder of the
    /// program's own making, with no save whose progress must be kept.</param>
    private static HostileResult TracedRun(
        HostileBench bench, string home, Func<string[], string?> missing, string passed,
        Dictionary<string, string?>? environment = null, string? freshData = null)
    {
        if (!HostileEnding.IsOnPath("strace"))
        {
            return HostileResult.Skip("strace is not installed; ./test.sh installs it");
        }

        var trace = Path.Combine(home, "trace");
        string[] launcher = ["strace", "-f", "-qq", "--seccomp-bpf", "-o", trace, "-e", Traced, .. HostileEnding.DefaultSignals];
        using var program = new DesktopProgram(bench.Display, home, environment, launcher);
        if (freshData is null ? program.AwaitLoad(HostileBench.LoadTime) is null : !AwaitLoad(program, freshData))
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InMenu);

        // The tracer passes a signal on to the program only when the program gets it.
        if (program.HasExited || TracedProgram(program.Id) is not { } traced)
        {
            return HostileResult.Fail($"the traced program was not found: {program.Errors}");
        }

        _ = ProcessSignals.Send(traced, HostileEnding.Terminate);
        var ended = freshData is null ? HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd)
            : !program.WaitForExit(HostileBench.ExitTime) ? HostileResult.Fail("it did not end")
            : program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : HostileResult.Pass("ended");
        return !ended.Well ? ended
            : missing(File.ReadAllLines(trace)) is { } lacking ? HostileResult.Fail(lacking)
            : HostileResult.Pass($"saved and ended; {passed}");
    }

    /// <summary>Whether the last call that <paramref name="isTheCall"/> picks is followed at once, on its thread, by an open
    /// and a sync of <paramref name="folder"/>.</summary>
    private static string? NotSyncedAfter(IEnumerable<string> lines, Func<string, bool> isTheCall, string folder, string what)
    {
        var calls = TracedCalls.Joined(lines).ToList();
        var at = calls.FindLastIndex(call => isTheCall(call.Text));
        if (at < 0)
        {
            return $"the trace shows no {what}";
        }

        var after = calls.Skip(at + 1).Where(call => call.Thread == calls[at].Thread).Select(call => call.Text).ToList();
        var opened = after.Count > 0 ? Opened(after[0], folder) : null;
        return opened is null ? $"after {what}, {folder} was not opened next, but: {after.FirstOrDefault()}"
            : after.ElementAtOrDefault(1) != $"fsync({opened}) = 0"
                ? $"after {what}, the folder was not synced next, but: {after.ElementAtOrDefault(1)}"
            : null;
    }

    /// <summary>What the last swap of the save in the trace lacks, or null.</summary>
    private static string? SwapWithoutSync(IEnumerable<string> lines, string folder)
    {
        var save = SaveProbe.FileIn(folder);
        var calls = TracedCalls.Joined(lines).ToList();
        var swap = calls.FindLastIndex(
            call => Renamed(call.Text) is ({ } from, var to) && to == save && from.Contains(".~", StringComparison.Ordinal));
        if (swap < 0)
        {
            return "the trace shows no rename of a temporary file to the save";
        }

        var (thread, text) = calls[swap];
        var temporary = Renamed(text)!.Value.From;
        var ofThread = calls.Select((call, index) => (call.Thread, call.Text, index)).Where(call => call.Thread == thread).ToList();
        var before = ofThread.Where(call => call.index < swap).Select(call => call.Text).ToList();
        var after = ofThread.Where(call => call.index > swap).Select(call => call.Text).ToList();
        var made = before.FindLastIndex(call => Opened(call, temporary) is not null);
        var written = made < 0 ? null : Opened(before[made], temporary);
        var opened = after.Count > 0 ? Opened(after[0], folder) : null;
        return written is null ? "the temporary file was not opened on the thread that renamed it"
            : before.ElementAtOrDefault(made + 1) != $"fsync({written}) = 0" ? "the temporary file was not synced before its rename"
            : before.LastOrDefault(call => Renamed(call) is not null) is not { } moved || Renamed(moved) != (save, Persister.BackupOf(save))
                ? "the save was not renamed to its backup just before"
            : opened is null ? $"the folder was not opened next, but: {after.FirstOrDefault()}"
            : after.ElementAtOrDefault(1) != $"fsync({opened}) = 0" ? $"the folder was not synced next, but: {after.ElementAtOrDefault(1)}"
            : null;
    }

    /// <returns>The folder that a call made, or null.</returns>
    private static string? Made(string call) => MadeFolder().Match(call) is { Success: true } made ? made.Groups[1].Value : null;

    private static (string From, string To)? Renamed(string call) =>
        Rename().Match(call) is { Success: true } match ? (match.Groups[1].Value, match.Groups[2].Value) : null;

    /// <returns>The descriptor that an open of <paramref name="path"/> gave, or null. A folder counts only as the gate opens one
    /// to sync it; the runtime opens it otherwise to list it.</returns>
    private static string? Opened(string call, string path) =>
        Open().Match(call) is { Success: true } match && match.Groups[1].Value == path
            && (path.Contains(".~", StringComparison.Ordinal) || match.Groups[2].Value == "O_RDONLY|O_CLOEXEC|O_DIRECTORY")
            ? match.Groups[3].Value : null;

    private static int? TracedProgram(int tracer)
    {
        try
        {
            return File.ReadAllText($"/proc/{tracer}/task/{tracer}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(int.Parse).Cast<int?>().FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The user and group that own the file, by number.</summary>
    private static string OwnerOf(string file) => FileEntry.StatusOf(file) is { } status ? $"{status.User}:{status.Group}" : "no one";

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8).PadLeft(4, '0');

    [GeneratedRegex("""^rename(?:at2?)?\((?:AT_FDCWD, )?"([^"]*)", (?:AT_FDCWD, )?"([^"]*)"(?:, \w+)?\) = 0""")]
    private static partial Regex Rename();

    [GeneratedRegex("""^openat\(AT_FDCWD, "([^"]*)", ([A-Z_|]+)(?:, 0\d+)?\) = (\d+)""")]
    private static partial Regex Open();

    [GeneratedRegex("""^mkdir(?:at)?\((?:AT_FDCWD, )?"([^"]*)", 0\d+\) = 0""")]
    private static partial Regex MadeFolder();
}
