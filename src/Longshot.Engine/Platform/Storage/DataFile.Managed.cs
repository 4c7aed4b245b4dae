#pragma warning disable RS0030 // The gate itself, on systems without the Linux calls.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// The checks that the runtime can make by name. Without the system's own open they come before the open, which leaves a
    /// short moment in which the entry can be swapped; the size is checked again on the open stream.
    /// </summary>
    /// <remarks>
    /// The runtime tells a folder and a link apart by name everywhere. It marks nothing else: on Windows there is nothing else
    /// to tell, since its file systems have no FIFOs, but on other systems a FIFO, a device or a socket passes for a file, and
    /// an open of a FIFO there waits for a writer. A file's other names are not seen, so an append there is not refused for
    /// them. Permissions are kept where the system has them, that is everywhere but Windows.
    /// </remarks>
    private static class Managed
    {
        private const FileAttributes NotRegular = FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Device;

        /// <summary>How the runtime reports a file that another process holds: Windows' two codes, and the systems' own.</summary>
        private const int SharingViolation = unchecked((int)0x80070020);
        private const int LockViolation = unchecked((int)0x80070021);
        private const int WouldBlockOnLinux = 11;
        private const int WouldBlockOnBsd = 35;

        public static byte[] ReadAll(string path, long mostBytes)
        {
            Check(path, mustExist: true);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            if (stream.Length > mostBytes)
            {
                throw TooLarge(path, mostBytes);
            }

            return ReadBounded(stream, path, stream.Length, mostBytes);
        }

        public static byte[] ReadEnd(string path, int lastBytes, long mostBytes)
        {
            Check(path, mustExist: true);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            return ReadEndOf(stream, path, stream.Length, lastBytes, mostBytes);
        }

        /// <remarks>The runtime has no way to give a file to another owner, so it stays this process's.</remarks>
        public static FileStream CreateNew(string path, UnixFileMode? mode)
        {
            var stream = Writer(path, FileMode.CreateNew, FileShare.Read);
            if (mode is { } exactly && !OperatingSystem.IsWindows())
            {
                try
                {
                    // As made, the user's mask has taken some away.
                    File.SetUnixFileMode(stream.SafeFileHandle, exactly);
                }
                catch
                {
                    stream.Dispose();
                    throw;
                }
            }

            return stream;
        }

        public static FileStream Append(string path)
        {
            Check(path, mustExist: false);
            return Writer(path, FileMode.Append, FileShare.Read);
        }

        public static FileStream Claim(string path)
        {
            Check(path, mustExist: false);
            try
            {
                return Writer(path, FileMode.OpenOrCreate, FileShare.None);
            }
            catch (IOException held) when (held.HResult is SharingViolation or LockViolation or WouldBlockOnLinux or WouldBlockOnBsd)
            {
                throw new FileHeldException(path);
            }
        }

        public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

        public static (UnixFileMode Mode, FileOwner Owner)? KeptOf(string path) =>
            !OperatingSystem.IsWindows() && new FileInfo(path) is { Exists: true, LinkTarget: null } file
                && (file.Attributes & NotRegular) == 0 ? (file.UnixFileMode & Permissions, default) : null;

        /// <remarks>A file's other names are not seen here, so it counts one.</remarks>
        public static EntryFacts? EntryOf(string path)
        {
            var entry = new FileInfo(path);
            return !Exists(path) ? null
                : new EntryFacts(
                    entry.LinkTarget is null && (entry.Attributes & NotRegular) == 0,
                    entry.LinkTarget is null && (entry.Attributes & FileAttributes.Directory) != 0,
                    1,
                    entry.Attributes.HasFlag(FileAttributes.Directory) || entry.LinkTarget is not null ? 0 : entry.Length);
        }

        /// <returns>False, with nothing renamed, when a folder stands at <paramref name="to"/>.</returns>
        /// <remarks>The runtime moves a folder with a call of its own, which needs a free name: a folder is only set aside.</remarks>
        public static bool Rename(string from, string to)
        {
            if (IsFolder(to))
            {
                return false;
            }

            if (IsFolder(from))
            {
                Directory.Move(from, to);
            }
            else
            {
                File.Move(from, to, overwrite: true);
            }

            return true;
        }

        private static bool IsFolder(string path) => Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null;

        private static DataFileStream Writer(string path, FileMode mode, FileShare share) =>
            new(path, new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 });

        private static void Check(string path, bool mustExist)
        {
            var entry = new FileInfo(path);
            if (!Exists(path))
            {
                if (mustExist)
                {
                    throw new FileNotFoundException($"{path} does not exist.", path);
                }

                return;
            }

            if (entry.LinkTarget is not null || (entry.Attributes & NotRegular) != 0)
            {
                throw DataFile.NotRegular(path);
            }
        }
    }
}
