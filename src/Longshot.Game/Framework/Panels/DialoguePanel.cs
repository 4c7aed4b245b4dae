namespace Orvik;

/// <summary>A panel of a scene that scales in and out, in real time, over a blocker whose tap closes it. It starts hidden.</summary>
public class DialoguePanel : Component, IOrderedView
{
    [Wired] internal RectTransform pannel = null!;
    [Wired] internal GameObject blocker = null!;
    internal float anim_duration = 0.2f;

    /// <summary>While shown, the panel is one of the ordered views.</summary>
    internal bool contains_external_links;

    /// <summary>A higher view closes the panel rather than hiding it for the time being.</summary>
    internal bool disable_on_overlap_view = true;
    internal int order_of_view;

    private bool pannelVisible;
    private PointerClickHandler blocker_handler = null!;
    private double timeAllowBlocker;
    private Routine? showRoutine;

    public event Action<bool>? OnVisibleChanged;

    /// <summary>What was last asked for; the animation may still be under way.</summary>
    public bool isVisible => pannelVisible;

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view)
        {
            ActivatePanelObjects(visible);
        }
        else if (!visible)
        {
            ShowPannel(false);
        }
    }

    public virtual void OnBlockerClick() => ShowPannel(false);

    public void TogglePannel() => ShowPannel(!pannelVisible);

    public void OpenSettingsPannel() => TogglePannel();

    public virtual void ShowPannel(bool show, bool use_tween = true)
    {
        pannelVisible = show;
        timeAllowBlocker = Time.RealTime + anim_duration + Time.UnscaledDeltaTime;
        if (IsDestroyed)
        {
            return;
        }

        StopRoutine(showRoutine);
        if (!use_tween)
        {
            NoTweenAction(show);
        }
        else if (show)
        {
            SetShown(true);
            TweenAnimation(true, null);
        }
        else
        {
            TweenAnimation(false, () => SetShown(false));
        }
    }

    protected override void OnWake() => blocker_handler = PointerClickHandler.On(blocker);

    protected override void OnStart() => ShowPannel(false, use_tween: false);

    protected override void OnEnable() => blocker_handler.click += OnBlockerTapped;

    protected override void OnDisable()
    {
        blocker_handler.click -= OnBlockerTapped;
        if (contains_external_links)
        {
            this.RemoveView();
        }
    }

    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        // Routines need an active object, so an inactive panel gets there at once.
        var seconds = GameObject.ActiveInHierarchy ? anim_duration : 0f;
        var scaling = new DoSmoothInstruction(pannel.LocalScale, ScaleOf(show), seconds, scale => pannel.LocalScale = scale);
        scaling.SetUnscaleTime(true).OnComplete(complete);
        if (seconds > 0f)
        {
            showRoutine = StartRoutine(scaling);
        }
        else
        {
            scaling.MoveNext();
        }
    }

    protected virtual void NoTweenAction(bool show)
    {
        pannel.LocalScale = ScaleOf(show);
        SetShown(show);
    }

    protected virtual void ActivatePanelObjects(bool active)
    {
        pannel.GameObject.SetActive(active);
        blocker.SetActive(active);
        OnVisibleChanged?.Invoke(active);
    }

    private static Vector3 ScaleOf(bool shown) => shown ? Vector3.One : Vector3.Zero;

    private void SetShown(bool shown)
    {
        if (contains_external_links && shown)
        {
            this.AddView(order_of_view);
        }
        else if (contains_external_links)
        {
            this.RemoveView();
        }

        ActivatePanelObjects(shown);
    }

    private void OnBlockerTapped(PointerEvent pointer)
    {
        if (timeAllowBlocker < Time.RealTime)
        {
            OnBlockerClick();
        }
    }
}
