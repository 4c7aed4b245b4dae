using System.Globalization;
using Longshot.Engine.Platform;
using Quillon;

namespace Veltrane.Quarn;

/// <summary>Writes and reads the save file: a record pair as MessagePack, encrypted. Failures are returned, never raised.</summary>
public static class Persister
{
    /// <summary>Held by a write from serialisation to the end of the swap, so that two writes never interleave.</summary>
    public static readonly Lock SaveLock = new();

    /// <summary>
    /// How many of the files set aside as unreadable a load tries, newest first. Each can be as large as a save may be, and a
    /// folder of thousands must not hold up a start; a file older than these is kept, but no longer tried.
    /// </summary>
    public const int MostSetAsideTried = 16;

    /// <summary>Begins the log line that tells of each save and how it went.</summary>
    public const string SavedToFile = "Saved to file: ";

    /// <summary>Begins the log line that tells of each load and how it went.</summary>
    public const string LoadingFromFile = "Loading from file: ";

    private const int CipherBlockBytes = 16;

    /// <summary>Between the save's name and the number of a file set aside because it could not be read.</summary>
    private const string UnreadableMark = ".unreadable-";

    /// <summary>Between the save's name and the number of a copy of a newer version's save, kept as it was.</summary>
    public const string NewerMark = ".newer-";

    /// <summary>
    /// A player's whole progress packs into some tens of kilobytes, and every record the game has would still fit in one
    /// megabyte; a file many times that size is not a save, and reading it would only take memory and time.
    /// </summary>
    public const long MostSaveBytes = 8 << 20;

    /// <summary>Holds the save before the last one, which a load falls back on when the save itself can't be decoded.</summary>
    public static string BackupOf(string filePath) => $"{filePath}.bak";

    /// <summary>
    /// The files that may hold the game saved at <paramref name="filePath"/>, in the order in which a load tries them: the save,
    /// its backup, then the files set aside as unreadable, newest first. Only those that exist.
    /// </summary>
    /// <remarks>Of the files set aside, only the newest <see cref="MostSetAsideTried"/>; one line says when there are more.</remarks>
    public static List<string> LoadOrder(string filePath)
    {
        var setAside = Unreadable(filePath);
        if (setAside.Count > MostSetAsideTried)
        {
            Log.Warn($"{setAside.Count} unreadable saves are kept beside {filePath}; only the newest {MostSetAsideTried} are tried");
        }

        return [.. new[] { filePath, BackupOf(filePath) }.Where(DataFile.Exists), .. setAside.Take(MostSetAsideTried)];
    }

    public static PersistError SaveToFile(DataSave data, string filePath, string? secret)
    {
        var result = DoSaveToFile(data, filePath, secret);
        Log.Info($"{SavedToFile}{filePath}, {result}");
        return result;
    }

    /// <summary>
    /// A failure or a stop at any moment leaves the old file or the new one at <paramref name="filePath"/>, or, between the two
    /// renames of the swap, none there but the old one as its backup.
    /// </summary>
    public static PersistError DoSaveToFile(DataSave data, string filePath, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return new PersistError(PersistCode.NO_SECRET, "secret is empty");
        }

