using Longshot.Desktop.Driver;
using Longshot.Testing;

namespace Longshot.Tests.Desktop;

/// <summary>
/// Before the driver starts, its folder is swept of what it would open and must not: only names of the driver's own layout are
/// taken away, a link without being followed; a folder holding any other name is left as it is and the driver keeps no cache.
/// The index is given room only at the driver's size, and one with a second name is never the driver's.
/// </summary>
public sealed class ShaderSweepTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef012345";

    private const int LinkedFolders = 16;

    /// <summary>The size of the player's own file at the index's name, far from the driver's.</summary>
    private const int PlayersIndexBytes = 780;

    private static readonly DateTime Written = new(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-sweep-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Cache => Path.Combine(_folder.FullName, "longshot");

    private string Driver => Path.Combine(Cache, ShaderCache.DriverFolder);

    private string Index => Path.Combine(Driver, "index");

    /// <summary>Where the driver's folder leads: a player keeps it on another disk by a link, as the README invites.</summary>
    private string Elsewhere => Path.Combine(_folder.FullName, "other-disk");

    private string Outside => Path.Combine(_folder.FullName, "outside");

    /// <summary>
    /// The game's own folder holds a warm shader, a link at a shader's name that the driver would write through, and what the
    /// row plants. Where all is of the driver's layout, the link goes and the cache is kept; otherwise nothing at all changes
    /// there, no index is made, and one line names an entry that is not the driver's and says that the cache is off.
    /// </summary>
    [IsolatedTheory]
    [InlineData("nothing more", null)]
    [InlineData("the player's own files", ".bashrc|notes.txt|Docs")]
    [InlineData("a folder of the player's", "Docs")]
    [InlineData("a file of the player's among the shaders", "notes.txt")]
    [InlineData("a folder of three hex digits", "abc")]
    [InlineData("a folder of capital hex digits", "AB")]
    [InlineData("a shader's name with more after it", Key + ".bak")]
    [InlineData("a name one digit short of a shader's", "0123456789abcdef0123456789abcdef01234")]
    [InlineData("a file at an index's name with more after it", "index.old")]
    [InlineData("the driver's file while it writes", null)]
    [InlineData("a folder that stood at the index, set aside", null)]
    public void OnlyAFolderOfTheDriversOwnLayoutIsSwept(string planted, string? foreign)
    {
        MadeByTheGame(Cache);
        WriteOutside();
        var shaders = Directory.CreateDirectory(Path.Combine(Driver, "ab")).FullName;
        Plain(Path.Combine(shaders, Key), "a warm shader");

        // In many folders, so that a sweep that took away as it went would meet some of them before the row's entry.
        foreach (var folder in Enumerable.Range(0, LinkedFolders).Select(n => $"{n:x2}").Append("ab"))
        {
            var made = Directory.CreateDirectory(Path.Combine(Driver, folder)).FullName;
            File.CreateSymbolicLink(Path.Combine(made, Key[1..] + "f"), Outside);
        }

        switch (planted)
        {
            case "the player's own files":
                Plain(Path.Combine(Driver, ".bashrc"), "alias ll='ls -l'");
                Plain(Path.Combine(Driver, "notes.txt"), "notes");
                Plain(Index, "the player's index cards");
                Directory.CreateDirectory(Path.Combine(Driver, "Docs"));
                Plain(Path.Combine(Driver, "Docs", "thesis.pdf"), "%PDF-1.7");
                break;
            case "a file of the player's among the shaders":
                Plain(Path.Combine(shaders, "notes.txt"), "notes");
                break;
            case "the driver's file while it writes":
                File.CreateSymbolicLink(Path.Combine(shaders, Key.Replace('1', 'e') + ".tmp"), Outside);
                break;
            case "a folder that stood at the index, set aside":
                Directory.CreateDirectory(Index + ".damaged-2");
                break;
            case "a shader's name with more after it" or "a name one digit short of a shader's":
                Plain(Path.Combine(shaders, foreign!), "kept");
                break;
            case "a folder of the player's" or "a folder of three hex digits" or "a folder of capital hex digits":
                Plain(Path.Combine(Directory.CreateDirectory(Path.Combine(Driver, foreign!)).FullName, Key), "kept");
                break;
            case "a file at an index's name with more after it":
                Plain(Path.Combine(Driver, foreign!), "kept");
                break;
        }

        var before = Listed(Driver);
        var warnings = Watch();
        var kept = ShaderCache.Prepare(Cache);

        Assert.Equal(("the outside file", Written), (File.ReadAllText(Outside), File.GetLastWriteTimeUtc(Outside)));
        Assert.Equal(foreign is null, kept);
        if (foreign is null)
        {
            string[] folders = [.. Enumerable.Range(0, LinkedFolders).Select(n => $"{n:x2}"), "ab", "index", ShaderCache.MadeMark];
            string[] setAside = planted.Contains("set aside") ? ["index.damaged-2"] : [];
            Assert.Equal([.. folders.Concat(setAside).Order(StringComparer.Ordinal)], Names(Driver));
            Assert.Equal([Key], Names(shaders));
            Assert.Empty(Directory.GetFiles(Path.Combine(Driver, "00")));
            Assert.Equal(ShaderCache.IndexBytes, new FileInfo(Index).Length);
            return;
        }

        Assert.Equal(before, Listed(Driver));
        Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
        var line = Assert.Single(warnings);
        Assert.Contains(foreign.Split('|'), name => line.Contains($"/{name}, ", StringComparison.Ordinal));
        Assert.EndsWith(ShaderCache.CacheOff, line);
    }

    /// <summary>
    /// What the driver must not open, planted at its names: the player's own file at <c>index</c>, and either two of the player's
    /// files named like shaders, or a hard link of the player's file at a shader's name and a two-hex name linking out to a
    /// folder of the player's. In the game's own folder, made by it (wherever a link above it leads), those names are taken away
    /// and the player's files stay as they were. In any other, reached through a link at its own name, named by the player or
    /// found already holding entries, nothing there changes, and one line keeps the cache off.
    /// </summary>
    [IsolatedTheory]
    [InlineData("made by the game", true, "the player's index and shader names")]
    [InlineData("made by the game", true, "links out")]
    [InlineData("made by the game, the game's cache folder a link", true, "links out")]
    [InlineData("made by the game, the cache home a link", true, "links out")]
    [InlineData("a link to a folder of the player's", false, "the player's index and shader names")]
    [InlineData("a link to a folder of the player's", false, "links out")]
    [InlineData("a link to a folder that the game made", false, "links out")]
    [InlineData("a folder that the game found holding entries", false, "the player's index and shader names")]
    [InlineData("a folder that the game found holding entries", false, "links out")]
    [InlineData("a folder that the player names", false, "the player's index and shader names")]
    [InlineData("a folder that the player names", false, "links out")]
    [InlineData("made by the game, its mark a link", false, "links out")]
    public void OnlyInTheGamesOwnFolderIsAnythingTakenAway(string reached, bool own, string planted)
    {
        var (cache, real) = Reached(reached);
        var player = Directory.CreateDirectory(Path.Combine(_folder.FullName, "player")).FullName;
        Plain(Path.Combine(player, "kept"), "the player's own file");
        WriteOutside();
        var shaders = Directory.CreateDirectory(Path.Combine(real, "ab")).FullName;
        Plain(Path.Combine(real, "index"), new string('i', PlayersIndexBytes));
        Plain(Path.Combine(shaders, Key), "the player's file named like a shader");
        if (planted == "links out")
        {
            FileEntry.MakeHardLink(Outside, Path.Combine(shaders, Key[..^1] + "f"));
            Directory.CreateSymbolicLink(Path.Combine(real, "cd"), player);
        }
        else
        {
            Plain(Path.Combine(shaders, Key[..^1] + "f"), "another file of the player's named like a shader");
        }

        var (before, players) = (Listed(real), Listed(player));
        var warnings = Watch();
        Assert.Equal(own, ShaderCache.Prepare(cache));

        Assert.Equal(("the outside file", Written), (File.ReadAllText(Outside), File.GetLastWriteTimeUtc(Outside)));
        Assert.Equal(players, Listed(player));
        if (own)
        {
            Assert.Equal(["ab", "index", ShaderCache.MadeMark], Names(real));
            Assert.Equal(ShaderCache.IndexBytes, new FileInfo(Path.Combine(real, "index")).Length);
            Assert.Equal(1, ShaderCacheTests.Status(Outside).Links);
            Assert.Contains(Key, Names(shaders));
            return;
        }

        Assert.Equal(before, Listed(real));
        var line = Assert.Single(warnings);
        Assert.Contains("and the game did not make that folder, so nothing in it is taken away", line);
        Assert.EndsWith(ShaderCache.CacheOff, line);
    }

    /// <summary>
    /// A mount leads, as a link does, to a folder that the game did not make there: bound in place of the driver's folder, or at
    /// a folder of shaders in the game's own. A hard link of the player's file at a shader's name under it stays, with nothing
    /// else there changed, and one line keeps the cache off. Mounting, like giving a file away, takes root.
    /// </summary>
    [IsolatedFact(Need.OtherOwners)]
    public void NothingIsTakenAwayUnderAMountInPlaceOfTheDriversFolder() => UnderAMount(Driver);

    /// <inheritdoc cref="NothingIsTakenAwayUnderAMountInPlaceOfTheDriversFolder"/>
    [IsolatedFact(Need.OtherOwners)]
    public void NothingIsTakenAwayUnderAMountInTheGamesOwnFolder()
    {
        MadeByTheGame(Cache);
        UnderAMount(Path.Combine(Driver, "ab"));
    }

    private void UnderAMount(string at)
    {
        WriteOutside();
        var player = Directory.CreateDirectory(Path.Combine(Elsewhere, "player")).FullName;
        var shaders = at == Driver ? Directory.CreateDirectory(Path.Combine(player, "ab")).FullName : player;
        FileEntry.MakeHardLink(Outside, Path.Combine(shaders, Key));
        Directory.CreateDirectory(at);
        Mount("--bind", player, at);
        try
        {
            var before = Listed(player);
            var warnings = Watch();
            Assert.False(ShaderCache.Prepare(Cache));
            Assert.Equal(before, Listed(player));
            Assert.Equal(2, ShaderCacheTests.Status(Outside).Links);
            Assert.Contains("the game did not make that folder", Assert.Single(warnings));
        }
        finally
        {
            Unmount(at);
        }
    }

    private static void Mount(params string[] words) => Run("mount", words);

    private static void Unmount(string at) => Run("umount", at);

    private static void Run(string command, params string[] words)
    {
        using var program = System.Diagnostics.Process.Start(command, words);
        program.WaitForExit();
        Assert.Equal(0, program.ExitCode);
    }

    /// <summary>Readies the driver's folder as the row reaches it.</summary>
    /// <returns>The game's cache folder, and where the driver's folder really is.</returns>
    private (string Cache, string Real) Reached(string reached)
    {
        switch (reached)
        {
            case "made by the game":
                MadeByTheGame(Cache);
                return (Cache, Driver);
            case "made by the game, the game's cache folder a link":
                Directory.CreateSymbolicLink(Cache, Directory.CreateDirectory(Path.Combine(Elsewhere, "longshot")).FullName);
                MadeByTheGame(Cache);
                return (Cache, Path.Combine(Elsewhere, "longshot", ShaderCache.DriverFolder));
            case "made by the game, the cache home a link":
                var home = Directory.CreateSymbolicLink(
                    Path.Combine(_folder.FullName, "home"), Directory.CreateDirectory(Elsewhere).FullName);
                MadeByTheGame(Path.Combine(home.FullName, "longshot"));
                return (Path.Combine(home.FullName, "longshot"), Path.Combine(Elsewhere, "longshot", ShaderCache.DriverFolder));
            case "a link to a folder of the player's":
                Directory.CreateDirectory(Cache);
                Directory.CreateSymbolicLink(Driver, Directory.CreateDirectory(Elsewhere).FullName);
                return (Cache, Elsewhere);
            case "a link to a folder that the game made":
                MadeByTheGame(Cache);
                Directory.Move(Driver, Elsewhere);
                Directory.CreateSymbolicLink(Driver, Elsewhere);
                return (Cache, Elsewhere);
            case "a folder that the game found holding entries":
                return (Cache, Directory.CreateDirectory(Driver).FullName);
            case "a folder that the player names":
                var chosen = Path.Combine(_folder.FullName, "chosen");
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", chosen);
                Assert.True(ShaderCache.Prepare(Cache));
                return (Cache, Path.Combine(chosen, ShaderCache.DriverFolder));
            default:
                MadeByTheGame(Cache);
                File.Delete(Path.Combine(Driver, ShaderCache.MadeMark));
                File.CreateSymbolicLink(Path.Combine(Driver, ShaderCache.MadeMark), Outside);
                return (Cache, Driver);
        }
    }

    /// <summary>
    /// The driver opens its shader files by name, following links and waiting on a FIFO, and reads each whole: at the driver's
    /// names, only folders stay in place of its folders, and only plain files of one name within the limit in them.
    /// </summary>
    [IsolatedFact]
    public void AtTheDriversNamesOnlyPlainShaderFilesStay()
    {
        MadeByTheGame(Cache);
        var shaders = Directory.CreateDirectory(Path.Combine(Driver, "ab")).FullName;
        var elsewhere = Directory.CreateDirectory(Elsewhere).FullName;
        Plain(Path.Combine(elsewhere, "kept"), "the player's own file");
        WriteOutside();
        string Shader(char digit) => Path.Combine(shaders, Key[..^1] + digit);
        File.WriteAllBytes(Shader('0'), new byte[8000]);
        MakeSparse(Shader('1'), ShaderCache.MostShaderBytes);
        Directory.CreateDirectory(Shader('2'));
        FileEntry.MakeFifo(Shader('3'));
        File.CreateSymbolicLink(Shader('4'), "/dev/zero");
        File.CreateSymbolicLink(Shader('5'), Outside);
        FileEntry.MakeHardLink(Outside, Shader('6'));
        MakeSparse(Shader('7'), ShaderCache.MostShaderBytes + 1);
        FileEntry.MakeFifo(Shader('8') + ".tmp");
        Directory.CreateSymbolicLink(Path.Combine(Driver, "cd"), elsewhere);
        File.WriteAllText(Path.Combine(Driver, "ef"), "");

        var warnings = Watch();
        Assert.True(ShaderCache.Prepare(Cache));
        Assert.Equal([.. "012".Select(digit => Key[..^1] + digit)], Names(shaders));
        Assert.Equal(["ab", "index", ShaderCache.MadeMark], Names(Driver));
        Assert.Equal(("the outside file", Written), (File.ReadAllText(Outside), File.GetLastWriteTimeUtc(Outside)));
        Assert.Equal(["kept"], Names(elsewhere));
        Assert.Contains(warnings, warning => warning.StartsWith("8 entries of the driver's cache were taken", StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void ADriversFolderOfMoreEntriesThanItKeepsIsNotUsed()
    {
        var shaders = Directory.CreateDirectory(Path.Combine(Driver, "ab")).FullName;
        for (var n = 0; n <= ShaderCache.MostDriverEntries; n++)
        {
            File.WriteAllBytes(Path.Combine(shaders, $"{n:x38}"), []);
        }

        var warnings = Watch();
        Assert.False(ShaderCache.Prepare(Cache));
        Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
        Assert.Contains(warnings, warning =>
            warning.Contains($"more than {ShaderCache.MostDriverEntries} entries") && warning.EndsWith(ShaderCache.CacheOff));
    }

    /// <summary>
    /// Room is taken only for an index of the driver's size or a new one: taken for another, it would grow a short file the
    /// driver did not size, or give room to a file that only looks like the index.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(ShaderCache.IndexBytes, true)]
    [InlineData(ShaderCache.IndexBytes / 2, false)]
    [InlineData(ShaderCache.IndexBytes + 1, false)]
    [InlineData(1L << 40, false)]
    public void RoomIsTakenOnlyForAnIndexOfTheDriversSize(long bytes, bool taken)
    {
        Directory.CreateDirectory(Driver);
        if (bytes > 0)
        {
            MakeSparse(Index, bytes);
        }

        var problem = ShaderCache.TakeRoom(Index, mayTakeAway: true, out var real);

        var (size, allocated) = (new FileInfo(Index).Length, ShaderCacheTests.Status(Index).Allocated);
        if (taken)
        {
            Assert.Null(problem);
            Assert.Equal((ShaderCache.IndexBytes, Index), (size, real));
            Assert.True(allocated >= ShaderCache.IndexBytes, $"{allocated} bytes of room");
        }
        else
        {
            Assert.Equal($"the cache's index {Index} is {bytes} bytes, not the driver's {ShaderCache.IndexBytes}", problem);
            Assert.Equal(bytes, size);
            Assert.True(allocated < ShaderCache.IndexBytes, $"{allocated} bytes of room");
        }
    }

    /// <summary>
    /// An index of the driver's very size that has a second name is another file's: the driver would write its keys into it.
    /// It is taken away for its name, and the outside file keeps its bytes and its time.
    /// </summary>
    [IsolatedFact]
    public void AnIndexOfTheDriversSizeWithASecondNameIsMadeAnew()
    {
        MadeByTheGame(Cache);
        File.Delete(Index);
        var bytes = new byte[ShaderCache.IndexBytes];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(Outside, bytes);
        File.SetLastWriteTimeUtc(Outside, Written);
        FileEntry.MakeHardLink(Outside, Index);

        var warnings = Watch();
        Assert.True(ShaderCache.Prepare(Cache));

        Assert.Equal((1, ShaderCache.IndexBytes), (ShaderCacheTests.Status(Index).Links, new FileInfo(Index).Length));
        Assert.NotEqual(FileEntry.Of(Outside)!.Value.Node, FileEntry.Of(Index)!.Value.Node);
        Assert.Equal(1, ShaderCacheTests.Status(Outside).Links);
        Assert.Equal(bytes, File.ReadAllBytes(Outside));
        Assert.Equal(Written, File.GetLastWriteTimeUtc(Outside));
        Assert.Contains(warnings, warning => warning.StartsWith($"The cache's index {Index} was taken away", StringComparison.Ordinal));
    }

    /// <summary>The driver's folder as a start of the game makes it, empty and marked as the game's own.</summary>
    internal static void MadeByTheGame(string cache)
    {
        Assert.True(ShaderCache.Prepare(cache));

        // The start names the folder to the driver, and a later start in this process would take it for the player's choice.
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", null);
    }

    /// <summary>The log's warnings from now on; only a test in a process of its own watches, since the log is the process's.</summary>
    private static List<string> Watch()
    {
        var warnings = new List<string>();
        EngineLog.Logged += entry => warnings.Add(entry.Message);
        return warnings;
    }

    private void WriteOutside()
    {
        File.WriteAllText(Outside, "the outside file");
        File.SetLastWriteTimeUtc(Outside, Written);
    }

    private static void Plain(string path, string text)
    {
        File.WriteAllText(path, text);
        File.SetLastWriteTimeUtc(path, Written);
    }

    private static void MakeSparse(string path, long bytes)
    {
        using var file = new FileStream(path, FileMode.CreateNew);
        file.Write("held"u8);
        file.SetLength(bytes);
    }

    private static List<string?> Names(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)];

    /// <summary>Every entry under the folder, links not followed, with what it is, its size and its last write.</summary>
    private static List<string> Listed(string folder) =>
    [
        .. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => $"{entry} {FileEntry.Of(entry)} {File.GetLastWriteTimeUtc(entry):O}"),
    ];
}
