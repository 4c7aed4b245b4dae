/*
 * Builds a language item, a safe-area panel and a sound player by hand, without templates, and
 * checks them together after one frame. The constructor registers the game content before the test
 * body runs, and localization is initialised before that frame.
 */
using Longshot.Content;

namespace Longshot.Tests.Ui;

public sealed class SpareWidgetTests : GameTest
{
    public SpareWidgetTests() => GameContent.Register();

    [IsolatedFact]
    public void ALanguageItemTranslatesItsNameAndShowsItsFlagAPanelKeepsToTheSafeAreaAndASoundPlayerPlays()
    {
        Terms.CurrentLanguage = "Russian";
        var root = Canvas.Create("Widgets").Transform;
        var label = RectTransform.Create("Label", root).GameObject.Add(new Text { Value = "English" });
        var flag = RectTransform.Create("Flag", root).GameObject.Add(new Image());
        var item = new GameObject("Item", root).Add(new LanguageItem { flagImage = flag, text = label });

        var panel = RectTransform.Create("Panel", root);
        (panel.AnchorMin, panel.AnchorMax) = (new Vector2(0.2f), new Vector2(0.8f));
        panel.GameObject.Add(new SafeAreaCustom { _safeBottom = true });

        InitLocalization.Init();
        var player = new GameObject("Player").Add(new SoundPlayer { _soundName = "headshot" });
        Host.Step();
        player.Play();

        // The item keeps the label's starting text as its term and replaces the visible text with
        // the translation.
        Assert.Equal(("English", "Английский"), (item.term, label.Value));
        Assert.NotNull(flag.Sprite);
        // Only the bottom side follows the safe area, so the lower anchor moves from 0.2 to zero
        // while the upper one stays at 0.8.
        Assert.Equal((Vector2.Zero, new Vector2(0.8f)), (panel.AnchorMin, panel.AnchorMax));
        Assert.True(AudioControllerBase.IsSoundPlaying("headshot"));
    }
}
