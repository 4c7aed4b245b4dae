using System.Security.Cryptography;
using System.Text;

#pragma warning disable RS0030 // This is the one place that may open files; everything else comes here.

namespace Longshot.Engine.Platform;

/// <summary>
/// The one way the game opens its files. A file the game reads or writes must be a regular file in its own folder: a symbolic
/// link of any kind, a FIFO, a device, a socket or a folder in its place counts as a damaged file, and nothing is read from or
/// written through it. A file that is written where it stands (appended to, or held) must also have no other name: a hard link
/// would carry the writes to a file elsewhere. Every other write makes a new file and renames it into place, which cuts any
/// link. Reads are bounded. Every write into a folder kept by a <see cref="FolderLock"/> asks it first, and is refused where
/// another instance holds that folder now.
/// </summary>
/// <remarks>
/// <para>
/// Errors: <see cref="FileNotFoundException"/> when there is no entry at all; <see cref="InvalidDataException"/> when the entry
/// is not a regular file or is larger than the caller allows, which the caller treats as damaged; <see cref="IOException"/>
/// or <see cref="UnauthorizedAccessException"/> when the file system itself fails (permission denied, an I/O error, a full
/// disk, a file past the largest that the system allows), which says nothing about the file's contents. No write of the
/// gate's, nor of a stream it gives, fails in any other way for a reason of the file system.
/// </para>
/// <para>
/// Where each promise holds: on Linux every check is made on the open descriptor, so nothing here waits on a FIFO and no
/// entry can be swapped between a check and its use. Elsewhere the runtime's own calls check by name before the open. On
/// Windows that is whole, since its file systems have no FIFOs; a hard link there is not seen. On other systems a folder or
/// a link is refused by name, but a FIFO, a device or a socket is not told from a file, and an open of a FIFO waits.
/// </para>
/// </remarks>
public static partial class DataFile
{
    /// <summary>Between a file's name and the random part of its temporary files' names.</summary>
    public const string TemporaryMark = ".~";

    private const int RandomBytes = 16;

    /// <summary>
    /// How many times a set-aside lists the folder again when another process takes the free name it found first. Nothing
    /// but a race with something that makes entries on purpose runs out of them.
    /// </summary>
    private const int SetAsideSearches = 8;

    /// <summary>
    /// How many leftover temporary files one clearing removes. A stopped replace leaves one, so a folder holds a few at most;
    /// a folder with many more was filled by something else, and clearing all of them at once would hold up the save.
    /// </summary>
    public const int MostLeftoversCleared = 64;

    /// <summary>The name that a probe's temporary name is made of.</summary>
    private const string ProbeName = "probe";

    /// <summary>The limit of a file that the game never reads back.</summary>
    public const long NotReadBack = long.MaxValue;

    /// <summary>Read and write for the owner alone.</summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The read, write and run bits of the owner, the group and others; a replace keeps these and no others.</summary>
    private const UnixFileMode Permissions = (UnixFileMode)0b111_111_111;

    /// <summary>What a damaged entry found where a file of the game's belongs is set aside as.</summary>
    public const string DamagedMark = "damaged";

    /// <summary>Reads a whole regular file of at most <paramref name="mostBytes"/> bytes.</summary>
    /// <param name="soleName">
    /// Refuses a file that has another name, a hard link, as damaged, as an append does: for a file whose bytes must not come
    /// from a file elsewhere. Off Linux a file's other names are not seen.
    /// </param>
    public static byte[] ReadAll(string path, long mostBytes, bool soleName = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        return OperatingSystem.IsLinux() ? Linux.ReadAll(path, mostBytes, soleName: soleName) : Managed.ReadAll(path, mostBytes);
    }

