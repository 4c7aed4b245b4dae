/*
 * Fades in on showing while the bar moves from 0.3 to 0.8 in five seconds, by the clock and not by
 * real progress. CloseAnim ends the showing: it fills the bar, holds it, fades out and closes the
 * window.
 */
namespace Veltrane.Quarn;

/// <summary>A loading screen that is a window, above all others.</summary>
public sealed class LoadLevelWindow : Window
{
    private const float FadeInSeconds = 0.4f;
    private const float FadeOutSeconds = 0.6f;
    private const float StartFill = 0.3f;
    private const float WaitingFill = 0.8f;
    private const float WaitingSeconds = 5f;
    private const float FinishSeconds = 0.5f;

    [Wired] internal CanvasGroup _group = null!;
    [Wired] internal LoaderView _loaderView = null!;

    public override int ZOrder => -20;

    public Tween SetFill(float value, float duration)
    {
        // Two tweens would fight over the amount, so the running one goes first; the new one
        // starts from wherever the bar is.
        _loaderView.KillTweens();
        return Tween.To(() => _loaderView.Amount, _loaderView.Fill, value, duration, _loaderView);
    }

    public void HardShow()
    {
        // The fade-in would overwrite the alpha on its next step. Call this after showing, since
        // OnShowed sets the alpha to 0.
        _group.KillTweens();
        _group.Alpha = 1f;
    }

    /// <summary>
    /// Takes 1.6 seconds: 0.5 to fill, 0.5 to hold and 0.6 to fade.
    /// </summary>
    public void CloseAnim() => Tween.Sequence(this)
        .Append(SetFill(1f, FinishSeconds))
        .AppendInterval(FinishSeconds)
        .Append(_group.TweenFade(0f, FadeOutSeconds))
        .OnComplete(Close);

    protected override void OnShowed()
    {
        _group.Alpha = 0f;
        _group.TweenFade(1f, FadeInSeconds);
        _loaderView.Fill(StartFill);
        SetFill(WaitingFill, WaitingSeconds);
    }
}
