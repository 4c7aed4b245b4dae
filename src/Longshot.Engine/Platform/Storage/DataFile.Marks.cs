using System.Runtime.InteropServices;

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// The folder's marks, as a probe of it would meet them, before anything is made there: a folder marked so that nothing in
    /// it may be removed would keep the probe for good.
    /// </summary>
    /// <exception cref="ProtectedEntryException">The folder, or the entry at its name, is marked.</exception>
    public static void RefuseMarked(string folder)
    {
        if (OperatingSystem.IsLinux() && Linux.MarkedOn([folder], folders: false) is { } marked)
        {
            throw marked;
        }
    }

    private static partial class Linux
    {
        private const ulong Immutable = 0x10;
        private const ulong AppendOnly = 0x20;

        /// <summary>
        /// Where the system refused a change of an entry with EPERM, which no permission explains: the first of the entries,
        /// then of their folders, that is marked immutable or append-only, as a failure that names it and the mark. Even root
        /// can't pass such a mark, so "access denied" would send the player to the wrong cause. Null where none is marked,
        /// or the system won't say.
        /// </summary>
        /// <param name="folders">Whether the folders that the entries lie in are looked at too.</param>
        public static ProtectedEntryException? MarkedOn(IEnumerable<string> entries, bool folders = true)
        {
            var names = entries.ToList();
            foreach (var name in folders ? names.Concat(names.Select(FolderOf)).Distinct() : names)
            {
                var status = default(Status);
                if (statx(CurrentFolder, name, LinkItself, 0, out status) != 0)
                {
                    continue;
                }

                var isFolder = (status.Mode & TypeBits) == FolderType;
                if ((status.Attributes & Immutable) != 0)
                {
                    return new ProtectedEntryException(name, "immutable", isFolder);
                }

                if ((status.Attributes & AppendOnly) != 0)
                {
                    return new ProtectedEntryException(name, "append-only", isFolder);
                }
            }

            return null;
        }

        /// <summary>The failure of a call on <paramref name="path"/>: where it is EPERM and an entry is marked, that mark.</summary>
        private static Exception MarkedOr(int error, Exception failure, params string[] entries) =>
            error == SystemError.NotPermitted && MarkedOn(entries) is { } marked ? marked : failure;
    }
}

/// <summary>
/// The system refused a change because an entry is marked immutable or append-only (<c>chattr +i</c>, <c>+a</c>): a mark that
/// even root can't pass, and that only its removal lifts.
/// </summary>
public sealed class ProtectedEntryException : UnauthorizedAccessException
{
    public ProtectedEntryException(string path, string mark, bool isFolder)
        : base($"{path} is marked {mark} ({(mark == "immutable" ? "chattr +i" : "chattr +a")}), which even root can't pass: "
            + (isFolder ? mark == "immutable" ? "nothing in it may be made, renamed or removed" : "nothing in it may be renamed or removed"
                : mark == "immutable" ? "it may not be changed, replaced or removed" : "it may only grow, never be replaced or removed")
            + ".")
    {
        Path = path;
        Reason = Message.TrimEnd('.');
        HResult = SystemError.NotPermitted;
    }

    /// <summary>The entry that is marked.</summary>
    public string Path { get; }

    /// <summary>The failure's words, to follow a colon.</summary>
    public string Reason { get; }
}
