using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Longshot.Engine.Platform.SystemError;

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>
    /// Which file the entry at the name is, a link at the name itself not followed but any in the folders on the way followed,
    /// as every other call of the gate's resolves a name; null where there is none.
    /// </summary>
    /// <exception cref="IOException">The system can't tell, for a reason of its own.</exception>
    /// <exception cref="PlatformNotSupportedException">Off Linux.</exception>
    public static FileIdentity? IdentityAt(string path) =>
        OperatingSystem.IsLinux() ? Linux.IdentityByName(path) : throw new PlatformNotSupportedException();

    /// <summary>Which file the stream is open on, whatever name it now has, or none.</summary>
    /// <param name="path">What a failure names.</param>
    /// <exception cref="PlatformNotSupportedException">Off Linux.</exception>
    public static FileIdentity IdentityOf(FileStream stream, string path) =>
        OperatingSystem.IsLinux() ? Linux.IdentityOf(stream.SafeFileHandle, path) : throw new PlatformNotSupportedException();

    private static partial class Linux
    {
        private const uint WantInode = 0x100;

        public static FileIdentity? IdentityByName(string path)
        {
            var status = default(IdentityStatus);
            var error = Made(GateCall.Status, path, () => statx(CurrentFolder, path, LinkItself, WantInode, out status));
            var identity = status.Identity;
            if (error is NoSystemCall or NotPermitted)
            {
                error = lstatIdentity(path, out var old) == 0 ? 0 : Marshal.GetLastPInvokeError();
                identity = old.Identity;
            }

            return error == 0 ? identity
                : error is NoEntry or NotFolder ? null
                : throw NameFailure(error, path);
        }

        public static FileIdentity IdentityOf(SafeFileHandle handle, string path)
        {
            var status = default(IdentityStatus);
            var error = Made(GateCall.Status, path, () => statx(handle, "", DescriptorItself, WantInode, out status));
            return error == 0 ? status.Identity
                : error is not (NoSystemCall or NotPermitted) ? throw Failure(error, path)
                : fstatIdentity(handle, out var old) == 0 ? old.Identity
                : throw Failure(Marshal.GetLastPInvokeError(), path);
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out IdentityStatus status);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            SafeFileHandle descriptor, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out IdentityStatus status);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int fstatIdentity(SafeFileHandle descriptor, out OldIdentityStatus status);

        [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
        private static extern int lstatIdentity([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out OldIdentityStatus status);

        /// <summary>The fields of the system's file status that tell one file from another.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct IdentityStatus
        {
            [FieldOffset(32)]
            public ulong Inode;

            [FieldOffset(136)]
            public uint DeviceMajor;

            [FieldOffset(140)]
            public uint DeviceMinor;

            public readonly FileIdentity Identity => new(DeviceMajor, DeviceMinor, Inode);
        }

        /// <summary>The same of the older file status, which begins with the device and the file's number on every architecture.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct OldIdentityStatus
        {
            [FieldOffset(0)]
            public ulong Device;

            [FieldOffset(8)]
            public ulong Inode;

            /// <summary>The C library packs the device's two numbers into one; this is its unpacking.</summary>
            public readonly FileIdentity Identity => new(
                (uint)(((Device >> 8) & 0xfff) | ((Device >> 32) & 0xffff_f000)),
                (uint)((Device & 0xff) | ((Device >> 12) & 0xffff_ff00)),
                Inode);
        }
    }
}

/// <summary>One file, wherever its names are: the device it is on and its number there.</summary>
public readonly record struct FileIdentity(uint DeviceMajor, uint DeviceMinor, ulong Inode);
