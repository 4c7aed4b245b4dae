/*
 * Fetches the store's entry for the game and turns it into an ApplicationInfo. A caller builds an
 * address with one of the URL methods and passes it to LoadAppInfo, and the finished download
 * comes back to Complete. There, an Android reply is cut up as page text by ParsePage, and any
 * other platform's reply is read as JSON by ParseLookup. Complete then clears onLoaded and
 * operation before it calls the subscribers, so a subscriber must be added before the download
 * completes and is called once.
 */
using System.Text.Json;

namespace Orvik;

public sealed record AppiOSLookup(ApplicationInfo[]? results);

/// <summary>One download of the game's store page. Its callbacks always run, with null when it fails.</summary>
public sealed class ApplicationInfoLoader(PlatformKind platform, Action<ApplicationInfo?>? callback)
{
    /// <summary>
    /// Only a body above this size loses its first 350,000 bytes: 400,000 bytes are read whole,
    /// while 400,001 leave the last 50,001.
    /// </summary>
    private const int LongPageBytes = 400_000;
    private const int LongPageSkippedBytes = 350_000;
    private const int LongestDescription = 100;
    private const int CutDescription = 95;

    public event Action<ApplicationInfo?>? onLoaded = callback;

    /// <summary>
    /// Null before a load and again once Complete has run. The task ends when the reply is queued
    /// for the main thread, so awaiting it does not mean that the callbacks have run.
    /// </summary>
    public Task? operation { get; private set; }

    public static string GetAndroidAppInfoURL(string appId, Languages.Language language) =>
        $"{StorePage.Host}/store/apps/details?id={appId}&hl={GetLanguageISO2(language, PlatformKind.Android)}";

    public static string GetiOSAppInfoURL(string appId, Languages.Language language) => $"{Lookup(language)}?bundleId={appId}";

    public static string GetiOSAppInfoURL(long storeId, Languages.Language language) => $"{Lookup(language)}?id={storeId}";

    public static string GetLanguageISO2(Languages.Language language, PlatformKind platform)
    {
        // The first code is the language for Android's hl parameter, the second the country in the
        // iOS path: Japanese gives hl=ja but /jp/lookup. An unlisted language falls back to en and
        // us.
        var (android, ios) = language switch
        {
            Languages.Language.Arabic => ("ar", "bh"),
            Languages.Language.Chinese => ("zh", "hk"),
            Languages.Language.Czech => ("cs", "cz"),
            Languages.Language.Danish => ("da", "dk"),
            Languages.Language.Dutch => ("nl", "nl"),
            Languages.Language.Finnish => ("fi", "fi"),
            Languages.Language.French => ("fr", "fr"),
            Languages.Language.German => ("de", "de"),
            Languages.Language.Greek => ("el", "gr"),
            Languages.Language.Italian => ("it", "it"),
            Languages.Language.Japanese => ("ja", "jp"),
            Languages.Language.Korean => ("ko", "kr"),
            Languages.Language.Norwegian => ("no", "no"),
            Languages.Language.Polish => ("pl", "pl"),
            Languages.Language.Portuguese => ("pt", "pt"),
            Languages.Language.Romanian => ("ro", "ro"),
            Languages.Language.Russian => ("ru", "ru"),
            Languages.Language.Spanish => ("es", "es"),
            Languages.Language.Swedish => ("sv", "se"),
            Languages.Language.Thai => ("th", "th"),
            Languages.Language.Turkish => ("tr", "tr"),
            _ => ("en", "us"),
        };
        return platform == PlatformKind.Android ? android : ios;
    }

    public Task LoadAppInfo(string url) => operation = StorePage.Download(url, Complete);

    private static string Lookup(Languages.Language language) => $"{StorePage.Host}/{GetLanguageISO2(language, PlatformKind.Ios)}/lookup";

    private static ApplicationInfo? ParseLookup(string text)
    {
        // Matches only a non-empty array and ignores entries after the first. A reply without
        // results, or with an empty array, goes on to the error.
        if (JsonSerializer.Deserialize<AppiOSLookup>(text, ApplicationInfo.Json) is { results: [var first, ..] })
        {
            return first;
        }

        EngineLog.Error("AppiOSLookup is empty");
        return null;
    }

    private void Complete(HttpResponse response)
    {
        ApplicationInfo? info = null;
        if (response.Error is not null)
        {
            EngineLog.Warn($"Load Application Page error:{response.Error}");
        }
        else if (response.Body.Length == 0)
        {
            EngineLog.Error("Application info loaded empty data");
        }
        else
        {
            // The variable is assigned only when a parser returns, so one that throws leaves it
            // null.
            EngineLog.Guard(() => info = platform == PlatformKind.Android ? ParsePage(response.Body) : ParseLookup(response.Text));
        }

        // Cleared before the calls, so that a callback may subscribe and load again without losing
        // its new state here.
        var callbacks = onLoaded;
        (onLoaded, operation) = (null, null);
        foreach (var each in Delegate.EnumerateInvocationList(callbacks))
        {
            EngineLog.Guard(info, each);
        }
    }

    private ApplicationInfo? ParsePage(byte[] body)
    {
        var page = new StorePage(body.AsSpan(body.Length > LongPageBytes ? LongPageSkippedBytes : 0));
        string? icon;
        // Each Take moves past the image it found, so the loop advances. It stops at the first
        // address containing =w240, or with null when no images are left.
        do
        {
            icon = page.Take(["<img src=\""], "\"");
        }
        while (icon?.Contains("=w240") == false);

        if (icon is null)
        {
            EngineLog.Warn("Parse wrong Applciation page");
            Utils.Guard(
                () => DataFile.ReplaceText(Path.Combine(Device.DataFolder, "LastPageAdContent.data"), page.Text), "Keep the page");
            return null;
        }

        // The fields are taken in page order, because the reader only moves forward. A missing one
        // leaves the position alone and becomes empty, so the later ones can still be found.
        var info = new ApplicationInfo { bundleId = Utils.GetApplicationBundle(platform), artworkUrl100 = icon };
        info.trackName = Utils.UnencodeHtml(page.Take(["itemprop=\"name\">", ">"], "<") ?? "");
        // The marker swallows the start of the path, which is put back here: eloper?id=7 becomes
        // store/apps/developer?id=7.
        info.artistId = page.Take(["href=\"/store/apps/dev"], "\"") is { } account ? $"store/apps/dev{account}" : "";
        info.ipadScreenshotUrls = page.Take(["data-screenshot-item-index=", "srcset=\""], " ", "\"") is { } shot ? [shot] : [];
        var description = page.Take(["<meta itemprop=\"description\" ", "content=\""], "\">") ?? "";
        // A text of 100 characters stays whole, while one of 101 becomes 95 plus three dots, 98 in
        // all.
        info.description = description.Length > LongestDescription ? $"{description[..CutDescription]}..." : description;
        info.version = page.TakeVersion(">Current Version<") ?? "";
        return info;
    }
}
