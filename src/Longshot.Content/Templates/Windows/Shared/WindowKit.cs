using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>Pieces that several of the game's windows are built from.</summary>
internal static class WindowKit
{
    private const int ArrowCount = 3;

    /// <summary>Registers a window under the name of its type.</summary>
    public static void AddWindow<T>(Func<T, Component> build, bool animated = false) where T : Window, new() =>
        ResourceStore.Register($"UI/Windows/{typeof(T).Name}", () => animated ? Window(build).Animated() : Window(build));

    /// <summary>An element that the game copies at run time. It belongs to no window, so it is never shown itself.</summary>
    public static T Pattern<T>(string name) where T : class => ResourceStore.Require<T>(PatternPath(name));

    public static void AddPattern<T>(string name, Func<T> build) where T : Component => ResourceStore.Register(PatternPath(name), build);

    public static T Pulsing<T>(this T element, float scale = 1.12f) where T : Component =>
        element.Having(new UiEffectPulse { scaleSize = scale, scaleTime = 0.9f, easing = Ease.InOutSine });

    /// <summary>A pulsing hand whose fingertip is near the middle of its top edge.</summary>
    public static RectTransform PointingHand(float size = 132f) =>
        Group(Artwork(HudPictures.Hand).Pulsing(0.84f)).Named("Finger").Sized(size).Floating();

    /// <summary>Beams that turn slowly behind something won.</summary>
    public static RectTransform Radiance(Color color, float size) => Group(
        Decal(Skins.Rays, color.WithAlpha(0.55f)).Having(new UiEffectRotate { loopTime = 24f }),
        Decal(Skins.Glow, color.WithAlpha(0.5f)).Inset(size / 5f)).Named("Radiance").Sized(size).Floating();

    /// <summary>A round plate with a large icon.</summary>
    public static Image Medal(string icon, Color color, float size) =>
        Decal(Skins.Disc, color.Shaded(0.55f)).Named("Medal").Sized(size).With(
        Decal(Skins.Disc, color).Shading(color.Shaded(0.8f)).Inset(size * 0.05f),
        Icon(icon, size * 0.56f).Tinted(Theme.On(color)));

    public static CheckBox SwitchBox() => Widget<CheckBox>(box =>
        Group(SwitchView(false).Into(out box._inactiveImage).Hidden(), SwitchView(true).Into(out box._activeImage))
            .Sized(box._activeImage.Frame.SizeDelta.X, Theme.ControlHeight).Pressable().Into(out box._button));

    public static VerticalLayout SoundAndVibration(out CheckBox sound, out CheckBox vibration) => Column(
        SettingRow("sound", "Settings_Sound", sound = SwitchBox()),
        SettingRow("vibration", "Settings_Vibration", vibration = SwitchBox())).Spaced(Theme.Step);

    /// <summary>A button that the game stresses when it is the best way on.</summary>
    public static Button PriorityButton(string term, string icon)
    {
        var button = SecondaryButton(term, icon);
        var face = button.TargetGraphic!;
        face.Having(new PriorityButtonColors
        {
            _changer = face.As(new ButtonPrioritySpriteChanger()),
            _lip = button.Find<Image>(),
            _content = [.. face.GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic != face)],
        });
        return button;
    }

    /// <summary>A rewarded offer that covers its parent, with arrows running towards it from the left.</summary>
    /// <param name="term">None if the game writes the label.</param>
    public static RewardButton Offer(string? term, float arrowsWidth) => Widget<RewardButton>(offer =>
    {
        (offer._readySprite, offer._loadingSprite) = (Icons.Get("video"), Icons.Get("clock"));
        return Group(ColorButton(Theme.Good, Icon("video", 56f).Into(out offer._statusIcon), Label(term).Into(out offer._takeMessage),
                Label("Loading").Into(out offer._loadingMessage).Hidden())
            .Inset(0f).Shining().Into(out offer._button)
            .With(Arrows().Sized(arrowsWidth, Theme.IconSize).At(Anchor.MiddleLeft, -arrowsWidth - Theme.Step).Floating()));

        static Text Label(string? term) => Heading(term).Shadowed(0.3f);
    });

    private static SpeedArrowAnimation Arrows() => Widget<SpeedArrowAnimation>(animation =>
    {
        animation._moveTime = 0.9f;
        animation._arrowNormalizedPosition = Curve.Linear;
        animation._arrowAlphaCurve = new Curve((0f, 0f), (0.5f, 1f), (1f, 0f));
        animation._arrows = [.. Enumerable.Range(0, ArrowCount).Select(_ => Icon("arrow_right", 48f).Tinted(Theme.Good))];
        return Group(animation._arrows);
    });

    private static string PatternPath(string name) => $"UI/Patterns/{name}";
}
