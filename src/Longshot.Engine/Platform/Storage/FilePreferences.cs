using System.Text.Json;
using System.Text.Json.Serialization;

namespace Longshot.Engine.Platform;

/// <summary>
/// Preferences in one JSON file. A damaged file is set aside when the run first saves, and the run starts from defaults. A file
/// the file system fails to give (permission denied, an I/O error) says nothing of what it holds: the run starts from defaults
/// too, but leaves it alone and never writes over it.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    /// <summary>The game keeps some dozens of short values, a few kilobytes; a file far larger is not one the game wrote.</summary>
    public const long MostBytes = 1 << 20;

    /// <summary>What the player loses when the preferences can't be saved at the end: the game's progress is in its save.</summary>
    public const string SettingsLost = "The settings changed since the last save";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path;
    private readonly Dictionary<string, Value> _values;
    private bool _changed;

    /// <summary>The file could not be read, or was damaged and could not be set aside: a write would lose what it holds.</summary>
    private bool _neverWrite;

    /// <summary>What was wrong with the file found at the start, which is set aside once this run first writes.</summary>
    private string? _damage;

    public FilePreferences(string path)
    {
        _path = path;
        DataFile.ClearLeftovers(path);
        _values = Read();
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0f) => _values.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value { Int = value });

    public void SetFloat(string key, float value) => Set(key, new Value { Float = value });

    public void SetString(string key, string value) => Set(key, new Value { Text = value });

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    public void Save()
    {
        if (_neverWrite)
        {
            return;
        }

        try
        {
            if (_changed)
            {
                // Not at the start: a start that is refused leaves every file of the player's as it found it.
                if (_damage is { } damage)
                {
                    _damage = null;
                    if (!DataFile.SetAsideOrLeave(_path, $"The preferences in {_path}", damage))
                    {
                        _neverWrite = true;
                        return;
                    }
                }

                DataFile.ReplaceText(_path, JsonSerializer.Serialize(_values, Format), FileKind.PlayerState);
                _changed = false;
                Application.ReportKept(SettingsLost);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Application.ReportEndFailure($"the preferences could not be saved: {exception.Message}", SettingsLost);
        }
    }

    private void Set(string key, Value value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    private Dictionary<string, Value> Read()
    {
        try
        {
            // Like the save, a file with another name is read as it stands, since setting it aside would lose the player's
            // settings; the next save replaces it, which cuts the link.
            return JsonSerializer.Deserialize<Dictionary<string, Value>>(DataFile.ReadAllText(_path, MostBytes), Format) ?? [];
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"{_path} can't be read, so this run keeps its preferences without saving them: {exception.Message}");
            _neverWrite = true;
            return [];
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            // Set aside before it would be written over; a file set aside earlier stays too, since each may hold what a player
            // wants back.
            _damage = exception.Message;
            return [];
        }
    }

    private readonly record struct Value(int? Int, float? Float, string? Text);
}
