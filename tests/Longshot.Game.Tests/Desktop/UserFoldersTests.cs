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

    /// <summary>
    /// A data folder that takes no removal (or no new entry) refuses the start in one line that names it and its mark, and
    /// leaves nothing there; once the mark is lifted, a good start takes away what older probes left, and nothing else.
    /// </summary>
    [IsolatedFact(Need.ImmutableFiles)]
    public void AMarkedDataFolderIsNamedAndKeepsNoProbe()
    {
        var data = Path.Combine(_home.FullName, "longshot");
        Directory.CreateDirectory(data);
        var left = DataFile.TemporaryOf(Path.Combine(data, "probe"));
        File.WriteAllText(left, "");
        foreach (var (mark, words) in new[] { ("+a", "append-only"), ("+i", "immutable") })
        {
            Assert.True(Chattr(mark, data));
            try
            {
                Assert.StartsWith(
                    $"The data folder {data} can't be written: {data} is marked {words} (chattr {mark}), which even root can't pass",
                    Assert.Throws<StartupException>(UserFolders.Claim).Message);
                Assert.Equal([left], Directory.GetFileSystemEntries(data));
            }
            finally
            {
                Chattr(mark.Replace('+', '-'), data);
            }
        }

        using var folders = UserFolders.Claim();
        Assert.Equal([Path.Combine(data, UserFolders.LockName)], Directory.GetFileSystemEntries(data));
    }

    private static bool Chattr(string change, string path)
    {
        using var chattr = System.Diagnostics.Process.Start("chattr", [change, path]);
        chattr.WaitForExit();
        return chattr.ExitCode == 0;
    }
}
