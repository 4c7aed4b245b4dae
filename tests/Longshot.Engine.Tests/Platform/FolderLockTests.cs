using System.Diagnostics;

namespace Longshot.Engine.Tests.Platform;

/// <summary>
/// The instance lock keeps the folder at its path, whatever is put there while the run holds it: a folder put in its place is
/// locked before anything is written into it, and one that another copy holds gets nothing more from this run. The lock is
/// process-wide, so each test runs in a process of its own; another copy is a lock taken through the runtime's own call, which
/// the gate never sees.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FolderLockTests : IDisposable
{
    private const string LockName = "instance.lock";

    private readonly string _root = Directory.CreateTempSubdirectory("folder-lock-").FullName;

    private string Data => Path.Combine(_root, "data");

    private string Aside => Path.Combine(_root, "aside");

    private string Backup => Path.Combine(_root, "backup");

    private string Lock => Path.Combine(Data, LockName);

    private string Save => Path.Combine(Data, "game.dat");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>What a player may do to the folder while the game runs, each leaving a lock that a copy started then takes.</summary>
    public static TheoryData<string> Replacements =>
    [
        "moved aside, a backup put back",
        "removed",
        "its lock removed",
        "its lock replaced by a new file",
        "replaced by a link to a backup",
    ];

    /// <summary>As <see cref="Replacements"/>, and one that no copy locks: it is set aside before a lock is made.</summary>
    public static TheoryData<string> AllReplacements => [.. Replacements, "its lock replaced by a link to a file elsewhere"];

    [IsolatedTheory]
    [MemberData(nameof(AllReplacements))]
    public void AFolderPutInPlaceWithNoOneOnItIsLockedBeforeTheWriteAndTheOldLockIsLetGo(string replacement)
    {
        using var held = Run();
        var outside = Replace(replacement);
        DataFile.Replace(Save, "second"u8);

        Assert.Equal("second", File.ReadAllText(Save));
        Assert.Throws<IOException>(() => AnotherCopy(Lock).Dispose());
        Assert.Null(FolderLock.Taken);
        if (Directory.Exists(Aside))
        {
            Assert.Equal("first", File.ReadAllText(Path.Combine(Aside, "game.dat")));
            AnotherCopy(Path.Combine(Aside, LockName)).Dispose();
        }

        if (outside is not null)
        {
            Assert.Equal("outside", File.ReadAllText(outside));
        }
    }

    /// <summary>
    /// A system that refuses the newer status call answers through the older one, whose device number is packed otherwise: the
    /// lock taken at the start is still known through it, and one put in its place is still told from it.
    /// </summary>
    [IsolatedTheory]
    [InlineData(SystemError.NoSystemCall)]
    [InlineData(SystemError.NotPermitted)]
    public void WhereTheNewerStatusCallIsRefusedTheOlderTellsTheLockHeldFromAnother(int refusal)
    {
        using var held = Run();
        using var calls = GateCalls.Plant().Fail(GateCall.Status, refusal);
        DataFile.Replace(Save, "second"u8);
        Assert.DoesNotContain(calls.Made, call => call.Call == GateCall.Lock);

        _ = Replace("moved aside, a backup put back");
        DataFile.Replace(Save, "third"u8);
        Assert.Contains(calls.Made, call => call.Call == GateCall.Lock);
        Assert.Equal(("second", "third"), (File.ReadAllText(Path.Combine(Aside, "game.dat")), File.ReadAllText(Save)));
        Assert.Throws<IOException>(() => AnotherCopy(Lock).Dispose());
    }

    /// <summary>Every way the gate writes into a folder.</summary>
    private static readonly string[] Writes =
        ["replace", "write new", "append", "claim", "make a folder", "make a folder again", "move", "set aside", "delete"];

    [IsolatedTheory]
    [MemberData(nameof(Replacements))]
    public void AFolderThatAnotherCopyHoldsGetsNoWriteOfAnyKindForTheRestOfTheRun(string replacement)
    {
        using var held = Run();
        _ = Replace(replacement);
        Directory.CreateDirectory(Data);
        var other = AnotherCopy(Lock);
        var leftover = DataFile.TemporaryOf(Save);
        File.WriteAllText(leftover, "the other copy's replace, under way");
        var before = Entries();

        foreach (var write in Writes)
        {
            Assert.Throws<FolderTakenException>(() => Write(write));
            if (write == "replace")
            {
                // Found held once, the folder stays refused though its holder has gone: this run's progress is older.
                other.Dispose();
            }
        }

        // Clearing swallows its failures, as it always has: what counts is that the other copy's file is still there.
        DataFile.ClearLeftovers(Save);
        Assert.Equal(before, Entries());
        Assert.Equal(Data, FolderLock.Taken?.Folder);
        DataFile.Replace(Path.Combine(_root, "beside"), "kept"u8);
    }

    [IsolatedFact]
    public void AFolderReplacedAfterTheTemporaryFileIsWrittenGetsNeitherTheRenameNorTheBackupsRename()
    {
        using var held = Run();
        FileStream? other = null;
        using (var calls = GateCalls.Plant())
        {
            calls.Fail(GateCall.Sync, 0, on: path => DataFile.IsTemporaryName(Path.GetFileName(path)), times: 1, before: temporary =>
            {
                _ = Replace("moved aside, a backup put back");
                other = AnotherCopy(Lock);
            });
            Assert.Throws<FolderTakenException>(() => DataFile.Replace(Save, "second"u8, backup: Save + ".bak"));
        }

        using (other)
        {
            Assert.Equal(
                ["game.dat", LockName], Directory.GetFiles(Data).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal));
            Assert.Equal("backup", File.ReadAllText(Save));
        }
    }

    [IsolatedFact]
    public void ALockReplacedBetweenItsOpenAndItsLockIsLetGoAndTheOneAtThePathTaken()
    {
        using var held = Run();
        File.Delete(Lock);
        using (var calls = GateCalls.Plant())
        {
            calls.Fail(GateCall.Lock, 0, times: 1, before: _ =>
            {
                File.Move(Lock, Path.Combine(_root, "replaced.lock"));
                File.WriteAllText(Lock, "");
            });

            // A write of one check: a replace checks again before its rename, which would take the right lock then.
            DataFile.Append(Path.Combine(Data, "journal.jsonl")).Dispose();
        }

        Assert.Throws<IOException>(() => AnotherCopy(Lock).Dispose());
        AnotherCopy(Path.Combine(_root, "replaced.lock")).Dispose();
    }

    [IsolatedFact]
    public void ARunStartedThroughALinkInPlaceOfItsFolderKeepsItsLockThroughTheLink()
    {
        Directory.CreateDirectory(Backup);
        File.CreateSymbolicLink(Data, Backup);
        using var held = Run();
        using (var calls = GateCalls.Plant())
        {
            DataFile.Replace(Save, "second"u8);
            Assert.DoesNotContain(calls.Made, call => call.Call == GateCall.Lock);
        }

        Assert.Throws<IOException>(() => AnotherCopy(Lock).Dispose());
    }

    [IsolatedFact(Need.BindMounts)]
    public void AFolderMountedOverTheFolderIsLockedOrRefusedAsAnyOtherAndTheOneUnderneathAfterTheMountGoes()
    {
        using var held = Run();
        MakeBackup();
        Mount("--bind", Backup, Data);
        try
        {
            DataFile.Replace(Save, "second"u8);
            Assert.Equal("second", File.ReadAllText(Path.Combine(Backup, "game.dat")));
        }
        finally
        {
            // Lazily, since this run holds the lock of the folder mounted.
            Mount("-l", Data);
        }

        // Underneath, the lock this run let go of is another copy's now.
        using var other = AnotherCopy(Lock);
        Assert.Throws<FolderTakenException>(() => DataFile.Replace(Save, "third"u8));
        Assert.Equal(("first", "second"), (File.ReadAllText(Save), File.ReadAllText(Path.Combine(Backup, "game.dat"))));
    }

    /// <summary>
    /// Each memory disk numbers its files from the same start, so a fresh one mounted in place of the folder holds, once its
    /// files are made in the same order, a lock file with the very number of the one this run holds: only the device tells
    /// them apart.
    /// </summary>
    [IsolatedFact(Need.BindMounts)]
    public void ALockWithTheSameNumberOnAnotherDiskIsAnotherLock()
    {
        Directory.CreateDirectory(Data);
        Mount("-t", "tmpfs", "tmpfs", Data);
        try
        {
            using var held = Run();
            var first = DataFile.IdentityAt(Lock)!.Value;
            Mount("-t", "tmpfs", "tmpfs", Data);
            try
            {
                File.WriteAllText(Save, "backup");
                File.WriteAllText(Lock, "");
                var planted = DataFile.IdentityAt(Lock)!.Value;
                Assert.Equal(first.Inode, planted.Inode);
                Assert.NotEqual(first, planted);

                DataFile.Replace(Save, "second"u8);
                Assert.Throws<IOException>(() => AnotherCopy(Lock).Dispose());
                Assert.Null(FolderLock.Taken);
            }
            finally
            {
                Mount("-l", Data);
            }
        }
        finally
        {
            Mount("-l", Data);
        }
    }

    private FolderLock Run()
    {
        DataFile.MakeFolder(Data);
        File.WriteAllText(Save, "first");
        return FolderLock.Hold(Lock, DataFile.Claim(Lock));
    }

    private void MakeBackup()
    {
        Directory.CreateDirectory(Backup);
        File.WriteAllText(Path.Combine(Backup, "game.dat"), "backup");
        // Copied with the folder, as a new file that no one holds.
        File.WriteAllText(Path.Combine(Backup, LockName), "");
    }

    /// <returns>A file outside the folder that must stay as it is, if the replacement made one.</returns>
    private string? Replace(string replacement)
    {
        switch (replacement)
        {
            case "moved aside, a backup put back":
                Directory.Move(Data, Aside);
                MakeBackup();
                Directory.Move(Backup, Data);
                return null;
            case "removed":
                Directory.Delete(Data, recursive: true);
                return null;
            case "its lock removed":
                File.Delete(Lock);
                return null;
            case "its lock replaced by a new file":
                File.Move(Lock, Path.Combine(_root, "old.lock"));
                File.WriteAllText(Lock, "");
                return null;
            case "replaced by a link to a backup":
                Directory.Move(Data, Aside);
                MakeBackup();
                File.CreateSymbolicLink(Data, Backup);
                return null;
            default:
                var outside = Path.Combine(_root, "outside");
                File.WriteAllText(outside, "outside");
                File.Delete(Lock);
                File.CreateSymbolicLink(Lock, outside);
                return outside;
        }
    }

    private void Write(string write)
    {
        var journal = Path.Combine(Data, "journal.jsonl");
        switch (write)
        {
            case "replace":
                DataFile.Replace(Save, "second"u8, backup: Save + ".bak");
                break;
            case "write new":
                DataFile.WriteNew(Path.Combine(Data, "new"), "new"u8);
                break;
            case "append":
                DataFile.Append(journal).Dispose();
                break;
            case "claim":
                DataFile.Claim(Path.Combine(Data, "other.lock")).Dispose();
                break;
            case "make a folder":
                DataFile.MakeFolder(Path.Combine(Data, "tools"));
                break;
            case "make a folder again":
                DataFile.MakeFolder(Data);
                break;
            case "move":
                DataFile.Move(Save, Path.Combine(Data, "moved"));
                break;
            case "set aside":
                _ = DataFile.SetAsideDamaged(Save);
                break;
            default:
                DataFile.Delete(Save);
                break;
        }
    }

    private SortedDictionary<string, string> Entries() =>
        new(Directory.GetFileSystemEntries(Data).ToDictionary(
            entry => Path.GetFileName(entry), entry => Directory.Exists(entry) ? "folder"
                // A lock that another copy holds can't be opened through the runtime, which locks what it opens.
                : entry == Lock ? $"a lock of {new FileInfo(entry).Length} bytes"
                : File.ReadAllText(entry)),
            StringComparer.Ordinal);

    /// <summary>A lock taken as another copy of the game takes it, through a descriptor of its own.</summary>
    private static FileStream AnotherCopy(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    private static void Mount(params string[] arguments)
    {
        using var mount = Process.Start(arguments[0] == "-l" ? "umount" : "mount", arguments);
        mount.WaitForExit();
        Assert.Equal(0, mount.ExitCode);
    }
}
