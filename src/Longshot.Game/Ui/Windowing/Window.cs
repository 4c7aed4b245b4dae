/*
 * Takes a window through show, hide and close, and reports each step by an event. Init comes
 * before the first show, since it looks up the optional animator. Show activates the object; Hide
 * deactivates it at once or, with a closing clip, when AnimationComplete arrives. Close hides
 * first and raises OnClose after that, and WindowsController answers by destroying the object.
 */
namespace Veltrane.Quarn.Core;

/// <summary>
/// A screen element that opens and closes as a unit; <see cref="UI"/> keeps at most one of each type. With an animator on its object,
/// a hide lasts until the closing clip raises the event <see cref="AnimationComplete"/>.
/// </summary>
public abstract class Window : Component, IWindow, IAnimationEventListener
{
    public const string OpenTrigger = "OpenTrigger";
    public const string CloseTrigger = "CloseTrigger";
    public const string AnimationParameter = "Animation";

    private Animator? _animator;
    private WindowAnimationSettings _animationSettings = null!;
    private bool _animationIsPlaying;
    private bool _isClosed;

    public event Action<IWindow>? OnClose;

    public event Action<IWindow>? OnHide;

    public event Action<IWindow>? OnShow;

    public virtual bool NeedShowBackground => false;

    public virtual int ZOrder => 0;

    public virtual bool CanBeClosedByBackground => false;

    public void Init()
    {
        if (TryGetComponent(out _animator))
        {
            _animationSettings = GetComponent<WindowAnimationSettings>()
                ?? throw new InvalidOperationException("Window with Animator must have WindowAnimationSettings component.");
        }

        OnInit();
    }

    public bool IsVisible() => !IsDestroyed && GameObject.ActiveInHierarchy;

    public virtual void Show(bool immediate = false)
    {
        if (IsVisible())
        {
            return;
        }

        GameObject.SetActive(true);
        SetInput(true);
        if (!immediate)
        {
            TryAnimate(OpenTrigger);
        }

        OnShowed();
        OnShow?.Invoke(this);
    }

    public void Hide(bool immediate = false)
    {
        if (!IsVisible() || _animationIsPlaying)
        {
            return;
        }

        // Input stops at the start of the hide, so the window takes no clicks while its closing
        // clip plays. Show turns it on again.
        SetInput(false);
        _animationIsPlaying = !immediate && TryAnimate(CloseTrigger);
        if (!_animationIsPlaying)
        {
            FinishHiding();
        }
    }

    public void Close() => Close(immediate: false);

    public void Close(bool immediate)
    {
        if (!immediate && !_isClosed)
        {
            Hide();
        }

        // After Hide, a window is still visible only if its closing clip is playing. One that was
        // already hidden is announced at once.
        if (immediate || !IsVisible())
        {
            AnnounceClose();
        }
        else if (!Application.IsQuitting)
        {
            // The wait runs on a runner outside the window, because the window's own object is
            // deactivated before the wait ends.
            CoroutineTool.GetGeneralCoroutineRunner.Runner.StartRoutine(CloseWhenHidden());
        }
    }

    /// <summary>Ends an animated hide, if one is under way.</summary>
    public void AnimationComplete()
    {
        if (_animationIsPlaying)
        {
            FinishHiding();
        }
    }

    public override string ToString() => GetType().Name;

    void IAnimationEventListener.AnimationEventsListener(string name)
    {
        if (name == nameof(AnimationComplete))
        {
            AnimationComplete();
        }
    }

    /// <summary>Once, when the window was made and is not yet hidden.</summary>
    protected virtual void OnInit()
    {
    }

    protected virtual void OnShowed()
    {
    }

    /// <summary>Just before the object is deactivated.</summary>
    protected virtual void OnHidden()
    {
    }

    private void SetInput(bool on) => GameObject.GetOrCreate<CanvasGroup>().BlocksRaycasts = on;

    private bool TryAnimate(string trigger)
    {
        if (_animator is null)
        {
            return false;
        }

        var side = trigger == OpenTrigger ? _animationSettings.OpenAnimation : _animationSettings.CloseAnimation;
        // The side is set before the trigger, so that the transition it fires can read it. A
        // CloseAnimation of Right sets 3.
        _animator.SetInteger(AnimationParameter, (int)side);
        _animator.SetTrigger(trigger);
        return true;
    }

    private void FinishHiding()
    {
        // The hook runs while the object is still active. The playing flag is cleared before the
        // event, so a handler that shows the window again can also hide it.
        OnHidden();
        GameObject.SetActive(false);
        _animationIsPlaying = false;
        OnHide?.Invoke(this);
    }

    private IEnumerator CloseWhenHidden()
    {
        // IsVisible is also false for a destroyed window, so an immediate close in the meantime
        // ends this wait too.
        yield return Wait.While(IsVisible);
        AnnounceClose();
    }

    private void AnnounceClose()
    {
        // Several closes can overlap during one animated hide, but the event goes out once. The
        // flag is set before the call, so a handler that closes again does not repeat it.
        if (!_isClosed)
        {
            _isClosed = true;
            OnClose?.Invoke(this);
        }
    }
}
