/*
 * Runs a timed progress value whenever it is enabled: from 0.3 to 0.8, a pause, then on to 1. Fill
 * passes the steps to _onValueChange, and disabling ends the run.
 */
namespace Veltrane.Quarn;

/// <summary>The progress shown between scenes. It follows the clock, and holds the transition until it is full.</summary>
public sealed class LoaderLevelView : Component
{
    private const float TransitionSeconds = 3.25f;
    private const float StartFill = 0.3f;
    private const float WaitingFill = 0.8f;
    private const float RunShare = 0.7f;
    private const float PauseShare = 0.15f;
    private const float FinishShare = 0.1f;

    internal Action<float>? _onValueChange;
    internal float _animationDuration = 3.5f;

    private float _amount;

    public void Fill(float value)
    {
        // The tweens read their starting point from here, so the second climb begins where the
        // first one ended.
        _amount = value;
        _onValueChange?.Invoke(value);
    }

    protected override void OnEnable()
    {
        Fill(StartFill);
        var transition = SceneLoaderBase.GetTransitionHandler()?.AnimationDuration(TransitionSeconds);
        // Leaves room for the transition's fade-out, if there is a transition. With a fade-out of
        // 0.5, 3 seconds remain: 2.1 to climb, 0.45 to pause and 0.3 to finish, which leaves 0.15
        // spare.
        var duration = _animationDuration - (transition?.fade_out_duration ?? 0f);
        Tween.Sequence(this)
            .Append(Tween.To(() => _amount, Fill, WaitingFill, duration * RunShare))
            .AppendInterval(duration * PauseShare)
            .Append(Tween.To(() => _amount, Fill, 1f, duration * FinishShare))
            .RealTime();
    }

    protected override void OnDisable() => this.KillTweens();
}