    /// <summary>
    /// Reads at most the last <paramref name="lastBytes"/> bytes of a regular file of at most <paramref name="mostBytes"/>
    /// bytes; nothing before them is read.
    /// </summary>
    public static byte[] ReadEnd(string path, int lastBytes, long mostBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lastBytes);
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        return OperatingSystem.IsLinux() ? Linux.ReadEnd(path, lastBytes, mostBytes) : Managed.ReadEnd(path, lastBytes, mostBytes);
    }

    /// <summary>Reads a whole regular file as UTF-8; a byte order mark is dropped. See <see cref="ReadAll"/>.</summary>
    public static string ReadAllText(string path, long mostBytes, bool soleName = false) => Decode(ReadAll(path, mostBytes, soleName));

    /// <summary>
    /// Reads a text file, as UTF-8, that the game only reads and that lies outside its own folders: the system's, or the
    /// game's installed content. Those may be kept behind links, so links are followed; the file must still be a regular file
    /// within the limit, and a FIFO never blocks the read.
    /// </summary>
    public static string ReadSharedText(string path, long mostBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        return Decode(OperatingSystem.IsLinux() ? Linux.ReadAll(path, mostBytes, followLinks: true) : Managed.ReadAll(path, mostBytes));
    }

    /// <summary>What the entry at the name is, a link not followed; null when there is none.</summary>
    /// <exception cref="IOException">The system can't tell, for a reason of its own.</exception>
    public static EntryFacts? EntryOf(string path) => OperatingSystem.IsLinux() ? Linux.EntryOf(path) : Managed.EntryOf(path);

    /// <summary>Whether any entry has this name. A link is not followed, so a dangling one is there too.</summary>
    public static bool Exists(string path) => OperatingSystem.IsLinux() ? Linux.Exists(path) : Managed.Exists(path);

    /// <summary>
    /// Replaces the file so that a stop at any moment leaves the old bytes or the new. The bytes go to a new temporary file
    /// beside it and reach the disk before that file is renamed over <paramref name="path"/>; a link at the path is replaced,
    /// never followed. The folder is synced after the rename, so that the rename itself survives a power cut. A failure takes
    /// the temporary file away, since on a full disk it holds the space a later try needs. Where the folder is gone, it is made
    /// again (see <see cref="MakeFolder"/>).
    /// </summary>
    /// <remarks>
    /// The new file keeps the permissions of the regular file it replaces, exactly, whatever the user's mask, and its owner and
    /// group where the system lets this process give them (a run with the rights of another user must not take a player's file
    /// from them); a file made for the first time takes the permissions its kind asks for, and the owner and group of its
    /// folder. A folder whose sync fails makes the replace fail, though the new bytes are at the name: the system has said that
    /// they may not outlast a power cut, and the caller must not report them kept.
    /// </remarks>
    /// <param name="backup">Where the file replaced goes, between the write and the rename; with none, it is gone.</param>
    /// <param name="mostBytes">
    /// The most that the file's reader takes: more is never written, since the next run would find the file damaged and set
    /// aside what it holds. Only a file that the game never reads back, such as a picture for the developer, has none.
    /// </param>
    /// <exception cref="BackupInTheWayException">The file replaced could not be moved to the backup; nothing was replaced.</exception>
    /// <exception cref="TooLargeToKeepException">The bytes are more than <paramref name="mostBytes"/>; nothing was written.</exception>
    public static void Replace(
        string path, ReadOnlySpan<byte> bytes, FileKind kind = FileKind.Ordinary, string? backup = null, long mostBytes = NotReadBack)
    {
        var temporary = TemporaryOf(path);
        try
        {
            if (bytes.Length > mostBytes)
            {
                throw new TooLargeToKeepException(path, bytes.Length, mostBytes);
            }

            // A folder that takes no removal would keep the temporary file of a replace that can't be renamed into place.
            RefuseMarked(FolderOf(path));
            var kept = Kept(path, kind);
            try
            {
                WriteNew(temporary, bytes, kept);
            }
            catch (FileNotFoundException) when (IsFolderGone(path))
            {
                MakeFolderAgain(path);
                WriteNew(temporary, bytes, kept);
            }

            if (backup is not null && Exists(path))
            {
                MoveToBackup(path, backup);
            }

            Move(temporary, path);
            SyncFolder(FolderOf(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A refused folder got no temporary file, or holds none of this write's now.
            if (failure is not FolderTakenException)
            {
                TryDelete(temporary);
            }

            throw;
        }
    }

    /// <summary>Replaces the file with the text as UTF-8, with no byte order mark; see <see cref="Replace"/>.</summary>
    public static void ReplaceText(string path, string text, FileKind kind = FileKind.Ordinary, long mostBytes = NotReadBack) =>
        Replace(path, Encoding.UTF8.GetBytes(text), kind, mostBytes: mostBytes);

    /// <summary>
    /// Writes a file that must not exist yet, and returns once the bytes are on the disk. Any entry at the name, a link
    /// included, makes it fail with an <see cref="IOException"/>; a failure after the file was made leaves it to the caller.
    /// </summary>
    /// <param name="mode">The permissions it gets, exactly; with none, those of <see cref="FileKind.Ordinary"/>.</param>
    /// <param name="owner">
    /// The owner and group it is given where the system lets this process give them; with none, those of the folder it is made
    /// in. Off Linux, none.
    /// </param>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode = null, FileOwner? owner = null) =>
        WriteNew(path, bytes, new Keeping(mode, owner, null));

    /// <summary>
    /// As the public <see cref="WriteNew(string, ReadOnlySpan{byte}, UnixFileMode?, FileOwner?)"/>, with what a file replaced
    /// hands on.
    /// </summary>
    private static void WriteNew(string path, ReadOnlySpan<byte> bytes, Keeping kept)
    {
        FolderLock.Confirm(path);
        using var stream = OperatingSystem.IsLinux()
            ? Linux.CreateNew(path, kept.Mode, kept.Owner ?? OwnerForNew(path), kept.Attributes)
            : Managed.CreateNew(path, kept.Mode);
        stream.Write(bytes);
        if (OperatingSystem.IsLinux())
        {
            // The runtime's own flush to the disk passes over a sync that fails, which would report bytes kept that may not be.
            Linux.Sync(stream.SafeFileHandle, path);
        }
        else
        {
            stream.Flush(flushToDisk: true);
        }
    }

    /// <summary>
    /// Makes what was renamed, made or removed in the folder reach the disk. Where the file system has no such sync (it
    /// answers that it can't), that is as far as it goes, and no failure. Off Linux the runtime has no way to do it, and it
    /// is left to the system.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsLinux())
        {
            Linux.SyncFolder(folder);
        }
    }

    /// <summary>
    /// The runtime reports a write past the largest file that the system lets this process make as an argument out of range;
    /// it is a failure of the file system like a full disk, and is given to callers as one.
    /// </summary>
    public static IOException PastSizeLimit(string name, ArgumentOutOfRangeException failure) =>
        new($"{name} can't grow past the largest file that the system allows.", failure);

    /// <summary>
    /// A stream over <paramref name="inner"/> whose writes and flushes report a write past the file-size limit as an
    /// <see cref="IOException"/>, as the gate's own streams do: for a stream the gate does not open, such as a standard one.
    /// </summary>
    /// <param name="name">What the failure names.</param>
    public static Stream WithSizeLimitAsIOError(Stream inner, string name) => new SizeLimitedStream(inner, name);

    /// <summary>
    /// Opens a regular file for writing at its end, making it if there is none, with the owner and group of its folder. On Linux
    /// a file with another name, a hard link, is refused as damaged. The stream's writes report the file-size limit as an
    /// <see cref="IOException"/>.
    /// </summary>
    public static FileStream Append(string path)
    {
        FolderLock.Confirm(path);
        return InFolderMadeAgain(path, () => OperatingSystem.IsLinux() ? Linux.Append(path) : Managed.Append(path));
    }

    /// <summary>
    /// Opens a regular file for writing, making it if there is none, and holds it for this process alone until the stream is
    /// disposed or the process ends, however it ends. On Linux a file that this user may read but not write is held through a
    /// stream for reading. A <see cref="FileHeldException"/> says that another process holds it; any other failure is the
    /// system's own.
    /// </summary>
    public static FileStream Claim(string path)
    {
        FolderLock.Confirm(path);
        return InFolderMadeAgain(path, () => OperatingSystem.IsLinux() ? Linux.Claim(path) : Managed.Claim(path));
    }

    /// <summary>
    /// Opens a regular file with no other name, making it if there is none, and takes room on the disk for its first
    /// <paramref name="bytes"/> bytes, so that no later write within them, nor one through a mapping of them, finds the disk
    /// full; what it holds stays. A file that holds anything but nothing or exactly that many bytes is not the one asked for:
    /// it is left as it is, and no room is taken. A link, a FIFO or any other entry at the name is refused as damaged.
    /// </summary>
    /// <remarks>Where the room can't be had, some of it may be taken all the same, and only removing the file gives it back.</remarks>
    /// <exception cref="PlatformNotSupportedException">Off Linux, where the runtime has no way to take room.</exception>
    public static Reservation Reserve(string path, long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytes);
        FolderLock.Confirm(path);
        return OperatingSystem.IsLinux() ? Linux.Reserve(path, bytes) : throw new PlatformNotSupportedException();
    }

    /// <summary>The full name that the system gives the entry, with every link resolved; null where it can't.</summary>
    /// <exception cref="PlatformNotSupportedException">Off Linux.</exception>
    public static string? RealNameOf(string path) =>
        OperatingSystem.IsLinux() ? Linux.RealNameOf(path) : throw new PlatformNotSupportedException();

    /// <summary>
    /// Renames any entry, replacing what is at <paramref name="to"/>. Neither name's link is followed. No rename replaces a
    /// folder with a file, so a folder in the way is set aside as damaged first: left there, it would stop every later write.
    /// </summary>
    /// <remarks>On Linux the rename itself says that a folder is in the way; elsewhere it is looked for by name first.</remarks>
    public static void Move(string from, string to)
    {
        FolderLock.Confirm(from, to);
        if (!Rename(from, to))
        {
            EngineLog.Warn($"A folder stood at {to}, so it was set aside as {SetAside(to, DamagedMark)}");
            if (!Rename(from, to))
            {
                throw new IOException($"{to}: a folder stands there again.");
            }
        }
    }

    /// <summary>
    /// Renames a damaged entry, whatever it is, to the first free name of <c>path.mark</c>, <c>path.mark-2</c>, ... so that it
    /// is kept, with any set aside before, and its name is free again. Returns the name it now has.
    /// </summary>
    public static string SetAside(string path, string mark) =>
        SetAside(path, n => n == 1 ? $"{path}.{mark}" : $"{path}.{mark}-{n}");

    /// <summary>
    /// Renames a damaged entry, whatever it is, to the first of <paramref name="nameOf"/> 1, 2, ... that is free, as one listing
    /// of the folder finds it; however many are taken, there is a next. The rename never replaces an entry. Returns the name it
    /// now has.
    /// </summary>
    /// <remarks>
    /// The folder is synced after the rename, as after a replace: a set-aside that a power cut takes back would leave the
    /// damaged entry at the name, to be written over.
    /// </remarks>
    public static string SetAside(string path, Func<int, string> nameOf)
    {
        var aside = MoveToFreeName(path, nameOf);
        SyncFolder(FolderOf(aside));
        return aside;
    }

    /// <summary>Sets a damaged entry aside as <c>path.damaged</c>, or the first free number after it; see <see cref="SetAside"/>.</summary>
    public static string SetAsideDamaged(string path) => SetAside(path, DamagedMark);

    /// <summary>
    /// Sets a damaged file of the game's aside, as <see cref="SetAsideDamaged"/> does, and says so. Where that fails, the file
    /// stays where it is, and the caller must write nothing over it: written over, it would be lost, and left alone it is as
    /// good as a file that can't be read.
    /// </summary>
    /// <param name="what">What the file holds, as the line names it, such as "Notifications".</param>
    /// <param name="damage">Why it is damaged.</param>
    /// <returns>Whether it was set aside.</returns>
    public static bool SetAsideOrLeave(string path, string what, string damage)
    {
        try
        {
            EngineLog.Warn($"{what} can't be read: {damage} It is set aside as {SetAsideDamaged(path)}.");
            return true;
        }
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"{what} can't be read, nor set aside, so this run does not write them: {stuck.Message}");
            return false;
        }
    }

    /// <summary>Whether a new file can be made in <paramref name="folder"/>, found by <see cref="Probe"/>.</summary>
    public static bool CanWriteIn(string folder)
    {
        try
        {
            Probe(folder);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Proves that a new file can be made in the folder and taken away again, which is what every save does, by doing it. A
    /// folder marked so that nothing in it may be removed is refused before anything is made there; a probe left by a run
    /// that stopped between the two, or by a removal that failed, is taken away by <see cref="ClearProbes"/>.
    /// </summary>
    /// <exception cref="IOException">The system refused, for its reason.</exception>
    /// <exception cref="UnauthorizedAccessException">The system refused this user, or the folder is marked.</exception>
    public static void Probe(string folder)
    {
        RefuseMarked(folder);
        var probe = TemporaryOf(Path.Combine(folder, ProbeName));
        WriteNew(probe, []);
        Delete(probe);
    }

    /// <summary>Takes away what earlier probes of the folder left; only the one instance that holds the folder calls this.</summary>
    public static void ClearProbes(string folder) => ClearLeftovers(Path.Combine(folder, ProbeName));

    /// <summary>Removes the entry itself; a link goes, never its target. No entry is no failure.</summary>
    public static void Delete(string path)
    {
        FolderLock.Confirm(path);
        if (OperatingSystem.IsLinux())
        {
            Linux.Unlink(path);
        }
        else
        {
            File.Delete(path);
        }
    }

    /// <summary>A name for a temporary file of <paramref name="path"/> that no one can guess, in the same folder.</summary>
    public static string TemporaryOf(string path) =>
        path + TemporaryMark + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(RandomBytes));

    /// <summary>Whether <paramref name="name"/> is one of the temporary names that <see cref="TemporaryOf"/> gives.</summary>
    public static bool IsTemporaryName(string name)
    {
        var mark = name.LastIndexOf(TemporaryMark, StringComparison.Ordinal);
        return mark > 0 && name.AsSpan(mark + TemporaryMark.Length) is var random
            && random.Length == RandomBytes * 2 && !random.ContainsAnyExcept("0123456789abcdef");
    }

    /// <summary>
    /// Removes the temporary files of <paramref name="path"/> that a process stopped in the middle of a replace left behind,
    /// at most <see cref="MostLeftoversCleared"/> of them; any other name is left. Only the file's owner calls this, while no
    /// replace of the same file can be under way.
    /// </summary>
    public static void ClearLeftovers(string path)
    {
        try
        {
            var folder = FolderOf(path);
            var prefix = Path.GetFileName(path) + TemporaryMark;
            var leftovers = Directory.EnumerateFileSystemEntries(folder, prefix + "*")
                .Where(entry => Path.GetFileName(entry) is var name && IsTemporaryName(name)
                    && name.StartsWith(prefix, StringComparison.Ordinal))
                .Take(MostLeftoversCleared + 1)
                .ToList();
            foreach (var entry in leftovers.Take(MostLeftoversCleared))
            {
                TryDelete(entry);
            }

            if (leftovers.Count > MostLeftoversCleared)
            {
                EngineLog.Warn(
                    $"More than {MostLeftoversCleared} old temporary files of {path} were found; the rest are left to a later clearing");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"Old temporary files of {path} could not be looked for: {failure.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"{path} could not be removed: {failure.Message}");
        }
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    /// <returns>False, with nothing renamed, when a folder stands at <paramref name="to"/>.</returns>
    private static bool Rename(string from, string to) => OperatingSystem.IsLinux() ? Linux.Rename(from, to) : Managed.Rename(from, to);

    /// <summary>
    /// The permissions, owners and attributes of the regular file at <paramref name="path"/>, kept; for a new file, the
    /// permissions of its kind, and the owners that <see cref="WriteNew(string, ReadOnlySpan{byte}, Keeping)"/> gives it.
    /// </summary>
    private static Keeping Kept(string path, FileKind kind) =>
        (OperatingSystem.IsLinux() ? Linux.KeptOf(path) : Managed.KeptOf(path)) is var (mode, owner)
            ? OperatingSystem.IsLinux() ? new(mode, owner, Linux.AttributesOf(path)) : new(mode, null, null)
            : new(kind == FileKind.PlayerState ? OwnerOnly : null, null, null);

    private static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);

    private static InvalidDataException NotRegular(string path) => new($"{path} is not a regular file.");

    private static InvalidDataException SharedLinks(string path) => new($"{path} has another name, a hard link, elsewhere.");

    private static InvalidDataException TooLarge(string path, long mostBytes) => new($"{path} is larger than {mostBytes} bytes.");

    /// <summary>Reads the last bytes of a file of <paramref name="knownBytes"/>; a file that grew meanwhile gives its new end.</summary>
    private static byte[] ReadEndOf(Stream stream, string path, long knownBytes, int lastBytes, long mostBytes)
    {
        if (knownBytes > mostBytes)
        {
            throw TooLarge(path, mostBytes);
        }

        stream.Seek(Math.Max(0, knownBytes - lastBytes), SeekOrigin.Begin);
        var buffer = new byte[(int)Math.Min(knownBytes, lastBytes)];
        var filled = 0;
        while (filled < buffer.Length && stream.Read(buffer, filled, buffer.Length - filled) is var read and > 0)
        {
            filled += read;
        }

        return buffer[..filled];
    }

    /// <summary>Reads until the end, or until one byte more than allowed shows that the file has grown past the limit.</summary>
    private static byte[] ReadBounded(Stream stream, string path, long knownBytes, long mostBytes)
    {
        var buffer = new byte[(int)Math.Min(Math.Min(knownBytes, mostBytes) + 1, Array.MaxLength)];
        var filled = 0;
        while (true)
        {
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                return buffer[..filled];
            }

            filled += read;
            if (filled > mostBytes)
            {
                throw TooLarge(path, mostBytes);
            }

            if (filled == buffer.Length)
            {
                Array.Resize(ref buffer, (int)Math.Min(Math.Min((long)buffer.Length * 2, mostBytes + 1), Array.MaxLength));
            }
        }
    }
}

