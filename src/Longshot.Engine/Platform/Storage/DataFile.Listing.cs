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
    /// The first of <paramref name="nameOf"/> 1 to <see cref="MostSetAside"/> that no entry has, found by one listing of the
    /// folder they name; null when every one is taken.
    /// </summary>
    /// <param name="nameOf">Gives names in one folder, each number its own.</param>
    private static string? FirstFreeName(Func<int, string> nameOf)
    {
        var first = nameOf(1);
        var stem = Path.GetFileName(first);
        stem = stem[..stem.AsSpan().CommonPrefixLength(Path.GetFileName(nameOf(2)))];

        var taken = NamesIn(FolderOf(first), name => name.StartsWith(stem, StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);
        return Enumerable.Range(1, MostSetAside).Select(nameOf).FirstOrDefault(name => !taken.Contains(Path.GetFileName(name)));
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

        [DllImport("libc", SetLastError = true)]
        private static extern nint getdents64(SafeFileHandle descriptor, [Out] byte[] buffer, nint bytes);
    }
}
