/*
 * Writes an object as indented JSON under the data folder. ToolFolder supplies the path, or null
 * when the folder or name is refused, and then nothing is saved.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Scripts.Utils;

/// <summary>Dumps an object under the data folder, for a developer to read.</summary>
public static class JsonSaveTool
{
    /// <summary>
    /// IgnoreCycles writes null where an object refers back to one that contains it, so a cyclic
    /// graph can still be dumped.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
    };

    public static void SaveData(object? data, string relativePath, string name)
    {
        if (ToolFolder.FileIn(relativePath, name, ".json") is not { } path)
        {
            return;
        }

        DataFile.ReplaceText(path, JsonSerializer.Serialize(data, Options));
        EngineLog.Info("Data saved to: " + path);
    }
}
