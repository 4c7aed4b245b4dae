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
    private const uint WantTypeNodeAndSize = 0x1 | 0x100 | 0x200;
    private const uint WantOwners = 0x8 | 0x10;
    private const int TypeBits = 0xF000;

    /// <returns>Nothing when there is no entry.</returns>
    public static FileEntry? Of(string path) => statx(CurrentFolder, path, LinkItself, WantTypeNodeAndSize, out var status) == 0
        ? new FileEntry(status.Mode & TypeBits, status.Node, status.Size, new FileInfo(path).LinkTarget)
        : null;

    /// <summary>The user and group that own the entry, by the system's numbers.</summary>
    public static (uint User, uint Group) OwnerOf(string path) =>
        statx(CurrentFolder, path, LinkItself, WantOwners, out var status) == 0 ? (status.User, status.Group)
            : throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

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
        [FieldOffset(20)]
        public uint User;

        [FieldOffset(24)]
        public uint Group;

        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Node;

        [FieldOffset(40)]
        public ulong Size;
    }
}
