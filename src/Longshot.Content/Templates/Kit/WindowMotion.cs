/*
 * Animates a window's opening and closing through one amount, away, which is 1 when the window is
 * gone and 0 when it is in place. Animated equips a window with this component and an animator;
 * the clips of the shared controller then feed Pose, which turns the amount into a slide and a
 * fade. The triggers named by Window start the clips, and the closing clip ends with an event for
 * Window.AnimationComplete.
 */
namespace Longshot.Content.Templates;

/// <summary>The opening and closing that windows share: everything fades, while the dialog, or else everything, slides by a side.</summary>
internal sealed class WindowMotion : Component
{
    private const float OpenSeconds = 0.28f;
    private const float CloseSeconds = 0.16f;
    private const float SlideDistance = 140f;

    [Wired] internal Animator _animator = null!;
    [Wired] internal CanvasGroup[] _faded = null!;
    [Wired] internal RectTransform[] _slid = null!;

    private float _away;
    /// <summary>
    /// What Pose last added to the slid frames, to be taken off at the next step.
    /// </summary>
    private Vector2 _offset;

    public static AnimatorController Controller => field ??= BuildController();

    private Vector2 Side => (AnimationType)_animator.GetInteger(Window.AnimationParameter) switch
    {
        AnimationType.Top => Vector2.UnitY,
        AnimationType.Bottom => -Vector2.UnitY,
        AnimationType.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Rest", Clip("Rest", OpenSeconds, _ => 0f));
        // OutBack rises past 1 before it settles, so away dips below 0 and the window briefly
        // overshoots its place.
        var open = layer.AddState("Open", Clip("Open", OpenSeconds, t => 1f - Ease.OutBack.Evaluate(t)));
        // Squaring starts the exit gently: halfway through, away is 0.25, which is 35 units off
        // and an alpha of 0.75.
        var close = layer.AddState("Close", Clip("Close", CloseSeconds, t => t * t).Event(CloseSeconds, nameof(Window.AnimationComplete)));

        // Opening is tried first, so that a window shown and hidden within one frame ends hidden.
        layer.FromAnyTo(open).On(Window.OpenTrigger);
        layer.FromAnyTo(close).On(Window.CloseTrigger);
        return controller;
    }

    private static AnimationClip Clip(string name, float seconds, Func<float, float> away) => new AnimationClip(name, seconds)
        .Property<WindowMotion>(AnimationClip.Self, "away", time => away(time / seconds), static (motion, value) => motion.Pose(value));

    /// <param name="away">0 in place and 1 gone.</param>
    private void Pose(float away)
    {
        if (away == _away)
        {
            return;
        }

        var offset = Side * (away * SlideDistance);
        foreach (var frame in _slid)
        {
            // Adding the difference keeps the frame's own position. From 1 to 0.5 at the bottom,
            // the offset goes from −140 to −70, so the frame rises by 70.
            frame.AnchoredPosition += offset - _offset;
        }

        foreach (var group in _faded)
        {
            group.Alpha = Maths.Clamp01(1f - away);
        }

        (_away, _offset) = (away, offset);
    }
}

internal static partial class Kit
{
    /// <summary>Gives a finished window the shared opening and closing, in real time.</summary>
    public static GameObject Animated(
        this GameObject window, AnimationType open = AnimationType.Bottom, AnimationType close = AnimationType.Bottom)
    {
        // Collected once, so children added later neither fade nor slide.
        var children = window.Transform.Children.OfType<RectTransform>().ToArray();
        window.Add(new WindowAnimationSettings { openAnimation = open, closeAnimation = close });
        window.Add(new WindowMotion
        {
            _animator = window.Add(new Animator { Controller = WindowMotion.Controller, UseUnscaledTime = true }),
            _faded = Array.ConvertAll(children, child => child.Ensure<CanvasGroup>()),
            _slid = window.Transform.FindDeep("Dialog") is RectTransform dialog ? [dialog] : children,
        });
        return window;
    }
}
