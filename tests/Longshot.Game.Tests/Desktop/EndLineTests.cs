using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

/// <summary>The program's last line names exactly what the end could not keep.</summary>
public sealed class EndLineTests
{
    [IsolatedTheory]
    [InlineData(false, "The settings changed since the last save could not be kept: the preferences could not be saved: no room")]
    [InlineData(
        true,
        "The progress since the last save could not be kept: the save failed with IO_ERR; "
            + "the settings changed since the last save could not be kept: the preferences could not be saved: no room")]
    public void TheLastLineNamesEachLossWithItsReason(bool saveFailed, string line)
    {
        using var host = new HeadlessHost();
        var told = new List<string>();
        EngineLog.Logged += entry => told.Add(entry.Message);
        Application.Shutdown();
        Application.ReportEndFailure("the preferences could not be saved: no room", FilePreferences.SettingsLost);
        if (saveFailed)
        {
            Application.ReportEndFailure("the save failed with IO_ERR");
        }

        Assert.Equal((1, line), (DesktopHost.EndStatus(), told[^1]));
    }
}
