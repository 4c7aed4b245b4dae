/*
 * Checks that the pause panel and the settings window show and change the same sound setting, and
 * that time stops only while the panel is open.
 */
namespace Longshot.Tests.Ui;

public sealed class PauseWindowTests : LevelWindowTest
{
    private static LevelPausePanel Panel => Window<LevelPauseWindow>()._pausePanel;

    [IsolatedFact]
    public void TheBoxesFollowChangesMadeInTheSettings()
    {
        Start();
        Pause();
        Assert.Equal(0f, Time.Scale);
        Tap(() => Panel._closeButton);
        Assert.Equal(1f, Time.Scale);

        var settings = UI.Show<SettingsWindow>();
        Tap(() => settings._soundBox);
        Tap(() => settings._closeButton);
        Assert.False(GameSettings.SoundIsActive);

        Pause();
        Assert.Equal((false, true), (Panel._soundBox.IsChecked, Panel._vibrationBox.IsChecked));
        Tap(() => Panel._soundBox);
        Assert.Equal((true, true), (Panel._soundBox.IsChecked, GameSettings.SoundIsActive));

        // Hiding the windows from outside, without the close button, must also set time running
        // again.
        UI.HideVisibleStack();
        Assert.Equal(1f, Time.Scale);
    }
}
