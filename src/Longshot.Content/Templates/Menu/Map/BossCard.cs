/*
 * Builds the window that presents a boss: portrait, name, description, three facts, and buttons to
 * collect the bounty or close. Texts, picture and buttons are stored in the window's fields during
 * the build, to be filled for the boss in question. Portrait layers the picture between a glow and
 * strips of tape. Beckoning makes the animator that swells the close button while the window's
 * tutorial parameter is set, alongside a pointing finger that starts hidden.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>A boss's wanted notice, which is taped over once he is beaten.</summary>
internal static class BossCard
{
    /// <summary>
    /// Shared by the frame, the glow and the square picture, so the picture fills the frame from
    /// top to bottom.
    /// </summary>
    private const float PortraitHeight = 600f;
    /// <summary>
    /// Length of one swell, used both for the clip and for the curve in it. They must agree, or the
    /// loop would jump.
    /// </summary>
    private const float BeckonSeconds = 0.9f;

    /// <summary>
    /// The close button is pivoted at its centre so that it swells evenly instead of growing out of
    /// a corner. The finger is its child and therefore follows its place and scale.
    /// </summary>
    public static GameObject Build() => Window<BossDescriptionWindow>(card => Dimmer(Dialog(
        Heading("boss_wanted").OfSize(Theme.NumberSize).Tinted(Theme.Danger),
        Portrait(card),
        Title().Into(out card._title),
        Body().Into(out card._info),
        Row(Fact("boss_age", Number().Into(out card._age)),
            Fact("boss_difficulty", Heading().OfSize(Theme.NumberSize).Into(out card._diff)),
            Fact("boss_bounty", PriceTag().Into(out card._bossReward))).Spaced(Theme.Step),
        PrimaryButton("boss_collect").Shining().Into(out card._getRewardButton),
        CloseButton().Pivoted(Anchor.MiddleCenter).Into(out card._closeButton)
            .Having(card._closeButtonAnimator = new Animator { Controller = Beckoning(), UseUnscaledTime = true })
            .With(Fingers.Finger().Hidden().Into(out card._fingerObject))).Spaced(Theme.Gap))).Animated();

    /// <summary>
    /// Rays of 1100 and tapes of 1000 are larger than the frame, so the group around them is
    /// masked. The rim stays outside that group and comes last, which keeps it whole and on top.
    /// </summary>
    private static Image Portrait(BossDescriptionWindow card) => Solid(Theme.Danger.Shaded(0.8f), Theme.Radius).Shading(Theme.Sunken)
        .Named("Portrait").Tall(PortraitHeight).With(
            Group(
                Decal(Skins.Rays, Theme.Primary.WithAlpha(0.4f)).Sized(1100f).Having(new AutoRotate { Speed = new Vector3(0f, 0f, 6f) }),
                Decal(Skins.Glow, Theme.Primary.WithAlpha(0.5f)).Sized(PortraitHeight),
                Artwork().Sized(PortraitHeight).Into(out card._icon),
                Group(Tape(-16f), Tape(10f).With(Heading("boss_eliminated").OfSize(Theme.TitleSize).Tinted(Theme.OnPrimary)))
                    .Named("Strips").Into(out card._strips)).Masked(),
            Rim(Theme.Danger));

    /// <summary>
    /// Far longer than it looks: the mask cuts off the ends, so the tape seems to run past the
    /// frame at either tilt.
    /// </summary>
    private static Image Tape(float degrees) => Solid(Theme.Primary).Sized(1000f, 108f).At(Anchor.MiddleCenter, y: -110f).Turned(degrees)
        .With(Solid(Theme.OnPrimary).Tall(6f).AlongTop(6f), Solid(Theme.OnPrimary).Tall(6f).AlongBottom(6f));

    /// <summary>
    /// Flexible width divides the row among the facts, whatever their values.
    /// </summary>
    private static VerticalLayout Fact(string term, Component value) =>
        Well(Caption(term).Wrapping(false), value).Padded(Theme.Step).Spaced(0f).FlexWidth();

    private static AnimatorController Beckoning()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // A share of 0 holds the scale at 1. The state still needs a clip of its own, to bring the
        // button back to full size after beckoning stops midway.
        var still = layer.AddState("Still", Swell("Still", 0f));
        var beckon = layer.AddState("Beckon", Swell("Beckon", 0.15f));
        // One boolean drives both directions: true starts the beckoning and false ends it. With
        // just the first transition the button would never come to rest.
        still.To(beckon).When(BossDescriptionWindow.TutorialParameter);
        beckon.To(still).When(BossDescriptionWindow.TutorialParameter, false);
        return controller;

        // Half a sine wave, so the scale is 1 at both ends and the loop has no jump. With a share
        // of 0.15 it peaks at 1.15 after 0.45 seconds.
        static AnimationClip Swell(string name, float share) => new AnimationClip(name, BeckonSeconds, loop: true)
            .Scale(AnimationClip.Self, time => new Vector3(1f + share * MathF.Sin(MathF.PI * time / BeckonSeconds)));
    }
}
