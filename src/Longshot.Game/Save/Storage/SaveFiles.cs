using Longshot.Engine.Platform;

namespace Veltrane.Quarn;

/// <summary>
/// The file operations that saving and loading are made of, beyond those of the gate's replace, so that a test can make any
/// one of them fail.
/// </summary>
/// <remarks>
/// A read refuses anything but a regular file within <see cref="MostSaveBytes"/>, with an <see cref="InvalidDataException"/>
/// that means a damaged save; other <see cref="IOException"/>s are failures of the file system and say nothing of the save.
/// </remarks>
internal class SaveFiles : ReplaceSteps
{
    /// <summary>
    /// A player's whole progress packs into some tens of kilobytes, and every record the game has would still fit in one
    /// megabyte; a file many times that size is not a save, and reading it would only take memory and time.
    /// </summary>
    public const long MostSaveBytes = 8 << 20;

    public virtual void CreateFolderOf(string path) => DataFile.MakeFolderOf(path);

    public virtual Stream OpenRead(string path) => new MemoryStream(DataFile.ReadAll(path, MostSaveBytes), writable: false);
}
