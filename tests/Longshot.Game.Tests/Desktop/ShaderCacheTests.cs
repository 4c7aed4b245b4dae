using System.Globalization;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Longshot.Desktop.Driver;
using Longshot.Desktop.Kernel;
using Longshot.Testing;

namespace Longshot.Tests.Desktop;

/// <summary>
/// The driver's mapped index is made at the driver's size with its room on the disk before the driver maps it, and the driver
/// is found to map that file alone once it has started; otherwise the driver keeps no cache.
/// </summary>
public sealed class ShaderCacheTests : IDisposable
{
    /// <summary>Past the index's own size, the room that rounding to the file system's blocks may add.</summary>
    private const long BlockSlackBytes = 64 << 10;

    private const long Terabyte = 1L << 40;

    /// <summary>The largest file that a case's own process may make or give room to, far past the driver's index.</summary>
    private const long LargestFileBytes = 64L << 20;

    private const int FileSizeResource = 1;

    private const uint Nobody = 65534;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-cache-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Cache => Path.Combine(_folder.FullName, "longshot");

    private string Index => Path.Combine(Cache, ShaderCache.DriverFolder, "index");

    /// <summary>A file outside the cache, which no entry planted in the cache may change.</summary>
    private string Outside => Path.Combine(_folder.FullName, "outside");

