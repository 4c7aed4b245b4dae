/*
 * Photographs the service panels over a plain backdrop: the quit and update dialogues in each
 * language, then the waiting, offline, loading and advertisement views. Each picture goes through
 * the local function Show, which opens a view, waits, saves and hides the warning panel before the
 * next. Content and localization are set up first.
 */
using Longshot.Content;
using Longshot.Content.Templates;

namespace Longshot.Playtest.Shots;

/// <summary>The framework's own panels and cover, and the advertisement placeholders.</summary>
internal sealed class ServiceShots : IShotSet
{
    public IEnumerable<string> Sittings => ["service"];

    public void Take(string sitting, ShotStudio studio)
    {
        GameContent.Register();
        InitLocalization.Init();
        Canvas.Create("Behind").With(Kit.Solid(Theme.Muted));
        var quit = new GameObject("Quit").AddComponent<QuitMenu>();
        // The language stays at the last one in the list for the pictures taken after the loop.
        foreach (var language in Languages.available_languages)
        {
            Languages.SetLanguage(language);
            Show($"quit-{language}", quit.ShowQuitDialogue);
            Show($"update-{language}", () => WarningPanel.ShowUpdateApplication().SetToggle("Wi-Fi", null, true));
        }

        Show("wait", () => WarningPanel.ShowPleaseWait());
        Show("offline", () => WarningPanel.ShowNoConnection());
        Show("loading", () =>
        {
            ServiceFade.FadeScreen(1f, 0f, null);
            ServiceFade.ShowLoadingUI();
            ServiceMessage.Show("1.5/10 Mb Please wait, the update is downloading.", 1f);
        });
        // The manager is created and every ad type enabled before the placeholders are asked for.
        AdsManager.CreateManager();
        AdsInterop.enabledAds = AdTypeFlags.Everything;
        Show("ads", () =>
        {
            AdsManager.ShowRewardedVideoAd();
            AdsManager.SetBannerActiveInternal(true);
        });

        // Half a second lets the view appear before the picture, and a full second after Hide lets
        // the panel go before the next one opens.
        void Show(string name, Action open)
        {
            open();
            studio.Run(0.5f);
            studio.Save(name);
            WarningPanel.Hide();
            studio.Run(1f);
        }
    }
}
