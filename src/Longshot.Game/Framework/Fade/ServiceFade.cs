namespace Orvik;

/// <summary>
/// The full-screen cover, which fades in real time. All children of its object are the loading interface, and the first of them is
/// the picture that the fill-amount fade grows. A fade's callback runs once, also when a newer fade interrupts it.
/// </summary>
public class ServiceFade : AgentObject<ServiceFade>
{
    public const string prefab_path = "FadeScreen";

    private const string LogPrefix = nameof(ServiceFade);
    private const float CoveringAbove = 0.9f;
    private const float UncoveredBelow = 0.01f;
    private const float LargestFillStep = 0.02f;

    private static readonly List<IFadeCallbackReceiver> fade_receivers = [];
    private static FadeJob? fadeJob;

    private CanvasGroup fade_group = null!;
    private Graphic background = null!;
    private Image? imageFillAmount;
    private GameObject[] children = [];
    private Color default_color;

    // The frame that built a scene is long, and would otherwise swallow the whole fade back.
    private static float FrameSeconds => MathF.Min(Time.UnscaledDeltaTime, Time.LongestFrame);

    /// <param name="color"><see cref="Color.Clear"/> stands for the template's colour.</param>
    /// <returns>Nothing when the fade is over at once.</returns>
    public static Routine? FadeScreen(float target, float duration, Action? callback, Color color = default)
    {
        if (Prepare(target, callback) is not { } fade)
        {
            return null;
        }

        fade.fade_group.Enabled = fade.background.Enabled = true;
        fade.imageFillAmount?.FillAmount = 1f;
        fade.imageFillAmount?.GameObject.SetActive(false);
        fade.background.Color = color == Color.Clear ? fade.default_color : color;
        if (target > CoveringAbove)
        {
            CallEventBeganToGetDark();
            fade.GameObject.SetActive(true);
        }

        var job = fadeJob = new FadeJob(callback);
        return job.Handle = CoroutineHandler.Start(fade.ChangeOpacity(Maths.Clamp01(target), duration, job));
    }

    /// <summary>Covering fills in the first half of the duration and holds for the second.</summary>
    /// <returns>Nothing when the fade is over at once.</returns>
    public static Routine? FadeScreenFillAmount(float target, float duration, Action? callback, bool visible_loading_ui)
    {
        if (Prepare(target, callback) is not { } fade)
        {
            return null;
        }

        fade.GameObject.SetActive(true);
        fade.fade_group.Enabled = fade.background.Enabled = false;
        if (target > CoveringAbove)
        {
            CallEventBeganToGetDark();
            fade.imageFillAmount?.FillAmount = 1f - target;
        }

        return CoroutineHandler.Start(fade.ChangeFill(Maths.Clamp01(target), duration, callback, visible_loading_ui));
    }

    public static Routine? SceneTransition(bool open, Action? callback, float fadeSeconds) =>
        FadeScreen(open ? 0f : 1f, fadeSeconds, callback);

    /// <summary>Sets the opacity and nothing else: nobody is told, and an inactive cover stays inactive.</summary>
    public static void SetAlpha(float target)
    {
        CheckUIAgent(prefab_path, add_beginning: true);
        InterruptFade();
        agent?.fade_group.Alpha = target;
    }

    public static void ShowLoadingUI() => agent?.SetLoadingUI(true);

    public static void HideLoadingUI() => agent?.SetLoadingUI(false);

    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        var isKnown = false;
        Notify(known => isKnown |= known.Equals(receiver));
        if (!isKnown)
        {
            fade_receivers.Add(receiver);
        }
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => fade_receivers.Remove(receiver);

    public static void RemoveReceiver<T>() where T : IFadeCallbackReceiver => fade_receivers.RemoveAll(receiver => receiver is T);

    public static T? FindReceiver<T>() where T : class, IFadeCallbackReceiver => fade_receivers.OfType<T>().FirstOrDefault();

