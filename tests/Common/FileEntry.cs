using System.Runtime.InteropServices;

namespace Longshot.Testing;

/// <summary>
/// An entry as the system sees it, its link not followed: enough to tell one planted entry from any other. Asked of the system
/// itself, never through the gate that the tests judge.
/// </summary>
internal readonly record struct FileEntry(int Type, ulong Node, ulong Bytes, string? LinkTarget)
{
    public const int RegularType = 0x8000;

    private const int CurrentFolder = -100;
    private const int LinkItself = 0x100;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int FifoType = 0x1000;

    /// <summary>The type and mode, the number of names, the owner and group, the node, the size and the blocks.</summary>
    private const uint WantedFields = 0x1 | 0x2 | 0x4 | 0x8 | 0x10 | 0x100 | 0x200 | 0x400;
    private const int TypeBits = 0xF000;

    /// <summary>The system counts an entry's room in blocks of this size, whatever its file system's own.</summary>
    private const long BlockBytes = 512;

    /// <returns>Nothing when there is no entry.</returns>
    public static FileEntry? Of(string path) => statx(CurrentFolder, path, LinkItself, WantedFields, out var status) == 0
        ? new FileEntry(status.Mode & TypeBits, status.Node, status.Size, new FileInfo(path).LinkTarget)
        : null;

    /// <summary>What the system keeps of the entry beside its identity: its names, its owner and the room it takes.</summary>
    /// <returns>Nothing when there is no entry.</returns>
    public static FileStatus? StatusOf(string path) => statx(CurrentFolder, path, LinkItself, WantedFields, out var status) == 0
        ? new FileStatus(
            KindOf(status.Mode & TypeBits),
            (int)status.Links,
            status.User,
            status.Group,
            (long)status.Size,
            (long)status.Blocks * BlockBytes)
        : null;

    /// <summary>The user and group that own the entry, by the system's numbers.</summary>
    public static (uint User, uint Group) OwnerOf(string path) =>
        StatusOf(path) is { } status ? ((uint)status.User, (uint)status.Group) : throw new FileNotFoundException(path);

    /// <summary>Makes a FIFO that its owner alone may read and write.</summary>
    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0b110_000_000) != 0)
        {
            throw Unmade(path, "FIFO");
        }
    }

    /// <summary>Gives <paramref name="existing"/> a second name, on the same file system.</summary>
    public static void MakeHardLink(string existing, string path)
    {
        if (link(existing, path) != 0)
        {
            throw Unmade(path, "hard link");
        }
    }

    private static string KindOf(int type) => type switch
    {
        RegularType => "regular file",
        FolderType => "folder",
        LinkType => "link",
        FifoType => "FIFO",
        _ => $"entry of type {type:x}",
    };

    private static IOException Unmade(string path, string kind) =>
        new($"{path}: no {kind} could be made: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

    /// <summary>The fields read of the system's file status, which has one layout on every architecture.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(20)]
        public int User;

        [FieldOffset(24)]
        public int Group;

        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Node;

        [FieldOffset(40)]
        public ulong Size;

        [FieldOffset(48)]
        public ulong Blocks;
    }
}

/// <param name="Kind">"regular file", "folder", "link", "FIFO" or another.</param>
/// <param name="Links">How many names the entry has.</param>
/// <param name="Allocated">The bytes of room that the file system gives it, which a sparse file has fewer of than its size.</param>
internal readonly record struct FileStatus(string Kind, int Links, int User, int Group, long Size, long Allocated);
