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

    /// <summary>The file's braces and their line ends, around its entries: <c>{\n</c> and <c>\n}</c>.</summary>
    private const int EmptyBytes = 4;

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

    /// <summary>The bytes that each value takes in the file, with its key; and all of them, with the file's braces.</summary>
    private readonly Dictionary<string, long> _sizes = [];
    private long _bytes = EmptyBytes;

    private bool _changed;
    private bool _toldTooLarge;

    /// <summary>The file could not be read, or was damaged and could not be set aside: a write would lose what it holds.</summary>
    private bool _neverWrite;

    /// <summary>What was wrong with the file found at the start, which is set aside once this run first writes.</summary>
    private string? _damage;

    public FilePreferences(string path)
    {
        _path = path;
        DataFile.ClearLeftovers(path);
        _values = Read();
        foreach (var (key, value) in _values)
        {
            _bytes += _sizes[key] = SizeOf(key, value);
        }
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0f) => _values.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value { Int = value });

    public void SetFloat(string key, float value) => Set(key, new Value { Float = value });

    public void SetString(string key, string value) => Set(key, new Value { Text = value });

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            _bytes -= _sizes[key];
            _sizes.Remove(key);
            _changed = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        _sizes.Clear();
        _bytes = EmptyBytes;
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

                DataFile.ReplaceText(_path, JsonSerializer.Serialize(_values, Format), FileKind.PlayerState, MostBytes);
                _changed = false;
                Application.ReportKept(SettingsLost);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Application.ReportEndFailure($"the preferences could not be saved: {exception.Message}", SettingsLost);
        }
    }

    /// <summary>
    /// Keeps the value, unless with it the file would pass <see cref="MostBytes"/>: a file that the next start would set aside
    /// as damaged, with every setting and flag in it. Such a value is not kept (the one before stays), and the log says so once.
    /// </summary>
    private void Set(string key, Value value)
    {
        if (_values.TryGetValue(key, out var was) && was == value)
        {
            return;
        }

        var size = SizeOf(key, value);
        var grown = _bytes - _sizes.GetValueOrDefault(key) + size;
        if (grown > MostBytes)
        {
            if (!_toldTooLarge)
            {
                _toldTooLarge = true;
                EngineLog.Warn($"The setting {Shown(key)} is not kept: with its {size} bytes the preferences would pass the "
                    + $"{MostBytes} that are read back");
            }

            return;
        }

        (_bytes, _sizes[key], _values[key], _changed) = (grown, size, value, true);
    }

    /// <summary>What the entry adds to the file, as <see cref="Format"/> writes it: the entry alone, and the comma after it.</summary>
    private static long SizeOf(string key, Value value) =>
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, Value> { [key] = value }, Format).Length - EmptyBytes + 2;

    private static string Shown(string key) => key.Length <= 64 ? key : $"{key[..64]}…";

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
