/*
 * Derives the application's numeric version, store id, store links and cached icon paths from the
 * device's settings and platform. The links build on one another: GetApplicationAlias picks the
 * store id, GetMarketURL turns it into an address and GetUTMLink adds the referrer. An empty
 * string means no link, and GetUTMLink passes it on unchanged.
 */
namespace Orvik;

/// <summary>The application's version, its store links and the folder of cached promotion icons.</summary>
public static class ConstSettings
{
    private const string IconFolder = "OrvikPromo";

    /// <summary>
    /// Version 1.4.2 gives 142 and 1.10.0 gives 1100; digits that overflow a uint give 1.
    /// </summary>
    public static uint GetVersionNumber() => GetVersionNumber(Device.Settings.GetValueOrDefault("version"));

    /// <summary>The digits of the text as one number; 1 when they make none.</summary>
    public static uint GetVersionNumber(string? text) =>
        uint.TryParse(string.Concat((text ?? "").Where(char.IsAsciiDigit)), out var number) ? number : 1;

    public static string GetApplicationAlias() => GetApplicationAlias(Device.Info.Platform);

    public static string GetApplicationAlias(PlatformKind platform) =>
        platform == PlatformKind.Ios ? IosStoreId() : Utils.GetApplicationBundle(platform);

    public static string GetMarketURL(string? alias)
    {
        // The empty id that IosStoreId may return ends up in this branch, as do null and
        // one-character aliases.
        if (alias is not { Length: >= 2 })
        {
            EngineLog.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return "";
        }

        return Device.Info.Platform switch
        {
            PlatformKind.Android => $"market://details?id={alias}",
            PlatformKind.Ios => $"{Device.Settings.GetValueOrDefault("storeAddress")}/us/app/id{alias}",
            _ => "",
        };
    }

    /// <summary>The store link with referrer tags, which only the Android store takes.</summary>
    public static string GetUTMLink(
        string? alias, string? source, string? medium = null, string? campaign = null, string? bundleName = null)
    {
        var link = GetMarketURL(alias);
        // The encoded = and & (%3D and %26) keep the tags inside the single referrer parameter
        // instead of splitting them into parameters of the link. Values are inserted as given, so
        // they must already be fit for a URL.
        return link.Length == 0 || string.IsNullOrEmpty(source) || Device.Info.Platform != PlatformKind.Android
            ? link
            : $"{link}&referrer=utm_source%3D{source}{Tag("utm_medium", medium)}{Tag("utm_campaign", campaign)}";

        static string Tag(string name, string? value) => string.IsNullOrEmpty(value) ? "" : $"%26{name}%3D{value}";
    }

    public static string GetApplicationMarketURL() => GetUTMLink(GetApplicationAlias(), "RoveVadi", "orvik_referral");

    /// <returns>Nothing for an empty alias, or when the folder can't be made.</returns>
    public static string? GetStorageIconPath(string? alias)
    {
        var folder = Path.Combine(Device.DataFolder, IconFolder);
        // The alias is tested before the folder is made, and cut at its first slash: abc/def
        // becomes abc.png.
        return !string.IsNullOrEmpty(alias) && Utils.Guard(() => DataFile.MakeFolder(folder), "Create storage icon")
            ? Path.Combine(folder, alias.Split('/', '\\')[0] + ".png")
            : null;
    }

    /// <summary>
    /// The id counts only if the store record belongs to this game's iOS bundle.
    /// </summary>
    private static string IosStoreId() =>
        ApplicationInfo.GetCurrent() is { } info && info.bundleId == Utils.GetApplicationBundle(PlatformKind.Ios) ? info.trackId : "";
}
