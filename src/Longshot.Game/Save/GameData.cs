using System.Security.Cryptography;
using System.Text;
using Quillon;

namespace Veltrane.Quarn;

/// <summary>The saved-game manager: loads the registered structures from the save file, and writes them to it on request.</summary>
public sealed partial class GameData
{
    private const string LastExtIdKey = "last_save_ext_id";
    private const string LastFileKey = "last_save_file";
    private const string LastDeviceIdKey = "last_save_device_id";
    private const string LastAppVersionKey = "last_save_app_version";

    private int _forbidSaves;
    private DataSave _lastSave;
    private readonly List<IPersistent> _persistentStructures = [];
    /// <summary>The save or backup that did not decode, until it has been set aside.</summary>
    private readonly List<string> _inTheWay = [];

    /// <summary>A newer version's save that this one can't write back whole, until a copy of it is kept.</summary>
    private string? _newerToKeep;
    private bool _refused;

    public GameData(string clientVersion) : this(DefaultDataFile, clientVersion)
    {
    }

    public GameData(string dataFile, string clientVersion)
    {
        DataFile = dataFile;
        ClientVersion = clientVersion;
        AesSecret = Device.Info.Id.Reverse();
        _lastSave.reset();
    }

    public static string StateFileDir => Device.DataFolder;

    public static string DefaultDataFile => $"{StateFileDir}/{Settings.DATA_FILE}";

    public string DataFile { get; }

    /// <summary>Made from the device's identifier, which binds a save to its device.</summary>
    public string AesSecret { get; }

    public string ClientVersion { get; }

    public string ExtID => _lastSave.local.extId;

    public uint PlayerID => _lastSave.local.player.id;

