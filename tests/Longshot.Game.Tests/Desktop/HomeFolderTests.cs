using System.Diagnostics;
using Longshot.Desktop.Machine;
using Longshot.Desktop.Terminal;

namespace Longshot.Tests.Desktop;

/// <summary>Where the data and cache folders lie, whatever the environment says of the home.</summary>
public sealed class HomeFolderTests
{
    private const string Listed = "/home/listed";

    /// <summary>What the user database gives where it gives no full path.</summary>
    private const string NoHome = "-";

    /// <param name="home">HOME; null where it is not set.</param>
    /// <param name="listed">The account's home in the user database; <see cref="NoHome"/> where it has none.</param>
    /// <param name="data">The data folder wanted, or the start's refusal where it begins "HOME".</param>
    [Theory]
    [InlineData("/home/player", null, null, Listed, "/home/player/.local/share/longshot", "/home/player/.cache/longshot")]
    [InlineData("rel", null, null, Listed, Listed + "/.local/share/longshot", Listed + "/.cache/longshot")]
    [InlineData("", null, null, Listed, Listed + "/.local/share/longshot", Listed + "/.cache/longshot")]
    [InlineData(null, null, null, Listed, Listed + "/.local/share/longshot", Listed + "/.cache/longshot")]
    [InlineData("./rel", "data", "cache", Listed, Listed + "/.local/share/longshot", Listed + "/.cache/longshot")]
    [InlineData("rel", "/d", null, Listed, "/d/longshot", Listed + "/.cache/longshot")]
    [InlineData("rel", null, "/c", Listed, Listed + "/.local/share/longshot", "/c/longshot")]
    [InlineData("rel", "/d", "/c", NoHome, "/d/longshot", "/c/longshot")]
    [InlineData("rel", null, null, NoHome, "HOME is not a full path", null)]
    [InlineData("", "/d", null, NoHome, "HOME is empty", null)]
    [InlineData(null, null, "/c", "listed/rel", "HOME is not set", null)]
    public void TheFoldersLieBelowAFullPathOrTheStartIsRefused(
        string? home, string? dataHome, string? cacheHome, string listed, string data, string? cache)
    {
        var variables = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["XDG_CACHE_HOME"] = cacheHome };
        (string, string) Places() => UserFolders.Places(name => variables[name], () => listed == NoHome ? null : listed);

        if (cache is null)
        {
            var refused = Assert.Throws<StartupException>(() => Places());
            Assert.Contains(data, refused.Message, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', refused.Message);
        }
        else
        {
            Assert.Equal((data, cache), Places());
        }
    }

    /// <summary>The account's home as the system's own tool for its user database lists it.</summary>
    [Fact]
    public void TheUserDatabaseGivesTheRealUsersHome()
    {
        var user = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("Uid:", StringComparison.Ordinal))
            .Split('\t', StringSplitOptions.RemoveEmptyEntries)[1];
        using var lookup = Process.Start(new ProcessStartInfo("getent", ["passwd", user]) { RedirectStandardOutput = true })!;
        var entry = lookup.StandardOutput.ReadToEnd().Trim().Split(':');
        lookup.WaitForExit();

        Assert.Equal(entry[5], HomeFolder.FromUserDatabase());
    }
}
