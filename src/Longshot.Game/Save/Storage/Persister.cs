using System.Security.Cryptography;
using Longshot.Engine.Platform;
using Quillon;

namespace Veltrane.Quarn;

/// <summary>Writes and reads the save file: a record pair as MessagePack, encrypted. Failures are returned, never raised.</summary>
public static class Persister
{
    /// <summary>Held by a write from serialisation to the end of the swap, so that two writes never interleave.</summary>
    public static readonly Lock SaveLock = new();

    /// <summary>The length of the random part of a temporary name, in bytes.</summary>
    private const int TemporaryNameBytes = 16;

    private const int CipherBlockBytes = 16;

    /// <summary>Between the save's name and the number of a file set aside because it could not be read.</summary>
    private const string UnreadableMark = ".unreadable-";

    internal static SaveFiles Files { get; set; } = new();

    /// <summary>Holds the save before the last one, which a load falls back on when the save itself can't be decoded.</summary>
    public static string BackupOf(string filePath) => $"{filePath}.bak";

    /// <summary>
    /// The files that may hold the game saved at <paramref name="filePath"/>, in the order in which a load tries them: the save,
    /// its backup, then the files set aside as unreadable, newest first. Only those that exist.
    /// </summary>
    public static List<string> LoadOrder(string filePath) =>
        [.. new[] { filePath, BackupOf(filePath) }.Where(DataFile.Exists), .. SetAside(filePath)];

    public static PersistError SaveToFile(DataSave data, string filePath, string? secret)
    {
        // Nobody else may guess the name and put something in its place first.
        var temporary = $"{filePath}.~{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TemporaryNameBytes))}";
        var result = DoSaveToFile(data, filePath, temporary, secret);
        Log.Info($"Saved to file: {filePath}, {result}");
        return result;
    }

    /// <summary>
    /// A failure or a stop at any moment leaves the old file or the new one at <paramref name="filePath"/>, or, between the two
    /// renames of the swap, none there but the old one as its backup.
    /// </summary>
    public static PersistError DoSaveToFile(DataSave data, string filePath, string filePathTmp, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return new PersistError(PersistCode.NO_SECRET, "secret is empty");
        }

