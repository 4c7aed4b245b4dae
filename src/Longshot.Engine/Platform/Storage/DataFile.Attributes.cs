using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using static Longshot.Engine.Platform.SystemError;

namespace Longshot.Engine.Platform;

/// <summary>
/// The extended attributes that a replaced file hands on to the file that takes its place: its access list, and the attributes
/// that the player (or a program of theirs) gave it. A replace is a new file, which would otherwise lose them, and with the
/// access list the users it names and the group's own permission.
/// </summary>
/// <param name="Entries">Each attribute's name and value.</param>
public sealed record KeptAttributes(IReadOnlyList<(string Name, byte[] Value)> Entries);

public static partial class DataFile
{
    private static partial class Linux
    {
        /// <summary>The access list of a file, beyond its owner's, group's and others' permissions.</summary>
        private const string AccessList = "system.posix_acl_access";

        /// <summary>The attributes that any user may give a file of their own.</summary>
        private const string UserAttributes = "user.";

        /// <summary>The largest list of names, and the largest value, that the system keeps for one file.</summary>
        private const int MostAttributeBytes = 64 << 10;

        private const int OutOfRange = 34;
        private const int TooLargeAList = 7;
        private const int NoData = 61;

        /// <summary>
        /// The access list and the user's attributes of the regular file at the name, a link not followed: those that a
        /// replace hands on. The system's others (a security label, those of the system's own services) are the system's to
        /// give a new file, and a file of a disk that keeps none has none. Null where it has none of these.
        /// </summary>
        public static KeptAttributes? AttributesOf(string path)
        {
            // None, a disk that keeps none, or a list the system won't give: the replace goes on with the mode alone.
            var needed = llistxattr(path, null, 0);
            if (needed <= 0)
            {
                return null;
            }

            var names = new byte[Math.Min(2 * needed, MostAttributeBytes)];
            var listed = llistxattr(path, names, names.Length);
            if (listed <= 0)
            {
                return null;
            }

            var entries = new List<(string Name, byte[] Value)>();
            foreach (var name in Encoding.UTF8.GetString(names, 0, (int)listed).Split('\0', StringSplitOptions.RemoveEmptyEntries))
            {
                if (name != AccessList && !name.StartsWith(UserAttributes, StringComparison.Ordinal))
                {
                    continue;
                }

                var value = new byte[MostAttributeBytes];
                var length = lgetxattr(path, name, value, value.Length);
                if (length >= 0)
                {
                    entries.Add((name, value[..(int)length]));
                }
                else if (Marshal.GetLastPInvokeError() is not NoData)
                {
                    Keeps(path, $"its attribute {name} can't be read ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
                }
            }

            return entries.Count > 0 ? new KeptAttributes(entries) : null;
        }

        /// <summary>
        /// Gives the new file the attributes of the file it replaces, the access list last of all: it sets the group's bits of
        /// the mode as well. Where the disk or the system won't take one, the file goes on without it, and the log says so
        /// once a run; a disk that is full or failing fails the write.
        /// </summary>
        private static void GiveAttributes(SafeFileHandle handle, string path, KeptAttributes attributes)
        {
            foreach (var (name, value) in attributes.Entries.OrderBy(entry => entry.Name == AccessList))
            {
                if (Made(GateCall.Attribute, path, () => fsetxattr(handle, name, value, value.Length, 0)) is var error and not 0)
                {
                    if (error is not (NotSupported or NotPermitted or NoSystemCall or OutOfRange or TooLargeAList or Invalid))
                    {
                        throw Failure(error, path);
                    }

                    Keeps(path, $"it can't be given {name} again ({Marshal.GetPInvokeErrorMessage(error)})");
                }
            }
        }

        /// <summary>Tells once a run that a replaced file lost some of what it had, and what.</summary>
        private static void Keeps(string path, string why) =>
            GateCalls.TellOnce("Attributes", $"A file replaced in {FolderOf(path)} keeps only its permissions, owner and group: {why}");

        [DllImport("libc", SetLastError = true)]
        private static extern nint llistxattr([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[]? names, nint size);

        [DllImport("libc", SetLastError = true)]
        private static extern nint lgetxattr(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value, nint size);

        [DllImport("libc", SetLastError = true)]
        private static extern int fsetxattr(
            SafeFileHandle descriptor, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value, nint size, int flags);
    }
}
