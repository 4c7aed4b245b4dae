/*
 * Checks the line logged last, and the exit status, when an end could not keep everything. Both
 * tests collect messages from EngineLog.Logged, call Application.Shutdown, report losses through
 * Application.ReportEndFailure and only then ask DesktopHost.EndStatus. All of that is static
 * state, which the isolated attributes keep from other tests.
 */
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Terminal;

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
        // Progress is reported after the settings yet expected first, so the line's order does not
        // follow the order of the reports. Without a second argument, a failure counts as lost
        // progress.
        if (saveFailed)
        {
            Application.ReportEndFailure("the save failed with IO_ERR");
        }

        // EndStatus stands first in the tuple, so it has run before told[^1] is read.
        Assert.Equal((1, line), (DesktopHost.EndStatus(), told[^1]));
    }

    [IsolatedFact]
    public void WhatTheEndCouldNotWriteIntoAFolderThatAnotherCopyTookIsToldWithThatOneReason()
    {
        using var host = new HeadlessHost();
        var data = Directory.CreateTempSubdirectory("longshot-taken-").FullName;
        try
        {
            var path = Path.Combine(data, "instance.lock");
            using var held = FolderLock.Hold(path, DataFile.Claim(path));
            // Deleting the path leaves the held lock on a nameless file, so the next open makes a
            // new one there, as another copy would. ReplaceText then finds the folder taken.
            File.Delete(path);
            using var other = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            var taken = Assert.Throws<FolderTakenException>(() => DataFile.ReplaceText(Path.Combine(data, "game.dat"), "")).Message;

            Assert.Equal(
                $"The progress since the last save could not be saved: another copy of Longshot runs on the data folder {data}; "
                    + "the game plays on, but saves nothing more in this run.",
                DesktopHost.LineOfLossInPlay(Application.ProgressLost, $"the save failed with IO_ERR({taken})"));
            Assert.EndsWith(PlayerLines.TriesAgain, DesktopHost.LineOfLossInPlay(Application.ProgressLost, "no room"));

            var told = new List<string>();
            EngineLog.Logged += entry => told.Add(entry.Message);
            Application.Shutdown();
            Application.ReportEndFailure($"the preferences could not be saved: {taken}", FilePreferences.SettingsLost);
            Application.ReportEndFailure("the journal could not be written: no room", "The journal");
            Application.ReportEndFailure($"the save failed with IO_ERR({taken})");
            // Two reports carry the same folder reason inside different wordings and share one
            // clause, though the journal was reported between them; the journal's own reason stays
            // apart.
            Assert.Equal(
                (1, $"The progress since the last save and the settings changed since the last save could not be kept: another copy of "
                    + $"Longshot runs on the data folder {data}; the journal could not be kept: the journal could not be written: no room"),
                (DesktopHost.EndStatus(), told[^1]));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
