/*
 * Keeps the accepted JSON texts in memory, one entry per config type. An FBRemoteConfigItem looks
 * here for its starting text, adds each fetched text that it takes, and compares later fetches
 * with the entry to spot a repeat.
 */
namespace Veltrane.Quarn;

public sealed class FBRSavedParamSE(RemoteConfigType configType, string jsonData)
{
    public RemoteConfigType configType = configType;
    public string jsonData = jsonData;
}

/// <summary>The remote texts accepted in this run. They are not written to the save.</summary>
public sealed class FBRSavedDataSE
{
    public readonly List<FBRSavedParamSE> savedParamSEs = [];

    /// <summary>
    /// On false, json is the empty text, not null.
    /// </summary>
    public bool TryGet(RemoteConfigType type, out string json)
    {
        var entry = Find(type);
        json = entry?.jsonData ?? "";
        return entry is not null;
    }

    /// <summary>Ignores a text that is not JSON.</summary>
    public void AddOrUpdate(RemoteConfigType type, string? json)
    {
        if (!JsonValidator.IsValidJson(json))
        {
            return;
        }

        if (Find(type) is { } entry)
        {
            entry.jsonData = json;
        }
        else
        {
            savedParamSEs.Add(new FBRSavedParamSE(type, json));
        }
    }

    /// <summary>
    /// Compares character by character, so the same JSON with other spacing counts as different.
    /// </summary>
    public bool IsJSONPresentInSave(RemoteConfigType type, string json) => TryGet(type, out var saved) && saved == json;

    private FBRSavedParamSE? Find(RemoteConfigType type) => savedParamSEs.Find(entry => entry.configType == type);
}
