namespace Longshot.Engine.Tests.Platform;

public sealed class PreferencesTests : EngineTest
{
    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");

    [IsolatedFact]
    public void ValuesSurviveARestartWithTheirTypes()
    {
        Device.Preferences.SetInt("zero", 0);
        Device.Preferences.SetFloat("volume", 1f);
        Device.Preferences.SetString("name", "Стрелок");
        Device.Preferences.Save();

        var read = new FilePreferences(FilePath);
        Assert.Equal(
            (0, 1f, "Стрелок", -1),
            (read.GetInt("zero", 5), read.GetFloat("volume"), read.GetString("name"), read.GetInt("volume", -1)));
    }

    [IsolatedFact]
    public void DamagedFilesAreSetAsideAndKept()
    {
        foreach (var damaged in new[] { "{\"a\": [", "[]" })
        {
            File.WriteAllText(FilePath, damaged);
            var read = new FilePreferences(FilePath);
            Assert.False(read.Has("a"));

            // Only a run that writes sets it aside: a start refused after the read leaves it where it was.
            Assert.Equal(damaged, File.ReadAllText(FilePath));
            read.SetInt("a", 1);
            read.Save();
        }

        Assert.Equal(("{\"a\": [", "[]"), (File.ReadAllText(FilePath + ".damaged"), File.ReadAllText(FilePath + ".damaged-2")));
    }

    /// <summary>
    /// A file that the system won't give out, or a damaged one that can't be set aside, holds what this run can't know: the
    /// run keeps its values in memory and never writes the file.
    /// </summary>
    [IsolatedTheory]
    [InlineData("preferences.json", GateCall.Open, SystemError.InputOutput)]
    [InlineData("preferences.json", GateCall.Rename, SystemError.Busy)]
    [InlineData(NotificationFile.FileName, GateCall.Open, SystemError.Denied)]
    [InlineData(NotificationFile.FileName, GateCall.Rename, SystemError.Busy)]
    public void AFileThatCantBeReadOrSetAsideIsNeverWritten(string name, GateCall refused, int error)
    {
        var path = Path.Combine(Device.DataFolder, name);
        var held = refused == GateCall.Open ? "{}" : "{ damaged";
        File.WriteAllText(path, held);
        using (GateCalls.Plant().Fail(refused, error, on: planted => planted == path))
        {
            if (name == NotificationFile.FileName)
            {
                var notifications = new NotificationFile(path);
                var id = notifications.Send(new SystemNotification("Back", "", DateTimeOffset.UnixEpoch.AddYears(100), "", ""), "any");
                Assert.Equal(NotificationStatus.Scheduled, notifications.StatusOf(id));
            }
            else
            {
                var preferences = new FilePreferences(path);
                preferences.SetInt("a", 1);
                preferences.Save();
                Assert.Equal(1, preferences.GetInt("a"));
            }
        }

        Assert.Equal([path], Directory.GetFiles(Device.DataFolder, name + "*"));
        Assert.Equal(held, File.ReadAllText(path));
        Assert.Single(Host.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("can't be read"));
    }

    /// <summary>Preferences that can't be written are lost with the end, which the end then reports; during play, only the log.</summary>
    [IsolatedFact]
    public void PreferencesThatCantBeWrittenAtTheEndFailIt()
    {
        // A file where the data folder was: nothing can be made in it.
        Directory.Delete(Device.DataFolder, recursive: true);
        File.WriteAllText(Device.DataFolder, "");
        Device.Preferences.SetInt("played", 1);
        Device.Preferences.Save();
        Assert.Null(Application.EndFailure);
        Assert.Single(TakeErrors());
        Device.Preferences.SetInt("played", 2);

        Application.Shutdown();

        Assert.StartsWith("the preferences could not be saved: ", Application.EndFailure);
        Assert.Equal(FilePreferences.SettingsLost, Assert.Single(Application.EndLosses).Lost);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The settings are read back only up to their limit, so no value may take them past it: one that would is not kept, the
    /// one before stays, and so does every other setting. The file as written is read back whole however close to the limit
    /// it comes, with keys and texts that take more bytes escaped than they hold.
    /// </summary>
    [IsolatedFact]
    public void NoValueTakesTheSettingsPastWhatIsReadBack()
    {
        var preferences = new FilePreferences(FilePath);
        preferences.SetInt("tutorial_seen", 1);
        preferences.SetString("player", "short");
        preferences.SetString("player", new string('x', (int)FilePreferences.MostBytes));
        Assert.Equal("short", preferences.GetString("player"));

        // Filled close to the limit with texts that escaping makes six times longer, then one more that would pass it.
        var piece = new string('\u0001', 20_000);
        var filled = 0;
        for (; filled < 20; filled++)
        {
            preferences.SetString($"piece \"{filled}\"", piece);
        }

        var kept = Enumerable.Range(0, filled).Count(n => preferences.Has($"piece \"{n}\""));
        Assert.InRange(kept, 1, filled - 1);
        preferences.Save();
        Assert.InRange(new FileInfo(FilePath).Length, FilePreferences.MostBytes - (6 * piece.Length) - 64, FilePreferences.MostBytes);

        var read = new FilePreferences(FilePath);
        Assert.Equal((1, "short", kept), (read.GetInt("tutorial_seen"), read.GetString("player"), Enumerable.Range(0, filled)
            .Count(n => read.Has($"piece \"{n}\""))));

        // What a deletion gives back may be taken again.
        read.Delete("piece \"0\"");
        read.SetString("player", new string('y', 20_000));
        Assert.Equal(20_000, read.GetString("player").Length);
        Assert.Single(Host.Log, entry => entry.Message.Contains("is not kept", StringComparison.Ordinal));
    }
}
