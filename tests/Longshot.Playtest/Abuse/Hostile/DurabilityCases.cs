using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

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
    private const string Preferences = "preferences.json";
    private const string Traced = "trace=openat,rename,renameat,renameat2,fsync";

    private static readonly TimeSpan InMenu = TimeSpan.FromSeconds(2);

    public string Family => "durability";

    public IEnumerable<HostileCase> Cases =>
    [
        .. from mode in new[] { OwnerOnly, GroupReads }
           from mask in new[] { "022", "000" }
           select new HostileCase($"{Octal(mode)} files keep their mode under umask {mask}", bench => KeptModes(bench, mode, mask)),
        .. new[] { "022", "000" }.Select(mask =>
            new HostileCase($"a new player's files are {Octal(OwnerOnly)} under umask {mask}", bench => NewPlayer(bench, mask))),
        new("the folder is synced after the save's renames", FolderSynced),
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

        // The backup is the save before, renamed, and keeps its mode as it is.
        var unwritten = files.Where(file => File.GetLastWriteTimeUtc(file) < started).Select(Path.GetFileName).ToList();
        var changed = files.Append(Persister.BackupOf(files[0])).Where(file => File.GetUnixFileMode(file) != mode)
            .Select(file => $"{Path.GetFileName(file)} is {Octal(File.GetUnixFileMode(file))}").ToList();
        return unwritten.Count > 0 ? HostileResult.Fail($"{string.Join(" and ", unwritten)} not written again, so its mode says nothing")
            : changed.Count > 0 ? HostileResult.Fail($"{string.Join(", ", changed)}, was {Octal(mode)}")
            : HostileResult.Pass($"saved and ended; the save, its backup and the preferences are {Octal(mode)}");
    }

    private static HostileResult NewPlayer(HostileBench bench, string mask)
    {
        var home = bench.NewHome(withSave: false);
        using var program = new DesktopProgram(bench.Display, home, launcher: UnderMask(mask));
        if (program.AwaitLoad(HostileBench.Timeout) is null)
        {
            return HostileResult.Fail($"it never loaded: {program.Errors}");
        }

        Thread.Sleep(InMenu);
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        string[] files = [save, Path.Combine(data, Preferences), Persister.BackupOf(save)];
        var wrong = files.Where(File.Exists).Where(file => File.GetUnixFileMode(file) != OwnerOnly)
            .Select(file => $"{Path.GetFileName(file)} is {Octal(File.GetUnixFileMode(file))}").ToList();
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : HostileEnding.Saves(program.Log) is not [.., var last] || !last.StartsWith("OK", StringComparison.Ordinal)
                ? HostileResult.Fail("it did not save")
            : files[..2].FirstOrDefault(file => !File.Exists(file)) is { } missing ? HostileResult.Fail($"no {Path.GetFileName(missing)}")
            : wrong.Count > 0 ? HostileResult.Fail(string.Join(", ", wrong))
            : SaveProbe.Read(data) is (null, var problem) ? HostileResult.Fail($"the save can't be read: {problem}")
            : HostileResult.Pass($"saved and ended; {string.Join(", ", files.Where(File.Exists).Select(Path.GetFileName))} are {Octal(OwnerOnly)}");
    }

    /// <summary>
    /// Under the system-call tracer, the quit's save must write and sync its temporary file, rename the save to its backup and
    /// the temporary file to the save, and then at once open and sync the folder, all on one thread. (Descriptors are reused,
    /// so only the calls right after the rename tell.)
    /// </summary>
    private static HostileResult FolderSynced(HostileBench bench)
    {
        if (!HostileEnding.IsOnPath("strace"))
        {
            return HostileResult.Skip("strace is not installed; ./test.sh installs it");
        }

        var home = bench.NewHome();
        var trace = Path.Combine(home, "trace");
        string[] launcher = ["strace", "-f", "-qq", "--seccomp-bpf", "-o", trace, "-e", Traced, .. HostileEnding.DefaultSignals];
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        if (HostileEnding.Running(program, InMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        // The tracer passes a signal on to the program only when the program gets it.
        if (TracedProgram(program.Id) is not { } traced)
        {
            return HostileResult.Fail("the traced program was not found");
        }

        _ = kill(traced, HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return !ended.Well ? ended
            : SwapWithoutSync(File.ReadAllLines(trace), HostileBench.DataOf(home)) is { } missing ? HostileResult.Fail(missing)
            : HostileResult.Pass("saved and ended; the temporary file and then the folder were synced around the renames");
    }

    /// <summary>What the last swap of the save in the trace lacks, or null.</summary>
    private static string? SwapWithoutSync(IEnumerable<string> lines, string folder)
    {
        var save = SaveProbe.FileIn(folder);
        var calls = Joined(lines).ToList();
        var swap = calls.FindLastIndex(call => Renamed(call.Text) is ({ } from, var to) && to == save && from.Contains(".~", StringComparison.Ordinal));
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

    /// <summary>
    /// The trace's calls in the order they ended, each whole (a call that a thread left to wait is joined with its end), without
    /// the spaces that line up the results.
    /// </summary>
    private static IEnumerable<(int Thread, string Text)> Joined(IEnumerable<string> lines)
    {
        var waiting = new Dictionary<int, string>();
        foreach (var line in lines)
        {
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space < 0 || !int.TryParse(line[..space], out var thread))
            {
                continue;
            }

            var text = Aligned().Replace(line[space..].TrimStart(), ") = ");
            if (text.EndsWith(" <unfinished ...>", StringComparison.Ordinal))
            {
                waiting[thread] = text[..^" <unfinished ...>".Length];
            }
            else if (Resumed().Match(text) is { Success: true } resumed && waiting.Remove(thread, out var start))
            {
                yield return (thread, start + text[resumed.Length..]);
            }
            else
            {
                yield return (thread, text);
            }
        }
    }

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

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8).PadLeft(4, '0');

    [GeneratedRegex("""\)\s+= """)]
    private static partial Regex Aligned();

    [GeneratedRegex("""^<\.\.\. \w+ resumed>""")]
    private static partial Regex Resumed();

    [GeneratedRegex("""^rename(?:at2?)?\((?:AT_FDCWD, )?"([^"]*)", (?:AT_FDCWD, )?"([^"]*)"(?:, \w+)?\) = 0""")]
    private static partial Regex Rename();

    [GeneratedRegex("""^openat\(AT_FDCWD, "([^"]*)", ([A-Z_|]+)(?:, 0\d+)?\) = (\d+)""")]
    private static partial Regex Open();

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