/// <summary>What <see cref="DataFile.Reserve"/> found, and whether it took the room.</summary>
/// <param name="Size">The bytes that the file held as it was opened.</param>
/// <param name="Refused">Why the system gave no room, in its words; null where it gave it, or where none was asked.</param>
/// <param name="RealName">
/// Once the room is taken, the system's own full name of the file opened, with every link resolved: the name that a mapping of
/// it shows. Null where no room was taken, or the system gave no name.
/// </param>
public readonly record struct Reservation(long Size, string? Refused, string? RealName);

/// <summary>What a new file is given: its permissions, its owners, and the attributes of the file it replaces.</summary>
internal readonly record struct Keeping(UnixFileMode? Mode, FileOwner? Owner, KeptAttributes? Attributes);

/// <summary>
/// A file would be written larger than its reader takes, so it is not written: the next run would find it damaged. It is a
/// failure of the write, as a full disk is.
/// </summary>
public sealed class TooLargeToKeepException(string path, long bytes, long mostBytes)
    : IOException($"{path} would hold {bytes} bytes, more than the {mostBytes} that the game reads back, so it is not written.");

/// <summary>The user and the group that own a file, by the system's numbers.</summary>
public readonly record struct FileOwner(uint User, uint Group);

/// <summary>What an entry is, as the gate sees it without following a link.</summary>
/// <param name="IsRegular">A regular file: not a link, a FIFO, a device, a socket or a folder.</param>
/// <param name="IsFolder">A folder itself, not a link to one.</param>
/// <param name="Links">How many names the entry has; off Linux, 1.</param>
/// <param name="Size">The bytes it says it holds.</param>
public readonly record struct EntryFacts(bool IsRegular, bool IsFolder, ulong Links, long Size);
