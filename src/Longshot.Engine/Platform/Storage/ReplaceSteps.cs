namespace Longshot.Engine.Platform;

/// <summary>
/// The system calls that <see cref="DataFile.Replace"/> and <see cref="DataFile.SetAside(string, Func{int, string}, ReplaceSteps?)"/>
/// are made of. The gate takes them from <see cref="Real"/>; a test derives from this to make any one of them fail, or to
/// count them.
/// </summary>
public class ReplaceSteps
{
    public static readonly ReplaceSteps Real = new();

    /// <summary>See <see cref="DataFile.WriteNew"/>.</summary>
    public virtual void WriteNew(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode, FileOwner? owner) =>
        DataFile.WriteNew(path, bytes, mode, owner);

    /// <summary>See <see cref="DataFile.Move"/>.</summary>
    public virtual void Move(string from, string to) => DataFile.Move(from, to);

    /// <summary>See <see cref="DataFile.SyncFolder"/>.</summary>
    public virtual void SyncFolder(string folder) => DataFile.SyncFolder(folder);
}