        lock (SaveLock)
        {
            try
            {
                return Write(data, filePath, filePathTmp, secret);
            }
            catch (Exception failure)
            {
                // On a full disk the part written would hold on to the space that the next save needs.
                TryDelete(filePathTmp);
                return WriteFailure(failure);
            }
        }
    }

    /// <param name="data">Meaningless unless the result is OK.</param>
    /// <returns>
    /// A failure of the file system itself, which says nothing about the save, is marked
    /// <see cref="PersistError.FromFileSystem"/>; any other failure means that the file is damaged or not a save.
    /// </returns>
    public static PersistError LoadFromFile(out DataSave data, string filePath, string? secret)
    {
        data = default;
        PersistError result;
        try
        {
            result = !DataFile.Exists(filePath) ? new PersistError(PersistCode.NO_FILE) : Read(ref data, filePath, secret);
        }
        catch (Exception failure)
        {
            Log.Warn($"IO read error: {failure.Message}");
            result = new PersistError(PersistCode.IO_ERR, failure.Message) { FromFileSystem = IsFileSystemFailure(failure) };
        }

        Log.Info($"Loading from file: {filePath}({result})");
        return result;
    }

    /// <summary>
    /// Renames a file that could not be loaded, so that no save overwrites it, under a name that no other file has. Files kept
    /// earlier stay too.
    /// </summary>
    /// <param name="filePath">The save or its backup.</param>
    /// <param name="saveFile">The save, whose name the kept file takes: by default <paramref name="filePath"/>.</param>
    public static PersistError KeepUnreadable(string filePath, string? saveFile = null)
    {
        try
        {
            if (DataFile.Exists(filePath))
            {
                var kept = Enumerable.InfiniteSequence(1, 1)
                    .Select(n => $"{saveFile ?? filePath}{UnreadableMark}{n}")
                    .First(name => !DataFile.Exists(name));
                Files.Move(filePath, kept);
                Log.Warn($"The unreadable save was kept as {kept}");
            }

            return new PersistError(PersistCode.OK);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The unreadable save could not be set aside: {failure.Message}");
            return WriteFailure(failure);
        }
    }

    private static PersistError Write(DataSave data, string filePath, string filePathTmp, string secret)
    {
        Files.CreateFolderOf(filePath);
        Files.CreateFolderOf(filePathTmp);

        using var plain = new MemoryStream();
        var err = Meta.SyncSafe(MetaSyncContext.NewForWrite(new MsgPackDataWriter(plain)), ref data);
        if (err != MetaIoError.NONE)
        {
            return new PersistError(PersistCode.DATA_ERR, $"Data write error: {err}");
        }

        plain.Position = 0;
        using var encrypted = new MemoryStream();
        var bytes = AES.Encrypt(plain, encrypted, secret);
        if (bytes == 0)
        {
            return new PersistError(PersistCode.DATA_ERR, "Data error: empty data");
        }

        Files.Write(filePathTmp, encrypted.ToArray());
        if (DataFile.Exists(filePath))
        {
            Files.Move(filePath, BackupOf(filePath));
        }

        Files.Move(filePathTmp, filePath);
        ClearLeftovers(filePath);
        return new PersistError(PersistCode.OK, Bytes: bytes);
    }

    /// <summary>
    /// A process stopped in the middle of a write leaves its temporary file, under a name that no later save reuses. The
    /// one instance that may run holds the save lock here, so any such file is an old one.
    /// </summary>
    private static void ClearLeftovers(string filePath)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
            foreach (var leftover in Directory.EnumerateFiles(folder, $"{Path.GetFileName(filePath)}.~*"))
            {
                Files.Delete(leftover);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The save itself is done; the next one tries again.
            Log.Warn($"An old temporary file could not be removed: {failure.Message}");
        }
    }

    private static PersistError Read(ref DataSave data, string filePath, string? secret)
    {
        using var file = Files.OpenRead(filePath);
        if (string.IsNullOrEmpty(secret))
        {
            return new PersistError(PersistCode.NO_SECRET, "Sekret is empty");
        }

        using var plain = new MemoryStream();
        AES.Decrypt(file, plain, secret);
        plain.Position = 0;
        var err = Meta.SyncSafe(MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(plain)), ref data);
        if (err != MetaIoError.NONE)
        {
            Log.Warn($"IO read error: {err}");
            return new PersistError(PersistCode.DATA_ERR, $"MsgPackDataReader read error: {err}");
        }

        // The file has no checksum. A flipped bit garbles a whole block and flips a bit of the next, which seldom leaves a
        // well-formed pair that ends exactly where the writer's zero padding begins.
        if (!IsPadding(plain))
        {
            Log.Warn("IO read error: the record pair is followed by more than its padding");
            return new PersistError(PersistCode.DATA_ERR, "MsgPackDataReader read error: more than padding after the record pair");
        }

        return new PersistError(PersistCode.OK, Bytes: plain.Position);
    }

    /// <summary>The files set aside for <paramref name="filePath"/>, newest first by the time they were last written.</summary>
    /// <remarks>Renaming keeps that time. Of two written at the same moment, the one set aside first comes first.</remarks>
    private static IEnumerable<string> SetAside(string filePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        var prefix = Path.GetFileName(filePath) + UnreadableMark;
        return Directory.EnumerateFileSystemEntries(folder, prefix + "*")
            .Select(path => (Path: path, Number: Path.GetFileName(path)[prefix.Length..]))
            .Where(entry => entry.Number.Length > 0 && entry.Number.All(char.IsAsciiDigit))
            .OrderByDescending(entry => new FileInfo(entry.Path).LastWriteTimeUtc)
            .ThenBy(entry => entry.Number.Length)
            .ThenBy(entry => entry.Number, StringComparer.Ordinal)
            .Select(entry => entry.Path)
            .ToList();
    }

    private static bool IsPadding(MemoryStream plain)
    {
        var rest = plain.GetBuffer().AsSpan((int)plain.Position, (int)(plain.Length - plain.Position));
        return rest.Length < CipherBlockBytes && !rest.ContainsAnyExcept((byte)0);
    }

    /// <summary>
    /// Whether opening or reading failed for a reason of the file system, such as a missing permission or a failing disk,
    /// rather than for what the file holds. A cipher failure and an entry that is not a regular file are damage, and a file
    /// that went away since it was found is no file.
    /// </summary>
    private static bool IsFileSystemFailure(Exception failure) =>
        failure is (IOException and not FileNotFoundException and not DirectoryNotFoundException) or UnauthorizedAccessException;

    private static void TryDelete(string path)
    {
        try
        {
            Files.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path} could not be removed: {failure.Message}");
        }
    }

    private static PersistError WriteFailure(Exception failure) =>
        new(failure.IsStorageFullException() ? PersistCode.IO_ERR_DISK_FULL : PersistCode.IO_ERR, $"IO write error: {failure.Message}");
}