    /// <summary>The identifier gives away the pass phrase, so only this digest of it is ever stored or printed.</summary>
    private static string DeviceIdDigest => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Device.Info.Id)));

    public static DataGame CreateInitial() => new();

    public void RegisterPersistentStructure(IPersistent structure) => _persistentStructures.Add(structure);

    public void RegisterPersistentStructures(params IPersistent[] structures) => _persistentStructures.AddRange(structures);

    public void UnregisterPersistentStructures() => _persistentStructures.Clear();

    /// <summary>
    /// Loads the newest save that decodes: the save, then its backup, then the files set aside earlier, newest first. Only when
    /// none does is a new game made. A save or backup that does not decode is set aside under a name of its own before anything
    /// is written, so no file that was there is ever overwritten or deleted.
    /// </summary>
    /// <exception cref="StartRefusedException">
    /// One of them could not be read for a reason of the file system, which says nothing about the progress it holds. Nothing
    /// is loaded and this manager writes nothing.
    /// </exception>
    public LoadOrCreateResult TryLoadOrCreateNew()
    {
        PersistError? firstFailure = null;
        foreach (var candidate in Candidates())
        {
            var result = Persister.LoadFromFile(out var pair, candidate, AesSecret);
            if (result.FromFileSystem)
            {
                throw Refusal($"The save {candidate} can't be read: {result.Description}");
            }

            if (result.IsOk() && TryLoad(pair, ref result))
            {
                if (candidate != DataFile)
                {
                    var why = _inTheWay.Contains(DataFile) ? "did not decode" : "is missing";
                    Log.Warn($"The save {DataFile} {why}, so the game goes on from {candidate}");
                }

                KeepWhatIsUnknown(candidate, pair.Unknown);
                ClearTheWay();
                return new LoadOrCreateResult(LoadOrCreateStatus.LOAD, result);
            }

            firstFailure ??= result;
            if (result.Code == PersistCode.NO_SECRET)
            {
                // Nothing is wrong with the files: without a pass phrase none can be read, and none can be written either.
                _inTheWay.Clear();
                break;
            }

            if (candidate == DataFile || candidate == Persister.BackupOf(DataFile))
            {
                _inTheWay.Add(candidate);
            }
        }

        var local = CreateInitial();
        Load(new DataSave { local = local, remote = (DataGame)local.clone() });
        ClearTheWay();
        return new LoadOrCreateResult(LoadOrCreateStatus.NEW, firstFailure ?? Persister.LoadFromFile(out _, DataFile, AesSecret));
    }

    /// <summary>Changes nothing when the file cannot be read.</summary>
    public void Load()
    {
        if (Persister.LoadFromFile(out var pair, DataFile, AesSecret).IsOk())
        {
            Load(pair);
        }
    }

    public void Load(DataSave pair)
    {
        _lastSave = pair;
        Log.Info($"GameData.Load: Loaded save with ext.id {ExtID}");
        _persistentStructures.ForEach(structure => structure.Load(pair.local));
    }

    /// <summary>There is no server to compare with, so every pair that was read is valid.</summary>
    public bool ValidateSave(DataSave pair) => true;

    public void FillState(DataGame record)
    {
        record.reset();
        _persistentStructures.ForEach(structure => structure.Save(record));
        record.extId = ExtID;
        record.player.id = PlayerID;
    }

    /// <summary>While saving is not allowed this writes nothing and reports OK.</summary>
    public PersistError SaveLocal()
    {
        if (!CanSave())
        {
            return new PersistError(PersistCode.OK);
        }

        var pair = _lastSave with { local = new DataGame() };
        FillState(pair.local);
        var result = Write(pair);
        if (result.IsOk())
        {
            _lastSave = pair;
        }

        return result;
    }

    /// <summary>Writes a fresh game. The structures keep their state until the next start, and are never saved again.</summary>
    public void ResetProgress(bool preserve_identity)
    {
        var fresh = CreateInitial();
        if (preserve_identity)
        {
            fresh.extId = ExtID;
            fresh.player.id = PlayerID;
        }
        else
        {
            ResetLastSuccessfulSave();
        }

        _lastSave.local = fresh;
        _lastSave.remote.reset();

        // What a newer version added belongs to the progress that is given up.
        _lastSave.Unknown = null;
        if (Write(_lastSave).IsOk())
        {
            Log.Warn("Progress was reset");
        }

        UnregisterPersistentStructures();
    }

    public bool CanSave() => _forbidSaves == 0 && _persistentStructures.Count > 0;

    public void ForbidSaves() => EngineLog.Info($"ForbidSaves, counter: {++_forbidSaves}");

    public void AllowSaves()
    {
        _forbidSaves = Math.Max(_forbidSaves - 1, 0);
        EngineLog.Info($"AllowSaves, counter: {_forbidSaves}");
    }

    public void ResetForbidSaves()
    {
        _forbidSaves = 0;
        EngineLog.Info("All saves allowed");
    }

    public void RememberSuccessfulSave()
    {
        Device.Preferences.SetString(LastExtIdKey, ExtID);
        Device.Preferences.SetString(LastFileKey, DataFile);
        Device.Preferences.SetString(LastDeviceIdKey, DeviceIdDigest);
        Device.Preferences.SetString(LastAppVersionKey, Settings.VERSION);
    }

    public string GetLastSuccessfulSaveExtId() => Device.Preferences.GetString(LastExtIdKey);

    public void ResetLastSuccessfulSave() =>
        Array.ForEach([LastExtIdKey, LastFileKey, LastDeviceIdKey, LastAppVersionKey], Device.Preferences.Delete);

    public bool IsAttachedToServer() => ExtID.Length > 0;

    public bool IsRemoteStateSynced() => _lastSave.remote.extId.Length > 0;

    private List<string> Candidates()
    {
        try
        {
            return Persister.LoadOrder(DataFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Refusal($"The folder of the save {DataFile} can't be read: {failure.Message}");
        }
    }

    /// <summary>The structures refuse values that a damaged file can hold and the format can't tell from good ones.</summary>
    private bool TryLoad(DataSave pair, ref PersistError result)
    {
        try
        {
            Load(pair);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            Log.Warn($"IO read error: {failure.Message}");
            result = new PersistError(PersistCode.DATA_ERR, failure.Message);
            return false;
        }
    }

    private StartRefusedException Refusal(string reason)
    {
        _refused = true;
        Log.Warn(reason);
        return new StartRefusedException(reason);
    }

    private PersistError Write(DataSave pair)
    {
        if (_refused)
        {
            return new PersistError(PersistCode.IO_ERR, "IO write error: the save could not be read, so nothing is written over it");
        }

        var cleared = ClearTheWay();
        return cleared.IsOk() ? Persister.SaveToFile(pair, DataFile, AesSecret) : cleared;
    }

    /// <summary>Tried before every write until it succeeds: whatever stopped the load may have stopped the renaming too.</summary>
    private PersistError ClearTheWay()
    {
        while (_inTheWay.Count > 0)
        {
            var result = Persister.KeepUnreadable(_inTheWay[0], DataFile);
            if (!result.IsOk())
            {
                return result;
            }

            _inTheWay.RemoveAt(0);
        }

        if (_newerToKeep is { } newer)
        {
            if (Persister.KeepNewer(newer, DataFile) is var kept && !kept.IsOk())
            {
                return kept;
            }

            _newerToKeep = null;
        }

        return new PersistError(PersistCode.OK);
    }

    /// <summary>
    /// A save that holds fields this version does not know was written by a newer one. Those of records reached through fields
    /// alone are written back as they were; where any stand in a list's elements, which a save may reorder, the file is kept
    /// aside as it is before anything is written over it.
    /// </summary>
    private void KeepWhatIsUnknown(string candidate, UnknownFields? unknown)
    {
        if (unknown is null)
        {
            return;
        }

        var kept = $"The save {candidate} was written by a newer version of the game: {unknown.Kept} fields that this version does " +
            "not know are kept as they were";
        if (unknown.Unplaced == 0)
        {
            Log.Warn(kept);
            return;
        }

        Log.Warn($"{kept}, but {unknown.Unplaced} more in lists can't be, so the save is kept aside too, as it was");
        _newerToKeep = candidate;
    }
}
