/*
 * Runs the DataFile gate against a real Linux file system. A test plants an entry at Path_ in a
 * fresh temporary folder, makes a gate call, then checks the outcome, the folder's listing and
 * often a file kept outside that no call may change. Soon bounds the calls that could block, while
 * GateCalls tables record the gate's system calls or make a chosen one fail. The tests that change
 * the process's umask or file size limit are isolated, since those settings reach every thread.
 * Dispose closes held FIFOs and sockets before it deletes both folders.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>Every way the gate is used, against every kind of entry that can stand in a file's place.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// The bound in bytes given to reads. OverLimit plants 65 bytes, one past it, and the file size
    /// test takes the same 64 as the process's own limit.
    /// </summary>
    private const long Limit = 64;
    private const string Original = "outside, untouched";

    /// <summary>An open that blocks on a FIFO never returns; this long is far past any real answer.</summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("datafile-").FullName;
    /// <summary>
    /// Lives in a second temporary folder, so that a listing of _folder shows only what the test
    /// and the gate made there, and a listing of this one shows anything written through a link.
    /// </summary>
    private readonly string _outside;
    /// <summary>
    /// Handles that must stay open after Plant returns: a FIFO would lose its silent writer as soon
    /// as the stream closed.
    /// </summary>
    private readonly List<IDisposable> _held = [];

    /// <summary>
    /// xUnit makes a new instance for each test and each row, so no row sees what another planted.
    /// </summary>
    public DataFileTests()
    {
        _outside = Path.Combine(Directory.CreateTempSubdirectory("outside-").FullName, "target");
        File.WriteAllText(_outside, Original);
    }

    public enum Entry
    {
        /// <summary>
        /// Has no case in Plant's switch: clearing the name is all that it takes.
        /// </summary>
        Missing,
        Regular,
        LinkOut,
        HardLink,
        DanglingLink,
        LinkToDevice,
        Fifo,
        FifoWithSilentWriter,
        Folder,
        Socket,
        OverLimit,
        HugeSparse,
    }

    private string Path_ => Path.Combine(_folder, "file.json");

    public void Dispose()
    {
        _held.ForEach(held => held.Dispose());
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(Path.GetDirectoryName(_outside)!, recursive: true);
    }

    /// <summary>Each row three times: with <c>statx</c>, and where it is refused either way and the older call answers.</summary>
    public static TheoryData<Entry, string?, int> ReadCases => WithStatusRefused(
        (Entry.Missing, nameof(FileNotFoundException)),
        (Entry.Regular, null),
        (Entry.LinkOut, nameof(InvalidDataException)),
        (Entry.DanglingLink, nameof(InvalidDataException)),
        (Entry.LinkToDevice, nameof(InvalidDataException)),
        (Entry.Fifo, nameof(InvalidDataException)),
        (Entry.FifoWithSilentWriter, nameof(InvalidDataException)),
        (Entry.Folder, nameof(InvalidDataException)),
        (Entry.Socket, nameof(InvalidDataException)),
        (Entry.OverLimit, nameof(InvalidDataException)),
        (Entry.HugeSparse, nameof(InvalidDataException)));

    /// <summary>
    /// The text is the whole file after "new" is appended, so "{}" becomes "{}new"; null stands for
    /// a refusal with InvalidDataException. HardLink matters here because an append through a
    /// second name would change the outside file. Ten rows under three status settings give thirty
    /// cases.
    /// </summary>
    public static TheoryData<Entry, string?, int> AppendCases => WithStatusRefused(
        (Entry.Missing, "new"),
        (Entry.Regular, "{}new"),
        (Entry.LinkOut, null),
        (Entry.HardLink, null),
        (Entry.DanglingLink, null),
        (Entry.LinkToDevice, null),
        (Entry.Fifo, null),
        (Entry.FifoWithSilentWriter, null),
        (Entry.Folder, null),
        (Entry.Socket, null));

    /// <summary>
    /// The refusal is the name of the expected exception's type, and null means that the planted
    /// "{}" is read. A read that wrongly succeeds has no failure, so its null name doesn't match
    /// the row's and the test fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadCases))]
    public void ReadsOnlyARegularFileWithinTheLimit(Entry entry, string? refusal, int statusRefused)
    {
        Plant(entry);
        using var calls = StatusRefused(statusRefused);
        // A FIFO blocks a plain open until a writer comes, and one with a silent writer blocks the
        // read instead; on a thread with a bound, either fails this row alone.
        var read = Soon(() => DataFile.ReadAllText(Path_, Limit));
        if (refusal is null)
        {
            Assert.Equal("{}", read.Result);
        }
        else
        {
            Assert.Equal(refusal, read.Failure?.GetType().Name);
        }
    }

    [Theory]
    [MemberData(nameof(AppendCases))]
    public void AppendsOnlyToARegularFileWithOneName(Entry entry, string? after, int statusRefused)
    {
        Plant(entry);
        using var calls = StatusRefused(statusRefused);
        var append = Soon(() =>
        {
            // The stream is disposed inside the step, so the file is closed before its text is
            // compared below.
            using var stream = DataFile.Append(Path_);
            stream.Write("new"u8);
            return true;
        });

        if (after is null)
        {
            Assert.IsType<InvalidDataException>(append.Failure);
        }
        else
        {
            // Comparing the pair, not just the result, puts an unexpected exception into the
            // failure message.
            Assert.Equal((true, null), append);
            Assert.Equal(after, File.ReadAllText(Path_));
        }

        AssertOutsideUntouched();
    }

    /// <summary>
    /// Folder is not among these rows, because a folder is set aside rather than replaced; the next
    /// test covers it.
    /// </summary>
    [Theory]
    [InlineData(Entry.Missing)]
    [InlineData(Entry.Regular)]
    [InlineData(Entry.LinkOut)]
    [InlineData(Entry.HardLink)]
    [InlineData(Entry.DanglingLink)]
    [InlineData(Entry.LinkToDevice)]
    [InlineData(Entry.Fifo)]
    [InlineData(Entry.Socket)]
    [InlineData(Entry.HugeSparse)]
    public void ReplacesWhateverIsThereWithARegularFile(Entry entry)
    {
        Plant(entry);
        Assert.Equal((true, null), Soon(() =>
        {
            DataFile.ReplaceText(Path_, "new");
            return true;
        }));

        Assert.Equal("new", DataFile.ReadAllText(Path_, Limit));
        // One entry in the listing shows that the temporary file is gone and that nothing was set
        // aside. With HardLink, only the name is replaced, so the outside file keeps its text.
        Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder));
        AssertOutsideUntouched();
    }

    [Fact]
    public void AFolderInTheWayIsSetAsideAndKept()
    {
        // The folder is given a file, so that the test shows its contents moved along with it and
        // not merely that some folder stands at the new name.
        Plant(Entry.Folder);
        File.WriteAllText(Path.Combine(Path_, "inside"), Original);
        DataFile.ReplaceText(Path_, "new");
        Assert.Equal("new", DataFile.ReadAllText(Path_, Limit));
        Assert.Equal(Original, File.ReadAllText(Path.Combine(Path_ + ".damaged", "inside")));
        Assert.Equal([Path_, Path_ + ".damaged"], Directory.GetFileSystemEntries(_folder).Order());
    }

    /// <summary>No rename replaces an immutable file.</summary>
    [ConditionalFact(Need.ImmutableFiles)]
    public void AFailedReplaceLeavesNoTemporaryFile()
    {
        File.WriteAllText(Path_, Original);
        // Asserted, so that a chattr that didn't work is not mistaken for a gate that replaced a
        // protected file.
        Assert.True(Run("chattr", "+i", Path_));
        try
        {
            Assert.Throws<ProtectedEntryException>(() => DataFile.ReplaceText(Path_, "new"));
            Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder));
        }
        finally
        {
            // The flag must come off even when an assertion fails, or Dispose could not delete the
            // folder.
            Run("chattr", "-i", Path_);
        }
    }

    /// <summary>
    /// Creating a file through a dangling link would make the link's target, so the test looks for
    /// that target by name as well as checking the outside file. Both plants must end in an I/O
    /// error with nothing written.
    /// </summary>
    [Fact]
    public void ANewFileIsNeverWrittenThroughAPlantedName()
    {
        Plant(Entry.LinkOut);
        Assert.ThrowsAny<IOException>(() => DataFile.WriteNew(Path_, "new"u8));
        Plant(Entry.DanglingLink);
        Assert.ThrowsAny<IOException>(() => DataFile.WriteNew(Path_, "new"u8));
        Assert.False(File.Exists(_outside + ".missing"));
        AssertOutsideUntouched();
    }

    [Fact]
    public void TemporaryNamesAreUnguessableAndTheirLeftoversAreCleared()
    {
        var (first, second) = (DataFile.TemporaryOf(Path_), DataFile.TemporaryOf(Path_));
        Assert.NotEqual(first, second);
        Assert.True(DataFile.IsTemporaryName(Path.GetFileName(first)));

        File.WriteAllText(first, "left by a killed run");
        // A leftover that is a link must itself be removed, while the file that it points to
        // stays; AssertOutsideUntouched checks the second half.
        File.CreateSymbolicLink(second, _outside);
        // Three near misses that must survive: the file itself, a name whose ending is too short
        // for a temporary one, and a well-formed temporary name that belongs to other.json.
        // Clearing therefore has to match both the owner's name and the full shape of the ending.
        var others = new[] { Path_, Path_ + ".~1", Path.Combine(_folder, "other.json") + DataFile.TemporaryMark + new string('a', 32) };
        foreach (var other in others)
        {
            File.WriteAllText(other, "kept");
        }

        DataFile.ClearLeftovers(Path_);
        Assert.Equal(others.Order(), Directory.GetFileSystemEntries(_folder).Order());
        AssertOutsideUntouched();
    }

    /// <summary>
    /// The two errors make the gate answer without the newer status call, and the answers must be
    /// the same as with 0, where nothing is refused.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(SystemError.NoSystemCall)]
    [InlineData(SystemError.NotPermitted)]
    public void ExistsSeesADanglingLinkAndNothingThroughMissingFolders(int statusRefused)
    {
        using var calls = StatusRefused(statusRefused);
        Assert.False(DataFile.Exists(Path_));
        Plant(Entry.DanglingLink);
        Assert.True(DataFile.Exists(Path_));
        // Path_ is a dangling link here and a regular file in the last check. Neither can hold an
        // entry, so the answer is false and not an exception.
        Assert.False(DataFile.Exists(Path.Combine(Path_, "below")));
        Plant(Entry.Regular);
        Assert.False(DataFile.Exists(Path.Combine(Path_, "below")));
    }

    [Fact]
    public void SetAsideMovesAnyEntryToTheFirstFreeNameAndKeepsEarlierOnes()
    {
        // A dangling link still takes up its name. The search must pass over it, and the names run
        // ".damaged", ".damaged-2", with no "-1", so the folder lands at the second.
        File.CreateSymbolicLink(Path_ + ".damaged", _outside + ".missing");
        Plant(Entry.Folder);
        Assert.Equal(Path_ + ".damaged-2", DataFile.SetAside(Path_, "damaged"));
        Assert.True(Directory.Exists(Path_ + ".damaged-2"));
        Assert.False(DataFile.Exists(Path_));
    }

    /// <summary>A name too long for the system is free, so the rename says why it fails; the search never goes on for ever.</summary>
    [Fact]
    public void SettingAsideUnderANameTooLongFailsAtOnce()
    {
        // Linux allows 255 bytes in a name: 250 fit, but with ".damaged" the new name has 258. No
        // entry can exist under it, so a search for a free name stops there and the rename fails.
        var longName = Path.Combine(_folder, new string('n', 250));
        File.WriteAllText(longName, "planted");
        Assert.ThrowsAny<IOException>(() => DataFile.SetAsideDamaged(longName));
        Assert.Equal("planted", File.ReadAllText(longName));
    }

    /// <summary>Room is taken only in a file with one name that is empty or of the size asked for; any other is left as it is.</summary>
    [Theory]
    [InlineData(Entry.Missing, "taken")]
    [InlineData(Entry.Regular, "left at 2 bytes")]
    [InlineData(Entry.OverLimit, "taken")]
    [InlineData(Entry.HugeSparse, "left at 1099511627776 bytes")]
    [InlineData(Entry.LinkOut, nameof(InvalidDataException))]
    [InlineData(Entry.HardLink, nameof(InvalidDataException))]
    [InlineData(Entry.Fifo, nameof(InvalidDataException))]
    [InlineData(Entry.Folder, nameof(InvalidDataException))]
    public void RoomIsTakenOnlyInAFileOfOneNameThatIsEmptyOrOfItsSize(Entry entry, string outcome)
    {
        // 65 bytes, exactly the size that OverLimit plants, which is why that row is "taken" while
        // the 2 bytes of Regular and the 1 TiB of HugeSparse are left alone.
        const long Room = Limit + 1;
        Plant(entry);
        // Read only for the two small regular files; reading a FIFO would block, and the sparse
        // file is too large for an array.
        var before = entry is Entry.Regular or Entry.OverLimit ? File.ReadAllBytes(Path_) : [];
        var (room, failure) = Soon(() => DataFile.Reserve(Path_, Room));
        // Folds three outcomes into one string to compare: the exception's type, "taken" when the
        // real name is the path asked for, or the size at which the file was left. A real name
        // that differs is shown as it is, so the mismatch can be read from the failure.
        var found = failure is not null ? failure.GetType().Name
            : room.RealName is { } name ? $"{(name == Path.GetFullPath(Path_) ? "taken" : name)}"
            : $"left at {room.Size} bytes";
        Assert.Equal(outcome, found);
        // A missing file becomes 65 zero bytes. The 65 bytes of OverLimit leave no room to pad, so
        // they must come back unchanged.
        if (outcome == "taken")
        {
            // What the file held stays, and its length is the room's.
            Assert.Equal([.. before, .. new byte[Room - before.Length]], File.ReadAllBytes(Path_));
        }
        else if (failure is null)
        {
            Assert.Equal(room.Size, new FileInfo(Path_).Length);
        }

        AssertOutsideUntouched();
    }

    /// <summary>
    /// Here the link is followed and its target's kind decides: the outside text is read, while
    /// /dev/zero, which would never end, is refused.
    /// </summary>
    [Fact]
    public void SharedFilesMayBeLinksButStillNotSpecialFiles()
    {
        Plant(Entry.LinkOut);
        Assert.Equal(Original, DataFile.ReadSharedText(Path_, Limit));
        Plant(Entry.LinkToDevice);
        Assert.Throws<InvalidDataException>(() => DataFile.ReadSharedText(Path_, Limit));
    }

    /// <summary>The user's mask is the process's, so each row runs in a process of its own.</summary>
    [IsolatedTheory]
    [InlineData(0b000_010_010, 0)]
    [InlineData(0, 0)]
    [InlineData(0b000_010_010, SystemError.NoSystemCall)]
    [InlineData(0b000_010_010, SystemError.NotPermitted)]
    public void AReplacedFileKeepsItsPermissionsAndNewStateIsTheOwnersAlone(int mask, int statusRefused)
    {
        // Octal 600. In the table below a null Before means that no file stands at the name. The
        // row with 400 shows that a read-only file can be replaced, since a rename needs rights on
        // the folder and not on the file. The last row comes to 644 under both masks, because 022
        // clears only write bits that 644 doesn't have.
        const UnixFileMode ownerOnly = (UnixFileMode)0b110_000_000;
        (int? Before, FileKind Kind, int After)[] cases =
        [
            (0b110_000_000, FileKind.Ordinary, 0b110_000_000),
            (0b110_100_000, FileKind.Ordinary, 0b110_100_000),
            (0b111_101_101, FileKind.Ordinary, 0b111_101_101),
            (0b100_000_000, FileKind.Ordinary, 0b100_000_000),
            (0b110_100_100, FileKind.PlayerState, 0b110_100_100),
            (0b110_110_110, FileKind.PlayerState, 0b110_110_110),
            (null, FileKind.PlayerState, 0b110_000_000),
            (null, FileKind.Ordinary, 0b110_100_100 & ~mask),
        ];
        using var calls = StatusRefused(statusRefused);
        // The call gives back the mask that it replaces, which the finally block restores.
        var before = umask(mask);
        try
        {
            foreach (var (was, kind, after) in cases)
            {
                Plant(was is null ? Entry.Missing : Entry.Regular);
                if (was is { } permissions)
                {
                    // Setting a mode directly is not subject to the mask, so the file starts with
                    // exactly the row's permissions.
                    File.SetUnixFileMode(Path_, (UnixFileMode)permissions);
                }

                DataFile.ReplaceText(Path_, "new", kind);
                // The row's label stands on both sides, so it never causes a mismatch but names
                // the row when something else does.
                Assert.Equal(
                    ($"{was} {kind}", (UnixFileMode)after, "new"), ($"{was} {kind}", File.GetUnixFileMode(Path_), File.ReadAllText(Path_)));
            }

            // The backup is the file replaced, with its permissions; a link's target lends the new file none of its own.
            File.SetUnixFileMode(Path_, (UnixFileMode)0b110_100_000);
            // The file with mode 640 and text "new" moves to the backup name, and its successor
            // must take over 640, though fresh player state would get 600.
            DataFile.Replace(Path_, "newer"u8, FileKind.PlayerState, backup: Path_ + ".bak");
            Assert.Equal((UnixFileMode)0b110_100_000, File.GetUnixFileMode(Path_));
            Assert.Equal(((UnixFileMode)0b110_100_000, "new"), (File.GetUnixFileMode(Path_ + ".bak"), File.ReadAllText(Path_ + ".bak")));
            Plant(Entry.LinkOut);
            // Wide-open permissions on the link's target make a mistake visible: a gate that asked
            // for the mode through the link would give the new file 777 instead of 600.
            File.SetUnixFileMode(_outside, (UnixFileMode)0b111_111_111);
            DataFile.ReplaceText(Path_, "new", FileKind.PlayerState);
            Assert.Equal(ownerOnly, File.GetUnixFileMode(Path_));
            Assert.Equal(Original, File.ReadAllText(_outside));
        }
        finally
        {
            umask(before);
        }
    }

    /// <summary>A run with another user's rights, such as one as root, must not take the player's files from them.</summary>
    [Longshot.Isolation.ConditionalFact(Longshot.Isolation.Need.OtherOwners)]
    public void AReplacedFileKeepsItsOwnerAndGroup()
    {
        const int Nobody = 65534;
        const int Daemon = 1;
        // The owner must be found in each of the three settings, with the newer status call and
        // with the older one that answers when it is refused.
        foreach (var statusRefused in new[] { 0, SystemError.NoSystemCall, SystemError.NotPermitted })
        {
            using var calls = StatusRefused(statusRefused);
            Plant(Entry.Regular);
            Assert.Equal(0, chown(Path_, Nobody, Daemon));
            // From the second pass on, a backup from the pass before stands at the ".bak" name, so
            // this also covers a replace that has to take over an old backup.
            DataFile.Replace(Path_, "new"u8, FileKind.PlayerState, backup: Path_ + ".bak");
            var (user, group) = OwnerOf(Path_);
            Assert.Equal((statusRefused, Nobody, Daemon, "new"), (statusRefused, user, group, File.ReadAllText(Path_)));

            // A file made for the first time is this process's.
            File.Delete(Path_);
            DataFile.ReplaceText(Path_, "first", FileKind.PlayerState);
            // User 0 is root, so the test relies on running as root, in a folder that this same
            // process made.
            Assert.Equal(0, OwnerOf(Path_).User);
        }
    }

    /// <summary>Each call of the gate's, with the temporary name as "~" and the folder as "folder".</summary>
    [Fact]
    public void AReplaceAndASetAsideSyncTheFolderAfterTheirRenames()
    {
        // The order matters: permissions are set before any byte is written, and the bytes are
        // synced before a rename gives them the real name. The expectations below slice off the
        // first step to fit "Own ~" between opening and permitting.
        string[] written = ["Open ~", "Permit ~", "Write ~", "Sync ~"];
        // The rename is a change to the folder, so the folder is synced after it; without that, a
        // power cut could bring the old name back.
        string[] renamedAndSynced = ["Rename ~", "Open folder", "Sync folder"];
        var calls = GateCalls.Plant();
        // Nothing stands at the name yet, so the folder's status is asked for as well, and the
        // second look at file.json finds nothing to move to the backup name.
        DataFile.Replace(Path_, "old"u8, FileKind.PlayerState, backup: Path_ + ".bak");
        // A new file is given the owner of its folder.
        Assert.Equal(
            ["Status file.json", "Status folder", "Open ~", "Own ~", .. written[1..], "Status file.json", .. renamedAndSynced],
            Named(calls));
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(Path_));
        // Each phase gets a table of its own, so its record starts empty.
        calls.Dispose();

        calls = GateCalls.Plant();
        File.SetUnixFileMode(Path_, (UnixFileMode)0b110_100_000);
        // Now a file exists: its own status gives the owner, the folder's is not needed, and it is
        // renamed to the backup name just before the temporary file takes its place.
        DataFile.Replace(Path_, "new"u8, FileKind.PlayerState, backup: Path_ + ".bak");
        Assert.Equal(
            ["Status file.json", "Open ~", "Own ~", .. written[1..], "Status file.json", "Rename file.json", .. renamedAndSynced],
            Named(calls));
        Assert.Equal(("new", "old"), (File.ReadAllText(Path_), File.ReadAllText(Path_ + ".bak")));
        Assert.Equal((UnixFileMode)0b110_100_000, File.GetUnixFileMode(Path_));
        calls.Dispose();

        // A single listing of the folder finds the free name. The calls don't grow with the number
        // of names already taken, as a status call for each candidate would.
        using (calls = GateCalls.Plant())
        {
            DataFile.SetAside(Path_, n => $"{Path_}.aside-{n}");
            Assert.Equal(["List folder", "Rename file.json", "Open folder", "Sync folder"], Named(calls));
        }
    }

    [Fact]
    public void AFolderThatCantBeSyncedFailsTheReplaceAndLeavesNoTemporaryFile()
    {
        Plant(Entry.Regular);
        // The condition limits the error to the folder, so the sync of the temporary file still
        // works and the replace gets as far as its rename.
        using (GateCalls.Plant().Fail(GateCall.Sync, SystemError.InputOutput, on: path => path == _folder))
        {
            var failure = Assert.Throws<IOException>(() => DataFile.Replace(Path_, "new"u8));
            Assert.Equal(
                ($"{_folder} could not be synced: Input/output error", SystemError.InputOutput), (failure.Message, failure.HResult));
        }

        // The new bytes are at the name, though the system may not keep them.
        Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder));
        Assert.Equal("new", File.ReadAllText(Path_));

        // The failing table is gone by now, so the same folder syncs without an error.
        DataFile.SyncFolder(_folder);
        Assert.IsType<FileNotFoundException>(Record.Exception(() => DataFile.SyncFolder(Path.Combine(_folder, "missing"))));
    }

    /// <summary>
    /// Each call of the gate's, planted with an error, fails as the system's own failure of it does: a write as the runtime's
    /// own stream fails, the rest as the gate gives the system's errors, and those that the gate passes over pass.
    /// </summary>
    [Fact]
    public void EachPlantedCallFailsAsTheSystemWouldFailIt()
    {
        // A second name for the rows that move, create or reserve. The listing after each row
        // leaves it out, and it is deleted before the next.
        var other = Path_ + ".other";
        // A row names the call to fail, its error, a use of the gate and the outcome as Described
        // writes it. Exists answers True on an I/O error, since such an error doesn't prove that
        // the name is free. "done" marks errors that the gate passes over, such as deleting a file
        // that is already gone or being refused a change of owner.
        var path = Path_;
        (GateCall Call, int Error, Func<object?> Use, string Outcome)[] cases =
        [
            (GateCall.Open, SystemError.NoEntry, () => DataFile.ReadAll(Path_, Limit), $"FileNotFoundException: {path} does not exist."),
            (GateCall.Open, SystemError.LinkRefused, () => DataFile.Append(Path_), $"InvalidDataException: {path} is not a regular file."),
            (GateCall.Open, SystemError.Denied, () => DataFile.ReadAll(Path_, Limit),
                $"UnauthorizedAccessException: Access to {path} is denied."),
            (GateCall.Status, SystemError.InputOutput, () => DataFile.ReadAll(Path_, Limit), $"IOException 5: {path}: Input/output error"),
            (GateCall.Status, SystemError.InputOutput, () => DataFile.Exists(Path_ + ".missing"), "True"),
            (GateCall.Write, SystemError.NoSpace, () => Appended(Path_), RuntimeWrite("/dev/full")),
            (GateCall.Write, SystemError.BadDescriptor, () => Appended(Path_), RuntimeWrite("/proc/self/comm", FileAccess.Read)),
            (GateCall.Write, SystemError.FileTooLarge, () => Appended(Path_),
                $"IOException: {path} can't grow past the largest file that the system allows."),
            (GateCall.Sync, SystemError.InputOutput, () => Done(() => DataFile.WriteNew(other, "new"u8)),
                $"IOException 5: {other} could not be synced: Input/output error"),
            (GateCall.Sync, SystemError.Invalid, () => Done(() => DataFile.SyncFolder(_folder)), "done"),
            (GateCall.Rename, SystemError.Denied, () => Done(() => DataFile.Move(Path_, other)),
                $"UnauthorizedAccessException: Access to {path} is denied."),
            (GateCall.Unlink, SystemError.Busy, () => Done(() => DataFile.Delete(Path_)),
                $"IOException 16: {path}: Device or resource busy"),
            (GateCall.Unlink, SystemError.NoEntry, () => Done(() => DataFile.Delete(Path_)), "done"),
            (GateCall.Own, SystemError.InputOutput, () => Done(() => DataFile.Replace(Path_, "new"u8)),
                "IOException 5: ~: Input/output error"),
            (GateCall.Own, SystemError.NotPermitted, () => Done(() => DataFile.Replace(Path_, "new"u8)), "done"),
            (GateCall.Permit, SystemError.InputOutput, () => Done(() => DataFile.Replace(Path_, "new"u8)),
                "IOException 5: ~: Input/output error"),
            (GateCall.Lock, SystemError.WouldBlock, () => DataFile.Claim(Path_),
                $"FileHeldException: {path} is held by another process."),
            (GateCall.Reserve, SystemError.NoSpace, () => DataFile.Reserve(other, Limit).Refused, "No space left on device"),
            (GateCall.Resolve, SystemError.NoEntry, () => DataFile.RealNameOf(Path_) ?? "none", "none"),
        ];
        foreach (var (call, error, use, outcome) in cases)
        {
            // Planted anew for each row, before the failing table is in place, so the setup is not
            // what fails.
            Plant(Entry.Regular);
            using (GateCalls.Plant().Fail(call, error))
            {
                // Stays null when the use throws, so Described goes by the exception; otherwise a
                // bool or string result becomes the outcome.
                object? done = null;
                var failure = Record.Exception(() => done = use());
                Assert.Equal(($"{call} {error}", outcome), ($"{call} {error}", Described(failure, done)));
            }

            // Nothing is left half made.
            Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder).Where(entry => entry != other));
            // Does nothing when the row made no such file.
            File.Delete(other);
        }

        // Every way of writing asks the table once.
        using var stream = DataFile.Append(Path_);
        // The same stream serves each way of writing, with a new failing table each time. The
        // count of one shows that a write neither gets past the table nor is tried again after its
        // error.
        foreach (var (write, index) in Writes.Select((write, index) => (write, index)))
        {
            using var calls = GateCalls.Plant().Fail(GateCall.Write, SystemError.NoSpace);
            var failure = Described(Record.Exception(() => write(stream)), null);
            Assert.Equal((index, "IOException 28: No space left on device"), (index, failure));
            Assert.Equal((index, 1), (index, calls.Made.Count(made => made.Call == GateCall.Write)));
        }

        // Turns a call without a result into one that gives null, which Described writes as
        // "done".
        static object? Done(Action use)
        {
            use();
            return null;
        }

        static object? Appended(string path)
        {
            using var stream = DataFile.Append(path);
            stream.Write("new"u8);
            return null;
        }

        // The runtime's own failure of a write through a descriptor that it was given without a name, as the gate gives it one.
        string RuntimeWrite(string device, FileAccess access = FileAccess.Write)
        {
            // The stream doesn't own the descriptor, so it is closed once, by this handle. Having
            // no buffer, the stream fails in Write itself and not when disposed. It is told that
            // it may write even when the handle was opened for reading, so the refusal comes from
            // the system.
            using var opened = File.OpenHandle(device, FileMode.Open, access);
            using var stream = new FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(opened.DangerousGetHandle(), false),
                FileAccess.Write, bufferSize: 0);
            return Described(Record.Exception(() => stream.Write([1])), null);
        }

        // The gate puts the system's error number in HResult, and these are small and positive: 28
        // gives "IOException 28: ...". The runtime's own codes are negative as an int, so those
        // exceptions are written without a number.
        string Described(Exception? failure, object? done) => failure switch
        {
            null => done is bool or string ? $"{done}" : "done",
            IOException { HResult: > 0 and < 256 } io => $"{io.GetType().Name} {io.HResult}: {Bare(io.Message)}",
            _ => $"{failure.GetType().Name}: {Bare(failure.Message)}",
        };

        // Temporary names are random, so "file.json.~" with its 32 hex digits, folder included, is
        // cut down to "~" for the comparison.
        string Bare(string message) =>
            System.Text.RegularExpressions.Regex.Replace(message, $@"{Path_}\.~[0-9a-f]{{32}}", "~");
    }

    /// <summary>
    /// The runtime reports a write past the system's limit on a file's size as an argument out of range; every write of the
    /// gate's streams, and of a stream it wraps, reports an I/O error instead. The limit is the process's, so this runs alone.
    /// </summary>
    [IsolatedFact]
    public void AWritePastTheFileSizeLimitIsAnIOError()
    {
        const int sizeLimitSignal = 25;
        const int fileSizeLimit = 1;
        Assert.Equal(0, getrlimit(fileSizeLimit, out var limit));
        // By default this signal ends the process on a write past the limit. It has to be ignored
        // before the limit is set, so that the write comes back with an error instead.
        Assert.NotEqual(-1, (long)signal(sizeLimitSignal, 1));
        // Lowers only the current limit to 64 bytes and passes the upper one back as it was read.
        Assert.Equal(0, setrlimit(fileSizeLimit, limit with { Current = (ulong)Limit }));
        // Fills the file exactly to the limit, so that a single further byte is one too many.
        File.WriteAllBytes(Path_, new byte[Limit]);

        using var raw = new FileStream(Path_, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        // Pins down the runtime's behaviour that the gate's streams translate; if it ever changes,
        // this line fails first.
        Assert.IsType<ArgumentOutOfRangeException>(Record.Exception(() => raw.Write([1])));

        foreach (var (write, index) in Writes.Select((write, index) => (write, index)))
        {
            using var gate = DataFile.Append(Path_);
            using var wrapped = DataFile.WithSizeLimitAsIOError(
                new FileStream(Path_, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 0), Path_);
            // Both the gate's own stream and a plain one wrapped afterwards must translate the
            // error. The inner exception shows that it is the runtime's complaint in a new form
            // and not some other I/O error.
            foreach (var stream in new[] { gate, wrapped })
            {
                var failure = Record.Exception(() => write(stream));
                Assert.True(failure is IOException { InnerException: ArgumentOutOfRangeException }, $"write {index}: {failure}");
            }

            // Wrong arguments are still the caller's fault.
            Assert.Throws<ArgumentOutOfRangeException>(() => gate.Write(new byte[1], -1, 1));
        }

        // 128 bytes can't fit under a limit of 64, so neither making a new file nor replacing the
        // full one can succeed.
        Assert.IsType<IOException>(Record.Exception(() => DataFile.WriteNew(Path_ + ".new", new byte[Limit * 2])));
        Assert.IsType<IOException>(Record.Exception(() => DataFile.Replace(Path_, new byte[Limit * 2])));
        Assert.Equal(Limit, new FileInfo(Path_).Length);
    }

    /// <summary>Every way that a stream can be written to.</summary>
    private static Action<Stream>[] Writes =>
    [
        stream => stream.Write(new byte[1], 0, 1),
        stream => stream.Write([1]),
        stream => stream.WriteByte(1),
        stream => stream.WriteAsync(new byte[1], 0, 1).GetAwaiter().GetResult(),
        stream => stream.WriteAsync(new byte[1].AsMemory()).AsTask().GetAwaiter().GetResult(),
        stream => stream.EndWrite(stream.BeginWrite(new byte[1], 0, 1, null, null)),
        stream => new MemoryStream(new byte[1]).CopyTo(stream),
    ];

    /// <summary>Runs the step on its own thread, so that a step which blocks fails the test rather than hanging the run.</summary>
    private static (T? Result, Exception? Failure) Soon<T>(Func<T> step)
    {
        (T? Result, Exception? Failure) outcome = default;
        // A background thread doesn't keep the process alive, so a step that never returns can't
        // hold up the end of the run.
        var thread = new Thread(() =>
        {
            try
            {
                outcome.Result = step();
            }
            catch (Exception failure)
            {
                outcome.Failure = failure;
            }
        })
        { IsBackground = true };
        thread.Start();
        // The outcome is read only after the thread has ended, so the two threads never use it at
        // once. On a timeout the assertion throws and the outcome is not looked at.
        Assert.True(thread.Join(Answer), "The call blocked.");
        return outcome;
    }

    private static TheoryData<Entry, string?, int> WithStatusRefused(params (Entry Entry, string? Outcome)[] rows)
    {
        // Repeats the whole list for each setting: the eleven read rows become 33 cases.
        var data = new TheoryData<Entry, string?, int>();
        foreach (var refused in new[] { 0, SystemError.NoSystemCall, SystemError.NotPermitted })
        {
            foreach (var (entry, outcome) in rows)
            {
                data.Add(entry, outcome, refused);
            }
        }

        return data;
    }

    /// <summary>A table in which the newer status call is refused with the error, as a sandbox may refuse it; 0 refuses none.</summary>
    private static GateCalls StatusRefused(int error) =>
        error == 0 ? GateCalls.Plant() : GateCalls.Plant().Fail(GateCall.Status, error);

    private string[] Named(GateCalls calls) => [.. calls.Made.Select(made => $"{made.Call} {Named(made.Path)}")];

    /// <summary>
    /// The folder is compared first because its own name is random; after that, temporary names
    /// fold to "~" and others keep their last part.
    /// </summary>
    private string Named(string path) =>
        path == _folder ? "folder" : DataFile.IsTemporaryName(Path.GetFileName(path)) ? "~" : Path.GetFileName(path);

    /// <summary>
    /// The listing catches what the text can't: a write through the dangling link would make
    /// "target.missing" beside the file.
    /// </summary>
    private void AssertOutsideUntouched()
    {
        Assert.Equal(Original, File.ReadAllText(_outside));
        Assert.Equal([_outside], Directory.GetFiles(Path.GetDirectoryName(_outside)!));
    }

    private void Plant(Entry entry)
    {
        // True only for a real folder. Directory.Exists follows links, so the link check keeps a
        // link to a folder on the other branch, where File.Delete removes the link and not its
        // target.
        if (Directory.Exists(Path_) && !File.Exists(Path_) && new FileInfo(Path_).LinkTarget is null)
        {
            // Not recursive, so it takes an empty folder only; a test that fills the planted
            // folder must not plant again over it.
            Directory.Delete(Path_);
        }
        else
        {
            File.Delete(Path_);
        }

        switch (entry)
        {
            case Entry.Regular:
                File.WriteAllText(Path_, "{}");
                break;
            case Entry.LinkOut:
                File.CreateSymbolicLink(Path_, _outside);
                break;
            case Entry.HardLink:
                FileEntry.MakeHardLink(_outside, Path_);
                break;
            case Entry.DanglingLink:
                File.CreateSymbolicLink(Path_, _outside + ".missing");
                break;
            case Entry.LinkToDevice:
                File.CreateSymbolicLink(Path_, "/dev/zero");
                break;
            case Entry.Fifo:
                FileEntry.MakeFifo(Path_);
                break;
            case Entry.FifoWithSilentWriter:
                // Unlike a bare FIFO, this one lets a reader's open through at once, so a gate
                // that doesn't check the kind of entry would hang in the read.
                FileEntry.MakeFifo(Path_);
                // Opened for both, the FIFO has a writer at once and never gets a byte.
                _held.Add(new FileStream(Path_, FileMode.Open, FileAccess.ReadWrite));
                break;
            case Entry.Folder:
                Directory.CreateDirectory(Path_);
                break;
            case Entry.Socket:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry at the path.
                socket.Bind(new UnixDomainSocketEndPoint(Path_));
                _held.Add(socket);
                break;
            case Entry.OverLimit:
                // One byte for each character and no byte order mark, so the length is exactly 65.
                File.WriteAllText(Path_, new string('x', (int)Limit + 1), Encoding.ASCII);
                break;
            case Entry.HugeSparse:
                using (var stream = File.Create(Path_))
                {
                    // Claims 1 TiB while taking up almost no disk, so a reader that trusted the
                    // length would try to fetch all of it.
                    stream.SetLength(1L << 40);
                }

                break;
        }
    }

    [DllImport("libc")]
    private static extern int umask(int mask);

    [DllImport("libc")]
    private static extern nint signal(int number, nint handler);

    /// <summary>
    /// Throws when nothing stands at the path, so that a missing file can't pass for one owned by
    /// user 0.
    /// </summary>
    private static (int User, int Group) OwnerOf(string path) =>
        FileEntry.StatusOf(path) is { } status ? (status.User, status.Group) : throw new FileNotFoundException(path);

    [DllImport("libc", SetLastError = true)]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int user, int group);

    [DllImport("libc")]
    private static extern int getrlimit(int resource, out ResourceLimit limit);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, in ResourceLimit limit);

    /// <summary>
    /// Matches the C structure on 64-bit Linux: two unsigned 64-bit numbers, the current limit
    /// first. The order of the fields is part of the call and must not change.
    /// </summary>
    private readonly record struct ResourceLimit(ulong Current, ulong Most);

    /// <summary>
    /// True only for exit code 0. A command that isn't installed makes Start throw instead of
    /// giving false.
    /// </summary>
    private static bool Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
