/*
 * Runs one pulsing tween at a time on its own transform. Play starts or keeps it, while Stop ends
 * it at once or leaves a flag that the tween's loop-end callback checks. Presses and disabling the
 * object go through the immediate stop.
 */
namespace Game.Scripts.Utils;

/// <summary>Draws the eye to its object by pulsing, until that is pressed.</summary>
public sealed class PulsingEffectObject : TweenEffectObject, IPointerDownHandler, IPressListener
{
    internal Pulsing pulsing = new();
    internal bool playOnAwake;
    internal bool stopPulseOnClick = true;

    private Tween? _pulsing;
    private bool _isWaitingForKill;

    public bool IsPlaying => _pulsing is { IsActive: true, IsPlaying: true };

    public Pulsing PulsingParams => pulsing;

    public override TweenEffect TweenEffect => pulsing;

    public override Tween Play()
    {
        // Cancels a pending gentle stop, so a tween that is still running simply carries on.
        _isWaitingForKill = false;
        if (!IsPlaying)
        {
            // Rewinds the old tween first, because Apply computes its peak from the current scale;
            // starting mid-beat would shift the size.
            Stop(immediate: true);
            _pulsing = pulsing.Apply(Transform);
        }

        return _pulsing!;
    }

    /// <summary>Returns to the starting scale, at once or when the current cycle has ended.</summary>
    public override void Stop(bool immediate)
    {
        _isWaitingForKill = !immediate;
        if (immediate)
        {
            // Rewinding must come before the kill, since it is what restores the starting scale.
            _pulsing?.Rewind();
            _pulsing?.Kill();
        }
        else
        {
            _pulsing?.OnLoopEnd(StopIfAsked);
        }
    }

    public void Click()
    {
        if (stopPulseOnClick)
        {
            Stop(immediate: true);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Click();

    void IPressListener.OnPressed() => Click();

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop(immediate: true);

    private void StopIfAsked()
    {
        // The callback stays attached after Play has withdrawn the request, so the flag decides
        // whether this loop end counts.
        if (_isWaitingForKill)
        {
            Stop(immediate: true);
        }
    }
}
