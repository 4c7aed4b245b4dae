using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Longshot.Engine.Tests.Platform;

/// <summary>Every way the gate is used, against every kind of entry that can stand in a file's place.</summary>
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

    [Theory]
    [InlineData(Entry.Missing, typeof(FileNotFoundException))]
    [InlineData(Entry.Regular, null)]
    [InlineData(Entry.LinkOut, typeof(InvalidDataException))]
    [InlineData(Entry.DanglingLink, typeof(InvalidDataException))]
    [InlineData(Entry.LinkToDevice, typeof(InvalidDataException))]
    [InlineData(Entry.Fifo, typeof(InvalidDataException))]
    [InlineData(Entry.FifoWithSilentWriter, typeof(InvalidDataException))]
    [InlineData(Entry.Folder, typeof(InvalidDataException))]
    [InlineData(Entry.Socket, typeof(InvalidDataException))]
    [InlineData(Entry.OverLimit, typeof(InvalidDataException))]
    [InlineData(Entry.HugeSparse, typeof(InvalidDataException))]
    public void ReadsOnlyARegularFileWithinTheLimit(Entry entry, Type? refusal)
    {
        Plant(entry);
        var read = Soon(() => DataFile.ReadAllText(Path_, Limit));
        if (refusal is null)
        {
            Assert.Equal("{}", read.Result);
        }
        else
        {
            Assert.IsType(refusal, read.Failure);
        }
    }

    [Theory]
    [InlineData(Entry.Missing, "new")]
    [InlineData(Entry.Regular, "{}new")]
    [InlineData(Entry.LinkOut, null)]
    [InlineData(Entry.DanglingLink, null)]
    [InlineData(Entry.LinkToDevice, null)]
    [InlineData(Entry.Fifo, null)]
    [InlineData(Entry.FifoWithSilentWriter, null)]
    [InlineData(Entry.Folder, null)]
    [InlineData(Entry.Socket, null)]
    public void AppendsOnlyToARegularFile(Entry entry, string? after)
    {
        Plant(entry);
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

    [Fact]
    public void ExistsSeesADanglingLinkAndNothingThroughMissingFolders()
    {
        Assert.False(DataFile.Exists(Path_));
        Plant(Entry.DanglingLink);
        Assert.True(DataFile.Exists(Path_));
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

    [Fact]
    public void OneClaimHoldsAFileAgainstAnother()
    {
        using (DataFile.Claim(Path_))
        {
            Assert.ThrowsAny<IOException>(() => DataFile.Claim(Path_));
        }

        DataFile.Claim(Path_).Dispose();
        Plant(Entry.LinkOut);
        Assert.Throws<InvalidDataException>(() => DataFile.Claim(Path_));
    }

    [Fact]
    public void SharedFilesMayBeLinksButStillNotSpecialFiles()
    {
        Plant(Entry.LinkOut);
        Assert.Equal(Original, DataFile.ReadSharedText(Path_, Limit));
        Plant(Entry.LinkToDevice);
        Assert.Throws<InvalidDataException>(() => DataFile.ReadSharedText(Path_, Limit));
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

    private static bool Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
