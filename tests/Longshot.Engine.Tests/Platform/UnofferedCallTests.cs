using System.Runtime.InteropServices;
using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>
/// A disk that doesn't do a call at all, as one that keeps no modes or owners, has no syncs or no locks answers: the game does
/// without the call and says so once in the log, while a disk that fails the call still fails what asked for it.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UnofferedCallTests : IDisposable
{
    private const uint Nobody = 65534;

    private readonly string _folder = Directory.CreateTempSubdirectory("unoffered-").FullName;
    private readonly List<string> _told = [];

    public UnofferedCallTests() => EngineLog.Logged += Heard;

    public void Dispose()
    {
        EngineLog.Logged -= Heard;
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<GateCall, int, string> DoneWithout()
    {
        var cases = new TheoryData<GateCall, int, string>();
        foreach (var error in new[] { SystemError.NoSystemCall, SystemError.NotPermitted, SystemError.NotSupported })
        {
            cases.Add(GateCall.Permit, error, "replace");
            cases.Add(GateCall.Own, error, "replace");
            cases.Add(GateCall.Own, error, "append");
        }

        foreach (var error in new[] { SystemError.NoSystemCall, SystemError.Invalid, SystemError.NotSupported })
        {
            cases.Add(GateCall.Sync, error, "replace");
            cases.Add(GateCall.Sync, error, "sync folder");
        }

        foreach (var error in new[] { SystemError.NoSystemCall, SystemError.NotSupported, SystemError.NoLocks })
        {
            cases.Add(GateCall.Lock, error, "claim");
        }

        return cases;
    }

    /// <summary>What the disk can't do is done without, however often it is met, and the log tells of it once.</summary>
    [Theory]
    [MemberData(nameof(DoneWithout))]
    public void ACallTheDiskDoesntDoIsDoneWithoutAndToldOnce(GateCall call, int error, string use)
    {
        var path = Path.Combine(_folder, "file.json");
        // A replace syncs the file and then its folder, which are told apart.
        Func<string, bool>? on = call == GateCall.Sync && use == "replace" ? name => name != _folder : null;
        using (GateCalls.Plant().Fail(call, error, on))
        {
            for (var time = 1; time <= 3; time++)
            {
                Use(use, path, $"new {time}");
            }
        }

        if (use != "sync folder")
        {
            Assert.Equal("new 3", File.ReadAllText(path));
        }

        var line = Assert.Single(_told);
        Assert.Contains($"({Marshal.GetPInvokeErrorMessage(error)})", line);
        Assert.Equal([Path.GetFileName(path)], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    /// <summary>A failing, full or read-only disk, or one that this user may not write, fails the write as ever.</summary>
    [Theory]
    [InlineData(GateCall.Permit, SystemError.InputOutput)]
    [InlineData(GateCall.Permit, SystemError.ReadOnlyFileSystem)]
    [InlineData(GateCall.Permit, SystemError.Denied)]
    [InlineData(GateCall.Own, SystemError.InputOutput)]
    [InlineData(GateCall.Own, SystemError.OverQuota)]
    [InlineData(GateCall.Own, SystemError.ReadOnlyFileSystem)]
    [InlineData(GateCall.Sync, SystemError.InputOutput)]
    [InlineData(GateCall.Sync, SystemError.NoSpace)]
    [InlineData(GateCall.Sync, SystemError.OverQuota)]
    [InlineData(GateCall.Lock, SystemError.InputOutput)]
    [InlineData(GateCall.Lock, SystemError.Invalid)]
    public void ARealFailureOfTheCallStaysAFailure(GateCall call, int error)
    {
        var path = Path.Combine(_folder, "file.json");
        File.WriteAllText(path, "old");
        using (GateCalls.Plant().Fail(call, error))
        {
            var failure = Record.Exception(() => Use(call == GateCall.Lock ? "claim" : "replace", path, "new"));
            Assert.True(failure is IOException or UnauthorizedAccessException, $"{call} {error}: {failure}");
        }

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder));
        Assert.Empty(_told);
    }

    /// <summary>Each kind of call that the disk doesn't do has its own line, once, whichever entry meets it.</summary>
    [Fact]
    public void EachKindIsToldOnceAndTheFolderSyncApartFromTheFiles()
    {
        using (GateCalls.Plant()
            .Fail(GateCall.Permit, SystemError.NoSystemCall)
            .Fail(GateCall.Own, SystemError.NoSystemCall)
            .Fail(GateCall.Sync, SystemError.Invalid)
            .Fail(GateCall.Lock, SystemError.NoLocks))
        {
            foreach (var name in new[] { "a", "b" })
            {
                var path = Path.Combine(_folder, name);
                DataFile.ReplaceText(path, "new", FileKind.PlayerState);
                DataFile.Append(path + ".log").Dispose();
                DataFile.Claim(path + ".lock").Dispose();
            }
        }

        string[] kinds =
            ["keeps no permissions", "can't be given the folder's owner", "can't be made to write a file out", "can't sync a folder",
                "can't lock a file"];
        Assert.Equal(kinds.Select(kind => (kind, 1)), kinds.Select(kind => (kind, _told.Count(line => line.Contains(kind)))));
        Assert.Equal(kinds.Length, _told.Count);
    }

    /// <summary>
    /// A new folder whose mode or owner the disk won't change is made all the same; the user's mask is the process's, and
    /// the owner differs from the parent's only where the parent was given to another user.
    /// </summary>
    [IsolatedFact]
    public void AFolderIsMadeWhereTheDiskKeepsNoModeOrOwner()
    {
        var given = geteuid() == 0 && chown(_folder, Nobody, Nobody) == 0;
        var before = umask(0b111_111_111);
        try
        {
            using (GateCalls.Plant().Fail(GateCall.Permit, SystemError.NotPermitted).Fail(GateCall.Own, SystemError.NoSystemCall))
            {
                DataFile.MakeFolder(Path.Combine(_folder, "a", "b"));
            }
        }
        finally
        {
            umask(before);
        }

        Assert.True(Directory.Exists(Path.Combine(_folder, "a", "b")));
        Assert.Single(_told, line => line.Contains("keeps no permissions"));
        Assert.Equal(given ? 1 : 0, _told.Count(line => line.Contains("can't be given the folder's owner")));
    }

    /// <summary>
    /// Where the disk has no call to take room for a file, the system's library takes it by reading each block and writing
    /// those that hold nothing: the descriptor it is given must read as well as write, for a new file and for one that has
    /// its room already.
    /// </summary>
    [Fact]
    public void RoomIsTakenThroughADescriptorThatCanRead()
    {
        const long bytes = 8192;
        var path = Path.Combine(_folder, "index");
        var modes = new List<string>();
        using (GateCalls.Plant().Fail(GateCall.Reserve, 0, before: name => modes.Add(AccessOfDescriptorOn(name))))
        {
            for (var time = 1; time <= 2; time++)
            {
                var room = DataFile.Reserve(path, bytes);
                Assert.Null(room.Refused);
            }
        }

        Assert.Equal(["read and write", "read and write"], modes);
        Assert.Equal(bytes, new FileInfo(path).Length);
    }

    /// <summary>What the disk can't do is often met before the host has a log: the host's log hears it all the same, once.</summary>
    [IsolatedFact]
    public void ALineToldBeforeTheLogIsHeardIsToldAgainOnce()
    {
        EngineLog.Logged -= Heard;
        var path = Path.Combine(_folder, "file.json");
        using (GateCalls.Plant().Fail(GateCall.Lock, SystemError.NotSupported))
        {
            DataFile.Claim(path).Dispose();
            EngineLog.Logged += Heard;
            DataFile.Claim(path).Dispose();
            Assert.Empty(_told);

            DataFile.TellUnheard();
            DataFile.TellUnheard();
        }

        Assert.Contains("can't lock a file", Assert.Single(_told));
    }

    private static void Use(string use, string path, string text)
    {
        switch (use)
        {
            case "replace":
                DataFile.ReplaceText(path, text, FileKind.PlayerState);
                break;
            case "append":
                File.Delete(path);
                using (var stream = DataFile.Append(path))
                {
                    stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
                }

                break;
            case "claim":
                using (var stream = DataFile.Claim(path))
                {
                    stream.SetLength(0);
                    stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
                }

                break;
            default:
                File.WriteAllText(path, text);
                DataFile.SyncFolder(Path.GetDirectoryName(path)!);
                break;
        }
    }

    /// <summary>How the one descriptor of this process that is open on the file may use it.</summary>
    private static string AccessOfDescriptorOn(string path)
    {
        const int accessBits = 0b11;
        var open = Directory.GetFiles("/proc/self/fd")
            .Where(descriptor => new FileInfo(descriptor).LinkTarget == path)
            .Select(descriptor => File.ReadLines($"/proc/self/fdinfo/{Path.GetFileName(descriptor)}")
                .Single(line => line.StartsWith("flags:", StringComparison.Ordinal)))
            .Select(flags => Convert.ToInt32(flags["flags:".Length..].Trim(), 8) & accessBits);
        return Assert.Single(open) switch
        {
            0 => "read",
            1 => "write",
            _ => "read and write",
        };
    }

    private void Heard(LogEntry entry)
    {
        if (entry.Message.Contains(_folder, StringComparison.Ordinal))
        {
            lock (_told)
            {
                _told.Add(entry.Message);
            }
        }
    }

    [DllImport("libc")]
    private static extern int umask(int mask);

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint user, uint group);
}
