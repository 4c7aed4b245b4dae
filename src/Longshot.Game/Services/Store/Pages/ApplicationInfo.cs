/*
 * Keeps the store's record of the game and refreshes it from the store. GetCurrent looks in
 * memory, then in the cache file, then in the record shipped as a resource, and remembers what it
 * finds. UpdateCurrent downloads a new record when the old one is due or force is set, and
 * OnUpdated puts the result in memory and in the cache. The static current and loader fields carry
 * this state between calls.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvik;

/// <summary>What the store says about the game. The field names are the keys of the store's lookup answer.</summary>
public sealed class ApplicationInfo
{
    public string trackName = "";
    public string artworkUrl100 = "";
    public string[] ipadScreenshotUrls = [];
    public string description = "";
    [JsonConverter(typeof(IdConverter))] public string trackId = "";
    [JsonConverter(typeof(IdConverter))] public string artistId = "";
    public string version = "";
    public string bundleId = "";
    public bool updateDisabled;

    /// <summary>
    /// The data sits in public fields, which the serializer skips unless IncludeFields is set. The
    /// read-only properties just repeat those fields and stay out of the cache.
    /// </summary>
    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    private const string UpdateTimeKey = "AppStoreInfoUpdateTime";
    private const int UpdateDays = 2;

    /// <summary>The store's record of one game is a few kilobytes of text; a larger cache is not one the game wrote.</summary>
    private const long MostCacheBytes = 1 << 20;

    private static ApplicationInfo? current;
    /// <summary>
    /// Non-null while a download is running; OnUpdated clears it.
    /// </summary>
    private static ApplicationInfoLoader? loader;

    public string name => trackName;

    public string iconURL => artworkUrl100;

    public string accountId => artistId;

    [JsonIgnore]
    public string imageURL { get => ipadScreenshotUrls.FirstOrDefault(""); set => ipadScreenshotUrls = [value]; }

    private static string CachePath => Path.Combine(Device.CacheFolder, "AppStoreInfo.json");

    public static ApplicationInfo? GetCurrent()
    {
        if (current is null && DataFile.Exists(CachePath))
        {
            // A cache that can't be parsed leaves this null, and the resource below takes over.
            current = Parse(() => DataFile.ReadAllText(CachePath, MostCacheBytes), "Read AppStore Info from Cache");
        }

        return current ??= GetCurrentFromResources(Device.Info.Platform);
    }

    public static ApplicationInfo? GetCurrentFromResources(PlatformKind platform) => platform switch
    {
        PlatformKind.Android => FromResource("AndroidAppStoreInfo"),
        PlatformKind.Ios => FromResource("iOSAppStoreInfo"),
        _ => null,
    };

    /// <returns>The download, or null when the record is fresh and the callback has run already.</returns>
    public static Task? UpdateCurrent(Action<ApplicationInfo?>? callback, bool force = false)
    {
        if (loader is not null)
        {
            // A second request joins the running download instead of starting another, whatever
            // its force argument.
            loader.onLoaded += callback;
            return loader.operation;
        }

        if (!force && !Utils.HasTimePassed(UpdateTimeKey, UpdateDays, defVal: true))
        {
            callback?.Invoke(GetCurrent());
            return null;
        }

        var platform = Device.Info.Platform;
        // OnUpdated comes after the caller's callback in the combined delegate, so GetCurrent
        // still gives the earlier record while that callback runs.
        loader = new ApplicationInfoLoader(platform, callback + OnUpdated);
        var bundle = Utils.GetApplicationBundle(platform);
        return loader.LoadAppInfo(platform == PlatformKind.Android
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(bundle, Languages.Language.English)
            : ApplicationInfoLoader.GetiOSAppInfoURL(bundle, Languages.Language.English));
    }

    private static void OnUpdated(ApplicationInfo? info)
    {
        // Cleared before the null check, so a failed download doesn't block the next attempt.
        // Failure also leaves the record and its time stamp as they were.
        loader = null;
        if (info is null)
        {
            return;
        }

        current = info;
        Utils.SetCurrentTimeToPref(UpdateTimeKey);
        NextFrameCall.SavePrefs();
        Utils.Guard(
            () =>
            {
                DataFile.MakeFolder(Device.CacheFolder);
                DataFile.ReplaceText(CachePath, JsonSerializer.Serialize(info, Json), mostBytes: MostCacheBytes);
            },
            "Save Curren Application info to cache");
    }

    private static ApplicationInfo? FromResource(string path) =>
        ResourceStore.Load<TextAsset>(path) is { Text.Length: > 0 } asset
            ? Parse(() => asset.Text, "Read AppStore Info from Resources")
            : null;

    private static ApplicationInfo? Parse(Func<string> read, string failure)
    {
        ApplicationInfo? info = null;
        // The read runs inside the guarded action, so a failure of reading and one of parsing are
        // handled alike, with info still null.
        Utils.Guard(() => info = JsonSerializer.Deserialize<ApplicationInfo>(read(), Json), failure);
        return info;
    }

    // The lookup gives ids as numbers, the cache as texts.
    private sealed class IdConverter : JsonConverter<string>
    {
        /// <summary>
        /// The number 123 becomes the text "123"; a number that doesn't fit a 64-bit integer
        /// throws.
        /// </summary>
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? $"{reader.GetInt64()}" : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
