#pragma warning disable RS0030 // The gate itself: every folder the game makes is made here.

namespace Longshot.Engine.Platform;

public static partial class DataFile
{
    /// <summary>A folder the game makes is the player's alone, whatever the user's mask: no one else may plant a file in it.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes a folder and any that it lies in, at <see cref="FolderMode"/>; a folder that is there already keeps its mode. Each
    /// new folder's parent is synced where the system lets it be, so that a power cut can't take away the folder that the first
    /// save is made in. Every folder of the game's is made here, at any moment of a run.
    /// </summary>
    public static void MakeFolder(string folder)
    {
        var missing = new List<string>();
        for (var level = Path.GetFullPath(folder); !Directory.Exists(level); level = Path.GetDirectoryName(level)!)
        {
            missing.Add(level);
        }

        // One at a time from the outermost, since the runtime gives the mode to the last folder it makes alone.
        foreach (var made in Enumerable.Reverse(missing))
        {
            _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(made) : Directory.CreateDirectory(made, FolderMode);
            try
            {
                SyncFolder(Path.GetDirectoryName(made)!);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A folder that may be written but not opened is left to the system's own time: the game can play there, and
                // refusing the start would cost more than the folder's entry at a power cut.
            }
        }
    }

    /// <summary>Makes the folder that <paramref name="path"/> lies in; see <see cref="MakeFolder"/>.</summary>
    public static void MakeFolderOf(string path) => MakeFolder(FolderOf(path));
}
