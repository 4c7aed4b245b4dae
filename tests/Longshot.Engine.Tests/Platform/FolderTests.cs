/*
 * Checks how DataFile makes folders, what mode and owner its new entries get, and how a claim on a
 * lock file is refused or granted. Each test works under its own temporary folder, which Dispose
 * removes, and judges by what is on disk, by the exception thrown, or by the calls that a planted
 * GateCalls recorded. The file mode mask and the effective user belong to the whole process, so
 * the tests that change them through libc run isolated and restore them in a finally block.
 */
using System.Runtime.InteropServices;
using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>The folders that the gate makes, who owns what it makes, and the claim that keeps a second instance out.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FolderTests : IDisposable
{
    /// <summary>
    /// User and group differ from each other and from root's 0, so a swapped pair or an owner left
    /// unchanged fails the comparison.
    /// </summary>
    private const uint Nobody = 65534;
    private const uint Daemon = 1;
    /// <summary>
    /// 755 in octal: the owner may do everything, group and others may list and enter.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b111_101_101;

    private readonly string _folder = Directory.CreateTempSubdirectory("folders-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The user's mask is the process's, so each row runs in a process of its own.</summary>
    [IsolatedTheory]
    [InlineData(0b000_010_010)]
    [InlineData(0)]
    [InlineData(0b000_111_111)]
    [InlineData(0b111_111_111)]
    public void NewFoldersAreTheOwnersAloneWhateverTheMaskAndOldOnesKeepTheirMode(int mask)
    {
        var kept = Path.Combine(_folder, "kept");
        Directory.CreateDirectory(kept);
        File.SetUnixFileMode(kept, Open);
        // Set only once "kept" has its mode, so the mask bears on nothing but the gate's own
        // folders. umask returns the previous mask, which the finally block puts back. Under
        // 0b111_111_111 a plain mkdir would give mode 0, and a user other than root could then not
        // make "b" inside "a".
        var before = umask(mask);
        try
        {
            DataFile.MakeFolder(Path.Combine(kept, "a", "b", "c"));
            // Makes the folder of the path, not the path itself: "a" is there by now, so only "d"
            // is new.
            DataFile.MakeFolderOf(Path.Combine(kept, "a", "d", "file.json"));
        }
        finally
        {
            umask(before);
        }

        const UnixFileMode made = DataFile.FolderMode;
        Assert.Equal(
            [("kept", Open), ("a", made), ("b", made), ("c", made), ("d", made)],
            new[] { "kept", "kept/a", "kept/a/b", "kept/a/b/c", "kept/a/d" }
                .Select(folder => (Path.GetFileName(folder), File.GetUnixFileMode(Path.Combine(_folder, folder)))));
    }

    [Fact]
    public void EachNewFolderIsMadeThenItsParentSyncedAndALinkToAFolderIsFollowed()
    {
        var target = Path.Combine(_folder, "elsewhere");
        Directory.CreateDirectory(target);
        File.SetUnixFileMode(target, Open);
        var link = Path.Combine(_folder, "link");
        File.CreateSymbolicLink(link, target);
        // Both paths run through the link, and the calls are expected under these names, not under
        // the target's.
        var (outer, inner) = (Path.Combine(link, "a"), Path.Combine(link, "a", "b"));

        using (var calls = GateCalls.Plant())
        {
            DataFile.MakeFolder(inner);
            // The order matters: "a" is made and its entry synced in the link's folder before "b"
            // is made in it. Other kinds of call are filtered out.
            Assert.Equal(
                [(GateCall.MakeFolder, outer), (GateCall.Sync, link), (GateCall.MakeFolder, inner), (GateCall.Sync, outer)],
                calls.Made.Where(call => call.Call is GateCall.MakeFolder or GateCall.Sync));
        }

        Assert.Equal((Open, DataFile.FolderMode), (File.GetUnixFileMode(target), File.GetUnixFileMode(Path.Combine(target, "a", "b"))));
    }

    [Fact]
    public void AFolderThatCantBeMadeOrSyncedFailsWithTheSystemsReason()
    {
        var blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "kept");
        // Whether the file is the folder asked for or lies above it, the message must name the
        // file.
        foreach (var folder in new[] { blocked, Path.Combine(blocked, "below") })
        {
            var refusal = Assert.Throws<IOException>(() => DataFile.MakeFolder(folder));
            Assert.Contains($"{blocked} can't be made: something that is not a folder", refusal.Message);
        }

        Assert.Equal("kept", File.ReadAllText(blocked));

        var unsynced = Path.Combine(_folder, "unsynced");
        // Only the sync of the parent fails, so the error comes after the new folder was made.
        using (GateCalls.Plant().Fail(GateCall.Sync, SystemError.InputOutput, on: path => path == _folder))
        {
            Assert.Contains("could not be synced", Assert.Throws<IOException>(() => DataFile.MakeFolder(unsynced)).Message);
        }

        using (GateCalls.Plant().Fail(GateCall.MakeFolder, SystemError.NoSpace))
        {
            Assert.Throws<IOException>(() => DataFile.MakeFolder(Path.Combine(_folder, "full")));
        }

        Assert.False(Directory.Exists(Path.Combine(_folder, "full")));
    }

    /// <summary>The player's folder removed during play, and a file written there at the end.</summary>
    [Fact]
    public void AWriteIntoAFolderThatIsGoneMakesItAgain()
    {
        (string Name, Action<string> Write)[] writers =
        [
            ("replace", path => DataFile.ReplaceText(path, "new", FileKind.PlayerState)),
            ("append", path =>
            {
                using var file = DataFile.Append(path);
                file.Write("new"u8);
            }),
            ("claim", path =>
            {
                using var file = DataFile.Claim(path);
                file.Write("new"u8);
            }),
        ];
        foreach (var (name, write) in writers)
        {
            // Two levels are missing for each writer, since the loop ends by deleting "home".
            var path = Path.Combine(_folder, "home", "longshot", "file.json");
            write(path);
            var folder = Path.GetDirectoryName(path)!;
            // The name stands on both sides so that a failure shows which writer it was.
            Assert.Equal((name, "new", DataFile.FolderMode), (name, File.ReadAllText(path), File.GetUnixFileMode(folder)));
            Directory.Delete(Path.Combine(_folder, "home"), recursive: true);
        }
    }

    /// <summary>A run with another user's rights, such as one under sudo, leaves the player nothing that they can't use.</summary>
    [ConditionalFact(Need.OtherOwners)]
    public void WhatARunMakesBelongsToTheOwnerOfTheFolderItIsMadeIn()
    {
        // Done before anything is made: "a" then has to take its owner from this folder, and "b"
        // from "a".
        Assert.Equal(0, chown(_folder, Nobody, Daemon));
        var made = Path.Combine(_folder, "a", "b");
        DataFile.MakeFolder(made);
        DataFile.ReplaceText(Path.Combine(made, "replaced"), "new", FileKind.PlayerState);
        DataFile.WriteNew(Path.Combine(made, "written"), "new"u8);
        DataFile.Append(Path.Combine(made, "appended")).Dispose();
        DataFile.Claim(Path.Combine(made, "claimed")).Dispose();

        // An old file keeps its own, as a replace keeps it.
        var old = Path.Combine(made, "old");
        // Written by the runtime as root, so it starts as 0:0, and opening it for append must
        // leave that alone.
        File.WriteAllText(old, "old");
        using (DataFile.Append(old))
        {
        }

        string[] entries = ["a", "a/b", "a/b/replaced", "a/b/written", "a/b/appended", "a/b/claimed", "a/b/old"];
        Assert.Equal(
            entries.Select(entry => (entry, entry == "a/b/old" ? (0u, 0u) : (Nobody, Daemon))),
            entries.Select(entry => (entry, FileEntry.OwnerOf(Path.Combine(_folder, entry)))));
    }

    /// <summary>
    /// A lock that a run as another user left, which this user may read but not write, is still taken; "held" is said only
    /// while another claim holds it. As root every file may be written, so the test takes a plain user's rights for a while.
    /// </summary>
    [IsolatedFact]
    public void ALockThatCantBeWrittenIsStillTakenAndHeldOnlyByAnotherClaim()
    {
        var (path, unreadable) = (Path.Combine(_folder, "instance.lock"), Path.Combine(_folder, "unreadable.lock"));
        File.WriteAllText(path, "");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.WriteAllText(unreadable, "");
        File.SetUnixFileMode(unreadable, UnixFileMode.None);
        // A temporary folder starts open to its owner alone, so without this the plain user could
        // not reach the locks in it.
        File.SetUnixFileMode(_folder, Open);
        var wasRoot = geteuid() == 0;
        // Only the effective user changes, so root can be taken back later. A run that isn't
        // root's is already bound by the file modes.
        Assert.True(!wasRoot || seteuid(Nobody) == 0);
        try
        {
            using (DataFile.Claim(path))
            {
                // The first claim is still open here, and the exact type is checked because other
                // IOExceptions would not mean "held".
                Assert.IsType<FileHeldException>(Assert.ThrowsAny<IOException>(() => DataFile.Claim(path)));
            }

            // Succeeds only if disposing the first claim let the lock go.
            DataFile.Claim(path).Dispose();

            // Nobody holds this one: a file that can't even be read must be reported as a matter
            // of rights, not as held.
            Assert.Throws<UnauthorizedAccessException>(() => DataFile.Claim(unreadable));
        }
        finally
        {
            // Must come before Dispose, since the plain user has no right to delete from root's
            // folder.
            Assert.True(!wasRoot || seteuid(0) == 0);
        }
    }

    [DllImport("libc")]
    private static extern int umask(int mask);

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int seteuid(uint user);

    [DllImport("libc", SetLastError = true)]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint user, uint group);
}
