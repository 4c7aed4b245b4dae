/*
 * Drives the developer tools in one sitting on a start menu with one level completed. It waits for
 * the ads manager, saves the panel, then reaches the gate by a burst of taps in the settings. The
 * access code has to be entered there before the buttons of the last picture can be pressed.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>The debug panel, the access gate and the developer menu.</summary>
internal sealed class DeveloperShots : IShotSet
{
    public IEnumerable<string> Sittings => ["developer"];

    public void Take(string sitting, ShotStudio studio)
    {
        Device.IsDeveloperMode = true;
        LevelLauncher.StartMenu(studio, completed: 1);
        studio.RunUntil(() => AdsManager.current is not null);
        var developer = new Developer(studio);
        developer.Press("DEV");
        studio.Save("panel");
        developer.Press("DEV");
        developer.OpenSettings();
        developer.TapHotSpot(Developer.TapsOfBurst);
        studio.Save("gate");
        developer.Enter(Developer.AccessCode);
        developer.Press("Banner");
        developer.Press("Test Helper");
        studio.Save("menu");
    }
}
