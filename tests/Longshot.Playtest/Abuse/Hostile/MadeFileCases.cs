using System.Runtime.Versioning;
using System.Text;
using System.Text.Json;
using Longshot.Testing;
using Quillon;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// What the game makes and what it hands on, through real runs as a player: whatever the user's mask, every file and folder a
/// run makes is the player's to open, and a file that an older run left unopenable shuts no later start out; a save keeps the
/// access list of the file it replaces; a mark that even root can't pass is named, on the save or on the folder, and leaves no
/// probe behind; a save whose number is out of its range is damage; a save can't take the settings past what is read back.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class MadeFileCases : IHostileCases
{
    private const string Lock = "instance.lock";
    private const string Preferences = "preferences.json";
    private const string Journal = "analytics.jsonl";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OthersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private const long MostPreferences = 1 << 20;

    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(3);

    /// <summary>From a start to the journal's first lines, which come some seconds after the load.</summary>
    private static readonly TimeSpan FirstJournal = TimeSpan.FromSeconds(30);

    public string Family => "made files";

    public IEnumerable<HostileCase> Cases =>
    [
        .. new[] { "0777", "0377", "0277", "0177", "0077", "0022" }.Select(mask =>
            new HostileCase($"a start under umask {mask} as the player, then one under 0022", bench => UnderMask(bench, mask))),
        new("the lock, the log and the journal left with no permissions by an older start", LeftUnopenable),
        new("an access list on game.dat and preferences.json, kept by the saves", AccessListsKept),
        .. new[] { "+i", "+a" }.Select(mark =>
            new HostileCase($"game.dat marked {mark}: the quit's line names it and the mark", bench => MarkedSave(bench, mark))),
        .. new[] { "+a", "+i" }.Select(mark =>
            new HostileCase($"the data folder marked {mark}: one line, no probe left", bench => MarkedFolder(bench, mark))),
        .. new[] { ("-1", "d2ffffffff"), ("2^32", "cf0000000100000000"), ("-2^63", "d38000000000000000") }.Select(value =>
            new HostileCase(
                $"a save whose count of completed levels is {value.Item1}: damage, and the backup goes on",
                bench => OutOfRange(bench, value.Item2))),
        new("a save with a player id of 1 MiB: the settings stay within what is read back", bench => LargeId(bench)),
    ];

    /// <summary>Runs the program as the player, under the mask.</summary>
    private static string[] Masked(string mask) =>
        [.. WholeRun.AsOtherUser, "sh", "-c", $"umask {mask} && exec \"$@\"", "sh", .. HostileEnding.DefaultSignals];

    /// <summary>
    /// A start under a mask that may take every bit, on a data folder holding only the save, as the player: every entry that
    /// it makes in the data and cache folders is the player's to open (a folder to enter too) and writable by no one else,
    /// and the next start, under a common mask, plays and saves.
    /// </summary>
    private static HostileResult UnderMask(HostileBench bench, string mask)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("a run as another user, whom modes bind, needs root");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        foreach (var made in Directory.GetFiles(data).Where(file => Path.GetFileName(file) != Settings.DATA_FILE))
        {
            File.Delete(made);
        }

        if (!WholeRun.HandOver(home))
        {
            return HostileResult.Fail("the home could not be given to the player");
        }

        var journal = Path.Combine(data, Journal);
        if (PlayedAndSaved(bench, home, Masked(mask), until: () => File.Exists(journal)) is { } first)
        {
            return HostileResult.Fail($"under umask {mask}: {first}");
        }

        var entries = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories)
            .Concat(Directory.GetFileSystemEntries(Path.Combine(home, "cache"), "*", SearchOption.AllDirectories)).ToList();
        var unusable = entries.FirstOrDefault(entry => File.GetUnixFileMode(entry) is var mode
            && ((mode & OwnerOnly) != OwnerOnly || (mode & OthersWrite) != 0
                || (Directory.Exists(entry) && !mode.HasFlag(UnixFileMode.UserExecute))));
        if (unusable is not null)
        {
            return HostileResult.Fail($"{Path.GetRelativePath(home, unusable)} was made {Octal(File.GetUnixFileMode(unusable))}");
        }

        if (new[] { Lock, Journal, Preferences }.FirstOrDefault(name => !File.Exists(Path.Combine(data, name))) is { } missing)
        {
            return HostileResult.Fail($"the run made no {missing}");
        }

        var modes = entries.Where(File.Exists).Select(entry => Octal(File.GetUnixFileMode(entry))).Distinct().Order();
        return PlayedAndSaved(bench, home, Masked("0022")) is { } second ? HostileResult.Fail($"the next start: {second}")
            : HostileResult.Pass($"{entries.Count} entries, files {string.Join("/", modes)}; the next start played and saved");
    }

    /// <summary>
    /// An older start under a mask of 0777 left the lock, the log and the journal of the player's with no permissions: the
    /// next start gives each back its owner's read and write, says so in the log, and plays and saves.
    /// </summary>
    private static HostileResult LeftUnopenable(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("a run as another user, whom modes bind, needs root");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        string[] left = [Path.Combine(data, Lock), Path.Combine(data, "longshot.log"), Path.Combine(data, Journal)];
        foreach (var file in left)
        {
            File.WriteAllText(file, "");
        }

        if (!WholeRun.HandOver(home))
        {
            return HostileResult.Fail("the home could not be given to the player");
        }

        foreach (var file in left)
        {
            File.SetUnixFileMode(file, UnixFileMode.None);
        }

        var journal = left[2];
        if (PlayedAndSaved(bench, home, Masked("0022"), until: () => new FileInfo(journal).Length > 0) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var log = DesktopProgram.LogIn(data);
        var given = log.Split('\n').Count(line => line.Contains("given back its owner's read and write", StringComparison.Ordinal));
        var still = new[] { left[0], left[2] }.FirstOrDefault(file => (File.GetUnixFileMode(file) & OwnerOnly) != OwnerOnly);
        return still is not null ? HostileResult.Fail($"{Path.GetFileName(still)} is {Octal(File.GetUnixFileMode(still))}")
            : given < 2 ? HostileResult.Fail($"the log tells of {given} files given back")
            : HostileResult.Pass($"{given} files given back to the player, who played and saved");
    }

    /// <summary>
    /// The player's access lists on the save and the settings, each naming another user, survive the run's saves: the users
    /// named, the group's own permission and the mask are as they were, and so is the mode.
    /// </summary>
    private static HostileResult AccessListsKept(HostileBench bench)
    {
        if (!HostileEnding.IsOnPath("setfacl") || !HostileEnding.IsOnPath("getfacl"))
        {
            return HostileResult.Skip("setfacl and getfacl, in the package acl, are not installed");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var (save, settings) = (Path.Combine(data, Settings.DATA_FILE), Path.Combine(data, Preferences));
        foreach (var (file, grant) in new[] { (save, "u:nobody:rw,g::r"), (settings, "u:daemon:r,g::-") })
        {
            if (OutsidePrograms.Run("setfacl", "-m", grant, file).Status != 0)
            {
                return HostileResult.Skip("the bench's disk takes no access lists");
            }
        }

        var before = new[] { save, settings }.ToDictionary(file => file, ListOf);

        // A second name outside the data folder tells a file replaced (the name left alone) from one left as it was.
        foreach (var file in before.Keys)
        {
            FileEntry.MakeHardLink(file, Path.Combine(home, Path.GetFileName(file)));
        }

        using (var program = HostileEnding.Start(bench, home))
        {
            if (HostileEnding.Running(program, InLevel) is { } problem)
            {
                return HostileResult.Fail(problem);
            }

            program.Signal(HostileEnding.Terminate);
            if (HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd) is { Well: false } ended)
            {
                return ended;
            }
        }

        var replaced = before.Keys.Where(file => FileEntry.StatusOf(file) is { Links: 1 }).ToList();
        var lost = before.FirstOrDefault(entry => ListOf(entry.Key) != entry.Value);
        return !replaced.Contains(save) ? HostileResult.Fail("the save was not replaced")
            : lost.Key is not null
                ? HostileResult.Fail($"{Path.GetFileName(lost.Key)}: {lost.Value.Trim()} became {ListOf(lost.Key).Trim()}")
            : HostileResult.Pass($"kept through the replace of {string.Join(" and ", replaced.Select(Path.GetFileName))}");
    }

    /// <summary>
    /// The save marked immutable or append-only: no save can replace it, so the quit keeps nothing and says so, and its line
    /// names the save and the mark, not the temporary file, and the log blames no backup.
    /// </summary>
    private static HostileResult MarkedSave(HostileBench bench, string mark)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = Path.Combine(data, Settings.DATA_FILE);
        File.Copy(save, Persister.BackupOf(save));
        if (OutsidePrograms.Run("chattr", mark, save).Status != 0)
        {
            return HostileResult.Skip("the bench's disk takes no such marks");
        }

        try
        {
            var before = File.ReadAllBytes(save);
            using var program = HostileEnding.Start(bench, home);
            if (HostileEnding.Running(program, InLevel) is { } problem)
            {
                return HostileResult.Fail(problem);
            }

            program.Signal(HostileEnding.Terminate);
            if (!program.WaitForExit(HostileBench.ExitTime))
            {
                return HostileResult.Fail("it did not end");
            }

            var last = program.Errors.Trim().Split('\n')[^1];
            var words = mark == "+i" ? "immutable" : "append-only";
            return QuitEnding.QuitSaveFailed(program, before, alone: false) is { } failed ? HostileResult.Fail(failed)
                : !last.Contains($"{save} is marked {words} (chattr {mark})", StringComparison.Ordinal)
                    ? HostileResult.Fail($"the line names another cause: {last}")
                : program.Log.Contains("in the way", StringComparison.Ordinal) ? HostileResult.Fail("the log blames a backup in the way")
                : HostileResult.Pass($"said: {last}");
        }
        finally
        {
            OutsidePrograms.Run("chattr", mark.Replace('+', '-'), save);
        }
    }

    /// <summary>
    /// The data folder marked so that nothing in it may be removed, or nothing made: the start is refused in one line that
    /// names the folder and the mark, and leaves the folder as it was; once the mark is lifted, a start takes away the probe
    /// that an older version left, and plays.
    /// </summary>
    private static HostileResult MarkedFolder(HostileBench bench, string mark)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var oldProbe = DataFile.TemporaryOf(Path.Combine(data, "probe"));
        File.WriteAllText(oldProbe, "");
        if (OutsidePrograms.Run("chattr", mark, data).Status != 0)
        {
            return HostileResult.Skip("the bench's disk takes no such marks");
        }

        (bool Exited, int Code, string Errors) refused;
        Dictionary<string, string> before;
        try
        {
            before = WholeRun.Entries(data);
            refused = WholeRun.Run(bench, home, []);
        }
        finally
        {
            OutsidePrograms.Run("chattr", mark.Replace('+', '-'), data);
        }

        var lines = refused.Errors.Trim().Split('\n');
        var words = mark == "+i" ? "immutable" : "append-only";
        if (!refused.Exited || refused.Code != QuitEnding.Failed || lines.Length != 1
            || !lines[0].Contains($"{data} is marked {words} (chattr {mark})", StringComparison.Ordinal))
        {
            return HostileResult.Fail($"it ended with {refused.Code} and said: {refused.Errors.Trim()}");
        }

        if (WholeRun.Changed(before, WholeRun.Entries(data)) is { } changed)
        {
            return HostileResult.Fail($"the refused start left the folder changed: {changed}");
        }

        var (loaded, program) = bench.StartAndQuit(home);
        using (program)
        {
            return loaded is null || !loaded.StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail($"the next start: {loaded}")
                : File.Exists(oldProbe) ? HostileResult.Fail("the old probe is still there after a good start")
                : HostileResult.Pass($"refused in one line ({lines[0]}); the next start took the old probe away");
        }
    }

    /// <summary>
    /// A save that decodes but holds a number that its field's type can't hold where the count of completed levels stands: it
    /// is damage, set aside as it was, and the game goes on from the backup, whose progress the quit's save keeps.
    /// </summary>
    private static HostileResult OutOfRange(HostileBench bench, string hex)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        File.Copy(save, Persister.BackupOf(save));
        var secret = DesktopProgram.DeviceId.Reverse();
        if (!Persister.LoadFromFile(out var seed, save, secret).IsOk())
        {
            return HostileResult.Fail("the seed save can't be read");
        }

        // Written with a count that marks its place, whose bytes then become the number that no writer of the game's writes.
        const uint Marked = 0xC0FFEE11;
        seed.local.progress = seed.local.progress with { completed = Marked };
        var plain = new MemoryStream();
        Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(plain)), ref seed);
        var bytes = plain.ToArray();
        var at = bytes.AsSpan().IndexOf(Convert.FromHexString("cec0ffee11"));
        var encrypted = new MemoryStream();
        AES.Encrypt(new MemoryStream([.. bytes[..at], .. Convert.FromHexString(hex), .. bytes[(at + 5)..]]), encrypted, secret);
        var damaged = encrypted.ToArray();
        File.WriteAllBytes(save, damaged);

        var (loaded, program) = bench.StartAndQuit(home);
        using (program)
        {
            var kept = Directory.GetFiles(data, $"{Settings.DATA_FILE}.unreadable-*");
            return loaded is null ? HostileResult.Fail($"it never loaded: {program.Errors}")
                : !program.Log.Contains($"so the game goes on from {Persister.BackupOf(save)}", StringComparison.Ordinal)
                    ? HostileResult.Fail($"the load did not go on from the backup: {loaded}")
                : kept.Length != 1 || !File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(damaged)
                    ? HostileResult.Fail($"the damaged save was not kept as it was ({kept.Length} kept)")
                : program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
                : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
                : HostileResult.Pass($"set aside as {Path.GetFileName(kept[0])}; the backup's progress saved");
        }
    }

    /// <summary>
    /// A save whose player id is 1 MiB, which a save copies into the settings: the settings never pass what is read back, so
    /// the next start reads them whole (nothing set aside, every flag kept), and the log says once what was not kept.
    /// </summary>
    private static HostileResult LargeId(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        var secret = DesktopProgram.DeviceId.Reverse();
        if (!Persister.LoadFromFile(out var seed, save, secret).IsOk())
        {
            return HostileResult.Fail("the seed save can't be read");
        }

        seed.local.extId = new string('x', 1 << 20);
        if (Persister.SaveToFile(seed, save, secret) is var written && !written.IsOk())
        {
            return HostileResult.Fail($"the save can't be written: {written}");
        }

        var settings = Path.Combine(data, Preferences);
        string[] keys = [];
        for (var run = 1; run <= 2; run++)
        {
            var (loaded, program) = bench.StartAndQuit(home);
            using (program)
            {
                if (loaded is null || program.ExitCode != 0)
                {
                    return HostileResult.Fail($"run {run}: {loaded}, ended with {program.ExitCode}: {program.Errors}");
                }

                var size = new FileInfo(settings).Length;
                string[] now = [.. JsonDocument.Parse(File.ReadAllText(settings)).RootElement.EnumerateObject().Select(key => key.Name)];
                if (size > MostPreferences || Directory.GetFiles(data, $"{Preferences}.damaged*").Length > 0)
                {
                    return HostileResult.Fail($"run {run}: the settings hold {size} bytes, or were set aside");
                }

                if (keys.Except(now).FirstOrDefault() is { } gone)
                {
                    return HostileResult.Fail($"run {run} lost the setting {gone}");
                }

                if (run == 1 && !program.Log.Contains("is not kept", StringComparison.Ordinal))
                {
                    return HostileResult.Fail("the log does not say what was not kept");
                }

                keys = now;
            }
        }

        return HostileResult.Pass($"the settings held {new FileInfo(settings).Length} bytes and {keys.Length} keys over two starts");
    }

    /// <summary>The file's access list, whole, as the system's tool gives it.</summary>
    private static string ListOf(string file)
    {
        using var getfacl = OutsidePrograms.Start(new System.Diagnostics.ProcessStartInfo("getfacl", ["-cp", file])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        var list = getfacl.StandardOutput.ReadToEnd();
        getfacl.WaitForExit();
        return list;
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8).PadLeft(4, '0');

    /// <summary>
    /// Runs as the launcher says until the save has loaded (and <paramref name="until"/> holds, such as the journal's first
    /// line), then asks it to end: null when it saved and ended well.
    /// </summary>
    private static string? PlayedAndSaved(HostileBench bench, string home, string[] launcher, Func<bool>? until = null)
    {
        using var program = new DesktopProgram(bench.Display, home, launcher: launcher);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return problem;
        }

        if (until is not null && !Poll.Until(() => until() || program.HasExited, FirstJournal))
        {
            return $"what was waited for never came in {FirstJournal.TotalSeconds} s";
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd) is { Well: false } ended ? ended.What : null;
    }
}
