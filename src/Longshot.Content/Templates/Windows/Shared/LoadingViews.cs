/*
 * Builds the two loading screens, the cover between scenes and the window that loads a level. Both
 * use Page, which lays a random tip, a bar and a message over a random poster. They differ in how
 * progress arrives: the cover gets a callback that moves a meter, the window's view gets the image
 * to fill.
 */
using Longshot.Content.Startup;
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

internal sealed class LoadingViews : IContentPack
{
    private const float MessageSeconds = 1.8f;

    /// <summary>What the cover between two scenes shows.</summary>
    public static LoaderLevelView BetweenScenes() => Widget<LoaderLevelView>(view =>
    {
        var meter = Meter(Theme.Primary);
        // Moves the meter without raising its own change event.
        view._onValueChange = meter.SetWithoutNotify;
        return Page(meter, Caption("Loading"));
    });

    public void Register() => AddWindow<LoadLevelWindow>(window => Widget<LoaderView>(view =>
    {
        (view._messagesVariants, view._updateMessageInterval) = (["Loading"], MessageSeconds);
        return Page(Bar(Theme.Primary, out view._filler), Caption().Into(out view._message));
    }).Faded().Into(out window._group).Into(out window._loaderView));

    private static RectTransform Page(Component bar, Text message)
    {
        bar.Find<Image>().Sprite = Pictures.Skins.Well(Theme.Raised);
        return Group(
            BootScene.RandomPoster(),
            Column(BootScene.RandomTip(), Column(bar, message.Tall(Theme.Margin)).Spaced(Theme.Step))
                .Spaced(0f).AlongBottom(2f * Theme.Margin, 2f * Theme.Margin));
    }
}
