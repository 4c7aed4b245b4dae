using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using Longshot.Desktop.Machine;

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
    ];

    private static string CacheOf(string home) => Path.Combine(home, "cache");

    private static string IndexOf(string home) => Path.Combine(CacheOf(home), "longshot", ShaderCache.DriverFolder, "index");

    /// <summary>A game that gave the index its own length in room filled this disk, and left it full after it ended.</summary>
    private static HostileResult SparseTerabyteIndex(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("mounting a small disk needs root");
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(Directory.CreateDirectory(CacheOf(home)).FullName);
        var index = IndexOf(home);
        Directory.CreateDirectory(Path.GetDirectoryName(index)!);
        using (var file = new FileStream(index, FileMode.CreateNew))
        {
            file.SetLength(Terabyte);
        }

        var free = FreeBytes(index);
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var running = FreeBytes(index);
        if (GuardedAlone(program, home) is { } unguarded)
        {
            return HostileResult.Fail(unguarded);
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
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
        Directory.CreateDirectory(Path.GetDirectoryName(IndexOf(home))!);
        if (Run("ln", outside, IndexOf(home)) is { } failed)
        {
            return HostileResult.Fail(failed);
        }

        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        if (GuardedAlone(program, home) is { } unguarded)
        {
            return HostileResult.Fail(unguarded);
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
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
            : HostileResult.Pass($"ran without the driver's cache, saved and ended; said: {told[0][told[0].IndexOf(ShaderCache.OtherLayout, StringComparison.Ordinal)..]}");
    }

    /// <summary>A player's switch that the driver reads as "keep the cache" must not leave the cache unguarded.</summary>
    private static HostileResult SwitchReadAsNo(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = bench.Start(home, new Dictionary<string, string?> { ["MESA_SHADER_CACHE_DISABLE"] = "false" });
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        if (GuardedAlone(program, home) is { } unguarded)
        {
            return HostileResult.Fail(unguarded);
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return !ended.Well ? ended : HostileResult.Pass("the cache was kept and guarded; saved and ended");
    }

    /// <returns>Null when the driver maps the game's index alone of its cache, and the index is a regular file of the driver's
    /// size with no other name and its room taken; else what is wrong.</returns>
    private static string? GuardedAlone(DesktopProgram program, string home)
    {
        var index = IndexOf(home);
        var mapped = MappedUnder(program, CacheOf(home));
        var (type, links, size, allocated) = Status(index);
        return mapped.Count != 1 || mapped[0] != index ? $"the driver maps {(mapped.Count == 0 ? "nothing" : string.Join(", ", mapped))}"
            : (type, links, size) != ("regular file", 1, ShaderCache.IndexBytes) ? $"the index is a {type} of {links} names and {size} bytes"
            : allocated < ShaderCache.IndexBytes ? $"the index has only {allocated} bytes of room"
            : null;
    }

    /// <summary>The files under <paramref name="folder"/> that the running program maps, by the names the system gives them.</summary>
    private static List<string> MappedUnder(DesktopProgram program, string folder)
    {
        var within = Path.GetFullPath(folder).TrimEnd('/') + "/";
        return File.ReadAllLines($"/proc/{program.Id}/maps")
            .Select(line => line.Split((char[]?)null, 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length == 6 && fields[5].TrimStart().StartsWith(within, StringComparison.Ordinal))
            .Select(fields => fields[5].TrimStart())
            .Distinct()
            .ToList();
    }

    private static long FreeBytes(string path) => new DriveInfo(path).AvailableFreeSpace;

    private static string? Run(string command, params string[] words)
    {
        using var process = Process.Start(new ProcessStartInfo(command, words) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} failed: {errors}";
    }

    private static (string Type, int Links, long Size, long Allocated) Status(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F|%h|%s|%b|%B", path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var words = stat.StandardOutput.ReadToEnd().Trim().Split('|');
        stat.WaitForExit();
        if (words.Length < 5)
        {
            return ("missing entry", 0, 0, 0);
        }

        long Number(int at) => long.Parse(words[at], CultureInfo.InvariantCulture);
        return (words[0], (int)Number(1), Number(2), Number(3) * Number(4));
    }
}
