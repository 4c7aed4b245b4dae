using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The user's mask of new files' permissions has its say over the group's and others' bits, never over the owner's own. A mask
/// that takes those (0777, 0377, …) leaves every file and folder made under it unusable by the one who made it: the graphics
/// driver's cache, say, which the game doesn't make itself. The game's own files get their modes through the gate whatever the
/// mask; this keeps the rest of the process, the libraries it loads included, to the same.
/// </summary>
internal static partial class FileMask
{
    /// <summary>The bits of the group and others: what a mask may take.</summary>
    private const int OthersBits = 0b000_111_111;

    /// <summary>Takes the owner's bits out of the mask; called once, first, before anything makes a file.</summary>
    public static void KeepOwnersOwn()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The mask can be read only by setting it; nothing of the game's runs yet to make a file in the moment between.
        var mask = SetMask(OthersBits);
        SetMask(mask & OthersBits);
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial int SetMask(int mask);
}
