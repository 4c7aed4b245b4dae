using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Longshot.Engine.Platform.SystemError;

#pragma warning disable RS0030 // The gate itself: the descriptor is opened and checked here, then handed to a stream.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// Logs again each line of what a disk can't do that was told before anything took the log's lines: the host calls this
    /// once its log is there, so that a refusal met only at the start, such as the lock's, is in the log all the same.
    /// </summary>
    public static void TellUnheard() => GateCalls.TellUnheard();

    /// <summary>
    /// Opens with the system's own call, so that a link is refused by the open itself and a FIFO never blocks it, then asks the
    /// open descriptor what it is. A check by name before the open would leave a moment in which the entry can be swapped.
    /// </summary>
    private static partial class Linux
    {
        private const int ReadOnly = 0;
        private const int WriteOnly = 1;
        private const int ReadWrite = 2;
        private const int MakeIfMissing = 0x40;
        private const int MustBeNew = 0x80;
        private const int AtEnd = 0x400;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;

        /// <summary>A descriptor of the name alone, which reads and writes nothing and needs no permission of the file's.</summary>
        private const int PathOnly = 0x200000;

        /// <summary>
        /// Read and write for the owner and read for others, less the user's mask: no other user may write a file of the game's,
        /// whatever the mask.
        /// </summary>
        private const int NewFileMode = 0b110_100_100;

        private const int CurrentFolder = -100;
        private const int LinkItself = 0x100;
        private const int DescriptorItself = 0x1000;
        private const uint WantTypeModeLinksOwnersAndSize = 0x1 | 0x2 | 0x4 | 0x8 | 0x10 | 0x200;
        private const int TypeBits = 0xF000;
        private const int RegularType = 0x8000;
        private const int FolderType = 0x4000;

        private const int ExclusiveLock = 2;
        private const int NoWait = 4;

        /// <summary>Where each open descriptor of this process has an entry, a link to the file it is open on.</summary>
        private const string DescriptorFolder = "/proc/self/fd";

        /// <summary>Where the open flags differ between the architectures the runtime supports, these have the other values.</summary>
        private static readonly bool OtherFlags = RuntimeInformation.ProcessArchitecture
            is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le;

        private static readonly int NoFollow = OtherFlags ? 0x8000 : 0x20000;
        private static readonly int Folder = OtherFlags ? 0x4000 : 0x10000;

        public static byte[] ReadAll(string path, long mostBytes, bool followLinks = false, bool soleName = false)
        {
            using var stream = Open(path, ReadOnly | (followLinks ? 0 : NoFollow) | NonBlocking | CloseOnExec, FileAccess.Read);
            var size = SizeOfRegular(stream.SafeFileHandle, path, soleName);
            if (size > mostBytes)
            {
                throw TooLarge(path, mostBytes);
            }

            return ReadBounded(stream, path, size, mostBytes);
        }

        public static byte[] ReadEnd(string path, int lastBytes, long mostBytes)
        {
            using var stream = Open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, FileAccess.Read);
            return ReadEndOf(stream, path, SizeOfRegular(stream.SafeFileHandle, path), lastBytes, mostBytes);
        }

        /// <param name="mode">Set on the descriptor, so that the user's mask takes nothing from it.</param>
        /// <param name="owner">Given to the file where the system lets this process give it; a process that may not keeps it.</param>
        /// <param name="attributes">Given to the file last, once its owner and mode are set; see <see cref="AttributesOf"/>.</param>
        public static FileStream CreateNew(string path, UnixFileMode? mode, FileOwner? owner, KeptAttributes? attributes = null)
        {
            // A new file can't be anything but regular, and a link or a FIFO at the name makes the open fail.
            var stream = Create(path, WriteOnly | NoFollow | CloseOnExec, FileAccess.Write, owner, mode);
            try
            {
                if (attributes is not null)
                {
                    GiveAttributes(stream.SafeFileHandle, path, attributes);
                }

                return stream;
            }
            catch
            {
                stream.Dispose();
                throw;
            }
        }

        /// <summary>
        /// Makes a new file: every file the gate makes is made here. The file is given its owner, then its mode: exactly
        /// <paramref name="mode"/> where one is asked for, and otherwise what the open made of it with the user's mask, but
        /// never less than the owner's read and write. A mask that takes those (0777, say) would leave a file that the game
        /// itself can't open again, and a lock that shuts out every later start.
        /// </summary>
        private static FileStream Create(string path, int flags, FileAccess access, FileOwner? owner, UnixFileMode? mode = null)
        {
            var stream = Open(path, flags | MakeIfMissing | MustBeNew, access);
            try
            {
                var handle = stream.SafeFileHandle;
                if (owner is var (user, group))
                {
                    GiveTo(handle, path, user, group);
                }

                // After the owner, whose change may take bits away.
                var wanted = mode ?? OwnersOwn(handle, path);
                if (wanted is { } given && Made(GateCall.Permit, path, () => fchmod(handle, (int)given)) is var error and not 0
                    && !DoneWithout(Unoffered.Permissions, FolderOf(path), error))
                {
                    throw Failure(error, path);
                }

                return stream;
            }
            catch
            {
                stream.Dispose();
                throw;
            }
        }

        /// <summary>
        /// Only a privileged process may give a file to another user, and any process may give it to a group that it is in;
        /// what the system refuses stays this process's, which is no failure, and neither is a disk that keeps no owners.
        /// </summary>
        private static void GiveTo(SafeFileHandle handle, string path, uint user, uint group)
        {
            var error = Made(GateCall.Own, path, () => fchown(handle, user, group));
            if (error == NotPermitted)
            {
                error = Made(GateCall.Own, path, () => fchown(handle, uint.MaxValue, group));
            }

            if (error != 0 && !DoneWithout(Unoffered.Owners, FolderOf(path), error))
            {
                throw Failure(error, path);
            }
        }

        /// <remarks>A file of this user's that they may not write is given back its owner's read and write first; see
        /// <see cref="GivenBackToOwner"/>.</remarks>
        public static FileStream Append(string path)
        {
            var flags = WriteOnly | AtEnd | NoFollow | NonBlocking | CloseOnExec;
            FileStream stream;
            try
            {
                (stream, _) = OpenOneNamed(path, flags);
            }
            catch (UnauthorizedAccessException) when (GivenBackToOwner(path))
            {
                (stream, _) = OpenOneNamed(path, flags);
            }

            stream.Seek(0, SeekOrigin.End);
            return stream;
        }

        /// <summary>What the new file's mode must become so that its owner may read and write it; null where it is so.</summary>
        private static UnixFileMode? OwnersOwn(SafeFileHandle handle, string path) =>
            ((UnixFileMode)StatusOf(handle, path).Mode & Permissions) is var made && (made & OwnerOnly) != OwnerOnly
                ? made | OwnerOnly
                : null;

        /// <summary>
        /// Gives a file that this user owns and may not open its owner's read and write again, and says so: a file that the
        /// game writes where it stands (its lock, its log, its journal) and that a start under a mask of 0777 made with no
        /// permissions at all. It is this user's own, so nothing is taken from anyone; left so, every later start would be
        /// refused. A link, a file of another user's or one with another name is left as it is.
        /// </summary>
        /// <returns>Whether the file was given them, so that an open may be tried again.</returns>
        private static bool GivenBackToOwner(string path)
        {
            var descriptor = -1;
            if (Made(GateCall.Open, path, () => descriptor = open(path, PathOnly | NoFollow | CloseOnExec, 0)) != 0)
            {
                return false;
            }

            using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            var facts = StatusOf(handle, path);
            var mode = (UnixFileMode)facts.Mode & Permissions;
            if (!facts.IsRegular || facts.Links != 1 || facts.User != geteuid() || (mode & OwnerOnly) == OwnerOnly)
            {
                return false;
            }

            // A descriptor of the name alone can't take a mode; its entry under the process's descriptors leads to the same file.
            var through = $"{DescriptorFolder}/{descriptor}";
            if (Made(GateCall.Permit, path, () => chmod(through, (int)(mode | OwnerOnly))) is var error and not 0)
            {
                EngineLog.Warn($"{path} is this user's, but they may not open it, nor be given back its owner's read and write: "
                    + Marshal.GetPInvokeErrorMessage(error));
                return false;
            }

            // Told through the table of what was done without, so that a line from before the log, the lock's, is kept for it.
            GateCalls.TellOnce($"given back {path}", $"{path} is this user's, but they could not open it (its permissions were "
                + $"{Octal(mode)}, as a mask that takes the owner's own leaves a file), so it was given back its owner's read and write");
            return true;
        }

        private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8).PadLeft(4, '0');

        public static FileStream Claim(string path)
        {
            var stream = OpenToHold(path);
            if (Made(GateCall.Lock, path, () => flock(stream.SafeFileHandle, ExclusiveLock | NoWait)) is var error and not 0
                && !DoneWithout(Unoffered.Locks, FolderOf(path), error))
            {
                stream.Dispose();
                throw error == WouldBlock ? new FileHeldException(path) : Failure(error, path);
            }

            return stream;
        }

        public static Reservation Reserve(string path, long bytes)
        {
            // Where the disk has no call to take room, the system's library takes it by writing each block that reads as
            // nothing, and so reads the file first: a descriptor that may only write fails that with EBADF.
            var (stream, size) = OpenOneNamed(path, ReadWrite | NoFollow | NonBlocking | CloseOnExec);
            using (stream)
            {
                if (size != 0 && size != bytes)
                {
                    return new Reservation(size, null, null);
                }

                // The call answers with its error rather than setting the error number.
                var handle = stream.SafeFileHandle;
                var error = Made(GateCall.Reserve, path, () => posix_fallocate(handle, 0, bytes) is var answer and not 0
                    ? SetError(answer)
                    : 0);
                if (error != 0)
                {
                    return new Reservation(size, Marshal.GetPInvokeErrorMessage(error), null);
                }

                return new Reservation(size, null, RealNameOf($"{DescriptorFolder}/{handle.DangerousGetHandle()}"));
            }
        }

        /// <returns>Null where the system can't resolve the name.</returns>
        public static string? RealNameOf(string path)
        {
            var name = nint.Zero;
            if (Made(GateCall.Resolve, path, () => (name = realpath(path, nint.Zero)) == nint.Zero ? -1 : 0) != 0)
            {
                return null;
            }

            try
            {
                return Marshal.PtrToStringUTF8(name);
            }
            finally
            {
                free(name);
            }
        }

        /// <summary>
        /// Opens a regular file that has no other name, making it where there is none, and gives its size as opened.
        /// </summary>
        private static (FileStream Stream, long Size) OpenOneNamed(string path, int flags)
        {
            var stream = OpenOrMake(path, flags);
            try
            {
                var status = StatusOf(stream.SafeFileHandle, path);
                if (!status.IsRegular)
                {
                    throw NotRegular(path);
                }

                if (status.Links > 1)
                {
                    throw SharedLinks(path);
                }

                return (stream, status.Size);
            }
            catch
            {
                stream.Dispose();
                throw;
            }
        }

        private static int SetError(int error)
        {
            Marshal.SetLastPInvokeError(error);
            return -1;
        }

        /// <remarks>A name too long for the system names no entry; any other failure to look leaves it taken.</remarks>
        public static bool Exists(string path) => StatusByName(path, out _) is not (NoEntry or NotFolder or NameTooLong);

        /// <summary>The permissions and owners of the regular file at the name, a link not followed; none for any other entry.</summary>
        public static (UnixFileMode Mode, FileOwner Owner)? KeptOf(string path) =>
            StatusByName(path, out var status) == 0 && status.IsRegular
                ? ((UnixFileMode)status.Mode & Permissions, new FileOwner(status.User, status.Group))
                : null;

        /// <summary>What the entry at the name is, a link not followed; null when there is none.</summary>
        public static EntryFacts? EntryOf(string path) =>
            StatusByName(path, out var status) is var error and not 0
                ? error is NoEntry or NotFolder ? null : throw NameFailure(error, path)
                : new EntryFacts(status.IsRegular, (status.Mode & TypeBits) == FolderType, status.Links, status.Size);

        /// <returns>False, with nothing renamed, when a folder stands at <paramref name="to"/> and the entry at
        /// <paramref name="from"/> is none.</returns>
        public static bool Rename(string from, string to)
        {
            if (Made(GateCall.Rename, from, () => rename(from, to)) is var error and not 0)
            {
                return error == IsFolder ? false : throw MarkedOr(error, NameFailure(error, from), to, from);
            }

            return true;
        }

        public static void Unlink(string path)
        {
            if (Made(GateCall.Unlink, path, () => unlink(path)) is var error and not (0 or NoEntry))
            {
                throw NameFailure(error, path);
            }
        }

        public static void SyncFolder(string folder)
        {
            var descriptor = -1;
            if (Made(GateCall.Open, folder, () => descriptor = open(folder, ReadOnly | Folder | CloseOnExec, 0)) is var error and not 0)
            {
                throw NameFailure(error, folder);
            }

            using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            Sync(handle, folder, isFolder: true);
        }

        /// <summary>
        /// Makes what was written through the descriptor reach the disk, or fails with the system's reason. A file system with
        /// no sync says so, and nothing more can be done there.
        /// </summary>
        public static void Sync(SafeFileHandle handle, string path, bool isFolder = false)
        {
            if (Made(GateCall.Sync, path, () => fsync(handle)) is var error and not 0
                && !DoneWithout(isFolder ? Unoffered.FolderSyncs : Unoffered.FileSyncs, isFolder ? path : FolderOf(path), error))
            {
                throw new IOException($"{path} could not be synced: {Marshal.GetPInvokeErrorMessage(error)}", error);
            }
        }

        /// <summary>
        /// Whether <paramref name="error"/> is a file system's answer that it doesn't do the call at all, as a disk that keeps no
        /// modes or owners, or has no syncs or locks, answers; the game then does without the call, and the first such answer
        /// of each kind is logged. Any other answer, such as a failing disk, a full one or one turned read-only, is a failure.
        /// </summary>
        /// <param name="folder">Where the call was made, as the line names it.</param>
        private static bool DoneWithout(Unoffered what, string folder, int error)
        {
            var notOffered = what switch
            {
                // A mode of an entry of this process's own is refused for no want of rights, so a refusal is the disk's; an
                // owner may be refused for either, and both leave the entry as it was made.
                Unoffered.Permissions or Unoffered.Owners => error is NoSystemCall or NotPermitted or NotSupported,
                Unoffered.FileSyncs or Unoffered.FolderSyncs => error is NoSystemCall or Invalid or NotSupported,
                Unoffered.Locks => error is NoSystemCall or NotSupported or NoLocks,
                _ => false,
            };
            if (notOffered)
            {
                var words = Marshal.GetPInvokeErrorMessage(error);
                GateCalls.TellOnce(what.ToString(), what switch
                {
                    Unoffered.Permissions =>
                        $"The disk of {folder} keeps no permissions ({words}): the game's files there have those that the disk gives",
                    Unoffered.Owners => $"The game's files in {folder} can't be given the folder's owner ({words}): they keep the "
                        + "owner that they were made with",
                    Unoffered.FileSyncs => $"The disk of {folder} can't be made to write a file out at once ({words}): a power cut "
                        + "may take back a save made there",
                    Unoffered.FolderSyncs => $"The disk of {folder} can't sync a folder ({words}): a power cut may take back a save "
                        + "renamed into place there",
                    _ => $"The disk of {folder} can't lock a file ({words}): a second copy of the game started on this folder is "
                        + "not kept off",
                });
            }

            return notOffered;
        }

        /// <summary>Makes a call that answers -1 and sets the error number on failure, unless a test planted an answer for it.</summary>
        /// <returns>0, or the system's error number, or the one planted.</returns>
        private static int Made(GateCall call, string path, Func<int> real) =>
            GateCalls.AnswerFor(call, path) is var planted and not 0 ? planted
            : real() < 0 ? Marshal.GetLastPInvokeError()
            : 0;

        private static FileStream Open(string path, int flags, FileAccess access)
        {
            var descriptor = -1;
            if (Made(GateCall.Open, path, () => descriptor = open(path, flags, NewFileMode)) is var error and not 0)
            {
                throw Failure(error, path);
            }

            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            try
            {
                return new DataFileStream(handle, access, path);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        private static long SizeOfRegular(SafeFileHandle handle, string path, bool soleName = false) =>
            StatusOf(handle, path) is not { IsRegular: true } status ? throw NotRegular(path)
            : soleName && status.Links > 1 ? throw SharedLinks(path)
            : status.Size;

        /// <summary>What the open descriptor is; where <c>statx</c> is refused, the older call answers.</summary>
        private static Facts StatusOf(SafeFileHandle handle, string path)
        {
            var status = default(Status);
            var error = Made(
                GateCall.Status, path, () => statx(handle, "", DescriptorItself, WantTypeModeLinksOwnersAndSize, out status));
            return error == 0 ? status.Facts
                : error is not (NoSystemCall or NotPermitted) ? throw Failure(error, path)
                : fstat(handle, out var old) == 0 ? old.Facts
                : throw Failure(Marshal.GetLastPInvokeError(), path);
        }

        /// <summary>What the entry at the name is, a link not followed; where <c>statx</c> is refused, the older call answers.</summary>
        /// <returns>0, or the system's error.</returns>
        private static int StatusByName(string path, out Facts facts)
        {
            var status = default(Status);
            var error = Made(
                GateCall.Status, path, () => statx(CurrentFolder, path, LinkItself, WantTypeModeLinksOwnersAndSize, out status));
            if (error is NoSystemCall or NotPermitted)
            {
                error = lstat(path, out var old) == 0 ? 0 : Marshal.GetLastPInvokeError();
                facts = error == 0 ? old.Facts : default;
                return error;
            }

            facts = error == 0 ? status.Facts : default;
            return error;
        }

        private static Exception Failure(int error, string path) => error switch
        {
            NoEntry or NotFolder => new FileNotFoundException($"{path} does not exist.", path),
            // The open refused a link, a FIFO with no reader, a socket or a folder.
            LinkRefused or NoDeviceOrAddress or IsFolder => NotRegular(path),
            Denied or NotPermitted => MarkedOr(error, new UnauthorizedAccessException($"Access to {path} is denied."), path),
            // The runtime's own errors carry the system's code, which is how a full disk is recognised.
            _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error),
        };

        /// <summary>A rename or a removal works on any entry, so a folder in the way is a plain failure, not a damaged file.</summary>
        private static Exception NameFailure(int error, string path) =>
            Failure(error, path) is InvalidDataException ? new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error)
            : Failure(error, path);

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            SafeFileHandle descriptor, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

        [DllImport("libc", SetLastError = true)]
        private static extern int fstat(SafeFileHandle descriptor, out OldStatus status);

        [DllImport("libc", SetLastError = true)]
        private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out OldStatus status);

        [DllImport("libc", SetLastError = true)]
        private static extern int fchmod(SafeFileHandle descriptor, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int fchown(SafeFileHandle descriptor, uint user, uint group);

        [DllImport("libc")]
        private static extern uint geteuid();

        [DllImport("libc", SetLastError = true)]
        private static extern int fsync(SafeFileHandle descriptor);

        [DllImport("libc", SetLastError = true)]
        private static extern int flock(SafeFileHandle descriptor, int operation);

        [DllImport("libc", SetLastError = true)]
        private static extern int rename(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

        [DllImport("libc", SetLastError = true)]
        private static extern int unlink([MarshalAs(UnmanagedType.LPUTF8Str)] string path);

        /// <returns>Zero, or the error's number.</returns>
        [DllImport("libc")]
        private static extern int posix_fallocate(SafeFileHandle descriptor, long offset, long length);

        [DllImport("libc", SetLastError = true)]
        private static extern nint realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint resolved);

        [DllImport("libc")]
        private static extern void free(nint memory);

        /// <summary>What a disk may not offer, and the game then does without.</summary>
        private enum Unoffered
        {
            Permissions,
            Owners,
            FileSyncs,
            FolderSyncs,
            Locks,
        }

        /// <summary>What the gate asks of an entry: its type and permissions, how many names it has, its owners, its size.</summary>
        private readonly record struct Facts(int Mode, ulong Links, uint User, uint Group, long Size)
        {
            public bool IsRegular => (Mode & TypeBits) == RegularType;
        }

        /// <summary>The fields read of the system's file status, which has one layout on every architecture.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct Status
        {
            /// <summary>The marks that the system keeps on the entry, such as immutable; given whatever is asked for.</summary>
            [FieldOffset(8)]
            public ulong Attributes;

            [FieldOffset(16)]
            public uint Links;

            [FieldOffset(20)]
            public uint User;

            [FieldOffset(24)]
            public uint Group;

            [FieldOffset(28)]
            public ushort Mode;

            [FieldOffset(40)]
            public ulong Size;

            public readonly Facts Facts => new(Mode, Links, User, Group, (long)Size);
        }

        /// <summary>
        /// The older file status, whose layout differs between architectures: that of x86-64, and the one that arm64 shares with
        /// the newer ones. The buffer is larger than either.
        /// </summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct OldStatus
        {
            [FieldOffset(16)]
            public ulong LinksOnX64;

            [FieldOffset(24)]
            public uint ModeOnX64;

            [FieldOffset(28)]
            public uint UserOnX64;

            [FieldOffset(32)]
            public uint GroupOnX64;

            [FieldOffset(16)]
            public uint ModeOnArm64;

            [FieldOffset(20)]
            public uint LinksOnArm64;

            [FieldOffset(24)]
            public uint UserOnArm64;

            [FieldOffset(28)]
            public uint GroupOnArm64;

            [FieldOffset(48)]
            public long Size;

            public readonly Facts Facts => RuntimeInformation.ProcessArchitecture switch
            {
                Architecture.X64 => new((int)ModeOnX64, LinksOnX64, UserOnX64, GroupOnX64, Size),
                Architecture.Arm64 => new((int)ModeOnArm64, LinksOnArm64, UserOnArm64, GroupOnArm64, Size),
                var other => throw new IOException(
                    $"The system refuses statx, and the layout of its older file status on {other} is not known here."),
            };
        }
    }
}
