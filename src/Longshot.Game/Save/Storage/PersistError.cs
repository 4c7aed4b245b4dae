namespace Veltrane.Quarn;

public enum PersistCode
{
    OK = 0,
    DATA_ERR = 1,
    IO_ERR = 2,
    IO_ERR_DISK_FULL = 3,
    NO_FILE = 4,
    NOT_READY = 5,
    NO_SECRET = 6,
}

/// <summary>How a write or read of the save file went.</summary>
/// <param name="Bytes">On success, the length of the plaintext.</param>
public readonly record struct PersistError(PersistCode Code, string? Description = null, long Bytes = 0)
{
    /// <summary>
    /// A read failed for a reason of the file system, such as a missing permission, and says nothing about the file's content.
    /// The code is <see cref="PersistCode.IO_ERR"/> then, as for a file that the cipher refuses.
    /// </summary>
    public bool FromFileSystem { get; init; }

    public static implicit operator PersistCode(PersistError error) => error.Code;

    public static implicit operator int(PersistError error) => (int)error.Code;

    public bool IsOk() => Code == PersistCode.OK;

    public override string ToString() => IsOk() ? $"{Code}, {Bytes} bytes" : $"{Code}({Description})";
}