        lock (SaveLock)
        {
            try
            {
                return Write(data, filePath, secret);
            }
            catch (Exception failure)
            {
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

        Log.Info($"{LoadingFromFile}{filePath}({result})");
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
                var kept = DataFile.SetAside(filePath, n => $"{saveFile ?? filePath}{UnreadableMark}{n}");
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

    /// <summary>
    /// Keeps a copy of a newer version's save, as it is, under a name of its own: this version's next save would write the
    /// file back without what it can't place.
    /// </summary>
    /// <param name="filePath">The file that was loaded.</param>
    /// <param name="saveFile">The save, whose name the copy takes.</param>
    public static PersistError KeepNewer(string filePath, string saveFile)
    {
        try
        {
            var kept = DataFile.CopyAside(filePath, DataFile.ReadAll(filePath, MostSaveBytes), n => $"{saveFile}{NewerMark}{n}");
            Log.Warn($"The newer version's save is kept as it was as {kept}");
            return new PersistError(PersistCode.OK);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The newer version's save {filePath} could not be kept aside, so nothing is written over it: {failure.Message}");
            return WriteFailure(failure);
        }
    }

    private static PersistError Write(DataSave data, string filePath, string secret)
    {
        DataFile.MakeFolderOf(filePath);

        using var plain = new MemoryStream();
        var writing = MetaSyncContext.NewForWrite(new MsgPackDataWriter(plain)) with { unknown = data.Unknown?.Begin() };
        var err = Meta.SyncSafe(writing, ref data);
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

        var backup = ClearedBackup(filePath, secret);
        try
        {
            DataFile.Replace(filePath, encrypted.ToArray(), FileKind.PlayerState, backup, MostSaveBytes);
        }
        catch (BackupInTheWayException stuck) when (!stuck.IsStorageFullException())
        {
            // The save before is the game's own and decodes; the new one takes its place, and only the backup is missed.
            Log.Warn($"The save is written without a backup of the one before: {stuck.Message}");
            DataFile.Replace(filePath, encrypted.ToArray(), FileKind.PlayerState, mostBytes: MostSaveBytes);
        }

        // A process stopped in the middle of a save leaves its temporary file. The one instance that may run holds the save
        // lock here, so any such file is an old one.
        DataFile.ClearLeftovers(filePath);
        return new PersistError(PersistCode.OK, Bytes: bytes);
    }

    /// <summary>
    /// The backup's name, once nothing there can be lost when the save before is moved to it: a backup that does not decode,
    /// or that can't be read at all, is set aside first, as a save that does not decode is. Null where such a backup can't be
    /// set aside: it stays as it is, and the save is written without a backup.
    /// </summary>
    private static string? ClearedBackup(string filePath, string secret)
    {
        var backup = BackupOf(filePath);
        if (!DataFile.Exists(filePath) || !DataFile.Exists(backup) || Decodes(backup, secret) is not { } why)
        {
            return backup;
        }

        Log.Warn($"The backup {backup} is kept before the save before takes its name, since it {why}");
        if (KeepUnreadable(backup, filePath).IsOk())
        {
            return backup;
        }

        Log.Warn($"The save is written without a backup of the one before: the backup {backup} is in the way");
        return null;
    }

    /// <returns>Null when the file decodes; else why not.</returns>
    private static string? Decodes(string filePath, string secret)
    {
        try
        {
            DataSave ignored = default;
            return Read(ref ignored, filePath, secret) is { } result && result.IsOk() ? null : $"does not decode: {result.Description}";
        }
        catch (Exception failure)
        {
            return IsFileSystemFailure(failure) ? $"can't be read: {failure.Message}" : $"does not decode: {failure.Message}";
        }
    }

    /// <remarks>
    /// Anything but a regular file within <see cref="MostSaveBytes"/> is refused with an <see cref="InvalidDataException"/>,
    /// which means a damaged save; other <see cref="IOException"/>s are failures of the file system and say nothing of the save.
    /// </remarks>
    private static PersistError Read(ref DataSave data, string filePath, string? secret)
    {
        // A save with another name, such as a player's hard-linked backup, is read as it stands: refusing it would look like lost
        // progress. The next save is a new file renamed into place, which cuts the link.
        using var file = new MemoryStream(DataFile.ReadAll(filePath, MostSaveBytes), writable: false);
        if (string.IsNullOrEmpty(secret))
        {
            return new PersistError(PersistCode.NO_SECRET, "Sekret is empty");
        }

        using var plain = new MemoryStream();
        AES.Decrypt(file, plain, secret);
        plain.Position = 0;
        var unknown = new UnknownFields();
        var reading = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(plain)) with { unknown = unknown.Begin() };
        var err = Meta.SyncSafe(reading, ref data);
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

        data.Unknown = unknown.IsEmpty ? null : unknown;
        return new PersistError(PersistCode.OK, Bytes: plain.Position);
    }

    /// <summary>The files set aside for <paramref name="filePath"/>, newest first by the time they were last written.</summary>
    /// <remarks>
    /// Renaming keeps that time. Of two written at the same moment, the one set aside first comes first. They are found by one
    /// listing of the folder, and only the names that a set-aside gives count.
    /// </remarks>
    private static List<string> Unreadable(string filePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        var stem = Path.GetFileName(filePath) + UnreadableMark;
        List<string> names;
        try
        {
            names = DataFile.NamesIn(folder, name => name.StartsWith(stem, StringComparison.Ordinal));
        }
        catch (FileNotFoundException)
        {
            return [];
        }

        return
        [
            .. names
                .Select(name => name[stem.Length..])
                .Select(digits => (Path: $"{filePath}{UnreadableMark}{digits}", Number: SetAsideNumber(digits)))
                .Where(entry => entry.Number >= 1)
                .OrderByDescending(entry => new FileInfo(entry.Path).LastWriteTimeUtc)
                .ThenBy(entry => entry.Number)
                .Select(entry => entry.Path),
        ];
    }

    /// <summary>The number that a set-aside writes, in its own digits; 0 for anything else, such as <c>07</c> or <c>+7</c>.</summary>
    private static int SetAsideNumber(ReadOnlySpan<char> digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && digits.SequenceEqual(number.ToString(CultureInfo.InvariantCulture)) ? number : 0;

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

    private static PersistError WriteFailure(Exception failure) =>
        new(failure.IsStorageFullException() ? PersistCode.IO_ERR_DISK_FULL : PersistCode.IO_ERR, $"IO write error: {failure.Message}");
}
