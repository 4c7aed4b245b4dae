using System.Text.Json;

namespace Orvik.FirebaseServices;

/// <summary>Activates the stored remote values, fetches the current ones, and then is done. A routine may yield it.</summary>
public sealed class ConfigService : RemoteConfig.IService, IWait
{
    private readonly IRemoteConfigService remote = Device.RemoteConfig;

    public ConfigService() => _ = Refresh();

    public event Action? OnUpdated;

    public string identifier => "Remote Config update";

    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    public bool KeepWaiting => !isDone;

    public string GetString(string key) => remote.GetString(key);

    public int GetInt(string key) => int.Parse(GetString(key));

    public bool GetBool(string key) => GetString(key) switch { "1" => true, "0" => false, var text => bool.Parse(text) };

    /// <returns>Nothing for text that is no JSON, or that holds a number too large for a double; JSON that is no object throws.</returns>
    public Dictionary<string, object?>? GetDictionary(string key)
    {
        try
        {
            return ToDictionary(JsonElement.Parse(GetString(key)));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string GetProgressBytesString() => "";

    public IEnumerator GetEnumerator()
    {
        while (KeepWaiting)
        {
            yield return null;
        }
    }

    public void Dispose()
    {
    }

    private static Dictionary<string, object?> ToDictionary(JsonElement json) =>
        json.EnumerateObject().ToDictionary(member => member.Name, member => ToValue(member.Value));

    private static object? ToValue(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(json),
        JsonValueKind.Array => json.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.Number => json.TryGetInt64(out var whole) ? (object)whole
            : json.GetDouble() is var number && double.IsFinite(number) ? number
            : throw new JsonException($"{json.GetRawText()} is too large for a number."),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => json.GetString(),
    };

    private async Task Refresh()
    {
        const ConfigureAwaitOptions whateverTheOutcome =
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext;
        await remote.Activate().ConfigureAwait(whateverTheOutcome);
        await remote.FetchAndActivate().ConfigureAwait(whateverTheOutcome);
        // The same lock as in RemoteConfig.Update, so that no callback falls between the test and the subscription.
        lock (this)
        {
            isDone = true;
            foreach (var callback in Delegate.EnumerateInvocationList(OnUpdated))
            {
                NextFrameCall.Add(callback);
            }

            OnUpdated = null;
        }
    }
}
