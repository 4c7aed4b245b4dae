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
            using var withheld = GateCalls.Plant().Fail(GateCall.Open, SystemError.Denied, on: path => path == GameData.DefaultDataFile);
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
        // A full disk, from the first file of a save's on; the preferences still have their room.
        var saves = (string path) => path.StartsWith(GameData.DefaultDataFile, StringComparison.Ordinal);
        using (GateCalls.Plant().Fail(GateCall.Open, SystemError.NoSpace, on: saves))
        {
            Application.Shutdown();
        }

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

    /// <summary>
    /// A save that fails at a pause is told to the player at once, and a disk that fails at every pause is told of once: again
    /// only after a save went through.
    /// </summary>
    [IsolatedFact]
    public void ASaveThatFailsAtAPauseIsToldOnceUntilOneIsKept()
    {
        StartServices();
        var told = new List<(string Lost, string Reason)>();
        Application.TellLossInPlay = (lost, reason) => told.Add((lost, reason));
        var saves = (string path) => path.StartsWith(GameData.DefaultDataFile, StringComparison.Ordinal);
        void Pauses(bool full, int times)
        {
            using var calls = GateCalls.Plant();
            if (full)
            {
                calls.Fail(GateCall.Open, SystemError.NoSpace, on: saves);
            }

            for (var time = 0; time < times; time++)
            {
                Application.SetPaused(true);
                Application.SetPaused(false);
            }
        }

        Pauses(full: true, times: 3);
        var (lost, reason) = Assert.Single(told);
        Assert.Equal(Application.ProgressLost, lost);
        Assert.StartsWith("the save failed with IO_ERR_DISK_FULL(", reason);

        Pauses(full: false, times: 1);
        Pauses(full: true, times: 2);
        Assert.Equal(2, told.Count);

        // The player was told, and the log keeps each failure as a warning.
        Assert.Empty(TakeErrors());
    }
}
