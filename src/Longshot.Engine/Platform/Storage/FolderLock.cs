namespace Longshot.Engine.Platform;

/// <summary>
/// Keeps one running instance to a folder: the folder at its path, for the whole run, not the folder that was there at the start.
/// A player may move the folder aside, remove it, or put a backup or a link in its place while the game runs, and a lock on the
/// file that was there covers nothing that is there now. So the gate asks this lock before each write into the folder whether
/// the lock file at the path, as the path leads now, is the file it holds. Where it is not, the lock at the path is taken
/// before the write (the folder made again where it is gone); where another instance holds that one, the write fails with a
/// <see cref="FolderTakenException"/>, and so does every later write into the folder in this run: what this run would write
/// there is older than what that instance plays on.
/// </summary>
/// <remarks>
/// <para>
/// A write that the check let through can still meet a folder replaced after it, in the moment between the check and the
/// write's own call. A replace checks again after its temporary file is written, right before each rename, and its temporary
/// name is in the folder that was checked: a rename after the folder changed finds no such name there and fails. What is left
/// is the rename of the old file to its backup, in the microseconds after the check.
/// </para>
/// <para>
/// A write through a descriptor opened earlier, such as the log's, goes on into the file it was opened on, wherever that is
/// now; it reaches no file that another instance made.
/// </para>
/// <para>Off Linux nothing is checked: the runtime can't tell one file from another by name there.</para>
/// </remarks>
public sealed class FolderLock : IDisposable
{
    /// <summary>Each try finds the lock at the path replaced again between its open and its check; more is someone's loop.</summary>
    private const int MostTriesToTake = 4;

    private static readonly Lock Gate = new();
    private static volatile FolderLock? _held;

    /// <summary>Set while the lock is taken again, whose own calls go through the gate and must not ask for it once more.</summary>
    [ThreadStatic]
    private static bool _taking;

    private readonly string _path;
    private FileStream _stream;
    private FileIdentity _identity;
    private bool _disposed;

    private FolderLock(string path, FileStream claimed)
    {
        _path = Path.GetFullPath(path);
        Folder = Path.GetDirectoryName(_path)!;
        _stream = claimed;
        _identity = OperatingSystem.IsLinux() ? DataFile.IdentityOf(claimed, _path) : default;
    }

    /// <summary>The folder that the lock keeps.</summary>
    public string Folder { get; }

    /// <summary>
    /// Why the writes into the folder are refused, once another instance was found holding the lock at its path; null until
    /// then. It stays after the lock is let go, for the end to tell.
    /// </summary>
    public static FolderTakenException? Taken { get; private set; }

    /// <summary>
    /// Keeps the folder of <paramref name="path"/> with the lock that <paramref name="claimed"/> holds on it, from now until the
    /// lock is disposed: every write of the gate's into that folder asks it first.
    /// </summary>
    /// <param name="claimed">The lock file, held through <see cref="DataFile.Claim"/>; the lock owns it now.</param>
    /// <exception cref="InvalidOperationException">A folder is kept already.</exception>
    public static FolderLock Hold(string path, FileStream claimed)
    {
        lock (Gate)
        {
            if (_held is not null)
            {
                throw new InvalidOperationException($"{_held.Folder} is kept already; one run keeps one folder.");
            }

            var held = new FolderLock(path, claimed);
            _held = held;
            return held;
        }
    }

    public void Dispose()
    {
        lock (Gate)
        {
            _disposed = true;
            if (_held == this)
            {
                _held = null;
            }

            _stream.Dispose();
        }
    }

    /// <summary>Called by the gate before a write at <paramref name="path"/>; see the class.</summary>
    /// <exception cref="FolderTakenException">Another instance holds the folder.</exception>
    /// <exception cref="IOException">The lock at the path can't be looked at or taken, for the system's reason.</exception>
    internal static void Confirm(string path)
    {
        if (_held is { } held && !_taking && held.Covers(path))
        {
            held.Confirm();
        }
    }

    /// <summary>As <see cref="Confirm(string)"/>, for a write that names two entries, such as a rename.</summary>
    internal static void Confirm(string from, string to)
    {
        if (_held is { } held && !_taking && (held.Covers(from) || held.Covers(to)))
        {
            held.Confirm();
        }
    }

    private bool Covers(string path) =>
        OperatingSystem.IsLinux() && Path.GetFullPath(path) is var full && full.StartsWith(Folder, StringComparison.Ordinal)
        && (full.Length == Folder.Length || full[Folder.Length] == Path.DirectorySeparatorChar);

    private void Confirm()
    {
        string told;
        lock (Gate)
        {
            if (Taken is not null)
            {
                throw new FolderTakenException(Folder);
            }

            if (_disposed || DataFile.IdentityAt(_path) == _identity)
            {
                return;
            }

            _taking = true;
            try
            {
                told = TakeAgain();
            }
            finally
            {
                _taking = false;
            }
        }

        // Out of the gate: the log's own lock may be held by a thread that waits on it.
        EngineLog.Warn(told);
        if (Taken is not null)
        {
            throw new FolderTakenException(Folder);
        }
    }

    /// <returns>What the log tells of it.</returns>
    private string TakeAgain()
    {
        var gone = !Directory.Exists(Folder);
        DataFile.MakeFolder(Folder);
        var found = gone ? $"{Folder} was gone, so it was made again" : $"{Folder} is not the folder that this run locked";
        var setAside = "";
        for (var tries = 1; ; tries++)
        {
            FileStream taken;
            try
            {
                taken = DataFile.Claim(_path);
            }
            catch (InvalidDataException planted) when (tries < MostTriesToTake)
            {
                // No instance locks anything but a file of its own making, so this holds no lock and is only set aside.
                setAside = $" {planted.Message} It was set aside as {DataFile.SetAsideDamaged(_path)}.";
                continue;
            }
            catch (FileHeldException)
            {
                Taken = new FolderTakenException(Folder);
                return $"{found}, and another instance holds its lock: this one writes nothing more there.{setAside}";
            }

            if (IsAtPath(taken))
            {
                (var old, _stream, _identity) = (_stream, taken, DataFile.IdentityOf(taken, _path));
                old.Dispose();
                return $"{found}, so its lock was taken before writing there.{setAside}";
            }

            taken.Dispose();
            if (tries == MostTriesToTake)
            {
                throw new IOException($"{_path} was replaced each time that it was taken.");
            }
        }
    }

    /// <summary>Whether the lock just taken is the file at the path still: one replaced between the open and the lock is not.</summary>
    private bool IsAtPath(FileStream taken)
    {
        try
        {
            return DataFile.IdentityAt(_path) == DataFile.IdentityOf(taken, _path);
        }
        catch
        {
            taken.Dispose();
            throw;
        }
    }
}

/// <summary>Another instance holds the lock of the folder that a write was meant for, so nothing is written there.</summary>
public sealed class FolderTakenException(string folder)
    : IOException($"Another copy of the game runs on {folder} now, so this one writes nothing more there.")
{
    public string Folder { get; } = folder;
}