    [IsolatedTheory]
    [InlineData("absent")]
    [InlineData("at the driver's size")]
    [InlineData("shorter")]
    [InlineData("longer")]
    [InlineData("a sparse terabyte")]
    [InlineData("a hard link to an outside file")]
    [InlineData("a symbolic link to an outside file")]
    [InlineData("a FIFO")]
    [InlineData("a folder")]
    public void AfterPrepareTheIndexIsARegularFileOfTheDriversSizeWithItsRoomTaken(string entry)
    {
        ShaderSweepTests.MadeByTheGame(Cache);
        File.Delete(Index);
        File.WriteAllText(Outside, "the player's own file");
        File.SetLastWriteTimeUtc(Outside, new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        var outsideBefore = (File.ReadAllText(Outside), File.GetLastWriteTimeUtc(Outside));
        switch (entry)
        {
            case "at the driver's size":
                MakeSparse(Index, ShaderCache.IndexBytes, "held"u8);
                break;
            case "shorter":
                MakeSparse(Index, ShaderCache.IndexBytes / 2, "held"u8);
                break;
            case "longer":
                MakeSparse(Index, ShaderCache.IndexBytes + 1, "held"u8);
                break;
            case "a sparse terabyte":
                MakeSparse(Index, Terabyte, "held"u8);
                break;
            case "a hard link to an outside file":
                FileEntry.MakeHardLink(Outside, Index);
                break;
            case "a symbolic link to an outside file":
                File.CreateSymbolicLink(Index, Outside);
                break;
            case "a FIFO":
                FileEntry.MakeFifo(Index);
                break;
            case "a folder":
                Directory.CreateDirectory(Index);
                break;
        }

        // Room taken for more than the driver's size, on this shared disk, ends the process instead of filling the disk.
        LimitFileSize(LargestFileBytes);
        Assert.True(ShaderCache.Prepare(Cache));

        var (type, links, _, _, size, allocated) = Status(Index);
        Assert.Equal(("regular file", 1, ShaderCache.IndexBytes), (type, links, size));
        Assert.InRange(allocated, ShaderCache.IndexBytes, ShaderCache.IndexBytes + BlockSlackBytes);
        Assert.Equal(outsideBefore, (File.ReadAllText(Outside), File.GetLastWriteTimeUtc(Outside)));
        Assert.Equal(1, Status(Outside).Links);

        // Only a warm index is kept with what it holds; any other was never the driver's.
        Assert.Equal(entry == "at the driver's size", File.ReadAllBytes(Index).AsSpan().StartsWith("held"u8));
        Assert.Equal(entry == "a folder", Directory.Exists(Index + ".damaged"));
    }

    [IsolatedTheory]
    [InlineData("a folder of its own", true)]
    [InlineData("a cache folder that is a file", false)]
    [InlineData("the player's own folder", true)]
    [InlineData("the player's own folder under the older name", true)]
    [InlineData("the cache turned off by the player", false)]
    [InlineData("the switch at a word that the driver reads as no", true)]
    [InlineData("the switch at a word that the driver may read either way", false)]
    public void TheDriverKeepsACacheOnlyWhereItsIndexHasRoom(string setting, bool kept)
    {
        var warnings = new List<string>();
        EngineLog.Logged += entry => warnings.Add(entry.Message);
        var folder = Cache;
        switch (setting)
        {
            case "a cache folder that is a file":
                File.WriteAllText(Cache, "");
                break;
            case "the player's own folder":
                folder = Path.Combine(_folder.FullName, "chosen");
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", folder);
                break;
            case "the player's own folder under the older name":
                folder = Path.Combine(_folder.FullName, "chosen");
                Environment.SetEnvironmentVariable("MESA_GLSL_CACHE_DIR", folder);
                break;
            case "the cache turned off by the player":
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", "1");
                break;
            case "the switch at a word that the driver reads as no":
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", "False");
                break;
            case "the switch at a word that the driver may read either way":
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", "off");
                break;
        }

        Assert.Equal(kept, ShaderCache.Prepare(Cache));
        if (kept)
        {
            Assert.Equal(folder, Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR"));
            Assert.True(Status(Path.Combine(folder, ShaderCache.DriverFolder, "index")).Allocated >= ShaderCache.IndexBytes);
            Assert.Empty(warnings);
        }
        else if (setting == "a cache folder that is a file")
        {
            Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
            Assert.Contains(warnings, warning => warning.Contains(ShaderCache.CacheOff));
        }
        else
        {
            // The player's own wish, in the one word the driver surely reads: nothing is made or named for the driver, and
            // nothing is said.
            Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
            Assert.Null(Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR"));
            Assert.False(Directory.Exists(Path.GetDirectoryName(Index)));
            Assert.Empty(warnings);
        }
    }

    /// <summary>
    /// A run as another user than the owner of the folder the cache lies in, as under sudo with the player's folders: the
    /// driver, which writes from threads of its own at any moment, is kept from it with one line. Nothing is made there, and
    /// what is there stays as it was, its owner's.
    /// </summary>
    [IsolatedFact(Need.OtherOwners)]
    public void ARunAsAnotherUserKeepsTheDriverOutOfTheOwnersCache()
    {
        foreach (var whose in new[] { "the cache home", "the game's cache folder", "the driver's folder" })
        {
            var home = Directory.CreateDirectory(Path.Combine(_folder.FullName, whose.Replace(' ', '-'))).FullName;
            var cache = Path.Combine(home, "longshot");
            var driver = Path.Combine(cache, ShaderCache.DriverFolder);
            var owned = whose switch
            {
                "the cache home" => home,
                "the game's cache folder" => Directory.CreateDirectory(cache).FullName,
                _ => Directory.CreateDirectory(driver).FullName,
            };
            if (whose == "the driver's folder")
            {
                File.WriteAllBytes(Path.Combine(driver, "index"), new byte[ShaderCache.IndexBytes]);
                Assert.Equal(0, lchown(Path.Combine(driver, "index"), Nobody, Nobody));
            }

            Assert.Equal(0, lchown(owned, Nobody, Nobody));
            var before = Listed(home);
            Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", null);
            var warnings = new List<string>();
            void Heard(LogEntry entry) => warnings.Add(entry.Message);
            EngineLog.Logged += Heard;

            Assert.False(ShaderCache.Prepare(cache), whose);
            EngineLog.Logged -= Heard;
            Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
            var line = Assert.Single(warnings);
            Assert.Contains($"is user {Nobody}'s, and the game runs as user 0", line);
            Assert.EndsWith(ShaderCache.CacheOff, line);

            // The game's cache folder, made where there was none, is given to the folder's owner, as every folder the game makes.
            var after = Listed(home);
            Assert.Equal(whose == "the cache home" ? [.. before, $"{cache} {Nobody}"] : before, after);
        }
    }

    /// <summary>
    /// Where the system gives the index no room, or no name, the driver keeps no cache: an index with its room taken in part
    /// is taken away, since that room stays taken while the file does.
    /// </summary>
    [IsolatedTheory]
    [InlineData(GateCall.Reserve, SystemError.NoSpace, "No room can be taken for the cache's index {0}: No space left on device")]
    [InlineData(GateCall.Resolve, SystemError.NoEntry, "The full name of the cache's index {0} can't be found")]
    public void AnIndexWithoutItsRoomOrItsNameLeavesTheDriverNoCache(GateCall call, int error, string warning)
    {
        var warnings = new List<string>();
        EngineLog.Logged += entry => warnings.Add(entry.Message);
        using (GateCalls.Plant().Fail(call, error))
        {
            Assert.False(ShaderCache.Prepare(Cache));
        }

        Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
        Assert.Equal($"{string.Format(CultureInfo.InvariantCulture, warning, Index)}; {ShaderCache.CacheOff}", Assert.Single(warnings));
        Assert.Equal(call == GateCall.Resolve, File.Exists(Index));
    }

    [Theory]
    [InlineData("the index alone", null)]
    [InlineData("the index mapped twice", null)]
    [InlineData("nothing", "it does not map")]
    [InlineData("another layout's index alone", "it maps /c/longshot/mesa_shader_cache_db/index")]
    [InlineData("the index and another layout's", "it maps /c/longshot/mesa_shader_cache_db/index")]
    [InlineData("the index, taken away since", "it maps /c/longshot/mesa_shader_cache/index (deleted)")]
    [InlineData("the index, and a file of a neighbouring folder", null)]
    [InlineData(
        "the index on another disk, and another layout's index beside the driver's folder",
        "it maps /c/longshot/mesa_shader_cache_db/index")]
    public void TheMappingsShowWhetherTheDriverMapsTheGuardedIndexAlone(string mapped, string? problem)
    {
        var linked = mapped.Contains("another disk", StringComparison.Ordinal);
        var real = linked ? "/d/moved/index" : "/c/longshot/mesa_shader_cache/index";
        string Line(string name) => $"7f3ffca5d000-7f3ffcb9e000 rw-s 00000000 fe:00 11659875                   {name}";
        string[] lines = mapped switch
        {
            "the index alone" => [Line(real)],
            "the index mapped twice" => [Line(real), Line(real)],
            "nothing" => [],
            "another layout's index alone" => [Line("/c/longshot/mesa_shader_cache_db/index")],
            "the index and another layout's" => [Line(real), Line("/c/longshot/mesa_shader_cache_db/index")],
            "the index, taken away since" => [Line(real + " (deleted)")],
            "the index, and a file of a neighbouring folder" => [Line(real), Line("/c/longshot-other/mesa_shader_cache/index")],
            _ => [Line(real), Line("/c/longshot/mesa_shader_cache_db/index")],
        };
        string[] others =
        [
            "55d0c5a4d000-55d0c5a4e000 r--p 00000000 fe:00 1 /usr/bin/dotnet",
            "7ffd5e9f2000-7ffd5ea13000 rw-p 00000000 00:00 0 [stack]",
        ];

        string[] folders = linked ? ["/c/longshot", "/d"] : ["/c/longshot"];
        var found = ShaderCache.MapsProblem(string.Join('\n', [.. others, .. lines, ""]), real, folders);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith(problem, found);
        }
    }

    /// <summary>
    /// Against this process's own mappings, with the cache folder, or the driver's folder in it, behind a link as a player who
    /// keeps it on another disk has it: the system names the mapped file by where it really is.
    /// </summary>
    [IsolatedTheory]
    [InlineData("the index", "the cache folder", true)]
    [InlineData("nothing", "the cache folder", false)]
    [InlineData("the index and another layout's index", "the cache folder", false)]
    [InlineData("the index", "the driver's folder", true)]
    [InlineData("the index and another layout's index", "the driver's folder", false)]
    public void AStartedDriverIsCheckedByWhatItReallyMaps(string mapped, string moved, bool guarded)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder.FullName, "other-disk", "moved")).FullName;
        if (moved == "the cache folder")
        {
            Directory.CreateSymbolicLink(Cache, elsewhere);
        }
        else
        {
            Directory.CreateDirectory(Cache);
            Directory.CreateSymbolicLink(Path.GetDirectoryName(Index)!, elsewhere);
        }

