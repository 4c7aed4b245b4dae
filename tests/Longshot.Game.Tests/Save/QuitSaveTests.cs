using Longshot.Content;

namespace Longshot.Tests.Saving;

/// <summary>A quit whose save fails tells the host why; a quit that saves nothing on purpose tells it nothing.</summary>
public sealed class QuitSaveTests : StateTest
{
    /// <param name="before">What happens before the quit: "nothing", "a reset" or "a refused start".</param>
    [IsolatedTheory]
    [InlineData("nothing", true)]
    [InlineData("a reset", false)]
    [InlineData("a refused start", false)]
    public void AQuitWhoseSaveFailsReportsTheReasonAndOnlyThen(string before, bool fails)
    {
        if (before == "a refused start")
        {
            GameContent.Register();
            Directory.CreateDirectory(Device.DataFolder);
            File.WriteAllText(GameData.DefaultDataFile, "a save that the system won't give out");
            Persister.Files = new Withheld();
            Assert.Throws<StartRefusedException>(GameContext.Initialize);
        }
        else
        {
            StartServices();
            if (before == "a reset")
            {
                GameContext.Instance.ResetProgress(preserve_identity: true);
            }
        }

        var saved = File.Exists(GameData.DefaultDataFile) ? File.ReadAllBytes(GameData.DefaultDataFile) : null;
        Persister.Files = new Full();
        Application.Shutdown();

        Assert.Equal(saved, File.Exists(GameData.DefaultDataFile) ? File.ReadAllBytes(GameData.DefaultDataFile) : null);
        if (fails)
        {
            Assert.StartsWith("the save failed with IO_ERR_DISK_FULL(", Application.EndFailure);
            Assert.Contains("No space left on device", Application.EndFailure);
        }
        else
        {
            Assert.Null(Application.EndFailure);
        }

        // The failure is the host's to tell, once; the log keeps it as a warning.
        Assert.Empty(TakeErrors());
    }

    /// <summary>A full disk, from the first step of a save on.</summary>
    private sealed class Full : SaveFiles
    {
        private const int NoSpaceLeft = 28;

        public override void CreateFolderOf(string path) => throw new IOException("No space left on device", NoSpaceLeft);
    }

    private sealed class Withheld : SaveFiles
    {
        public override Stream OpenRead(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
