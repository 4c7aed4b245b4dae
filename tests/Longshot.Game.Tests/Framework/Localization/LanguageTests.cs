/*
 * Covers how a language is chosen on first start and how downloaded text tables recover from bad
 * content. The class is its own HTTP server: the second test installs it as Device.Http, and
 * GetAsync answers with a valid table for the English address and with markup for others.
 */
using System.Text;

namespace Longshot.Tests.Framework;

public sealed class LanguageTests : FrameworkTest, IHttp
{
    private const string Table = """{"data":[{"key":"play_btn","text":"Go"}]}""";

    [IsolatedTheory]
    [InlineData("uk", Languages.Language.Russian, "Играть")]
    [InlineData("de", Languages.Language.English, "Play")]
    [InlineData("xx", Languages.Language.English, "Play")]
    public void TheFirstStartTakesTheNearestLanguageAndStoresIt(string code, Languages.Language expected, string play)
    {
        // The device's language must be set before Init, which reads it to choose: uk leads to
        // Russian, while de and xx both end at English.
        Device.Info = Device.Info with { LanguageCode = code };
        InitLocalization.Init();
        Assert.Equal(((int)expected, play), (Device.Preferences.GetInt("CurrentLanguage"), LocalizationManager.GetString("play_btn")));
    }

    [IsolatedFact]
    public void AMalformedCacheIsDeletedAndAMalformedDownloadFallsBackToTheMainLanguage()
    {
        Device.Http = this;
        OrvikSettings.settings.localized_text_path = new PathInfo("https://texts.invalid/", "");
        var cache = LoadableLangText.GetCachePath("https://texts.invalid/russian")!;
        File.WriteAllText(cache, "{torn");

        LocalizationManager.InitLanguageText(Languages.Language.Russian);
        Host.Step(5);

        // Two bad contents were met, the torn cache and the markup served for Russian, and two
        // errors are logged. The text then comes from the English download, which is cached as it
        // was received.
        Assert.Equal(2, TakeErrors().Count);
        Assert.False(File.Exists(cache) || SceneLoaderBase.IsResourcesAreWaiting());
        Assert.Equal("Go", LocalizationManager.GetString("play_btn"));
        Assert.Equal(Table, File.ReadAllText(LoadableLangText.GetCachePath("https://texts.invalid/english")!));
    }

    Task<HttpResponse> IHttp.GetAsync(string address, string? userAgent) =>
        Task.FromResult(new HttpResponse(Encoding.UTF8.GetBytes(address.EndsWith("english.json") ? Table : "<html>")));
}
