/*
 * Runs one fade routine at a time over the alpha of the background image. Show and Hide go through
 * SetActive, which ignores a request for the current state, stops the running fade and starts the
 * opposite one from the mirrored progress. Init makes the image clear and disabled; FadeIn enables
 * it, and FadeOut disables it once it is clear.
 */
namespace Veltrane.Quarn.Core;

/// <summary>Fades the dimming behind windows, in game time. A fade that is reversed goes back from where it had got to.</summary>
public sealed class BackgroundController : Component
{
    [Wired] internal Image _backgroundImage = null!;
    internal float _maxBackgroundAlpha = 0.787f;
    internal Curve _showCurve = Curve.Linear;
    internal Curve _hideCurve = Curve.Linear;
    internal float _showTime;
    internal float _hideTime;

    private Routine? _fade;
    private float _currentProgress;

    /// <summary>Starts true, so a show has no effect before the first hide.</summary>
    public bool IsActive { get; private set; } = true;

    public void Init()
    {
        _backgroundImage.Alpha = 0f;
        _backgroundImage.Enabled = false;
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    private void SetActive(bool active)
    {
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        // A show stopped at progress 0.25 starts the hide at 0.75. With linear curves both points
        // mean a quarter of the maximum alpha, so the image does not jump.
        var startProgress = _fade is { IsRunning: true } ? 1f - _currentProgress : 0f;
        StopRoutine(_fade);
        _fade = StartRoutine(active ? FadeIn(startProgress) : FadeOut(startProgress));
    }

    private IEnumerator FadeIn(float startProgress)
    {
        _backgroundImage.Enabled = true;
        yield return Fade(0f, _maxBackgroundAlpha, _showCurve, _showTime, startProgress);
    }

    private IEnumerator FadeOut(float startProgress)
    {
        yield return Fade(_maxBackgroundAlpha, 0f, _hideCurve, _hideTime, startProgress);
        _backgroundImage.Enabled = false;
    }

    private IEnumerator Fade(float from, float to, Curve curve, float seconds, float startProgress)
    {
        // A duration of 0 skips the loop, and with it the division, and goes straight to the final
        // alpha.
        for (var elapsed = startProgress * seconds; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            _currentProgress = elapsed / seconds;
            _backgroundImage.Alpha = float.Lerp(from, to, curve.Evaluate(_currentProgress));
            yield return null;
        }

        // The last step in the loop stops short of full progress, so the end value is set exactly
        // here.
        _backgroundImage.Alpha = to;
    }
}
