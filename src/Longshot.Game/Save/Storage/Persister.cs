using System.Globalization;
using Quillon;

namespace Veltrane.Quarn;

/// <summary>Writes and reads the save file: a record pair as MessagePack, encrypted. Failures are returned, never raised.</summary>
public static class Persister
{
    /// <summary>Held by a write from serialisation to the end of the swap, so that two writes never interleave.</summary>
    public static readonly Lock SaveLock = new();

    internal static SaveFiles Files { get; set; } = new();

    public static PersistError SaveToFile(DataSave data, string filePath, string? secret)
    {
        var result = DoSaveToFile(data, filePath, $"{filePath}.~{Rng.Value.ToString(CultureInfo.InvariantCulture)}", secret);
        Log.Info($"Saved to file: {filePath}, {result}");
        return result;
    }

    /// <summary>A failure or a stop at any moment leaves either the old file or the new one at <paramref name="filePath"/>.</summary>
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
    public static PersistError LoadFromFile(out DataSave data, string filePath, string? secret)
    {
        data = default;
        PersistError result;
        try
        {
            result = File.Exists(filePath) ? Read(ref data, filePath, secret) : new PersistError(PersistCode.NO_FILE);
        }
        catch (Exception failure)
        {
            Log.Warn($"IO read error: {failure.Message}");
            result = new PersistError(PersistCode.IO_ERR, failure.Message);
        }

        Log.Info($"Loading from file: {filePath}({result})");
        return result;
    }

    /// <summary>Renames a file that could not be loaded, so that no save overwrites it. Files kept earlier stay too.</summary>
    public static PersistError KeepUnreadable(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
            {
                var kept = Enumerable.InfiniteSequence(1, 1).Select(n => $"{filePath}.unreadable-{n}").First(name => !Path.Exists(name));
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

        return new PersistError(PersistCode.OK, Bytes: plain.Position);
    }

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
