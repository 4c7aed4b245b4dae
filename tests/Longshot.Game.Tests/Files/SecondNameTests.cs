using Longshot.Content;
using Longshot.Desktop.Machine;
using Longshot.Desktop.Terminal;
using Longshot.Testing;

namespace Longshot.Tests.Files;

/// <summary>
/// What each file of the game's gets when it has a second name, a hard link to a file outside the data folder that holds what
/// the game would take. The outside file's bytes and time never change, whatever the rule.
/// </summary>
public sealed class SecondNameTests : StateTest
{
    private const uint Coins = CoinSaves.Coins;
    private const string Identity = "0123456789abcdef0123456789abcdef";
    private const string Probe = "Probe";

    public enum Rule
    {
        /// <summary>Read as it stands; the next write replaces it with a file of its own.</summary>
        Read,

        /// <summary>Not read, and left where it is; the game goes on without it.</summary>
        Refused,

        /// <summary>Not read; the start is refused, and nothing is written.</summary>
        StartRefused,

        /// <summary>Not read; set aside as damaged, and a new file begins.</summary>
        SetAside,
    }

    /// <summary>Beside the data folder, on the same file system, and this test's alone.</summary>
    private static string Outside => $"{Device.DataFolder.TrimEnd('/')}-outside";

    [IsolatedTheory]
    [InlineData("game.dat", Rule.Read)]
    [InlineData("preferences.json", Rule.Read)]
    [InlineData("remote-config.json", Rule.Refused)]
    [InlineData("device-id", Rule.StartRefused)]
    [InlineData(NotificationFile.FileName, Rule.SetAside)]
    public void EachFileKeepsItsRuleForASecondName(string name, Rule rule)
    {
        Directory.CreateDirectory(Outside);
        var path = Path.Combine(Device.DataFolder, name);
        var outside = Path.Combine(Outside, name);
        WriteGood(name, outside);
        File.SetLastWriteTimeUtc(outside, DateTime.UnixEpoch);
        var bytes = File.ReadAllBytes(outside);
        FileEntry.MakeHardLink(outside, path);
        var planted = FileEntry.Of(path);
        var entries = Directory.GetFileSystemEntries(Device.DataFolder).Order().ToList();

        var took = Take(name, path, out var refusal);
        Assert.Equal(rule == Rule.Read, took);
        Assert.Equal(rule == Rule.StartRefused, refusal is not null);
        switch (rule)
        {
            case Rule.Read:
                WriteAgain(name, path);
                Assert.NotEqual(planted!.Value.Node, FileEntry.Of(path)!.Value.Node);
                break;
            case Rule.Refused:
                Assert.Equal(planted, FileEntry.Of(path));
                Assert.Contains("another name", Assert.Single(TakeErrors()), StringComparison.Ordinal);
                break;
            case Rule.StartRefused:
                Assert.Contains("hard link", refusal, StringComparison.Ordinal);
                Assert.Equal(entries, Directory.GetFileSystemEntries(Device.DataFolder).Order());
                break;
            case Rule.SetAside:
                Assert.Equal(planted, FileEntry.Of(path + ".damaged"));
                break;
        }

        Assert.Equal(bytes, File.ReadAllBytes(outside));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(outside));
        Directory.Delete(Outside, recursive: true);
    }

    /// <summary>Writes at <paramref name="outside"/> a file that the game would take if it were at the name.</summary>
    private static void WriteGood(string name, string outside)
    {
        switch (name)
        {
            case "game.dat":
                GameContent.Register();
                CoinSaves.SaveCoins(Coins);
                File.Move(GameData.DefaultDataFile, outside);
                File.Delete(Persister.BackupOf(GameData.DefaultDataFile));
                break;
            case "preferences.json":
                var preferences = new FilePreferences(outside);
                preferences.SetString(Probe, "taken");
                preferences.Save();
                break;
            case "remote-config.json":
                File.WriteAllText(outside, $$"""{"{{Probe}}": "taken"}""");
                break;
            case "device-id":
                File.WriteAllText(outside, Identity);
                break;
            default:
                new NotificationFile(outside).Send(new SystemNotification("Back", "", DateTimeOffset.UnixEpoch, "", ""), "any");
                break;
        }
    }

    /// <summary>Has the game read the file at its name as it does.</summary>
    /// <returns>Whether what it took is what the outside file holds.</returns>
    /// <param name="refusal">The start's refusal, if any.</param>
    private bool Take(string name, string path, out string? refusal)
    {
        refusal = null;
        switch (name)
        {
            case "game.dat":
                return CoinSaves.LoadedCoins() == Coins;
            case "preferences.json":
                return new FilePreferences(path).GetString(Probe) == "taken";
            case "remote-config.json":
                StartServices();
                return Device.RemoteConfig.GetString(Probe) == "taken";
            case "device-id":
                try
                {
                    return MachineInfo.StoredId(path) == Identity;
                }
                catch (StartupException refused)
                {
                    refusal = refused.Message;
                    return false;
                }

            default:
                return new NotificationFile(path).StatusOf(1) != NotificationStatus.Unknown;
        }
    }

    /// <summary>Has the game write the file again, as its next save does.</summary>
    private static void WriteAgain(string name, string path)
    {
        if (name == "game.dat")
        {
            CoinSaves.SaveCoins(Coins + 1);
        }
        else
        {
            var preferences = new FilePreferences(path);
            preferences.SetString(Probe, "again");
            preferences.Save();
        }
    }
}
