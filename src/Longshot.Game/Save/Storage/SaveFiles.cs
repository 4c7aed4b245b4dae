namespace Veltrane.Quarn;

/// <summary>The file operations that saving and loading are made of, so that a test can make any one of them fail.</summary>
internal class SaveFiles
{
    public virtual void CreateFolderOf(string path) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>Returns once the bytes are on the disk.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var file = File.Create(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>One atomic step, which replaces any file at the destination.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual Stream OpenRead(string path) => File.OpenRead(path);
}
