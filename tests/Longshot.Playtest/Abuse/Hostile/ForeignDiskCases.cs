using System.Runtime.Versioning;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Disks that don't do all that the game asks of a disk: a FAT disk through FUSE keeps no modes and no owners. The game must
/// save there as anywhere, and say once in each run's log what it does without.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ForeignDiskCases : IHostileCases
{
    private const long DiskBytes = 64L << 20;
    private const string Fuse = "/dev/fuse";
    /// <summary>The game's switch of its sound, which the player turned off in its settings.</summary>
    private const string Sound = "sound_status";
    private const int SoundOff = 0;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>What the log says of each thing that the disk doesn't do, once a run.</summary>
    private static readonly string[] Missing = ["keeps no permissions", "can't be given the folder's owner"];

    public string Family => "foreign disks";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the data folder on a FAT disk through FUSE, by a link", FatThroughFuse),
    ];

    /// <summary>
    /// The data folder is a link to a folder on the FAT disk, as a player who keeps it on another disk has it. A run saves at a
    /// pause and at its end; a level is won; the next run goes on from it, and the settings are as they were.
    /// </summary>
    private static HostileResult FatThroughFuse(HostileBench bench)
    {
        if (!File.Exists(Fuse) || !HostileEnding.IsOnPath("fusefat") || !HostileEnding.IsOnPath("mkfs.vfat"))
        {
            return HostileResult.Skip($"a FAT disk through FUSE needs {Fuse}, fusefat and mkfs.vfat");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var (image, mount) = (Path.Combine(home, "fat.img"), Directory.CreateDirectory(Path.Combine(home, "fat")).FullName);
        using (var file = new FileStream(image, FileMode.CreateNew))
        {
            file.SetLength(DiskBytes);
        }

        // The file system runs on as a process of its own, which keeps the streams it was given: they go to a file.
        var told = Path.Combine(home, "fusefat.txt");
        var (status, refused) = OutsidePrograms.Run("sh", "-c", "exec mkfs.vfat \"$0\" > /dev/null", image);
        if (status == 0)
        {
            (status, _) = OutsidePrograms.Run("sh", "-c", "exec fusefat -o rw+ \"$0\" \"$1\" > \"$2\" 2>&1", image, mount, told);
            refused = File.ReadAllText(told);
        }

        if (status != 0)
        {
            return HostileResult.Skip($"the FAT disk could not be mounted here: {refused.Trim()}");
        }

        try
        {
            return OnTheDisk(bench, home, data, Path.Combine(mount, "longshot"));
        }
        finally
        {
            if (OutsidePrograms.Run("fusermount", "-u", mount).Status != 0)
            {
                _ = OutsidePrograms.Run("fusermount", "-u", "-z", mount);
            }
        }
    }

    private static HostileResult OnTheDisk(HostileBench bench, string home, string data, string onDisk)
    {
        Directory.CreateDirectory(onDisk);

        // Set before the copy: the disk's file system leaves the old bytes' end in a file written over where it stands.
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
        Directory.CreateSymbolicLink(data, onDisk);

        if (Run(bench, home, bench.Seed) is { } first)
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
        if (Run(bench, home, won) is { } second)
        {
            return HostileResult.Fail($"the run after the level: {second}");
        }

        var after = SaveProbe.Read(data).Probe;
        return after is null ? HostileResult.Fail($"the save can't be read: {SaveProbe.Read(data).Problem}")
            : after.Follows(won) is { } lost ? HostileResult.Fail(lost)
            : SoundIn(preferences) is not SoundOff and var sound ? HostileResult.Fail($"the sound was turned to {sound}")
            : HostileResult.Pass($"saved twice on the disk, {after.Completed} levels kept, the settings kept");
    }

    /// <summary>
    /// A run that must load, save at a pause and at its end with the progress of <paramref name="since"/> or more, and tell once
    /// of each thing the disk lacks.
    /// </summary>
    /// <returns>A problem, or null.</returns>
    private static string? Run(HostileBench bench, string home, SaveProbe since)
    {
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return problem;
        }

        var saves = HostileEnding.Saves(program.Log).Count;
        HostileEnding.Pause(bench.Display);
        SpinWait.SpinUntil(() => HostileEnding.Saves(program.Log).Count > saves, HostileBench.ExitTime);
        if (HostileEnding.Saves(program.Log) is var all && (all.Count == saves || !all[^1].StartsWith("OK", StringComparison.Ordinal)))
        {
            return $"the pause did not save: {(all.Count > saves ? all[^1] : "no save")}";
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd, since: since);
        var log = program.Log;
        return !ended.Well ? ended.What
            : Missing.FirstOrDefault(missing => Count(log, missing) != 1) is { } told
                ? $"the log says '{told}' {Count(log, told)} times"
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
}
