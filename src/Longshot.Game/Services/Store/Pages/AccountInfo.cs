/*
 * Downloads a developer's store page, cuts out the byte range where the application list lies and
 * searches it for the first id. The callback receives the outcome, with null for a failed download
 * or a page too short to cut.
 */
namespace Orvik;

/// <summary>Finds the id of the first application on a developer's store page.</summary>
public sealed class AccountInfo(PlatformKind platform, Action<string?> result)
{
    // Where in each store's page the list of applications lies, in bytes.
    private static readonly (int Start, int Shorter) AndroidList = (190_000, 210_000);
    private static readonly (int Start, int Shorter) IosList = (15_000, 100_000);

    private bool IsAndroid => platform == PlatformKind.Android;

    public Task LoadMostImportantApp(string accountId) => StorePage.Download(
        IsAndroid ? $"{StorePage.Host}/{accountId}&hl=en" : $"{StorePage.Host}/us/developer/id{accountId}",
        response => result(FindApp(response)));

    private string? FindApp(HttpResponse response)
    {
        if (response.Error is not null)
        {
            EngineLog.Warn($"Load Account page error:{response.Error}");
            return null;
        }

        var (start, shorter) = IsAndroid ? AndroidList : IosList;
        // At or below this size the window's length would be zero or negative.
        if (response.Body.Length <= shorter)
        {
            return null;
        }

        // Shorter is the total trimmed off both ends: an Android page of 500,000 bytes is searched
        // from byte 190,000 for 290,000 bytes, leaving out the last 20,000.
        var page = new StorePage(response.Body.AsSpan(start, response.Body.Length - shorter));
        return IsAndroid
            ? page.Take(["<a href=\"/store/apps/details?id="], "\"")
            : page.Take(["/us/app/", "&quot;targetId&quot;:&quot;"], "&quot;");
    }
}
