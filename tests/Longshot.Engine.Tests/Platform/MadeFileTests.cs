using System.Runtime.InteropServices;
using System.Text;
using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>
/// What the gate makes and what it hands on: every file and folder is its owner's to open whatever the user's mask, a file of
/// the user's own that they can't open is given back to them, a replace keeps the file's access list and attributes, a mark
/// that no permission explains is named, and nothing is written past what its reader takes.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class MadeFileTests : IDisposable
{
    private const int Nobody = 65534;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = OwnerOnly | UnixFileMode.UserExecute;

    private readonly string _folder = Directory.CreateTempSubdirectory("made-").FullName;
    private readonly List<string> _told = [];

    public MadeFileTests() => EngineLog.Logged += Heard;

    public void Dispose()
    {
        EngineLog.Logged -= Heard;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The user's mask is the process's, so each row runs in a process of its own. It may take the group's and others' bits
    /// of an ordinary file, never the owner's; the player's state and the folders are the owner's alone whatever it is.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0b111_111_111)]
    [InlineData(0b011_111_111)]
    [InlineData(0b010_111_111)]
    [InlineData(0b001_111_111)]
    [InlineData(0b000_111_111)]
    [InlineData(0b000_010_010)]
    [InlineData(0b110_000_000)]
    public void EveryFileAndFolderTheGateMakesIsItsOwnersWhateverTheMask(int mask)
    {
        var ordinary = (UnixFileMode)(0b110_100_100 & ~mask) | OwnerOnly;
        var nested = Path.Combine(_folder, "a", "b");
        (string Way, Action Make, string Made, UnixFileMode Mode)[] ways =
        [
            ("write new", () => DataFile.WriteNew(In("new"), "x"u8), In("new"), ordinary),
            ("replace", () => DataFile.ReplaceText(In("replaced"), "x"), In("replaced"), ordinary),
            ("replace state", () => DataFile.ReplaceText(In("state"), "x", FileKind.PlayerState), In("state"), OwnerOnly),
            ("append", () => DataFile.Append(In("journal")).Dispose(), In("journal"), ordinary),
            ("claim", () => DataFile.Claim(In("lock")).Dispose(), In("lock"), ordinary),
            ("reserve", () => DataFile.Reserve(In("index"), 4096), In("index"), ordinary),
            ("copy aside", () => DataFile.CopyAside(In("state"), "x"u8, n => In($"copy-{n}")), In("copy-1"), OwnerOnly),
            ("folder", () => DataFile.MakeFolder(nested), nested, FolderMode),
            ("folder on the way", () => { }, Path.GetDirectoryName(nested)!, FolderMode),
        ];
        var before = umask(mask);
        try
        {
            foreach (var way in ways)
            {
                way.Make();
            }
        }
        finally
        {
            umask(before);
        }

        Assert.Equal(
            ways.Select(way => $"{way.Way} {Octal(way.Mode)}"),
            ways.Select(way => $"{way.Way} {Octal(File.GetUnixFileMode(way.Made))}"));
    }

    /// <summary>
    /// A start under a mask of 0777 once left the lock, the log and the journal with no permissions at all: every later start
    /// was refused. Each is this user's own, and is given back its owner's read and write; a file of another user's, one with
    /// a second name and a link are left as they are. Root opens any file, so the test gives up root's rights first.
    /// </summary>
    [IsolatedFact(Need.OtherOwners)]
    public void AFileOfTheUsersOwnThatTheyCantOpenIsGivenBackToThem()
    {
        var (lockFile, log, others, twice, link) = (In("instance.lock"), In("longshot.log"), In("others"), In("twice"), In("link"));
        foreach (var file in new[] { lockFile, log, others, twice })
        {
            File.WriteAllText(file, "before\n");
        }

        FileEntry.MakeHardLink(twice, In("twice-2"));
        File.CreateSymbolicLink(link, log);
        foreach (var entry in Directory.GetFileSystemEntries(_folder).Append(_folder).Where(entry => entry != others))
        {
            Assert.Equal(0, lchown(entry, Nobody, Nobody));
        }

        foreach (var file in new[] { lockFile, log, others, twice })
        {
            File.SetUnixFileMode(file, UnixFileMode.None);
        }

        Assert.Equal((0, 0), (setresgid(Nobody, Nobody, Nobody), setresuid(Nobody, Nobody, Nobody)));

        // Through a link, or with another name, nothing is given back: what the open reaches is not the game's own file.
        Assert.Throws<InvalidDataException>(() => DataFile.Append(link));
        Assert.Throws<UnauthorizedAccessException>(() => DataFile.Append(twice));
        Assert.Throws<UnauthorizedAccessException>(() => DataFile.Append(others));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(log));
        Assert.Empty(_told);

        using (DataFile.Claim(lockFile))
        {
        }

        using (var appended = DataFile.Append(log))
        {
            appended.Write("after\n"u8);
        }

        Assert.Equal(
            [OwnerOnly, OwnerOnly, UnixFileMode.None, UnixFileMode.None],
            new[] { lockFile, log, others, twice }.Select(File.GetUnixFileMode));
        Assert.Equal("before\nafter\n", File.ReadAllText(log));
        Assert.Equal(2, _told.Count(line => line.Contains("given back its owner's read and write", StringComparison.Ordinal)));
        Assert.Contains(
            _told, line => line.StartsWith(lockFile, StringComparison.Ordinal) && line.Contains("0000", StringComparison.Ordinal));
    }

    /// <summary>
    /// A replace is a new file renamed into place: it is given the access list of the file it replaces (the users it names,
    /// the group's own permission, the mask) and the user's attributes, and so is a copy kept aside. The file replaced, now
    /// the backup, keeps its own.
    /// </summary>
    [ConditionalFact(Need.AccessLists)]
    public void AReplaceKeepsTheAccessListAndTheUsersAttributes()
    {
        var (file, backup) = (In("game.dat"), In("game.dat.bak"));
        foreach (var (grant, mode) in new[] { ("u:nobody:rw,g::r", 0b110_100_000), ("u:nobody:r,g::-,o::-", 0b110_000_000) })
        {
            File.WriteAllText(file, "old");
            File.SetUnixFileMode(file, (UnixFileMode)mode);
            Assert.True(Run("setfacl", "-m", grant, file).Done);
            Assert.Equal(0, lsetxattr(file, "user.origin", "from the player"u8.ToArray(), 15, 0));
            var list = Run("getfacl", "-cp", file).Output;
            var permissions = File.GetUnixFileMode(file);

            DataFile.Replace(file, "new"u8, FileKind.PlayerState, backup);
            var copy = DataFile.CopyAside(file, "new"u8, n => In($"game.dat.newer-{n}"));
            foreach (var made in new[] { file, backup, copy })
            {
                Assert.Equal(
                    (grant, made, list, permissions), (grant, made, Run("getfacl", "-cp", made).Output, File.GetUnixFileMode(made)));
                Assert.Equal("from the player", AttributeOf(made, "user.origin"));
            }

            File.Delete(copy);
        }

        Assert.DoesNotContain(_told, line => line.Contains(_folder, StringComparison.Ordinal));
    }

    /// <summary>
    /// Where the disk won't take an attribute, the file goes on without it and the log says so once; a disk that fails the
    /// call for want of room fails the replace, which leaves the old file and no temporary one.
    /// </summary>
    [Fact]
    public void AnAttributeThatCantBeGivenIsToldOnceAndAFullDiskFailsTheReplace()
    {
        var file = In("preferences.json");
        File.WriteAllText(file, "old");
        Assert.Equal(0, lsetxattr(file, "user.tag", "kept"u8.ToArray(), 4, 0));
        using (GateCalls.Plant().Fail(GateCall.Attribute, SystemError.NotSupported))
        {
            DataFile.ReplaceText(file, "new");
            Assert.Equal(0, lsetxattr(file, "user.tag", "kept"u8.ToArray(), 4, 0));
            DataFile.ReplaceText(file, "newer");
        }

        Assert.Equal("newer", File.ReadAllText(file));
        Assert.Single(_told, line => line.Contains("keeps only its permissions, owner and group", StringComparison.Ordinal)
            && line.Contains(_folder, StringComparison.Ordinal));

        Assert.Equal(0, lsetxattr(file, "user.tag", "kept"u8.ToArray(), 4, 0));
        using (GateCalls.Plant().Fail(GateCall.Attribute, SystemError.NoSpace))
        {
            Assert.Equal(SystemError.NoSpace, Assert.Throws<IOException>(() => DataFile.ReplaceText(file, "lost")).HResult);
        }

        Assert.Equal("newer", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(_folder));
    }

    public static TheoryData<string, string, string, string> Marks => new()
    {
        // What is marked, how, what is named, and with which words.
        { "file", "+i", "file", "immutable" },
        { "file", "+a", "file", "append-only" },
        { "folder", "+i", "folder", "immutable" },
        { "folder", "+a", "folder", "append-only" },
        { "backup", "+i", "backup", "immutable" },
    };

    /// <summary>
    /// A mark that even root can't pass is no want of access: the failure names the entry that is marked and the mark. The
    /// save's own mark is not the backup in the way, which exists and may well be replaced; the backup's mark is.
    /// </summary>
    [ConditionalTheory(Need.ImmutableFiles)]
    [MemberData(nameof(Marks))]
    public void AMarkedFileOrFolderIsNamedWithItsMark(string marked, string mark, string named, string words)
    {
        var (file, backup) = (In("game.dat"), In("game.dat.bak"));
        File.WriteAllText(file, "old");
        File.WriteAllText(backup, "older");
        var entries = new Dictionary<string, string> { ["file"] = file, ["folder"] = _folder, ["backup"] = backup };
        Assert.True(Run("chattr", mark, entries[marked]).Done);
        try
        {
            var failure = Record.Exception(() => DataFile.Replace(file, "new"u8, FileKind.PlayerState, backup));
            var protectedEntry = Assert.IsType<ProtectedEntryException>(
                named == "backup" ? Assert.IsType<BackupInTheWayException>(failure).InnerException : failure);
            Assert.Equal(entries[named], protectedEntry.Path);
            Assert.StartsWith($"{entries[named]} is marked {words} (chattr {mark}), which even root can't pass", protectedEntry.Message);
            Assert.Equal(("old", "older"), (File.ReadAllText(file), File.ReadAllText(backup)));
            Assert.Equal(2, Directory.GetFileSystemEntries(_folder).Length);
        }
        finally
        {
            Run("chattr", mark.Replace('+', '-'), entries[marked]);
        }
    }

    /// <summary>
    /// A folder that takes no removal kept a probe of each start's, for good: it is refused before anything is made there, and
    /// the probes that earlier starts left are taken away by a good one, with nothing else.
    /// </summary>
    [ConditionalFact(Need.ImmutableFiles)]
    public void AProbeLeavesNothingBehind()
    {
        foreach (var mark in new[] { "+a", "+i" })
        {
            Assert.True(Run("chattr", mark, _folder).Done);
            try
            {
                Assert.Equal(_folder, Assert.Throws<ProtectedEntryException>(() => DataFile.Probe(_folder)).Path);
                Assert.False(DataFile.CanWriteIn(_folder));
                Assert.Empty(Directory.GetFileSystemEntries(_folder));
            }
            finally
            {
                Run("chattr", mark.Replace('+', '-'), _folder);
            }
        }

        var left = DataFile.TemporaryOf(In("probe"));
        string[] kept = [In("probe"), In("probe.~notours"), In("game.dat")];
        foreach (var file in kept.Append(left))
        {
            File.WriteAllText(file, "");
        }

        DataFile.Probe(_folder);
        DataFile.ClearProbes(_folder);
        Assert.Equal(kept.Order(), Directory.GetFileSystemEntries(_folder).Order());
    }

    /// <summary>Each file's reader takes so many bytes: its writer writes no more, and a refusal leaves the file as it was.</summary>
    [Fact]
    public void NothingIsWrittenPastWhatItsReaderTakes()
    {
        var file = In("notifications.json");
        File.WriteAllText(file, "old");
        var refused = Assert.Throws<TooLargeToKeepException>(() => DataFile.ReplaceText(file, "12345", mostBytes: 4));
        Assert.Contains("5 bytes, more than the 4 that the game reads back", refused.Message, StringComparison.Ordinal);
        Assert.Equal(("old", 1), (File.ReadAllText(file), Directory.GetFileSystemEntries(_folder).Length));

        DataFile.ReplaceText(file, "1234", mostBytes: 4);
        Assert.Equal("1234", DataFile.ReadAllText(file, 4));
    }

    private string In(string name) => Path.Combine(_folder, name);

    private void Heard(LogEntry entry)
    {
        lock (_told)
        {
            _told.Add(entry.Message);
        }
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);

    private static string AttributeOf(string path, string name)
    {
        var value = new byte[256];
        var length = lgetxattr(path, name, value, value.Length);
        return length < 0 ? $"none ({Marshal.GetLastPInvokeError()})" : Encoding.UTF8.GetString(value, 0, (int)length);
    }

    private static (bool Done, string Output) Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode == 0, output);
    }

    [DllImport("libc")]
    private static extern int umask(int mask);

    [DllImport("libc", SetLastError = true)]
    private static extern int lchown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int user, int group);

    [DllImport("libc", SetLastError = true)]
    private static extern int setresuid(int real, int effective, int saved);

    [DllImport("libc", SetLastError = true)]
    private static extern int setresgid(int real, int effective, int saved);

    [DllImport("libc", SetLastError = true)]
    private static extern int lsetxattr(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value, nint size,
        int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern nint lgetxattr(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value, nint size);
}
