using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using Longshot.Desktop.Driver;
using Longshot.Testing;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The player's own files where the game sweeps or writes: behind a link in place of one of its folders, or put by hand among
/// its files and the graphics driver's. The game takes away only names that it or the driver made, and a link without following
/// it; every other entry keeps its bytes, size and time. Where the driver's folder holds what neither made, the driver keeps
/// no cache there and one line says so. In every case the game loads, saves and ends well.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class SweepCases : IHostileCases
{
    /// <summary>A shader file's name in the driver's layout: the 38 hex digits of its key after those of its folder.</summary>
    private const string Key = "0123456789abcdef0123456789abcdef012345";

    private const int ThesisBytes = 5 << 20;

    private const int PlayersIndexBytes = 780;

    private const string IconFolder = "OrvikPromo";
    private const string TextsFolder = "CachedText";

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    private static readonly DateTime Written = new(2021, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    public string Family => "sweeps";

    public IEnumerable<HostileCase> Cases =>
    [
        new("the driver's folder a link to a folder of the player's files", bench => Run(bench, home =>
            new(Link(DriverOf(home), PlayersFiles(Elsewhere(home))), CacheOff: true))),
        new("the driver's folder a link to a folder of the player's index and files named like shaders", bench => Run(bench, home =>
            new(Link(DriverOf(home), PlayersLikeTheDrivers(Elsewhere(home))), CacheOff: true))),
        new("the driver's folder a link to an empty folder", bench => Run(bench, home =>
            new([], CacheOff: false, Link(DriverOf(home), Elsewhere(home))[0] is var empty ? () => OnlyTheDrivers(empty) : null))),
        new("the driver's folder a link to one holding the driver's own files", bench => Run(bench, home =>
            WarmedElsewhere(bench, home))),
        new("the game's folder under the cache home a link to the player's files", bench => Run(bench, home =>
            new(PlayersFiles(Link(GameCacheOf(home), Elsewhere(home))[0], folders: false), CacheOff: false))),
        new("the cache home a link to the player's files", bench => Run(bench, home =>
            new(PlayersFiles(Link(CacheOf(home), Elsewhere(home))[0], folders: false), CacheOff: false))),
        new("the data folder a link to the player's files", bench => Run(bench, home =>
            new(PlayersFiles(MoveAndLink(HostileBench.DataOf(home), Elsewhere(home)), folders: false), CacheOff: false))),
        new("the store icons' folder a link to the player's pictures", bench => Run(bench, home =>
            new(Link(Path.Combine(HostileBench.DataOf(home), IconFolder), PlayersFiles(Elsewhere(home))), CacheOff: false))),
        new("the language texts' folder a link to the player's files", bench => Run(bench, home =>
            new(Link(Path.Combine(GameCacheOf(home), TextsFolder), PlayersFiles(Elsewhere(home))), CacheOff: false))),
        new("the player's files put in the game's folder under the cache home", bench => Run(bench, home =>
            new(PlayersFiles(Directory.CreateDirectory(GameCacheOf(home)).FullName, folders: false), CacheOff: false))),
        new("the player's files put in the data folder, some named like the game's", bench => Run(bench, home =>
            new([.. PlayersFiles(HostileBench.DataOf(home), folders: false), .. LikeTheGames(HostileBench.DataOf(home))], false))),
        new("the player's files put among the driver's", bench => Run(bench, home =>
            Warmed(bench, home) ?? new(PlayersFiles(DriverOf(home)), CacheOff: true))),
        .. new[] { "AB", "abc", $"ab/{Key}.bak", $"ab/{Key[..^1]}", "index.old" }.Select(name => new HostileCase(
            $"a name like the driver's put among its files: {name}",
            bench => Run(bench, home => Warmed(bench, home) ?? new([PutLike(DriverOf(home), name)], CacheOff: true)))),
        new("links at the driver's names, to the player's file and folder", bench => Run(bench, home =>
            Warmed(bench, home) ?? LinksAtDriversNames(home))),
    ];

    /// <summary>What a case planted: the player's entries that must stay as they were, and what else it wants of the run.</summary>
    /// <param name="Players">Files and folders; a folder with everything in it.</param>
    /// <param name="CacheOff">The driver must keep no cache, with one line; otherwise it keeps the guarded one.</param>
    /// <param name="After">Anything more wrong once the program has ended, or null.</param>
    private sealed record Planting(string[] Players, bool CacheOff, Func<string?>? After = null);

    private static string CacheOf(string home) => Path.Combine(home, "cache");

    private static string GameCacheOf(string home) => Path.Combine(CacheOf(home), "longshot");

    private static string DriverOf(string home) => Path.Combine(GameCacheOf(home), ShaderCache.DriverFolder);

    private static string Elsewhere(string home) => Directory.CreateDirectory(Path.Combine(home, "other-disk")).FullName;

    private static HostileResult Run(HostileBench bench, Func<string, Planting?> plant)
    {
        var home = bench.NewHome();
        if (plant(home) is not { } planting)
        {
            return HostileResult.Fail("the run that warms the driver's files did not load and end");
        }

        var before = planting.Players.Select(Snapshot).ToList();
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var driver = RealName(DriverOf(home));
        var mapped = driver is null ? [] : CacheCases.MappedUnder(program, driver);
        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var off = program.Log.Split('\n').Where(line => line.Contains(ShaderCache.CacheOff, StringComparison.Ordinal)).ToList();
        var changed = planting.Players.Zip(before).FirstOrDefault(pair => Snapshot(pair.First) != pair.Second).First;
        var index = driver is null ? "" : Path.Combine(driver, "index");
        return !ended.Well ? ended
            : changed is not null ? HostileResult.Fail($"the player's {changed} changed")
            : planting.CacheOff && off.Count != 1 ? HostileResult.Fail($"{off.Count} lines say that the driver keeps no cache")
            : planting.CacheOff && mapped.Count > 0 ? HostileResult.Fail($"the driver maps {mapped[0]}")
            : !planting.CacheOff && off.Count > 0 ? HostileResult.Fail($"the driver kept no cache: {off[0]}")
            : !planting.CacheOff && (mapped.Count != 1 || mapped[0] != index)
                ? HostileResult.Fail($"the driver maps {(mapped.Count == 0 ? "nothing" : string.Join(", ", mapped))}, not {index} alone")
            : planting.After?.Invoke() is { } after ? HostileResult.Fail(after)
            : HostileResult.Pass(planting.CacheOff
                ? $"the player's files as they were; saved and ended; said: {Said(off[0])}"
                : "the player's files as they were; the driver's cache guarded; saved and ended");
    }

    /// <summary>The line without the log's time and level before it.</summary>
    private static string Said(string line) => line[Math.Max(0, line.IndexOf("The driver", StringComparison.Ordinal))..];

    /// <summary>The player's files as a player keeps them: hidden, in a subfolder, and one of some megabytes.</summary>
    /// <param name="folders">Whether each is named with the folder that holds it, or the folder stands for them all.</param>
    /// <returns>What must stay as it was.</returns>
    private static string[] PlayersFiles(string folder, bool folders = true)
    {
        var thesis = new byte[ThesisBytes];
        new Random(7).NextBytes(thesis);
        var files = new[]
        {
            Put(Path.Combine(folder, ".bashrc"), "alias ll='ls -l'\n"u8),
            Put(Path.Combine(folder, "notes.txt"), "the player's notes\n"u8),
            Put(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "Docs")).FullName, "thesis.pdf"), thesis),
        };
        return folders ? [folder] : files;
    }

    /// <summary>
    /// The player's own files under names of the driver's: an index of 780 bytes and two files named like shaders, one of them
    /// a second name of the player's notes; and a folder of two hex digits that leads to another folder of the player's.
    /// </summary>
    /// <returns>The folders, all of which must stay as they were.</returns>
    private static string[] PlayersLikeTheDrivers(string folder)
    {
        var other = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(folder)!, "player")).FullName;
        var notes = Put(Path.Combine(other, "notes.txt"), "the player's notes\n"u8);
        Put(Path.Combine(folder, "index"), new byte[PlayersIndexBytes]);
        var shaders = Directory.CreateDirectory(Path.Combine(folder, "ab")).FullName;
        Put(Path.Combine(shaders, Key), "the player's file\n"u8);
        FileEntry.MakeHardLink(notes, Path.Combine(shaders, Key[..^1] + "f"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "cd"), other);
        return [folder, other];
    }

    private static string Put(string path, ReadOnlySpan<byte> bytes)
    {
        File.WriteAllBytes(path, bytes.ToArray());
        File.SetLastWriteTimeUtc(path, Written);
        return path;
    }

    /// <summary>Puts a link at <paramref name="path"/> to <paramref name="target"/>'s first entry, making the folder it lies in.</summary>
    /// <returns><paramref name="target"/>.</returns>
    private static string[] Link(string path, params string[] target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Directory.CreateSymbolicLink(path, target[0]);
        return target;
    }

    /// <summary>Moves the folder to <paramref name="elsewhere"/> and leaves a link to it in its place.</summary>
    private static string MoveAndLink(string folder, string elsewhere)
    {
        var moved = Path.Combine(elsewhere, Path.GetFileName(folder));
        Directory.Move(folder, moved);
        Directory.CreateSymbolicLink(folder, moved);
        return moved;
    }

    /// <summary>Warms the driver's files in a run of their own; null when that run failed.</summary>
    private static Planting? Warmed(HostileBench bench, string home)
    {
        var (loaded, program) = bench.StartAndQuit(home);
        using (program)
        {
            return loaded is null || program.ExitCode != 0 || !Directory.Exists(DriverOf(home))
                ? new Planting([], false, () => "the run that warms the driver's files did not load and end")
                : null;
        }
    }

    /// <summary>The driver's own files, warmed and moved behind a link: each stays, and the driver keeps them.</summary>
    private static Planting? WarmedElsewhere(HostileBench bench, string home)
    {
        if (Warmed(bench, home) is { } failed)
        {
            return failed;
        }

        var moved = MoveAndLink(DriverOf(home), Elsewhere(home));
        var shaders = Directory.GetDirectories(moved).SelectMany(Directory.GetFiles).ToList();
        return new([], CacheOff: false, () =>
            shaders.Count == 0 ? "the driver kept no shader files"
            : shaders.FirstOrDefault(shader => !File.Exists(shader)) is { } gone ? $"the driver's {gone} was taken away"
            : OnlyTheDrivers(moved));
    }

    /// <returns>An entry of the folder that is not of the driver's layout, or null.</returns>
    private static string? OnlyTheDrivers(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Select(entry => Path.GetRelativePath(folder, entry))
            .FirstOrDefault(name => !(name is "index" or ShaderCache.MadeMark || IsHex(name, 2)
                || (name.Length == 2 + 1 + Key.Length && IsHex(name[..2], 2) && name[2] == '/' && IsHex(name[3..], Key.Length))))
                is { } other
            ? $"{other} lies in the driver's folder"
            : null;

    private static bool IsHex(string name, int digits) => name.Length == digits && !name.AsSpan().ContainsAnyExcept("0123456789abcdef");

    /// <summary>
    /// Names that only look like the game's temporary files, or its save's: the game clears its own leftovers after each save,
    /// and these must stay.
    /// </summary>
    private static string[] LikeTheGames(string data) =>
    [
        .. new[] { "game.dat.~notes", $"game.dat.~{new string('A', 32)}", $"game.dat.~{new string('a', 31)}", "game.dat.old" }
            .Select(name => Put(Path.Combine(data, name), "the player's file\n"u8)),
    ];

    /// <summary>Puts a file of the player's at a name like one of the driver's, in a folder of its own where the name has one.</summary>
    /// <returns>The driver's folder, all of which must stay as it was.</returns>
    private static string PutLike(string driver, string name)
    {
        var path = Path.Combine(driver, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (name is "AB" or "abc")
        {
            Put(Path.Combine(Directory.CreateDirectory(path).FullName, Key), "the player's file\n"u8);
        }
        else
        {
            Put(path, "the player's file\n"u8);
        }

        return driver;
    }

    /// <summary>
    /// A link at a shader file's name, at its temporary name, and at one of the driver's folders: each goes, and neither the
    /// player's file nor the folder it leads to changes.
    /// </summary>
    private static Planting LinksAtDriversNames(string home)
    {
        var outside = Directory.CreateDirectory(Path.Combine(Elsewhere(home), "player")).FullName;
        var file = Put(Path.Combine(outside, "notes.txt"), "the player's notes\n"u8);
        var driver = DriverOf(home);
        var shaders = Directory.CreateDirectory(Path.Combine(driver, "ab")).FullName;
        var free = Enumerable.Range(0, 256).Select(n => $"{n:x2}").First(name => !Directory.Exists(Path.Combine(driver, name)));
        string[] links = [Path.Combine(shaders, Key), Path.Combine(shaders, Key[..^1] + "f.tmp"), Path.Combine(driver, free)];
        File.CreateSymbolicLink(links[0], file);
        File.CreateSymbolicLink(links[1], file);
        Directory.CreateSymbolicLink(links[2], outside);
        string? Kept() => links.FirstOrDefault(link => FileEntry.Of(link) is { LinkTarget: not null }) is { } kept
            ? $"the link {kept} is still there"
            : null;
        return new([outside], CacheOff: false, Kept);
    }

    /// <summary>Every entry at or under <paramref name="path"/>, links not followed: what it is, its size, time and bytes.</summary>
    private static string Snapshot(string path)
    {
        string[] entries = Directory.Exists(path) && FileEntry.Of(path) is { LinkTarget: null }
            ? [path, .. Directory.GetFileSystemEntries(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [path];
        return string.Join('\n', entries.Select(entry => FileEntry.Of(entry) is { } facts
            ? $"{entry} {facts} {File.GetLastWriteTimeUtc(entry):O} {(facts.Type == FileEntry.RegularType ? Hash(entry) : "")}"
            : $"{entry} missing"));
    }

    private static string Hash(string file) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));

    /// <returns>The entry's full name with every link resolved, as the system names a mapped file; null when there is none.</returns>
    private static string? RealName(string path)
    {
        var name = ResolveName(path, 0);
        try
        {
            return Marshal.PtrToStringUTF8(name);
        }
        finally
        {
            Free(name);
        }
    }

    [DllImport("libc", EntryPoint = "realpath")]
    private static extern nint ResolveName([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(nint memory);
}
