using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // The gate itself: the folder is listed here.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// The names of the entries in <paramref name="folder"/> that pass <paramref name="which"/>, from one listing of it, in no
    /// particular order; nothing is asked of any entry, so a folder of thousands costs a few calls. A link in place of the
    /// folder is followed, as everywhere a folder of the game's is opened.
    /// </summary>
    /// <remarks>
    /// Looking for a name is done here rather than by asking for each name it might have: a search of the numbered names
    /// <c>x-1</c> to <c>x-10000</c> asks the file system ten thousand times, and on a network disk each is a round trip.
    /// </remarks>
    /// <exception cref="FileNotFoundException">There is no folder at the name.</exception>
    /// <exception cref="IOException">The folder can't be listed, for a reason of the file system.</exception>
    /// <exception cref="UnauthorizedAccessException">This process may not list it.</exception>
    public static List<string> NamesIn(string folder, Func<string, bool>? which = null)
    {
        which ??= _ => true;
        return OperatingSystem.IsLinux() ? Linux.NamesIn(folder, which) : ListedByRuntime(folder, which);
    }

    /// <summary>
    /// Keeps a copy of a file under the first of <paramref name="nameOf"/> 1, 2, ... that is free, and never over an entry: the
    /// bytes reach the disk in a new temporary file, with the permissions and owners of the file, which is then renamed to the
    /// free name. Returns that name.
    /// </summary>
    /// <param name="path">The file copied, whose permissions and owners the copy takes.</param>
    /// <param name="bytes">What the file holds, as it was read.</param>
    public static string CopyAside(string path, ReadOnlySpan<byte> bytes, Func<int, string> nameOf)
    {
        var temporary = TemporaryOf(path);
        try
        {
            RefuseMarked(FolderOf(path));
            WriteNew(temporary, bytes, Kept(path, FileKind.PlayerState));
            var aside = MoveToFreeName(temporary, nameOf);
            SyncFolder(FolderOf(aside));
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves a file to its backup's name, over the backup; a failure names the backup.</summary>
    private static void MoveToBackup(string path, string backup)
    {
        try
        {
            Move(path, backup);
        }
        // A folder that another copy holds is no backup in the way: nothing of this write may go in. Nor is a mark on the file
        // itself, or on the folder: the save can't be replaced without the backup either.
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException && stuck is not FolderTakenException
            && (stuck is not ProtectedEntryException marked || marked.Path == Path.GetFullPath(backup) || marked.Path == backup))
        {
            throw new BackupInTheWayException(backup, stuck);
        }
    }

    /// <summary>
    /// Renames an entry, whatever it is, to the first of <paramref name="nameOf"/> 1, 2, ... that no entry has, and never over
    /// an entry: one made at a free name after the listing found it free sends the search on to the next.
    /// </summary>
    /// <exception cref="IOException">Entries kept taking the names found free, <see cref="SetAsideSearches"/> times over.</exception>
    private static string MoveToFreeName(string path, Func<int, string> nameOf)
    {
        var takenSince = new HashSet<string>(StringComparer.Ordinal);
        for (var search = 1; ; search++)
        {
            var free = FirstFreeName(nameOf, takenSince);
            if (RenameToNew(path, free))
            {
                return free;
            }

            if (search == SetAsideSearches)
            {
                throw new IOException($"{path} can't be set aside: new entries took each name that was found free for it.");
            }

            takenSince.Add(Path.GetFileName(free));
        }
    }

    /// <summary>
    /// The first of <paramref name="nameOf"/> 1, 2, ... that no entry has, found by one listing of the folder they name. There
    /// is always one, since a listing names only so many entries: no count of names set aside ever stops a set-aside.
    /// </summary>
    /// <param name="nameOf">Gives names in one folder, each number its own.</param>
    /// <param name="alsoTaken">Names that count as taken whatever the listing says.</param>
    private static string FirstFreeName(Func<int, string> nameOf, HashSet<string> alsoTaken)
    {
        var first = nameOf(1);
        var stem = Path.GetFileName(first);
        stem = stem[..stem.AsSpan().CommonPrefixLength(Path.GetFileName(nameOf(2)))];

        var taken = NamesIn(FolderOf(first), name => name.StartsWith(stem, StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);
        taken.UnionWith(alsoTaken);
        for (var n = 1; ; n++)
        {
            if (nameOf(n) is var name && !taken.Contains(Path.GetFileName(name)))
            {
                return name;
            }
        }
    }

    /// <returns>False, with nothing renamed, when any entry stands at <paramref name="to"/>.</returns>
    private static bool RenameToNew(string from, string to)
    {
        FolderLock.Confirm(from, to);
        return OperatingSystem.IsLinux() ? Linux.RenameToNew(from, to) : !Exists(to) && Rename(from, to);
    }

    private static List<string> ListedByRuntime(string folder, Func<string, bool> which)
    {
        try
        {
            return [.. Directory.EnumerateFileSystemEntries(folder).Select(entry => Path.GetFileName(entry)).Where(which)];
        }
        catch (DirectoryNotFoundException missing)
        {
            throw new FileNotFoundException($"{folder} does not exist.", folder, missing);
        }
    }

    private static partial class Linux
    {
        /// <summary>The rename's flag that makes it fail, rather than replace an entry at the new name.</summary>
        private const uint NoReplace = 1;

        /// <summary>What one call of the listing fills at most: some hundreds of names.</summary>
        private const int ListingBufferBytes = 32 << 10;

        /// <summary>Where the fields lie in each of the system's folder records, which have one layout on every architecture.</summary>
        private const int RecordLengthAt = 16;

        private const int NameAt = 19;

        public static List<string> NamesIn(string folder, Func<string, bool> which)
        {
            var descriptor = -1;
            if (Made(GateCall.List, folder, () => descriptor = open(folder, ReadOnly | Folder | CloseOnExec, 0)) is var error and not 0)
            {
                throw NameFailure(error, folder);
            }

            using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            var names = new List<string>();
            var buffer = new byte[ListingBufferBytes];
            while (true)
            {
                var filled = getdents64(handle, buffer, buffer.Length);
                if (filled < 0)
                {
                    throw NameFailure(Marshal.GetLastPInvokeError(), folder);
                }

                if (filled == 0)
                {
                    return names;
                }

                for (var at = 0; at < filled;)
                {
                    var record = buffer.AsSpan(at, MemoryMarshal.Read<ushort>(buffer.AsSpan(at + RecordLengthAt)));
                    var name = record[NameAt..];
                    name = name[..name.IndexOf((byte)0)];
                    if (name is not [(byte)'.'] and not [(byte)'.', (byte)'.'] && Encoding.UTF8.GetString(name) is var text && which(text))
                    {
                        names.Add(text);
                    }

                    at += record.Length;
                }
            }
        }

        /// <inheritdoc cref="DataFile.RenameToNew"/>
        /// <remarks>
        /// A file system that can't rename on these terms (some network and user-space disks) gets a plain rename once the name
        /// is seen free: only an entry made in the moment between the two is then at risk.
        /// </remarks>
        public static bool RenameToNew(string from, string to)
        {
            var error = Made(GateCall.Rename, from, () => renameat2(CurrentFolder, from, CurrentFolder, to, NoReplace));
            return error switch
            {
                0 => true,
                SystemError.Exists => false,
                SystemError.Invalid or SystemError.NoSystemCall or SystemError.NotSupported => !Exists(to) && Rename(from, to),
                _ => throw MarkedOr(error, NameFailure(error, from), to, from),
            };
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int renameat2(
            int fromFolder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string from,
            int toFolder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string to,
            uint flags);

        [DllImport("libc", SetLastError = true)]
        private static extern nint getdents64(SafeFileHandle descriptor, [Out] byte[] buffer, nint bytes);
    }
}
