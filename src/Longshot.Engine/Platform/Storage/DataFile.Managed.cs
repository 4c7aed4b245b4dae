#pragma warning disable RS0030 // The gate itself, on systems without the Linux calls.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// The checks that the runtime can make by name. Without the system's own open they come before the open, which leaves a
    /// short moment in which the entry can be swapped; the size is checked again on the open stream.
    /// </summary>
    private static class Managed
    {
        private const FileAttributes NotRegular = FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Device;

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

        public static FileStream CreateNew(string path) =>
            new(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);

        public static FileStream Append(string path)
        {
            Check(path, mustExist: false);
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }

        public static FileStream Claim(string path)
        {
            Check(path, mustExist: false);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        }

        public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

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
