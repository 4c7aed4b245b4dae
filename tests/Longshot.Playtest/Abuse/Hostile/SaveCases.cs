/*
 * Starts the game on homes whose save was spoiled beforehand, then judges how it ended, what it
 * logged and which files it left. Cases pairs each name with a function that runs only when the
 * bench calls it; the byte-level cases go through Damaged into FallsBack, while the rest have a
 * method of their own. Each method takes a new home, records the bytes or progress to compare
 * with, lets the program run, and only then reads the folder again. Checks are chained so that the
 * first problem found becomes the verdict, with the program's own end judged before its files.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Saves that can't be read: damaged, missing, made on another device, or kept from the program by the system. The program
/// must go on from the newest save that decodes, or refuse to start in one line; it never loses what a file still holds.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class SaveCases : IHostileCases
{
    private const string OtherDeviceId = "another-device";

    /// <summary>
    /// The fixed seed makes the sequence repeatable, but each draw moves it on: a second run of the
    /// random-bytes case in one process gets other bytes than the first.
    /// </summary>
    private static readonly Random Noise = new(7);

    public string Family => "saves";

    /// <summary>
    /// The two truncations differ in where they cut: of 160 bytes, the first keeps 160 / 2 + 3 =
    /// 83, which ends inside a 16-byte block, and the second 160 / 32 * 16 = 80, exactly five
    /// blocks.
    /// </summary>
    public IEnumerable<HostileCase> Cases =>
    [
        Damaged("a flipped bit in game.dat's first block", file => Flip(file, 3)),
        Damaged("a flipped bit in the middle of game.dat", file => Flip(file, file.Length / 2)),
        Damaged("a flipped bit in game.dat's last block", file => Flip(file, file.Length - 1)),
        Damaged("game.dat truncated", file => file[..((file.Length / 2) + 3)]),
        Damaged("game.dat truncated to whole blocks", file => file[..(file.Length / 32 * 16)]),
        Damaged("game.dat emptied", _ => []),
        Damaged("game.dat replaced by random bytes", file => [.. Enumerable.Range(0, file.Length).Select(_ => (byte)Noise.Next(256))]),
        new("game.dat missing, only the backup", bench => FallsBack(bench, File.Delete, setAside: false)),
        new("game.dat a folder", bench => FallsBack(bench, save =>
        {
            // The file has to go first, since no folder can be created at a path that a file
            // holds. Creating the nested folder makes both levels, so the one at game.dat isn't
            // empty.
            File.Delete(save);
            Directory.CreateDirectory(Path.Combine(save, "inside"));
        }, setAside: true)),
        new("a save under another device id, then under the right one", AnotherDevice),
        new("game.dat unreadable by permissions", Unreadable),
        new("a folder in the backup's place", FolderAsBackup),
    ];

    /// <summary>
    /// The damage gets the whole file as a fresh array and returns what to write back, so it may
    /// change that array in place. Something always remains at game.dat, if only an empty file,
    /// hence one entry must be set aside.
    /// </summary>
    private static HostileCase Damaged(string name, Func<byte[], byte[]> damage) =>
        new(name, bench => FallsBack(bench, save => File.WriteAllBytes(save, damage(File.ReadAllBytes(save))), setAside: true));

    private static byte[] Flip(byte[] file, int at)
    {
        // Exclusive or with 0x10 turns over a single bit, so 0x41 becomes 0x51 and the length
        // stays the same.
        file[at] ^= 0x10;
        return file;
    }

    /// <summary>Damages game.dat; the program must go on from the backup and keep what stood at game.dat.</summary>
    private static HostileResult FallsBack(HostileBench bench, Action<string> damage, bool setAside)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var (save, backup) = (SaveProbe.FileIn(data), Persister.BackupOf(SaveProbe.FileIn(data)));

        // One more run, whose save on the way out keeps the seed's as the backup.
        using (var first = bench.StartAndQuit(home).Program)
        {
            if (Ended(first) is { } problem)
            {
                return HostileResult.Fail($"the run that makes a backup: {problem}");
            }
        }

        // Probed before the next run, which may replace the backup as it saves; this is the
        // progress that the later save must follow.
        if (ProbeOf(backup) is not { } before)
        {
            return HostileResult.Fail("there is no backup that decodes");
        }

        damage(save);
        // Null when game.dat is missing or is now a folder, as File.Exists is false for both;
        // there are then no bytes to compare.
        var damaged = File.Exists(save) ? File.ReadAllBytes(save) : null;
        var (_, program) = bench.StartAndQuit(home);
        using (program)
        {
            // Counts folders as well as files, because the case with a folder at game.dat expects
            // that folder to be set aside.
            var kept = Directory.GetFileSystemEntries(data, "game.dat.unreadable-*");
            var (after, problem) = SaveProbe.Read(data);
            // The order matters: the count is checked before kept[0] is read, and damaged is only
            // non-null in cases that expect one entry. Likewise, a null failure proves that after
            // isn't null.
            var failure = Ended(program)
                ?? (program.Log.Contains($"so the game goes on from {backup}", StringComparison.Ordinal)
                    ? null
                    : "it did not say that it loaded the backup")
                ?? (after is null ? $"the save can't be loaded afterwards: {problem}" : after.Follows(before))
                ?? (kept.Length != (setAside ? 1 : 0) ? $"{kept.Length} files were set aside" : null)
                ?? (damaged is not null && !File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(damaged)
                    ? "the file set aside changed"
                    : null);
            return failure is null
                ? HostileResult.Pass($"went on from the backup with {after!.Completed} levels{(setAside ? ", the damaged one kept" : "")}")
                : HostileResult.Fail(failure);
        }
    }

    /// <summary>No rename puts a file in a folder's place: the quit must save all the same and keep what the folder holds.</summary>
    private static HostileResult FolderAsBackup(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var backup = Persister.BackupOf(SaveProbe.FileIn(data));
        // The file inside is the evidence: it must turn up later in the folder set aside as
        // game.dat.unreadable-1.
        var inside = Path.Combine(Directory.CreateDirectory(backup).FullName, "inside");
        File.WriteAllText(inside, "kept");
        var (_, program) = bench.StartAndQuit(home);
        using (program)
        {
            // A logged save isn't enough: the backup's place must also hold the seed's save again,
            // which shows that the folder gave way to a file.
            var failure = Ended(program)
                ?? (program.Log.Contains($"{Persister.SavedToFile}{SaveProbe.FileIn(data)}, OK", StringComparison.Ordinal)
                    ? null
                    : "the quit did not save")
                ?? (ProbeOf(backup) is { } kept && kept.IsSameFileAs(bench.Seed) ? null : "the backup is not the save before")
                ?? (File.Exists(Path.Combine($"{SaveProbe.FileIn(data)}.unreadable-1", "inside")) ? null : "the folder was not kept")
                ?? bench.KeptProgress(home);
            return failure is null ? HostileResult.Pass("saved on quit, the folder set aside") : HostileResult.Fail(failure);
        }
    }

    /// <summary>A start under another device's id can't read the save; the next one under the right id must find it again.</summary>
    private static HostileResult AnotherDevice(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        // Read before either start, so that the bytes can still be recognised under whatever name
        // they end up.
        var seedSave = File.ReadAllBytes(SaveProbe.FileIn(data));
        var (elsewhere, stranger) = bench.StartAndQuit(home, new Dictionary<string, string?> { ["LONGSHOT_DEVICE_ID"] = OtherDeviceId });
        using (stranger)
        {
            if (Ended(stranger) is { } problem)
            {
                return HostileResult.Fail($"under another id: {problem}");
            }

            // Here a successful load is the failure, since the save belongs to the seed's device
            // id.
            if (elsewhere?.StartsWith("OK", StringComparison.Ordinal) == true)
            {
                return HostileResult.Fail("another device read the save");
            }
        }

        var (_, program) = bench.StartAndQuit(home);
        using (program)
        {
            var (after, unreadable) = SaveProbe.Read(data);
            var kept = Directory.GetFiles(data, "game.dat.unreadable-*");
            // Progress is measured against the seed, not the stranger's run. Either start may set
            // files aside, so one match among them is enough and their number is only reported.
            var failure = Ended(program)
                ?? (after is null ? $"the save can't be loaded afterwards: {unreadable}" : after.Follows(bench.Seed))
                ?? (kept.Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(seedSave)) ? null : "the real save is gone");
            return failure is null
                ? HostileResult.Pass($"the right id found its {after!.Completed} levels again; {kept.Length} files kept")
                : HostileResult.Fail(failure);
        }
    }

    /// <summary>The system won't give out game.dat: the program must refuse in one line and write nothing.</summary>
    private static HostileResult Unreadable(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        // Without a launcher the refusal can't be provoked on this machine, which is a skip and
        // not a failure of the game.
        if (WholeRun.Withhold(home, save) is not { } launcher)
        {
            return HostileResult.Skip($"the files can't be handed to {WholeRun.OtherUser} here");
        }

        // Taken after Withhold, so that its change to the file's access isn't blamed on the
        // program. The pattern also covers a backup or a file set aside that the program might
        // make.
        var before = WholeRun.Entries(data, "game.dat*");
        var (exited, code, errors) = WholeRun.Run(bench, home, launcher);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The exit code counts only once the program has ended, and the last branch gives null
        // when no entry changed.
        var failure = !exited ? "it did not end"
            : code == 0 ? "it exited with 0"
            : lines.Length != 1 || !lines[0].StartsWith($"longshot: The save {save} can't be read: ", StringComparison.Ordinal)
                ? $"not one clear line: {errors.Trim()}"
            : WholeRun.Changed(before, WholeRun.Entries(data, "game.dat*"));
        // Access is given back only after the comparison, where a changed mode would show as a
        // difference.
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return failure is null ? HostileResult.Pass($"refused: {lines[0]}") : HostileResult.Fail(failure);
    }

    /// <returns>A problem with how the program ended, or null.</returns>
    private static string? Ended(DesktopProgram program) =>
        !program.HasExited ? "it did not end"
        : program.ExitCode != 0 ? $"it exited with {program.ExitCode}: {program.Errors.Trim()}"
        : program.Errors.Length > 0 ? $"errors: {program.Errors.Trim()}"
        : null;

    private static SaveProbe? ProbeOf(string file)
    {
        // SaveProbe.Read takes a folder and looks for the save by its usual name, so a backup is
        // copied under that name into a folder of its own. Null means that the file couldn't be
        // copied or doesn't decode.
        var alone = Directory.CreateTempSubdirectory("longshot-probe-").FullName;
        try
        {
            File.Copy(file, SaveProbe.FileIn(alone));
            return SaveProbe.Read(alone).Probe;
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            // Runs on each way out, the returns included, and takes the copy away with the folder.
            Directory.Delete(alone, recursive: true);
        }
    }
}
