using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // The gate itself: the descriptor is opened and checked here, then handed to a stream.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// Opens with the system's own call, so that a link is refused by the open itself and a FIFO never blocks it, then asks the
    /// open descriptor what it is. A check by name before the open would leave a moment in which the entry can be swapped.
    /// </summary>
    private static class Linux
    {
        private const int ReadOnly = 0;
        private const int WriteOnly = 1;
        private const int MakeIfMissing = 0x40;
        private const int MustBeNew = 0x80;
        private const int AtEnd = 0x400;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;

        /// <summary>Read and write for everyone, less the user's mask, as the runtime makes its files.</summary>
        private const int NewFileMode = 0b110_110_110;

        private const int CurrentFolder = -100;
        private const int LinkItself = 0x100;
        private const int DescriptorItself = 0x1000;
        private const uint WantTypeLinksAndSize = 0x1 | 0x4 | 0x200;
        private const int TypeBits = 0xF000;
        private const int RegularType = 0x8000;

        private const int ExclusiveLock = 2;
        private const int NoWait = 4;

        private const int NotPermitted = 1;
        private const int NoEntry = 2;
        private const int NoDeviceOrAddress = 6;
        private const int WouldBlock = 11;
        private const int Denied = 13;
        private const int NotFolder = 20;
        private const int IsFolder = 21;
        private const int LinkRefused = 40;

        /// <summary>The one open flag whose value differs between the architectures the runtime supports.</summary>
        private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture
            is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le ? 0x8000 : 0x20000;

        public static byte[] ReadAll(string path, long mostBytes, bool followLinks = false)
        {
            using var stream = Open(path, ReadOnly | (followLinks ? 0 : NoFollow) | NonBlocking | CloseOnExec, FileAccess.Read);
            var size = SizeOfRegular(stream.SafeFileHandle, path);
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

        public static FileStream CreateNew(string path)
        {
            // A new file can't be anything but regular, and a link or a FIFO at the name makes the open fail.
            return Open(path, WriteOnly | MakeIfMissing | MustBeNew | NoFollow | CloseOnExec, FileAccess.Write);
        }

        public static FileStream Append(string path)
        {
            var stream = Open(path, WriteOnly | MakeIfMissing | AtEnd | NoFollow | NonBlocking | CloseOnExec, FileAccess.Write);
            try
            {
                SizeOfRegular(stream.SafeFileHandle, path, out var links);
                if (links > 1)
                {
                    throw SharedLinks(path);
                }

                stream.Seek(0, SeekOrigin.End);
                return stream;
            }
            catch
            {
                stream.Dispose();
                throw;
            }
        }

        public static FileStream Claim(string path)
        {
            var stream = Append(path);
            if (flock(stream.SafeFileHandle, ExclusiveLock | NoWait) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                stream.Dispose();
                throw error == WouldBlock ? new IOException($"{path} is held by another process.") : Failure(error, path);
            }

            return stream;
        }

        public static bool Exists(string path) =>
            statx(CurrentFolder, path, LinkItself, 0, out _) == 0
            || Marshal.GetLastPInvokeError() is not (NoEntry or NotFolder);

        /// <returns>False, with nothing renamed, when a folder stands at <paramref name="to"/> and the entry at
        /// <paramref name="from"/> is none.</returns>
        public static bool Rename(string from, string to)
        {
            if (rename(from, to) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error == IsFolder ? false : throw NameFailure(error, from);
            }

            return true;
        }

        public static void Unlink(string path)
        {
            if (unlink(path) != 0 && Marshal.GetLastPInvokeError() is var error and not NoEntry)
            {
                throw NameFailure(error, path);
            }
        }

        private static FileStream Open(string path, int flags, FileAccess access)
        {
            var descriptor = open(path, flags, NewFileMode);
            if (descriptor < 0)
            {
                throw Failure(Marshal.GetLastPInvokeError(), path);
            }

            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            try
            {
                return new FileStream(handle, access, bufferSize: 0);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        private static long SizeOfRegular(SafeFileHandle handle, string path) => SizeOfRegular(handle, path, out _);

        /// <param name="links">How many names the file has.</param>
        private static long SizeOfRegular(SafeFileHandle handle, string path, out uint links)
        {
            if (statx(handle, "", DescriptorItself, WantTypeLinksAndSize, out var status) != 0)
            {
                throw Failure(Marshal.GetLastPInvokeError(), path);
            }

            links = status.Links;
            return (status.Mode & TypeBits) == RegularType ? (long)status.Size : throw NotRegular(path);
        }

        private static Exception Failure(int error, string path) => error switch
        {
            NoEntry or NotFolder => new FileNotFoundException($"{path} does not exist.", path),
            // The open refused a link, a FIFO with no reader, a socket or a folder.
            LinkRefused or NoDeviceOrAddress or IsFolder => NotRegular(path),
            Denied or NotPermitted => new UnauthorizedAccessException($"Access to {path} is denied."),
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
        private static extern int flock(SafeFileHandle descriptor, int operation);

        [DllImport("libc", SetLastError = true)]
        private static extern int rename(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

        [DllImport("libc", SetLastError = true)]
        private static extern int unlink([MarshalAs(UnmanagedType.LPUTF8Str)] string path);

        /// <summary>The fields read of the system's file status, which has one layout on every architecture.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct Status
        {
            [FieldOffset(16)]
            public uint Links;

            [FieldOffset(28)]
            public ushort Mode;

            [FieldOffset(40)]
            public ulong Size;
        }
    }
}
