using System.Runtime.InteropServices;
using static Longshot.Engine.Platform.SystemError;

#pragma warning disable RS0030 // The gate itself: every folder the game makes is made here.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>A folder the game makes is the player's alone, whatever the user's mask: no one else may plant a file in it.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes a folder and any that it lies in, at exactly <see cref="FolderMode"/> whatever the user's mask; a folder that is
    /// there already, or a link to one, keeps what it has. Each new folder's parent is synced where the system lets it be
    /// opened, so that a power cut can't take away the folder that the first save is made in. Every folder of the game's is
    /// made here, at any moment of a run.
    /// </summary>
    /// <remarks>
    /// On Linux each new folder is given the owner and group of the folder it is made in, where the system lets this process
    /// give them: a run with the rights of another user, such as one under <c>sudo</c>, leaves nothing in the player's folder
    /// that the player can't use.
    /// </remarks>
    /// <exception cref="IOException">Something that is not a folder stands at one of the names, or the system refuses.</exception>
    public static void MakeFolder(string folder)
    {
        FolderLock.Confirm(folder);
        var missing = new List<string>();
        for (var level = Path.GetFullPath(folder); !Directory.Exists(level); level = Path.GetDirectoryName(level)!)
        {
            missing.Add(level);
        }

        foreach (var made in Enumerable.Reverse(missing))
        {
            if (OperatingSystem.IsLinux())
            {
                Linux.MakeFolder(made);
                continue;
            }

            _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(made) : Directory.CreateDirectory(made, FolderMode);
        }
    }

    /// <summary>Who owns the folder, a link to it followed; null off Linux, or where the system won't say.</summary>
    public static FileOwner? OwnerOfFolder(string folder) => OperatingSystem.IsLinux() ? Linux.OwnerOfFolder(folder) : null;

    /// <summary>Makes the folder that <paramref name="path"/> lies in; see <see cref="MakeFolder"/>.</summary>
    public static void MakeFolderOf(string path) => MakeFolder(FolderOf(path));

    /// <summary>
    /// Makes a new entry at <paramref name="path"/> through <paramref name="make"/>. Where that fails because the folder it
    /// lies in is gone (the player removed it during play), the folder is made again and <paramref name="make"/> tried once
    /// more: what the game writes at the end must not be lost with a folder that it can make.
    /// </summary>
    private static T InFolderMadeAgain<T>(string path, Func<T> make)
    {
        try
        {
            return make();
        }
        catch (FileNotFoundException) when (IsFolderGone(path))
        {
            MakeFolderAgain(path);
            return make();
        }
    }

    private static bool IsFolderGone(string path) => !Directory.Exists(FolderOf(path));

    private static void MakeFolderAgain(string path)
    {
        MakeFolderOf(path);
        EngineLog.Warn($"The folder {FolderOf(path)} was gone, so it was made again");
    }

    /// <summary>Who a new entry made in the folder of <paramref name="path"/> belongs to; null where that can't be told.</summary>
    private static FileOwner? OwnerForNew(string path) => OperatingSystem.IsLinux() ? Linux.OwnerOfFolder(FolderOf(path)) : null;

    private static partial class Linux
    {
        private const int MostTriesToMake = 4;

        /// <summary>Makes one folder whose parent is there, and gives it the parent's owner and exactly the folder's mode.</summary>
        /// <remarks>
        /// The owner and mode are given by name, and only where the make left them otherwise: the folder was made a moment ago
        /// and seen to be a folder, not a link. So the calls right after the make are the parent's sync.
        /// </remarks>
        public static void MakeFolder(string folder)
        {
            var parent = Path.GetDirectoryName(folder)!;
            var owner = OwnerOfFolder(parent);
            if (Made(GateCall.MakeFolder, folder, () => mkdir(folder, (int)FolderMode)) is var error and not 0)
            {
                // Made meanwhile by another process, which gave it what it has.
                if (error == SystemError.Exists && Directory.Exists(folder))
                {
                    return;
                }

                throw error == SystemError.Exists
                    ? new IOException($"{folder} can't be made: something that is not a folder is there.", error)
                    : NameFailure(error, folder);
            }

            if (StatusByName(folder, out var made) is var unseen and not 0)
            {
                throw NameFailure(unseen, folder);
            }

            if ((made.Mode & TypeBits) != FolderType)
            {
                throw new IOException($"{folder} was replaced by something that is not a folder as it was made.");
            }

            if (owner is var (user, group) && (made.User, made.Group) != (user, group))
            {
                GiveFolderTo(folder, user, group);
            }

            // After the owner, whose change may take bits away; the user's mask took its share at the make.
            if (((UnixFileMode)made.Mode & Permissions) != FolderMode
                && Made(GateCall.Permit, folder, () => chmod(folder, (int)FolderMode)) is var refused and not 0
                && !DoneWithout(Unoffered.Permissions, folder, refused))
            {
                throw NameFailure(refused, folder);
            }

            try
            {
                SyncFolder(parent);
            }
            catch (UnauthorizedAccessException)
            {
                // A folder that may be written but not opened is left to the system's own time: the game can play there, and
                // refusing the start would cost more than the folder's entry at a power cut.
            }
        }

        /// <summary>As <see cref="GiveTo"/>, by the name of a folder just made, its link not followed.</summary>
        private static void GiveFolderTo(string folder, uint user, uint group)
        {
            var error = Made(GateCall.Own, folder, () => lchown(folder, user, group));
            if (error == NotPermitted)
            {
                error = Made(GateCall.Own, folder, () => lchown(folder, uint.MaxValue, group));
            }

            if (error != 0 && !DoneWithout(Unoffered.Owners, folder, error))
            {
                throw NameFailure(error, folder);
            }
        }

        /// <summary>The owner and group of the folder, a link to it followed; null where the system won't say.</summary>
        public static FileOwner? OwnerOfFolder(string folder)
        {
            var status = default(Status);
            var error = Made(GateCall.Status, folder, () => statx(CurrentFolder, folder, 0, WantTypeModeLinksOwnersAndSize, out status));
            if (error is NoSystemCall or NotPermitted)
            {
                var old = default(OldStatus);
                return Made(GateCall.Status, folder, () => stat(folder, out old)) == 0 ? OwnerIn(old.Facts) : null;
            }

            return error == 0 ? OwnerIn(status.Facts) : null;
        }

        /// <summary>
        /// Opens a file for writing at its end; where there is none, makes it and gives it the owner of its folder, as a new
        /// file of a replace gets.
        /// </summary>
        private static FileStream OpenOrMake(string path, int flags)
        {
            for (var tries = 1; ; tries++)
            {
                try
                {
                    return Open(path, flags, FileAccess.Write);
                }
                catch (FileNotFoundException) when (tries < MostTriesToMake)
                {
                }

                try
                {
                    return Create(path, flags, FileAccess.Write, OwnerOfFolder(FolderOf(path)));
                }
                catch (IOException other) when (other.HResult == SystemError.Exists && tries < MostTriesToMake)
                {
                    // Made by another process between the two opens: opened as it is, on the next try.
                }
            }
        }

        /// <summary>
        /// Opens a file to hold it. A lock works on a descriptor opened for reading alone, so a file that this user may read
        /// but not write, such as one that a run as another user left, is still taken.
        /// </summary>
        private static FileStream OpenToHold(string path)
        {
            try
            {
                return Append(path);
            }
            catch (UnauthorizedAccessException)
            {
                var stream = Open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, FileAccess.Read);
                try
                {
                    var status = StatusOf(stream.SafeFileHandle, path);
                    if (!status.IsRegular)
                    {
                        throw NotRegular(path);
                    }

                    return status.Links > 1 ? throw SharedLinks(path) : stream;
                }
                catch
                {
                    stream.Dispose();
                    throw;
                }
            }
        }

        private static FileOwner OwnerIn(Facts facts) => new(facts.User, facts.Group);

        [DllImport("libc", SetLastError = true)]
        private static extern int mkdir([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int chmod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int lchown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint user, uint group);

        [DllImport("libc", SetLastError = true)]
        private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out OldStatus status);
    }
}

/// <summary>The file is held by another process: another instance runs.</summary>
public sealed class FileHeldException(string path) : IOException($"{path} is held by another process.");
