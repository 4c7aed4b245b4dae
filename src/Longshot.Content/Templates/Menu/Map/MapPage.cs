/*
 * Lays out the campaign screen and hands its parts to the views that drive them. The map container
 * comes first and starts empty, so a map put into it lies under the two fades, the title, the
 * level heading and the buttons. The play and settings buttons form one MainMenuMapUI, which the
 * screen and its map section both hold.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The campaign's screen: the location's map under its name, with the play button at the bottom.</summary>
internal static class MapPage
{
    private const float HeaderTop = MainWindowTemplate.CountersHeight;
    /// <summary>
    /// Also places the level heading, which starts one step above the top of the play button.
    /// </summary>
    private const float PlayHeight = 168f;
    private const float PlayWidth = 600f;
    /// <summary>
    /// The pivot's distance from the button's middle, as a share of its width. It is used twice so
    /// that the two uses cancel out: 0.36 * 600 moves the pivot 216 units to the right of the
    /// screen's middle, and a pivot at 0.86 of the width puts the button's middle 216 units back to
    /// the left, so the button stays centred.
    /// </summary>
    private const float FingerShare = 0.36f;

    public static MainWindowMapScreen Build() => Widget<MainWindowMapScreen>(screen =>
    {
        // Built once, ahead of the group, because the screen and the section must share the same
        // buttons.
        var controls = screen._ui = Controls();
        return Group(screen._map = Widget<MapSection>(map => Group(
            Group().Named("Map").Into(out map._mapContainer),
            Decal(Skins.Fade, Theme.Sunken.WithAlpha(0.4f)).Tall(380f).AlongTop(),
            Decal(Skins.Fade, Theme.Sunken.WithAlpha(0.75f)).Tall(380f).AlongBottom().Pivoted(Anchor.MiddleCenter).Turned(180f),
            Title().Outlined().Tall(Theme.ControlHeight).AlongTop(HeaderTop, 180f).Into(out map._title),
            Heading().Outlined().Tall(72f).AlongBottom(Theme.Margin + PlayHeight + Theme.Step).Into(out map._currentLevel),
            map._controls = controls,
            map._infoButton = InfoButton())));
    });

    /// <summary>The play button's pivot is where a tutorial's finger lands: at its side, clear of the mission's number.</summary>
    private static MainMenuMapUI Controls() => Widget<MainMenuMapUI>(controls => Group(
        IconButton("gear").Named("SettingsButton").At(Anchor.UpperLeft, Theme.Margin, HeaderTop).Into(out controls._settingsButton),
        PrimaryButton("menu_play", "play").Named("PlayButton").Tap(play => play.Find<Text>().OfSize(Theme.TitleSize)).Shining()
            .Sized(PlayWidth, PlayHeight).At(Anchor.LowerCenter, FingerShare * PlayWidth, Theme.Margin + PlayHeight / 2f)
            .Tap(play => play.Frame.Pivot = new Vector2(0.5f + FingerShare, 0.5f)).Into(out controls._playButton)));

    /// <summary>
    /// The button fills two fields, as the thing to press and as the transform of its picture. The
    /// finger point is an empty group of no size, there only for its position.
    /// </summary>
    private static MapInfoButton InfoButton() => Widget<MapInfoButton>(info => Group(
        IconButton("boss", Theme.Danger).Named("InfoButton").Into(out info._button).Into(out info._infoImageTransform),
        NoticeDot().Into(out info._dot),
        Group().Named("FingerPoint").Sized(0f).Into(out info._fingerTransform))
        .Sized(Theme.ControlHeight).At(Anchor.UpperRight, Theme.Margin, HeaderTop));
}
