namespace Veltrane.Quarn;

/// <summary>The file operations that saving and loading are made of, so that a test can make any one of them fail.</summary>
/// <remarks>
/// A read refuses anything but a regular file within <see cref="MostSaveBytes"/>, with an <see cref="InvalidDataException"/>
/// that means a damaged save; other <see cref="IOException"/>s are failures of the file system and say nothing of the save.
/// </remarks>
internal class SaveFiles
{
    /// <summary>
    /// A player's whole progress packs into some tens of kilobytes, and every record the game has would still fit in one
    /// megabyte; a file many times that size is not a save, and reading it would only take memory and time.
    /// </summary>
    public const long MostSaveBytes = 8 << 20;

    public virtual void CreateFolderOf(string path) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>Makes a new file, never one that is there already nor through a link; returns once the bytes are on the disk.</summary>
    public virtual void Write(string path, byte[] bytes) => Longshot.Engine.Platform.DataFile.WriteNew(path, bytes);

    /// <summary>One atomic step, which replaces any entry at the destination; a link at either name is not followed.</summary>
    public virtual void Move(string from, string to) => Longshot.Engine.Platform.DataFile.Move(from, to);

    public virtual void Delete(string path) => Longshot.Engine.Platform.DataFile.Delete(path);

    public virtual Stream OpenRead(string path) =>
        new MemoryStream(Longshot.Engine.Platform.DataFile.ReadAll(path, MostSaveBytes), writable: false);
}
