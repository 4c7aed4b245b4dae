using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>What the framework shows on its own canvas: the cover between scenes, the message box and the toast.</summary>
internal sealed class ServiceViews : IContentPack
{
    private const float ShowSeconds = 0.28f;
    private const float HideSeconds = 0.16f;
    private const float FarScale = 0.85f;
    private const float IndicatorSize = 144f;

    public void Register()
    {
        ResourceStore.Register(ServiceFade.prefab_path, FadeScreen);
        ResourceStore.Register(WarningPanel.prefab_path, Warning);
        ResourceStore.Register(ServiceMessage.prefab_path, Toast);
        ResourceStore.Register(WarningPanel.NoConnectionSprite, NoConnection);
    }

    /// <summary>Every child is part of the loading interface and starts hidden; the first must be the filled cover.</summary>
    private static ServiceFade FadeScreen() => Solid(Theme.BackdropBottom).Named(ServiceFade.prefab_path).Touchable().Faded(0f)
        .With(
            Solid(Theme.BackdropBottom).Named("Cover").Touchable().Filled(FillMethod.Radial).Hidden(),
            LoadingViews.BetweenScenes().Hidden())
        .As(new Orvik.Linker.ServiceFade());

    // The buttons carry icons, since the framework has no words for them.
    private static WarningPanel Warning() => Widget<Orvik.Linker.WarningPanel>(box => Dimmer(
            Dialog(
                    Title().Wrapping().Into(out box.tigle_text).Hidden(),
                    Artwork().Sized(360f).Into(out box.image).Touchable().Hidden(),
                    Body().OfSize(Theme.NumberSize).Into(out box.warning_text).Hidden(),
                    CheckLine(box).Hidden(),
                    Decal(Skins.Ring, Theme.Primary).Filled(FillMethod.Radial).Sized(IndicatorSize)
                        .Into(out box.process_indicator).Hidden(),
                    Row(
                        SecondaryButton(icon: "close").Into(out box.cancel_button).Hidden(),
                        PrimaryButton(icon: "check").Into(out box.accept_button).Hidden()))
                .Into(out box.panel)
                // A tap on the box must not rise to the background, which may close it.
                .Having(new PointerClickHandler()))
        .Faded()
        .Having(box.animator = new Animator { Controller = ShowAndHide(), UseUnscaledTime = true }));

    /// <summary>The whole line is the toggle, so that the label comes and goes with it.</summary>
    private static Toggle CheckLine(WarningPanel box)
    {
        var tick = Icon("check").Tinted(Theme.Primary).At(Anchor.MiddleCenter);
        return box.toggle = Row(Group(tick).Sized(84f).Skinned(Skins.Well(Theme.Sunken)), Body().Into(out box.toggle_text)).Touchable()
            .As(new Toggle { OnView = tick.GameObject, Sound = Theme.ClickSound });
    }

    private static AnimatorController ShowAndHide()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.FromAnyTo(layer.AddState("Show", Clip("Show", ShowSeconds, t => Ease.OutBack.Evaluate(t)))).On("Show");
        layer.FromAnyTo(layer.AddState("Hide", Clip("Hide", HideSeconds, t => 1f - t))).On("Hide");
        return controller;

        static AnimationClip Clip(string name, float seconds, Func<float, float> presence) => new AnimationClip(name, seconds)
            .Property<CanvasGroup>(
                AnimationClip.Self, "alpha", time => presence(time / seconds), static (group, alpha) => group.Alpha = alpha)
            .Scale("Dialog", time => new Vector3(float.Lerp(FarScale, 1f, presence(time / seconds))));
    }

    /// <summary>The padding keeps the plate off the edge of the screen, wherever the toast is anchored.</summary>
    private static ServiceMessage Toast() => Widget<Orvik.Linker.ServiceMessage>(toast =>
        Column(Panel(Body().Into(out toast.message))).Padded(Theme.Margin).Wide(Theme.DialogWidth).At(Anchor.LowerCenter).Untouchable());

    private static Picture NoConnection() => Painter.Make(240, 240, painter => painter
        .Stroke("M24 92 A136 136 0 0 1 216 92 M56 126 A90 90 0 0 1 184 126 M88 160 A46 46 0 0 1 152 160", Theme.Text, 20f)
        .Fill(Paths.Circle(120f, 194f, 16f), Theme.Text)
        .Stroke("M44 36 L200 204", Theme.Danger, 18f));
}
