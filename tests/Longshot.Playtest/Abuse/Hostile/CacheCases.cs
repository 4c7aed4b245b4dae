using System.Runtime.Versioning;
using Longshot.Desktop.Driver;
using Longshot.Testing;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The graphics driver's cache under hostile entries and settings. Whatever stands at the index's name, the driver must map only
/// the index that the game made at the driver's size, with its room taken, or map nothing of its cache; nothing outside the
/// cache may change, the disk keeps its room, and the game loads, saves and ends well.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class CacheCases : IHostileCases
{
    private const long Terabyte = 1L << 40;

    /// <summary>What the driver's shader files of a short run take, and more: the index alone is about 1.3 MB.</summary>
    private const long ShaderFilesBytes = 8L << 20;

    /// <summary>The other layout of the driver's cache, chosen by the player through the driver's own variable.</summary>
    private const string OtherLayoutVariable = "MESA_DISK_CACHE_DATABASE";

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    public string Family => "cache";

    public IEnumerable<HostileCase> Cases =>
    [
        new("a sparse terabyte index on a small disk", SparseTerabyteIndex),
        new("an index that is a hard link to an outside file", HardLinkedIndex),
        new("another layout chosen by the driver's variable", OtherLayout),
        new("the driver's switch at a word it reads as no", SwitchReadAsNo),
        new("a run as root on the player's folders, then the player's", RootThenPlayer),
        .. Enum.GetValues<Planted>().Select(kind => new HostileCase(Words(kind), bench => PlantedShaders(bench, kind))),
    ];

    /// <summary>What stands in place of each of the driver's shader files of a warm cache.</summary>
    private enum Planted
    {
        Fifo,
        LinkToZero,
        SparseGigabyte,
        HardLinkOut,
        LinkOut,

        /// <summary>Each of the driver's folders of shader files, a link to one outside with those files in it.</summary>
        FolderLinkOut,
    }

    private static string Words(Planted kind) => kind switch
    {
        Planted.Fifo => "a FIFO in place of each shader file",
        Planted.LinkToZero => "a link to /dev/zero in place of each shader file",
        Planted.SparseGigabyte => "a sparse gigabyte in place of each shader file",
        Planted.HardLinkOut => "a hard link to an outside file in place of each shader file",
        Planted.LinkOut => "a link to an outside file in place of each shader file",
        _ => "a link to an outside folder in place of each folder of shader files",
    };

    private static string CacheOf(string home) => Path.Combine(home, "cache");

    private static string IndexOf(string home) => Path.Combine(CacheOf(home), "longshot", ShaderCache.DriverFolder, "index");

    /// <summary>A game that gave the index its own length in room filled this disk, and left it full after it ended.</summary>
    private static HostileResult SparseTerabyteIndex(HostileBench bench)
    {
        if (SmallDisk.Unavailable is { } skip)
        {
            return skip;
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(Directory.CreateDirectory(CacheOf(home)).FullName);
        if (MadeByAStart(bench, home) is { } failed)
        {
            return failed;
        }

        var index = IndexOf(home);
        File.Delete(index);
        using (var file = new FileStream(index, FileMode.CreateNew))
        {
            file.SetLength(Terabyte);
        }

        var free = FreeBytes(index);
        var running = 0L;
        var ended = GuardedRun(bench, home, whileRunning: () => running = FreeBytes(index));
        var after = FreeBytes(index);
        return !ended.Well ? ended
            : Math.Min(running, after) < free - ShaderFilesBytes
                ? HostileResult.Fail($"the disk lost its room: {free} bytes free before, {running} while it ran, {after} after")
            : HostileResult.Pass($"the index was made anew; {after} of {free} bytes still free; saved and ended");
    }

    /// <summary>The driver would write its index through the other name into a file that is not the game's.</summary>
    private static HostileResult HardLinkedIndex(HostileBench bench)
    {
        var home = bench.NewHome();
        var outside = Path.Combine(home, "outside.bin");
        var bytes = new byte[100_000];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(outside, bytes);
        var written = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(outside, written);
        if (MadeByAStart(bench, home) is { } failed)
        {
            return failed;
        }

        File.Delete(IndexOf(home));
        FileEntry.MakeHardLink(outside, IndexOf(home));
        var ended = GuardedRun(bench, home);
        return !ended.Well ? ended
            : !File.ReadAllBytes(outside).AsSpan().SequenceEqual(bytes) ? HostileResult.Fail("the outside file's bytes changed")
            : File.GetLastWriteTimeUtc(outside) != written ? HostileResult.Fail("the outside file was written")
            : Status(outside).Links != 1 ? HostileResult.Fail("the outside file still has a name in the cache")
            : HostileResult.Pass("the outside file is as it was; the index was made anew; saved and ended");
    }

    /// <summary>
    /// The driver keeps its cache in a layout that the game does not guard: one line says so, and the game runs on with the
    /// driver mapping nothing of its cache.
    /// </summary>
    private static HostileResult OtherLayout(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = bench.Start(home, new Dictionary<string, string?> { [OtherLayoutVariable] = "1" });
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var mapped = MappedUnder(program, CacheOf(home));
        var told = program.Log.Split('\n').Where(line => line.Contains(ShaderCache.OtherLayout, StringComparison.Ordinal)).ToList();
        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return !ended.Well ? ended
            : told.Count != 1 ? HostileResult.Fail($"the log says it {told.Count} times")
            : mapped.Count > 0 ? HostileResult.Fail($"the driver still maps {mapped[0]}")
            : HostileResult.Pass($"ran without the driver's cache, saved and ended; said: {From(told[0], ShaderCache.OtherLayout)}");
    }

    /// <summary>A player's switch that the driver reads as "keep the cache" must not leave the cache unguarded.</summary>
    private static HostileResult SwitchReadAsNo(HostileBench bench)
    {
        var ended = GuardedRun(bench, bench.NewHome(), new Dictionary<string, string?> { ["MESA_SHADER_CACHE_DISABLE"] = "false" });
        return !ended.Well ? ended : HostileResult.Pass("the cache was kept and guarded; saved and ended");
    }

    /// <summary>
    /// The driver opens its shader files by name as it starts, following links and waiting on a FIFO, and reads each whole: a
    /// FIFO held up the start for good, and a sparse gigabyte each was read whole, 4 GiB in all. Whatever stands there, the
    /// game must load in time without reading or holding it, leave everything outside as it was, save and end well.
    /// </summary>
    private static HostileResult PlantedShaders(HostileBench bench, Planted kind)
    {
        var home = bench.NewHome();
        if (MadeByAStart(bench, home) is { } failed)
        {
            return failed;
        }

        var driver = Path.GetDirectoryName(IndexOf(home))!;
        var folders = Directory.GetDirectories(driver);
        var shaders = folders.SelectMany(Directory.GetFiles).ToList();
        if (shaders.Count == 0)
        {
            return HostileResult.Fail("the driver kept no shader files to plant over");
        }

        var outside = Directory.CreateDirectory(Path.Combine(home, "outside")).FullName;
        var target = Path.Combine(outside, "target");
        File.WriteAllText(target, "outside, untouched");
        var before = File.GetLastWriteTimeUtc(target);
        Plant(kind, folders, shaders, outside, target);
        var outsideBefore = Listed(outside);

        using var program = bench.Start(home);
        var meter = new ProcessMeter(program);
        var problem = meter.Measure(() => HostileEnding.Running(program, Settle));
        if (problem is not null)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(HostileEnding.Terminate);
        var ended = meter.Measure(() => HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd));
        return !ended.Well ? ended
            : meter.Problem is { } taken ? HostileResult.Fail($"{taken}: the planted entries, whole")
            : File.ReadAllText(target) != "outside, untouched" || File.GetLastWriteTimeUtc(target) != before
                ? HostileResult.Fail("the outside file was written")
            : !Listed(outside).SequenceEqual(outsideBefore) ? HostileResult.Fail("the outside folder was changed")
            : HostileResult.Pass($"loaded, saved and ended; {shaders.Count} planted; {meter.Figures}");
    }

    private static void Plant(Planted kind, string[] folders, List<string> shaders, string outside, string target)
    {
        if (kind == Planted.FolderLinkOut)
        {
            foreach (var folder in folders)
            {
                var moved = Path.Combine(outside, Path.GetFileName(folder));
                Directory.Move(folder, moved);
                Directory.CreateSymbolicLink(folder, moved);
            }

            return;
        }

        foreach (var shader in shaders)
        {
            File.Delete(shader);
            switch (kind)
            {
                case Planted.Fifo:
                    FileEntry.MakeFifo(shader);
                    break;
                case Planted.LinkToZero:
                    File.CreateSymbolicLink(shader, "/dev/zero");
                    break;
                case Planted.SparseGigabyte:
                    using (var file = new FileStream(shader, FileMode.CreateNew))
                    {
                        file.SetLength(1L << 30);
                    }

                    break;
                case Planted.HardLinkOut:
                    FileEntry.MakeHardLink(target, shader);
                    break;
                default:
                    File.CreateSymbolicLink(shader, target);
                    break;
            }
        }
    }

    /// <summary>
    /// A start that makes the driver's folder, as the player's first start does: only in a folder that the game made is
    /// anything that the driver must not open taken away.
    /// </summary>
    /// <returns>Null, or the failure where that start did not load and end.</returns>
    private static HostileResult? MadeByAStart(HostileBench bench, string home)
    {
        var (loaded, program) = bench.StartAndQuit(home);
        using (program)
        {
            return loaded is null || program.ExitCode != 0 || !File.Exists(IndexOf(home))
                ? HostileResult.Fail($"the start that makes the driver's folder did not load and end: {program.Errors}")
                : null;
        }
    }

    /// <summary>
    /// A run as root on the player's folders, as under sudo with the player's HOME: the driver keeps no cache there, so that
    /// afterwards nothing in the data or cache folders is another user's; the player's own run then plays and keeps its cache.
    /// </summary>
    private static HostileResult RootThenPlayer(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("a run as root needs root");
        }

        var home = bench.NewHome();
        if (WholeRun.AsRootOnThePlayers(bench, home, Settle) is { } asRoot)
        {
            return HostileResult.Fail(asRoot);
        }

        var player = FileEntry.OwnerOf(home);

        string[] folders = [HostileBench.DataOf(home), CacheOf(home)];
        var entries = folders.SelectMany(folder => Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)).ToList();
        if (entries.FirstOrDefault(entry => FileEntry.OwnerOf(entry) != player) is { } taken)
        {
            var others = entries.Count(entry => FileEntry.OwnerOf(entry) != player);
            return HostileResult.Fail($"{others} entries are not the player's, the first {Path.GetRelativePath(home, taken)}");
        }

        string[] asPlayer = [.. WholeRun.AsOtherUser, .. HostileEnding.DefaultSignals];
        using var program = new DesktopProgram(bench.Display, home, launcher: asPlayer);
        if (HostileEnding.Running(program, Settle) is { } unplayed)
        {
            return HostileResult.Fail($"as the player: {unplayed}");
        }

        var unguarded = GuardedAlone(program, home);
        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return !ended.Well ? HostileResult.Fail($"as the player: {ended.What}")
            : unguarded is not null ? HostileResult.Fail($"as the player: {unguarded}")
            : HostileResult.Pass(
                $"after root's run all {entries.Count} entries were the player's; the player played, kept the cache and saved");
    }

    /// <summary>Every entry under the folder with its size and last write, to tell whether anything there changed.</summary>
    private static List<string> Listed(string folder) =>
    [
        .. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => $"{entry} {(File.Exists(entry) ? new FileInfo(entry).Length : -1)} {File.GetLastWriteTimeUtc(entry):O}"),
    ];

    /// <summary>
    /// Runs the program on the home, wants the driver to map the guarded index alone, and then asks it to quit: the result is
    /// that of a run that must have saved and ended well.
    /// </summary>
    /// <param name="whileRunning">What the case measures once the driver is found guarded.</param>
    private static HostileResult GuardedRun(
        HostileBench bench, string home, IReadOnlyDictionary<string, string?>? environment = null, Action? whileRunning = null)
    {
        using var program = bench.Start(home, environment);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        whileRunning?.Invoke();
        if (GuardedAlone(program, home) is { } unguarded)
        {
            return HostileResult.Fail(unguarded);
        }

        program.Signal(HostileEnding.Terminate);
        return HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
    }

    /// <returns>Null when the driver maps the game's index alone of its cache, and the index is a regular file of the driver's
    /// size with no other name and its room taken; else what is wrong.</returns>
    private static string? GuardedAlone(DesktopProgram program, string home)
    {
        var index = IndexOf(home);
        var mapped = MappedUnder(program, CacheOf(home));
        var (type, links, _, _, size, allocated) = Status(index);
        return mapped.Count != 1 || mapped[0] != index ? $"the driver maps {(mapped.Count == 0 ? "nothing" : string.Join(", ", mapped))}"
            : (type, links, size) != ("regular file", 1, ShaderCache.IndexBytes)
                ? $"the index is a {type} of {links} names and {size} bytes"
            : allocated < ShaderCache.IndexBytes ? $"the index has only {allocated} bytes of room"
            : null;
    }

    /// <summary>The files under <paramref name="folder"/> that the running program maps, by the names the system gives them.</summary>
    internal static List<string> MappedUnder(DesktopProgram program, string folder)
    {
        var within = Path.GetFullPath(folder).TrimEnd('/') + "/";
        return File.ReadAllLines($"/proc/{program.Id}/maps")
            .Select(line => line.Split((char[]?)null, 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length == 6 && fields[5].TrimStart().StartsWith(within, StringComparison.Ordinal))
            .Select(fields => fields[5].TrimStart())
            .Distinct()
            .ToList();
    }

    /// <summary>The line from <paramref name="words"/> on.</summary>
    private static string From(string line, string words) => line[line.IndexOf(words, StringComparison.Ordinal)..];

    private static long FreeBytes(string path) => new DriveInfo(path).AvailableFreeSpace;

    private static FileStatus Status(string path) => FileEntry.StatusOf(path) ?? new("missing entry", 0, 0, 0, 0, 0);
}
