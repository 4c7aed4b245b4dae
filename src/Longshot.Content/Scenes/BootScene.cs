/*
 * Registers the loading scene and builds it when the scene is opened: a poster, the title, a tip,
 * a progress bar with changing messages and the version text. Each Widget call creates a view and
 * fills in its fields from the parts laid out for it, and the Loader gets the progress view and
 * the scene that comes next. RandomPoster and RandomTip are public, so other screens can build
 * their own copies.
 */
using Longshot.Content.Pictures;
using Longshot.Content.Templates;
using Veltrane;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Startup;

/// <summary>The first scene: the loading screen.</summary>
internal sealed class BootScene : IContentPack
{
    public const string SceneName = "Boot";

    /// <summary>Above the windows, which the next scene opens while this one is still showing.</summary>
    private const int SortingOrder = 100;

    private const float MessageSeconds = 1.8f;
    private const float LogoSize = 204f;
    /// <summary>
    /// A fixed height, so that a short or long tip leaves the bar below it in place.
    /// </summary>
    private const float TipHeight = 168f;

    public void Register() => SceneManager.Register(SceneName, 0, Build);

    /// <summary>One of the posters, picked anew each time that it is shown.</summary>
    public static LoaderBackgroundView RandomPoster() => Widget<LoaderBackgroundView>(view =>
    {
        // The paths are listed when the widget is built, so the posters must be registered by
        // then.
        view._config = new LoadingScreenPicturesConfig
        {
            _defaultPath = Posters.Folder + "forest",
            _pathMap = [.. ResourceStore.PathsUnder(Posters.Folder)],
        };
        // The plain colour is the background element that the view receives.
        return Solid(Theme.BackdropBottom).Touchable().Into(out view._background);
    });

    /// <summary>A tip, picked anew each time that it is shown.</summary>
    public static LoaderLevelHintView RandomTip() => Widget<LoaderLevelHintView>(view => Column(
        Heading("loading_tip").OfSize(Theme.BodySize).Tinted(Theme.Primary),
        Body().Aligned(Anchor.UpperCenter).Tall(TipHeight).Into(out view._hintText)).Spaced(0f));

    private static void Build(Transform root)
    {
        // Made before the rest because it is used twice: the Loader holds it as its view, and the
        // canvas places it under the tip.
        var progress = Widget<LoaderView>(view =>
        {
            view._messagesVariants = ["loading_message_scope", "loading_message_wind", "loading_message_ammo", "loading_message_scout"];
            view._updateMessageInterval = MessageSeconds;
            // Tap swaps the sprite of the bar's track for a sunken one and leaves the filler as it
            // is.
            return Column(
                Bar(Theme.Primary, out view._filler).Tap(track => track.Sprite = Skins.Well(Theme.Raised)),
                Caption().Tall(Theme.Margin).Into(out view._message)).Spaced(Theme.Step);
        });

        new GameObject("Loader", root).Add(new Loader { loaderView = progress, menuScene = Orvik.Scenes.game });
        // The negative spacing pulls the tagline up towards the title, whose large type leaves
        // empty room below it.
        Canvas.Create("Loading screen", SortingOrder, root).With(
            RandomPoster(),
            Column(Title().Showing("Longshot").OfSize(LogoSize).Shadowed(), Heading("loading_tagline").Tinted(Theme.Primary).Shadowed())
                .Spaced(-3f * Theme.Step).AlongTop(2f * Theme.Margin, Theme.Margin),
            Column(RandomTip(), progress).Spaced(0f).AlongBottom(2f * Theme.Margin, 2f * Theme.Margin),
            Widget<LoaderVersionView>(view => Caption().Into(out view._versionText)).At(Anchor.LowerRight, Theme.Margin, Theme.Gap));
    }
}
