using System.Runtime.Versioning;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Disks that don't do all that the game asks of a disk, each mounted through FUSE: some keep no modes or owners, some refuse a
/// change of them, some take it and keep nothing. The game must save there as anywhere, and say once in each run's log what
/// it does without; a disk that keeps all is the control, where nothing is said.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ForeignDiskCases : IHostileCases
{
    /// <summary>Enough for the driver's shader cache to be kept there too, beside the game's files.</summary>
    private const long DiskBytes = 256L << 20;
    private const string Fuse = "/dev/fuse";
    /// <summary>The game's switch of its sound, which the player turned off in its settings.</summary>
    private const string Sound = "sound_status";
    private const int SoundOff = 0;

    private const string NoPermissions = "keeps no permissions";
    private const string NoOwners = "can't be given the folder's owner";

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Each thing that the log may say a disk doesn't do: those a disk lacks once a run, the others never.</summary>
    private static readonly string[] Kinds =
        [NoPermissions, NoOwners, "can't be made to write a file out", "can't sync a folder", "can't lock a file"];

    /// <summary>
    /// The disks. A mount's script has the image (or the folder passed through) as <c>$0</c>, the mount point as <c>$1</c>
    /// and a file for what the file system says as <c>$2</c>; a script that makes the image has it as <c>$0</c>.
    /// </summary>
    private static readonly Disk[] Disks =
    [
        new("FAT", ["mkfs.vfat", "fusefat"], "exec mkfs.vfat \"$0\"", "exec fusefat -o rw+ \"$0\" \"$1\"", ByLink: true,
            [NoPermissions, NoOwners]),
        // Run by root, the file system wants a block device, as a player's stick is: the image is given one, which goes
        // once the file system lets it go.
        new("exFAT", ["mkfs.exfat", "mount.exfat-fuse", "losetup"], "exec mkfs.exfat \"$0\"",
            "loop=$(losetup -f --show \"$0\") || exit; mount.exfat-fuse \"$loop\" \"$1\"; made=$?; losetup -d \"$loop\"; exit $made",
            ByLink: false, []),
        new("NTFS", ["mkntfs", "ntfs-3g"], "exec mkntfs -F -f -Q \"$0\"", "exec ntfs-3g \"$0\" \"$1\"", ByLink: false, []),
        new("NTFS with permissions", ["mkntfs", "ntfs-3g"], "exec mkntfs -F -f -Q \"$0\"",
            "exec ntfs-3g -o permissions \"$0\" \"$1\"", ByLink: true, []),
        new("a folder refusing mode and owner changes", ["bindfs"], null,
            "exec bindfs --chmod-deny --chown-deny --chgrp-deny \"$0\" \"$1\"", ByLink: false, [NoPermissions, NoOwners]),
        new("a folder ignoring mode and owner changes", ["bindfs"], null,
            "exec bindfs --chmod-ignore --chown-ignore --chgrp-ignore \"$0\" \"$1\"", ByLink: false, []),
        new("ext2", ["mkfs.ext2", "fuse2fs"], "exec mkfs.ext2 -q \"$0\"", "exec fuse2fs \"$0\" \"$1\"",
            ByLink: true, []),
    ];

    public string Family => "foreign disks";

    public IEnumerable<HostileCase> Cases =>
        Disks.Select(disk => new HostileCase(
            $"the data folder on {disk.Name} through FUSE, {(disk.ByLink ? "by a link" : "as XDG_DATA_HOME with the cache")}",
            bench => OnFuse(bench, disk)));

    /// <summary>
    /// The data folder on the disk: by a link to a folder there, as a player who keeps it on another disk has it, or with
    /// XDG_DATA_HOME and XDG_CACHE_HOME there. A run saves at a pause and at its end; a level is won; the next run goes on from
    /// it, and the settings are as they were.
    /// </summary>
    private static HostileResult OnFuse(HostileBench bench, Disk disk)
    {
        if ((File.Exists(Fuse) ? disk.Tools.FirstOrDefault(tool => !HostileEnding.IsOnPath(tool)) : Fuse) is { } missing)
        {
            return HostileResult.Skip($"{disk.Name} through FUSE needs {Fuse} and {string.Join(", ", disk.Tools)}: no {missing}");
        }

        var home = bench.NewHome();
        var mount = Directory.CreateDirectory(Path.Combine(home, "disk")).FullName;
        var source = Path.Combine(home, "disk.img");
        if (disk.Make is null)
        {
            source = Directory.CreateDirectory(Path.Combine(home, "passed")).FullName;
        }
        else
        {
            using var file = new FileStream(source, FileMode.CreateNew);
            file.SetLength(DiskBytes);
        }

        // The file system runs on as a process of its own, which keeps the streams it was given: they go to a file.
        var told = Path.Combine(home, "fuse.txt");
        var (status, refused) = disk.Make is null ? (0, "") : OutsidePrograms.Run("sh", "-c", $"{disk.Make} > /dev/null 2>&1", source);
        if (status == 0)
        {
            (status, _) = OutsidePrograms.Run("sh", "-c", $"{{ {disk.Mount}; }} > \"$2\" 2>&1", source, mount, told);
            refused = File.ReadAllText(told);
        }

        if (status != 0)
        {
            return HostileResult.Skip($"{disk.Name} could not be mounted here: {refused.Trim()}");
        }

        try
        {
            return OnTheDisk(bench, home, mount, disk);
        }
        finally
        {
            if (OutsidePrograms.Run("fusermount", "-u", mount).Status != 0)
            {
                _ = OutsidePrograms.Run("fusermount", "-u", "-z", mount);
            }
        }
    }

    private static HostileResult OnTheDisk(HostileBench bench, string home, string mount, Disk disk)
    {
        var data = HostileBench.DataOf(home);
        var onDisk = Directory.CreateDirectory(HostileBench.DataOf(mount)).FullName;

        // Set before the copy: a FAT file system leaves the old bytes' end in a file written over where it stands.
        var preferences = Path.Combine(data, "preferences.json");
        var settings = JsonNode.Parse(File.ReadAllText(preferences))!;
        settings[Sound] = new JsonObject { ["Int"] = SoundOff };
        File.WriteAllText(preferences, settings.ToJsonString());

        // The journey's own record of what the player held is not the game's, and stays behind.
        foreach (var file in Directory.GetFiles(data).Where(file => Path.GetFileName(file) != "journey.json"))
        {
            // A copy of the mode too would be refused there.
            File.WriteAllBytes(Path.Combine(onDisk, Path.GetFileName(file)), File.ReadAllBytes(file));
        }

        Directory.Delete(data, recursive: true);
        if (disk.ByLink)
        {
            Directory.CreateSymbolicLink(data, onDisk);
        }
        else
        {
            // The game's home is the disk itself: its data and its cache folders are there.
            (home, data, preferences) = (mount, onDisk, Path.Combine(onDisk, "preferences.json"));
        }

        if (Run(bench, home, bench.Seed, disk) is { } first)
        {
            return HostileResult.Fail($"the first run: {first}");
        }

        if (SoundIn(preferences) is not SoundOff and var changed)
        {
            return HostileResult.Fail($"the first run turned the sound to {changed}");
        }

        var until = bench.Seed.Completed + 1;
        var played = Workers.RunAsync(["journey", "--until", $"{until}", "--data", data]).Result;
        File.Delete(Path.Combine(data, "journey.json"));
        if (!played.Succeeded || SaveProbe.Read(data).Probe?.Completed != until)
        {
            return HostileResult.Fail($"the journey did not win a level on the disk: {played.Output.Trim()}");
        }

        var won = SaveProbe.Read(data).Probe!;
        if (Run(bench, home, won, disk) is { } second)
        {
            return HostileResult.Fail($"the run after the level: {second}");
        }

        var after = SaveProbe.Read(data).Probe;
        return after is null ? HostileResult.Fail($"the save can't be read: {SaveProbe.Read(data).Problem}")
            : after.Follows(won) is { } lost ? HostileResult.Fail(lost)
            : SoundIn(preferences) is not SoundOff and var sound ? HostileResult.Fail($"the sound was turned to {sound}")
            : HostileResult.Pass($"saved twice on the disk, {after.Completed} levels kept, the settings kept, "
                + (disk.Lacks.Length == 0 ? "nothing done without" : $"told once a run that it {string.Join(" and ", disk.Lacks)}"));
    }

    /// <summary>
    /// A run that must load, save at a pause and at its end with the progress of <paramref name="since"/> or more, and tell once
    /// of each thing the disk lacks.
    /// </summary>
    /// <returns>A problem, or null.</returns>
    private static string? Run(HostileBench bench, string home, SaveProbe since, Disk disk)
    {
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return problem;
        }

        var saves = HostileEnding.Saves(program.Log).Count;
        HostileEnding.Pause(bench.Display, program);
        Poll.Until(() => HostileEnding.Saves(program.Log).Count > saves, HostileBench.ExitTime);
        if (HostileEnding.Saves(program.Log) is var all && (all.Count == saves || !all[^1].StartsWith("OK", StringComparison.Ordinal)))
        {
            return $"the pause did not save: {(all.Count > saves ? all[^1] : "no save")}";
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd, since: since);
        var log = program.Log;
        return !ended.Well ? ended.What
            : Kinds.FirstOrDefault(kind => Count(log, kind) != (disk.Lacks.Contains(kind) ? 1 : 0)) is { } told
                ? $"the log says '{told}' {Count(log, told)} times"
            // Nor does the disk cost anything else, such as the driver's cache kept there.
            : log.Split('\n').FirstOrDefault(line => line.Contains(" Warning: ", StringComparison.Ordinal)
                && line.Contains(home, StringComparison.Ordinal) && !disk.Lacks.Any(line.Contains)) is { } other
                ? $"the log warns: {other}"
            : null;
    }

    private static int Count(string log, string text) => log.Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));

    private static int? SoundIn(string preferences)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(preferences));
            return document.RootElement.GetProperty(Sound).GetProperty("Int").GetInt32();
        }
        catch (Exception unread) when (unread is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <param name="Tools">What mounting it needs.</param>
    /// <param name="Make">Makes the file system in the image; none where the disk passes a folder through.</param>
    /// <param name="Mount">Mounts it.</param>
    /// <param name="ByLink">The data folder is a link to the disk; otherwise the game's data and cache folders are on it.</param>
    /// <param name="Lacks">What the log says, once a run, that the disk doesn't do.</param>
    private sealed record Disk(string Name, string[] Tools, string? Make, string Mount, bool ByLink, string[] Lacks);
}
