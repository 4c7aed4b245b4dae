/*
 * Builds and runs one message box at a time as the current agent, while older boxes stay until
 * they are closed. Show creates the box, and the setters reveal the parts they fill through
 * Reveal. Buttons, background taps, the timer and Hide all end in HideMessage, which gives up the
 * agent, plays the closing animation and has the object destroyed later. The ordered views may
 * hide a box for a while and bring it back through OnVisibilityChanged.
 */
namespace Orvik;

/// <summary>
/// The framework's message box, set up by chained calls. Each <c>Show</c> makes a new one, and the newest is the current one.
/// Without its template it is a bare component whose setters do nothing.
/// </summary>
public partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
{
    public const string prefab_path = "WarningPanel";

    /// <summary>The real time that the "Hide" animation has before the panel is destroyed.</summary>
    public const float HideSeconds = 0.5f;

    private const float BlinkAlpha = 0.25f;
    private const float BlinkSeconds = 1f;

    [Wired(Optional = true)] internal Animator? animator;
    [Wired] internal RectTransform panel = null!;
    [Wired] internal Text tigle_text = null!;
    [Wired] internal Text warning_text = null!;
    [Wired] internal Toggle toggle = null!;
    [Wired] internal Text toggle_text = null!;
    [Wired] internal Image image = null!;
    [Wired(Optional = true)] internal Image? process_indicator;
    [Wired] internal Button accept_button = null!;
    [Wired] internal Button cancel_button = null!;

    /// <summary>
    /// Null until OnFadeClick is called, so by default a tap on the background does nothing.
    /// </summary>
    private Action? click_on_fade;
    /// <summary>
    /// The handler last attached by SetToggle, kept so that the next call can detach it.
    /// </summary>
    private Action<bool>? _toggled;
    private bool is_empty_prefab;
    private bool endless_process_enabled;
    /// <summary>
    /// Null means no timed closing: it never compares as below zero, and subtracting from it leaves
    /// null.
    /// </summary>
    private float? close_delay;
    private bool disposed;

    public static bool IsShown => agent is not null;

    /// <param name="isOrderedView">Has a panel below the fade join the ordered views.</param>
    public static WarningPanel Show(bool layer_above_fade = false, bool isOrderedView = true)
    {
        // Forgetting the current panel makes the check below create a new one. The old panel stays
        // open but is no longer reached by Hide.
        agent = null;
        if (!CheckUIAgent(prefab_path, add_beginning: !layer_above_fade))
        {
            CheckAgent().is_empty_prefab = true;
            return agent!;
        }

        var shown = agent!;
        if (!layer_above_fade && isOrderedView)
        {
            shown.AddView();
        }

        shown.animator?.SetTrigger("Show");
        return shown;
    }

    public static WarningPanel Show(string message, bool layer_above_fade = false, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    public static void Hide() => agent?.HideMessage();

    public WarningPanel SetTitle(string text) => Reveal(tigle_text, title => title.Value = text);

    public WarningPanel SetMessage(string text) => Reveal(warning_text, message => message.Value = text);

    /// <summary>An empty label hides the check box.</summary>
    public WarningPanel SetToggle(string? label, Action<bool>? on_toggle = null, bool def_value = false) => Reveal(toggle, box =>
    {
        // Reveal has just activated the box, so an empty label must switch it off again.
        box.GameObject.SetActive(!string.IsNullOrEmpty(label));
        if (!string.IsNullOrEmpty(label))
        {
            toggle_text.Value = label;
            // The old handler leaves before the default is set and the new one joins after, so
            // neither takes the default for a choice by the user.
            box.ValueChanged -= _toggled;
            box.IsOn = def_value;
            box.ValueChanged += _toggled = on_toggle;
        }
    });

    public bool TryGetToggleValue(out bool value)
    {
        // Without the template the toggle is not wired, so the flag has to be tested first.
        value = !is_empty_prefab && toggle.IsOn;
        return !is_empty_prefab;
    }

    /// <summary>A tap on the image counts as one on the accept button.</summary>
    public WarningPanel SetImage(Sprite? sprite, bool isBlinking = false) => Reveal(image, picture =>
    {
        picture.Sprite = sprite;
        var taps = PointerClickHandler.On(picture.GameObject);
        // Removing before adding keeps a single subscription when the image is set again;
        // otherwise one tap would click twice.
        taps.click -= accept_button.OnPointerClick;
        taps.click += accept_button.OnPointerClick;
        if (isBlinking)
        {
            // A picture at alpha 1 swings to 0.25 and back, while one at 0.5 swings up to 1.
            // Unscaled time keeps it blinking while the game is paused.
            var blink = new DoSmoothInstruction(
                picture.Alpha, picture.Alpha == 1f ? BlinkAlpha : 1f, BlinkSeconds, alpha => picture.Alpha = alpha);
            picture.StartRoutine(blink.SetUnscaleTime(true).SetLoop(-1, likeYoyo: true));
        }
    });

    public WarningPanel OnAccept(Action? action, bool close_on_accept = true) => Offer(accept_button, action, close_on_accept);

    public WarningPanel OnCancel(Action? action, bool cloase_on_cancel = true) => Offer(cancel_button, action, cloase_on_cancel);

    /// <summary>Adds to what a tap on the background does. The closing comes last, and once.</summary>
    public WarningPanel OnFadeClick(Action? action, bool close_on_click = true)
    {
        // Taking the closing out first keeps it last: actions a and b added in two calls run as a,
        // b, close. A later call with close_on_click false leaves the closing out altogether.
        click_on_fade -= HideMessage;
        click_on_fade += action;
        click_on_fade += close_on_click ? HideMessage : null;
        return this;
    }

    /// <summary>
    /// A null part makes Reveal do nothing, so a second call adds neither another rotation nor
    /// another routine.
    /// </summary>
    public WarningPanel SetEndlessProgress(bool with_rotation) => Reveal(endless_process_enabled ? null : process_indicator, indicator =>
    {
        if (with_rotation)
        {
            indicator.GameObject.AddComponent<EndlessRotation>();
        }

        StartRoutine(EndlessIndicatorAction(indicator));
        endless_process_enabled = true;
    });

    public WarningPanel HideProgressIndicator()
    {
        EndEndlessProgress();
        process_indicator?.GameObject.SetActive(false);
        return this;
    }

    /// <param name="percent">From 0 to 1.</param>
    public WarningPanel SetProgress(float percent)
    {
        // The endless swing writes the fill every frame and would overwrite the value set below.
        Utils.Guard(EndEndlessProgress, "Warning Panel progress");
        return Reveal(process_indicator, indicator => indicator.FillAmount = percent);
    }

    /// <summary>Closes the panel after that many real seconds.</summary>
    public WarningPanel HideMessage(float delay)
    {
        // OnUpdate counts this down, and a new call replaces the time that is left.
        close_delay = delay;
        return this;
    }

    public void HideMessage()
    {
        // While the closing animation runs, OnUpdate may call this every frame and buttons can
        // still be tapped. Only the first call counts.
        if (disposed)
        {
            return;
        }

        disposed = true;
        // A newer panel may be current by now, and closing an older one must not displace it.
        agent = agent == this ? null : agent;
        if (is_empty_prefab)
        {
            Destroy();
            return;
        }

        animator?.SetTrigger("Hide");
        DelayedCallHandler.DelayedCall(GameObject.Destroy, HideSeconds, undestroyable: true);
    }

    public void OnVisibilityChanged(bool visible)
    {
        // Read before SetActive changes it, so that only a real return from hiding replays the
        // animation.
        var returns = visible && !GameObject.ActiveSelf;
        GameObject.SetActive(visible);
        // A panel that comes back becomes current again, unless it is already closing.
        agent = visible && !disposed ? this : agent;
        if (returns)
        {
            animator?.SetTrigger("Show");
        }

        // The swing does not survive deactivation and is started anew. The flag is set only where
        // the indicator exists, hence the null-forgiving mark.
        if (returns && endless_process_enabled)
        {
            StartRoutine(EndlessIndicatorAction(process_indicator!));
        }
    }

    public void OnPointerClick(PointerEvent pointer) => click_on_fade?.Invoke();

    protected override void OnUpdate()
    {
        // Tested before the subtraction, so closing comes one update after the count drops below
        // zero.
        if (close_delay < 0f)
        {
            HideMessage();
        }

        close_delay -= Time.UnscaledDeltaTime;
    }

    /// <summary>
    /// The view is removed here rather than in HideMessage, so a closing panel stays among the
    /// ordered views until it is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.RemoveView();
    }

    /// <summary>The fill swings between empty and full, and is mirrored at each end so that it seems to keep running one way.</summary>
    private static IEnumerator EndlessIndicatorAction(Image fillImage)
    {
        while (true)
        {
            // The phase runs from -1 to 1 every two seconds. At 10.5 s it is -0.5, half full and
            // unmirrored; at 11.5 s it is 0.5, half full and mirrored. The flips fall where the
            // fill is full or empty.
            var phase = (float)(Time.RealTime % 2.0) - 1f;
            fillImage.FillAmount = 1f - MathF.Abs(phase);
            fillImage.Transform.LocalScale = new Vector3(phase < 0f ? 1f : -1f, 1f, 1f);
            yield return null;
        }
    }

    /// <summary>
    /// The common path of the setters. It skips a bare component and an absent optional part, and
    /// activates the part before setUp, which may start routines on it or hide it again.
    /// </summary>
    private WarningPanel Reveal<T>(T? part, Action<T> setUp) where T : Component
    {
        if (!is_empty_prefab && part is not null)
        {
            part.GameObject.SetActive(true);
            setUp(part);
        }

        return this;
    }

    /// <summary>
    /// Handlers add up over repeated calls. The action runs before its closing, so it still finds
    /// the panel open, and a null action leaves a button that just closes.
    /// </summary>
    private WarningPanel Offer(Button button, Action? action, bool closes) => Reveal(button, shown =>
    {
        shown.Clicked += action;
        shown.Clicked += closes ? HideMessage : null;
    });

    private void EndEndlessProgress()
    {
        if (endless_process_enabled)
        {
            process_indicator!.GetComponent<EndlessRotation>()?.Destroy();
            // This stops every routine that the panel itself started, and clearing the flag lets
            // SetEndlessProgress begin again.
            StopAllRoutines();
            endless_process_enabled = false;
        }
    }
}