        var other = Path.Combine(Cache, ShaderCache.DriverFolder + "_db", "index");
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        File.WriteAllBytes(other, new byte[4096]);
        var starts = 0;
        var maps = new List<IDisposable>();

        var driver = ShaderCache.Start(Cache, () =>
        {
            // As the driver does on its first start; started again, it keeps no cache and maps nothing.
            if (starts++ == 0 && mapped != "nothing")
            {
                Map(Index, maps);
                if (mapped != "the index")
                {
                    Map(other, maps);
                }
            }

            return new Started(maps);
        });

        Assert.Equal(guarded ? 1 : 2, starts);
        Assert.Equal(guarded ? null : "true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
        Assert.Equal(ShaderCache.IndexBytes, Status(Index).Size);
        driver.Dispose();
    }

    /// <summary>
    /// A driver that leaves its index at another size than the guarded one is started again without a cache; only in the game's
    /// own folder is that index then taken away, and in one behind a link it stays as the driver left it.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIndexThatTheDriverLeftUnfitIsTakenAwayOnlyInTheGamesOwnFolder(bool own)
    {
        if (own)
        {
            ShaderSweepTests.MadeByTheGame(Cache);
        }
        else
        {
            Directory.CreateDirectory(Cache);
            Directory.CreateSymbolicLink(
                Path.GetDirectoryName(Index)!, Directory.CreateDirectory(Path.Combine(_folder.FullName, "other-disk")).FullName);
        }

        var starts = 0;
        using var driver = ShaderCache.Start(Cache, () =>
        {
            if (starts++ == 0)
            {
                using var index = new FileStream(Index, FileMode.Open);
                index.SetLength(ShaderCache.IndexBytes / 2);
            }

            return new Started([]);
        });

        Assert.Equal(2, starts);
        Assert.Equal(!own, File.Exists(Index));
    }