    public static void CallEventBeganToGetDark() => Notify(static receiver => receiver.OnScreenBeganToGetDark());

    public static void CallEventBecameFullyVisible() => Notify(static receiver => receiver.OnScreenBecameFullyVisible());

    protected override void OnWake()
    {
        base.OnWake();
        if (agent == this)
        {
            children = [.. Transform.Children.Select(child => child.GameObject)];
            (fade_group, background, imageFillAmount) =
                (GetComponent<CanvasGroup>()!, GetComponent<Graphic>()!, children[0].GetComponent<Image>());
            default_color = background.Color;
            GameObject.SetActive(false);
        }
    }

    private static void Notify(Action<IFadeCallbackReceiver> call)
    {
        for (var i = 0; i < fade_receivers.Count;)
        {
            var receiver = fade_receivers[i];
            try
            {
                call(receiver);
            }
            catch (Exception exception)
            {
                Utils.LogException(exception, LogPrefix);
            }

            // A receiver that removed itself has left its place to the next.
            i += i < fade_receivers.Count && fade_receivers[i] == receiver ? 1 : 0;
        }
    }

    /// <returns>Nothing without a template; the fade has then been announced and called back as if it had run.</returns>
    private static ServiceFade? Prepare(float target, Action? callback)
    {
        if (CheckUIAgent(prefab_path, add_beginning: true))
        {
            InterruptFade();
            return agent;
        }

        if (target > 0.99f)
        {
            CallEventBeganToGetDark();
        }
        else if (target < 0.1f)
        {
            CallEventBecameFullyVisible();
        }

        callback?.Invoke();
        return null;
    }

    private static void InterruptFade()
    {
        if (fadeJob is { } job)
        {
            OrvikDebug.SceneLoader.Warning("ServieFade ► The current dimming operation is interrupted to start a new one.");
            fadeJob = null;
            job.Handle.Kill();
            Utils.Guard(job.Callback, "Service Fade Callback");
        }
    }

    private void SetLoadingUI(bool visible) => Array.ForEach(children, child => child.SetActive(visible));

    private IEnumerator ChangeOpacity(float target, float seconds, FadeJob job)
    {
        var speed = Utils.CalcMultiplier(fade_group.Alpha, target, seconds);
        while (speed > 0f && fade_group.Alpha != target)
        {
            fade_group.Alpha = Maths.MoveTowards(fade_group.Alpha, target, FrameSeconds * speed);
            yield return null;
        }

        fade_group.Alpha = target;
        fadeJob = null;
        Finish(target, job.Callback);
    }

    private IEnumerator ChangeFill(float target, float seconds, Action? callback, bool showLoadingUI)
    {
        if (imageFillAmount is { } cover)
        {
            cover.GameObject.SetActive(true);
            var speed = Utils.CalcMultiplier(cover.FillAmount, target, seconds / 2f);
            while (speed > 0f && cover.FillAmount != target)
            {
                cover.FillAmount = Maths.MoveTowards(cover.FillAmount, target, MathF.Min(FrameSeconds * speed, LargestFillStep));
                yield return null;
            }

            cover.FillAmount = target;
        }

        if (seconds > 0f && showLoadingUI && target > 0.5f)
        {
            ShowLoadingUI();
        }

        if (seconds > 0f && target > 0f)
        {
            yield return Wait.RealSeconds(seconds / 2f);
        }

        Finish(target, callback);
    }

    private void Finish(float target, Action? callback)
    {
        if (target < UncoveredBelow)
        {
            GameObject.SetActive(false);
            CallEventBecameFullyVisible();
        }

        callback?.Invoke();
    }

    /// <summary>The running standard fade. A fill-amount fade is never interrupted, so it needs no record.</summary>
    private sealed class FadeJob(Action? callback)
    {
        public Action? Callback { get; } = callback;

        public Routine? Handle { get; set; }
    }
}
