/*
 * Checks how reported end failures are kept: one made before Shutdown is no loss, and later ones
 * are grouped by what was lost, with the first reason for each.
 */
namespace Longshot.Engine.Tests.Hosting;

/// <summary>What the end tells the host it lost: each thing once, with its first reason, and the progress first.</summary>
public sealed class EndLossTests : EngineTest
{
    [IsolatedFact]
    public void EachLossIsToldOnceWithItsFirstReasonTheProgressFirst()
    {
        Application.ReportEndFailure("the preferences could not be saved during play", FilePreferences.SettingsLost);
        TakeErrors();
        Assert.Empty(Application.EndLosses);

        // Errors are not taken after this, so a later report that logged one would fail the test
        // in Dispose.
        Application.Shutdown();
        Application.ReportEndFailure("the preferences could not be saved: no room", FilePreferences.SettingsLost);
        Application.ReportEndFailure("the save failed with IO_ERR");
        Application.ReportEndFailure("the save failed again");

        Assert.Equal(
            [
                (Application.ProgressLost, "the save failed with IO_ERR"),
                (FilePreferences.SettingsLost, "the preferences could not be saved: no room"),
            ],
            Application.EndLosses);
        // EndFailure goes by time, not by the order of EndLosses.
        Assert.Equal("the preferences could not be saved: no room", Application.EndFailure);
    }
}