    /// <summary>In a folder that is not the game's own, an index of the driver's size that the system gives no room is left.</summary>
    [IsolatedFact]
    public void AnIndexWithoutItsRoomInAFolderNotTheGamesIsLeft()
    {
        Directory.CreateDirectory(Cache);
        Directory.CreateSymbolicLink(
            Path.GetDirectoryName(Index)!, Directory.CreateDirectory(Path.Combine(_folder.FullName, "other-disk")).FullName);
        MakeSparse(Index, ShaderCache.IndexBytes, "held"u8);
        using (GateCalls.Plant().Fail(GateCall.Reserve, SystemError.NoSpace))
        {
            Assert.False(ShaderCache.Prepare(Cache));
        }

        Assert.True(File.ReadAllBytes(Index).AsSpan().StartsWith("held"u8));
    }

    private sealed class Started(List<IDisposable> maps) : IDisposable
    {
        public void Dispose()
        {
            maps.ForEach(map => map.Dispose());
            maps.Clear();
        }
    }

    private static void Map(string path, List<IDisposable> maps)
    {
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open);
        maps.Add(file.CreateViewAccessor());
        maps.Add(file);
    }

    private static void MakeSparse(string path, long bytes, ReadOnlySpan<byte> start)
    {
        using var file = new FileStream(path, FileMode.CreateNew);
        file.Write(start);
        file.SetLength(bytes);
    }

    private static void LimitFileSize(long bytes)
    {
        Assert.Equal(0, getrlimit(FileSizeResource, out var limit));
        limit.Soft = Math.Min(limit.Soft, (ulong)bytes);
        Assert.Equal(0, setrlimit(FileSizeResource, ref limit));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int lchown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint user, uint group);

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out ResourceLimit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, ref ResourceLimit limit);

    private struct ResourceLimit
    {
        public ulong Soft;
        public ulong Hard;
    }

    /// <summary>Every entry under the folder, links not followed, with its owner.</summary>
    private static List<string> Listed(string folder) =>
    [
        .. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => $"{entry} {FileEntry.OwnerOf(entry).User}"),
    ];

    internal static FileStatus Status(string path) => FileEntry.StatusOf(path) ?? throw new FileNotFoundException(path);
}
