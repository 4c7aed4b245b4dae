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
}
