using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The pointing hand of the menu tutorials.</summary>
internal static class Fingers
{
    private const float TapSeconds = 1f;
    private const float TapReach = 44f;

    /// <summary>From above, the finger turns its own image rather than the clip.</summary>
    private static readonly (string Trigger, float Degrees)[] Sides =
        [(TutorialFinger.Down, 0f), (TutorialFinger.Up, 0f), (TutorialFinger.Left, -90f), (TutorialFinger.Right, 90f)];

    private static AnimatorController Controller => field ??= BuildController();

    public static GameObject BuildWindow() => Window<TutorialWindow>(window => SharedViews.Shelf(window._finger = Finger()));

    /// <summary>It points at its own position, by default from below.</summary>
    public static TutorialFinger Finger(string side = TutorialFinger.Down) => Widget<TutorialFinger>(finger =>
    {
        var hand = Artwork(HudPictures.Hand).Sized(180f).At(Anchor.UpperCenter, x: 12f);
        finger._defaultState = side;
        return Point("Finger",
                Decal(Skins.Ring).Named("Ripple").Sized(150f).Faded(),
                Point("Main", Point("Side", Point("Reach", hand))).Into(out finger._mainImage))
            .Floating().Having(finger._animator = new Animator { Controller = Controller, UseUnscaledTime = true });
    });

    private static RectTransform Point(string name, params Component[] children) => Group(children).Named(name).Sized(0f);

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");

        // The default side is asked for first and tried first, so that a side asked for in the same frame has the last word.
        foreach (var (side, degrees) in Sides)
        {
            layer.FromAnyTo(layer.AddState(side, Tapping(side, degrees))).On(side);
        }

        return controller;
    }

    private static AnimationClip Tapping(string name, float degrees) => new AnimationClip(name, TapSeconds, loop: true)
        .Rotation("Side", _ => Quaternion.Euler(0f, 0f, degrees))
        .Position("Reach", time => Vector3.Down * (TapReach * MathF.Sin(MathF.PI * time / TapSeconds)))
        .Scale("Ripple", time => new Vector3(0.2f + time / TapSeconds))
        .Property<CanvasGroup>("Ripple", "alpha", time => 1f - time / TapSeconds, static (group, alpha) => group.Alpha = alpha);
}
