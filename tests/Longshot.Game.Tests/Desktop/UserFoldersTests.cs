using Longshot.Desktop.Machine;
using Longshot.Desktop.Terminal;

namespace Longshot.Tests.Desktop;

/// <summary>The data folder is held at its path for the whole run: a start finds it held after the run wrote into a new one.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UserFoldersTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("longshot-folders-");

    public UserFoldersTests() => Environment.SetEnvironmentVariable("XDG_DATA_HOME", _home.FullName);

    public void Dispose() => _home.Delete(recursive: true);

    /// <param name="backup">The folder is moved aside and a backup, with a lock copied in it, put back; else it is removed.</param>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStartAfterTheRunWroteIntoAReplacedDataFolderIsToldThatTheGameRuns(bool backup)
    {
        using var folders = UserFolders.Claim();
        var data = folders.Data;
        if (backup)
        {
            Directory.Move(data, $"{data}.aside");
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, UserFolders.LockName), "");
        }
        else
        {
            Directory.Delete(data, recursive: true);
        }

        DataFile.ReplaceText(Path.Combine(data, "preferences.json"), "{}");
        Assert.Equal("Longshot is already running.", Assert.Throws<StartupException>(UserFolders.Claim).Message);
    }
}
