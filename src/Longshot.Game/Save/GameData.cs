using System.Security.Cryptography;
using System.Text;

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
    private bool _unreadableFileInTheWay;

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

    /// <summary>Any failure starts a new game; a file that could not be loaded is kept under another name.</summary>
    public LoadOrCreateResult TryLoadOrCreateNew()
    {
        var result = Persister.LoadFromFile(out var pair, DataFile, AesSecret);
        if (result.IsOk())
        {
            try
            {
                Load(pair);
                return new LoadOrCreateResult(LoadOrCreateStatus.LOAD, result);
            }
            catch (Exception failure) when (failure is FormatException or ArgumentException)
            {
                // The file has no checksum, so damage inside a text or a number decodes cleanly and shows only here.
                Log.Warn($"IO read error: {failure.Message}");
                result = new PersistError(PersistCode.DATA_ERR, failure.Message);
            }
        }

        _unreadableFileInTheWay = result.Code != PersistCode.NO_FILE;
        var local = CreateInitial();
        Load(new DataSave { local = local, remote = (DataGame)local.clone() });
        ClearTheWay();
        return new LoadOrCreateResult(LoadOrCreateStatus.NEW, result);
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

    private PersistError Write(DataSave pair)
    {
        var cleared = ClearTheWay();
        return cleared.IsOk() ? Persister.SaveToFile(pair, DataFile, AesSecret) : cleared;
    }

    /// <summary>Tried before every write until it succeeds: whatever stopped the load may have stopped the renaming too.</summary>
    private PersistError ClearTheWay()
    {
        var result = _unreadableFileInTheWay ? Persister.KeepUnreadable(DataFile) : new PersistError(PersistCode.OK);
        _unreadableFileInTheWay = !result.IsOk();
        return result;
    }
}
