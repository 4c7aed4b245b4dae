using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Longshot.Engine.Tests.Platform;

/// <summary>Every way the gate is used, against every kind of entry that can stand in a file's place.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFileTests : IDisposable
{
    private const long Limit = 64;
    private const string Original = "outside, untouched";

    /// <summary>An open that blocks on a FIFO never returns; this long is far past any real answer.</summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("datafile-").FullName;
    private readonly string _outside;
    private readonly List<IDisposable> _held = [];

    public DataFileTests()
    {
        _outside = Path.Combine(Directory.CreateTempSubdirectory("outside-").FullName, "target");
        File.WriteAllText(_outside, Original);
    }

    public enum Entry
    {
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
        DataFile.WithoutStatx.Value = false;
        _held.ForEach(held => held.Dispose());
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(Path.GetDirectoryName(_outside)!, recursive: true);
    }

    /// <summary>Each row twice: with <c>statx</c>, and where it is refused and the older call answers.</summary>
    public static TheoryData<Entry, string?, bool> ReadCases => WithAndWithoutStatx(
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

    public static TheoryData<Entry, string?, bool> AppendCases => WithAndWithoutStatx(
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

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void ReadsOnlyARegularFileWithinTheLimit(Entry entry, string? refusal, bool withoutStatx)
    {
        Plant(entry);
        DataFile.WithoutStatx.Value = withoutStatx;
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
    public void AppendsOnlyToARegularFileWithOneName(Entry entry, string? after, bool withoutStatx)
    {
        Plant(entry);
        DataFile.WithoutStatx.Value = withoutStatx;
        var append = Soon(() =>
        {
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
            Assert.Equal((true, null), append);
            Assert.Equal(after, File.ReadAllText(Path_));
        }

        AssertOutsideUntouched();
    }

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
        Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder));
        AssertOutsideUntouched();
    }

    [Fact]
    public void AFolderInTheWayIsSetAsideAndKept()
    {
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
        Assert.True(Run("chattr", "+i", Path_));
        try
        {
            Assert.Throws<UnauthorizedAccessException>(() => DataFile.ReplaceText(Path_, "new"));
            Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder));
        }
        finally
        {
            Run("chattr", "-i", Path_);
        }
    }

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
        File.CreateSymbolicLink(second, _outside);
        var others = new[] { Path_, Path_ + ".~1", Path.Combine(_folder, "other.json") + DataFile.TemporaryMark + new string('a', 32) };
        foreach (var other in others)
        {
            File.WriteAllText(other, "kept");
        }

        DataFile.ClearLeftovers(Path_);
        Assert.Equal(others.Order(), Directory.GetFileSystemEntries(_folder).Order());
        AssertOutsideUntouched();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExistsSeesADanglingLinkAndNothingThroughMissingFolders(bool withoutStatx)
    {
        DataFile.WithoutStatx.Value = withoutStatx;
        Assert.False(DataFile.Exists(Path_));
        Plant(Entry.DanglingLink);
        Assert.True(DataFile.Exists(Path_));
        Assert.False(DataFile.Exists(Path.Combine(Path_, "below")));
        Plant(Entry.Regular);
        Assert.False(DataFile.Exists(Path.Combine(Path_, "below")));
    }

    [Fact]
    public void SetAsideMovesAnyEntryToTheFirstFreeNameAndKeepsEarlierOnes()
    {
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
        var longName = Path.Combine(_folder, new string('n', 250));
        File.WriteAllText(longName, "planted");
        Assert.ThrowsAny<IOException>(() => DataFile.SetAsideDamaged(longName));
        Assert.Equal("planted", File.ReadAllText(longName));
    }

    /// <summary>
    /// In a process of its own: a process that another test forks holds a copy of every descriptor until it runs its program,
    /// and with it the lock, a moment after this test has let go.
    /// </summary>
    [IsolatedFact]
    public void OneClaimHoldsAFileAgainstAnother()
    {
        using (DataFile.Claim(Path_))
        {
            Assert.ThrowsAny<IOException>(() => DataFile.Claim(Path_));
        }

        DataFile.Claim(Path_).Dispose();
        Plant(Entry.LinkOut);
        Assert.Throws<InvalidDataException>(() => DataFile.Claim(Path_));
        Plant(Entry.HardLink);
        Assert.Throws<InvalidDataException>(() => DataFile.Claim(Path_));
        AssertOutsideUntouched();
    }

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
    [InlineData(0b000_010_010, false)]
    [InlineData(0, false)]
    [InlineData(0b000_010_010, true)]
    public void AReplacedFileKeepsItsPermissionsAndNewStateIsTheOwnersAlone(int mask, bool withoutStatx)
    {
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
        DataFile.WithoutStatx.Value = withoutStatx;
        var before = umask(mask);
        try
        {
            foreach (var (was, kind, after) in cases)
            {
                Plant(was is null ? Entry.Missing : Entry.Regular);
                if (was is { } permissions)
                {
                    File.SetUnixFileMode(Path_, (UnixFileMode)permissions);
                }

                DataFile.ReplaceText(Path_, "new", kind);
                Assert.Equal(($"{was} {kind}", (UnixFileMode)after, "new"), ($"{was} {kind}", File.GetUnixFileMode(Path_), File.ReadAllText(Path_)));
            }

            // The backup is the file replaced, with its permissions; a link's target lends the new file none of its own.
            File.SetUnixFileMode(Path_, (UnixFileMode)0b110_100_000);
            DataFile.Replace(Path_, "newer"u8, FileKind.PlayerState, backup: Path_ + ".bak");
            Assert.Equal((UnixFileMode)0b110_100_000, File.GetUnixFileMode(Path_));
            Assert.Equal(((UnixFileMode)0b110_100_000, "new"), (File.GetUnixFileMode(Path_ + ".bak"), File.ReadAllText(Path_ + ".bak")));
            Plant(Entry.LinkOut);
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
        foreach (var withoutStatx in new[] { false, true })
        {
            DataFile.WithoutStatx.Value = withoutStatx;
            Plant(Entry.Regular);
            Assert.Equal(0, chown(Path_, Nobody, Daemon));
            DataFile.Replace(Path_, "new"u8, FileKind.PlayerState, backup: Path_ + ".bak");
            var (user, group) = OwnerOf(Path_);
            Assert.Equal((withoutStatx, Nobody, Daemon, "new"), (withoutStatx, user, group, File.ReadAllText(Path_)));

            // A file made for the first time is this process's.
            File.Delete(Path_);
            DataFile.ReplaceText(Path_, "first", FileKind.PlayerState);
            Assert.Equal(0, OwnerOf(Path_).User);
        }
    }

    [Fact]
    public void AReplaceAndASetAsideSyncTheFolderAfterTheirRenames()
    {
        var steps = new CountedSteps();
        DataFile.Replace(Path_, "old"u8, FileKind.PlayerState, backup: Path_ + ".bak", steps);
        Assert.Equal(["write ~ rw-------", "move ~ file.json", $"sync {_folder}"], steps.Calls);

        steps.Calls.Clear();
        File.SetUnixFileMode(Path_, (UnixFileMode)0b110_100_000);
        DataFile.Replace(Path_, "new"u8, FileKind.PlayerState, backup: Path_ + ".bak", steps);
        Assert.Equal(["write ~ rw-r-----", "move file.json file.json.bak", "move ~ file.json", $"sync {_folder}"], steps.Calls);
        Assert.Equal(("new", "old"), (File.ReadAllText(Path_), File.ReadAllText(Path_ + ".bak")));

        steps.Calls.Clear();
        DataFile.SetAside(Path_, n => $"{Path_}.aside-{n}", steps);
        Assert.Equal(["move file.json file.json.aside-1", $"sync {_folder}"], steps.Calls);
    }

    [Fact]
    public void AFolderThatCantBeSyncedFailsTheReplaceAndLeavesNoTemporaryFile()
    {
        Plant(Entry.Regular);
        var failure = Assert.Throws<IOException>(() => DataFile.Replace(Path_, "new"u8, steps: new CountedSteps { SyncFails = true }));
        Assert.Equal("Input/output error", failure.Message);
        Assert.Equal([Path_], Directory.GetFileSystemEntries(_folder));

        DataFile.SyncFolder(_folder);
        Assert.IsType<FileNotFoundException>(Record.Exception(() => DataFile.SyncFolder(Path.Combine(_folder, "missing"))));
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
        Assert.NotEqual(-1, (long)signal(sizeLimitSignal, 1));
        Assert.Equal(0, setrlimit(fileSizeLimit, limit with { Current = (ulong)Limit }));
        File.WriteAllBytes(Path_, new byte[Limit]);

        using var raw = new FileStream(Path_, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        Assert.IsType<ArgumentOutOfRangeException>(Record.Exception(() => raw.Write([1])));

        Action<Stream>[] writes =
        [
            stream => stream.Write(new byte[1], 0, 1),
            stream => stream.Write([1]),
            stream => stream.WriteByte(1),
            stream => stream.WriteAsync(new byte[1], 0, 1).GetAwaiter().GetResult(),
            stream => stream.WriteAsync(new byte[1].AsMemory()).AsTask().GetAwaiter().GetResult(),
            stream => stream.EndWrite(stream.BeginWrite(new byte[1], 0, 1, null, null)),
            stream => new MemoryStream(new byte[1]).CopyTo(stream),
        ];
        foreach (var (write, index) in writes.Select((write, index) => (write, index)))
        {
            using var gate = DataFile.Append(Path_);
            using var wrapped = DataFile.WithSizeLimitAsIOError(new FileStream(Path_, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 0), Path_);
            foreach (var stream in new[] { gate, wrapped })
            {
                var failure = Record.Exception(() => write(stream));
                Assert.True(failure is IOException { InnerException: ArgumentOutOfRangeException }, $"write {index}: {failure}");
            }

            // Wrong arguments are still the caller's fault.
            Assert.Throws<ArgumentOutOfRangeException>(() => gate.Write(new byte[1], -1, 1));
        }

        Assert.IsType<IOException>(Record.Exception(() => DataFile.WriteNew(Path_ + ".new", new byte[Limit * 2])));
        Assert.IsType<IOException>(Record.Exception(() => DataFile.Replace(Path_, new byte[Limit * 2])));
        Assert.Equal(Limit, new FileInfo(Path_).Length);
    }

    /// <summary>Runs the step on its own thread, so that a step which blocks fails the test rather than hanging the run.</summary>
    private static (T? Result, Exception? Failure) Soon<T>(Func<T> step)
    {
        (T? Result, Exception? Failure) outcome = default;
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
        Assert.True(thread.Join(Answer), "The call blocked.");
        return outcome;
    }

    private static TheoryData<Entry, string?, bool> WithAndWithoutStatx(params (Entry Entry, string? Outcome)[] rows)
    {
        var data = new TheoryData<Entry, string?, bool>();
        foreach (var withoutStatx in new[] { false, true })
        {
            foreach (var (entry, outcome) in rows)
            {
                data.Add(entry, outcome, withoutStatx);
            }
        }

        return data;
    }

    private void AssertOutsideUntouched()
    {
        Assert.Equal(Original, File.ReadAllText(_outside));
        Assert.Equal([_outside], Directory.GetFiles(Path.GetDirectoryName(_outside)!));
    }

    private void Plant(Entry entry)
    {
        if (Directory.Exists(Path_) && !File.Exists(Path_) && new FileInfo(Path_).LinkTarget is null)
        {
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
                Assert.Equal(0, link(_outside, Path_));
                break;
            case Entry.DanglingLink:
                File.CreateSymbolicLink(Path_, _outside + ".missing");
                break;
            case Entry.LinkToDevice:
                File.CreateSymbolicLink(Path_, "/dev/zero");
                break;
            case Entry.Fifo:
                MakeFifo();
                break;
            case Entry.FifoWithSilentWriter:
                MakeFifo();
                // Opened for both, the FIFO has a writer at once and never gets a byte.
                _held.Add(new FileStream(Path_, FileMode.Open, FileAccess.ReadWrite));
                break;
            case Entry.Folder:
                Directory.CreateDirectory(Path_);
                break;
            case Entry.Socket:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(Path_));
                _held.Add(socket);
                break;
            case Entry.OverLimit:
                File.WriteAllText(Path_, new string('x', (int)Limit + 1), Encoding.ASCII);
                break;
            case Entry.HugeSparse:
                using (var stream = File.Create(Path_))
                {
                    stream.SetLength(1L << 40);
                }

                break;
        }
    }

    private void MakeFifo() => Assert.Equal(0, mkfifo(Path_, 0b110_000_000));

    [DllImport("libc")]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc")]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string target, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc")]
    private static extern int umask(int mask);

    [DllImport("libc")]
    private static extern nint signal(int number, nint handler);

    private static (int User, int Group) OwnerOf(string path)
    {
        var words = new System.Diagnostics.Process { StartInfo = new("stat", ["-c", "%u %g", path]) { RedirectStandardOutput = true } };
        words.Start();
        var answer = words.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.TrimEntries);
        words.WaitForExit();
        var numbers = answer.Select(word => int.Parse(word, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return (numbers[0], numbers[1]);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int user, int group);

    [DllImport("libc")]
    private static extern int getrlimit(int resource, out ResourceLimit limit);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, in ResourceLimit limit);

    private readonly record struct ResourceLimit(ulong Current, ulong Most);

    /// <summary>Writes down each step of a replace, with the temporary name as "~", and makes the real call.</summary>
    private sealed class CountedSteps : ReplaceSteps
    {
        public List<string> Calls { get; } = [];

        public bool SyncFails { get; init; }

        public override void WriteNew(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode, FileOwner? owner)
        {
            Calls.Add($"write {Name(path)} {Permissions(mode)}");
            base.WriteNew(path, bytes, mode, owner);
        }

        public override void Move(string from, string to)
        {
            Calls.Add($"move {Name(from)} {Name(to)}");
            base.Move(from, to);
        }

        public override void SyncFolder(string folder)
        {
            Calls.Add($"sync {folder}");
            base.SyncFolder(folder);
            _ = SyncFails ? throw new IOException("Input/output error", 5) : 0;
        }

        private static string Name(string path) => DataFile.IsTemporaryName(Path.GetFileName(path)) ? "~" : Path.GetFileName(path);

        /// <summary>As <c>ls</c> shows them.</summary>
        private static string Permissions(UnixFileMode? mode) => mode is { } bits
            ? string.Concat(Enumerable.Range(0, 9).Select(bit => ((int)bits & (1 << (8 - bit))) == 0 ? '-' : "rwx"[bit % 3]))
            : "default";
    }

    private static bool Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
