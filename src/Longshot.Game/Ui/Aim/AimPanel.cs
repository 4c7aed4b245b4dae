/*
 * Opens and closes the scope view. EnableAim shows it, turns the sway on, fades the images in and
 * starts the routine that keeps the arrows up to date; DisableAim undoes this, either at once or
 * after a fade. Both first kill the sequence in _seq, so that two fades never compete for the same
 * images.
 */
namespace Veltrane.Quarn;

/// <summary>The scope, beneath the aim window, with arrows towards the enemies that are out of sight.</summary>
public sealed class AimPanel : Window
{
    /// <summary>
    /// Shares of _showTime: at 0.4 seconds the back fades out in 0.2 and the reticle in 0.08.
    /// </summary>
    private const float BackFadeOutShare = 0.5f;
    private const float ReticleFadeOutShare = 0.2f;

    [Wired] internal Image _back = null!;
    [Wired] internal Image _aim = null!;
    [Wired] internal Image _aimCenterDot = null!;
    [Wired] internal GameObject _aimView = null!;
    [Wired] internal UIWorldPositionIndicators _indicators = null!;
    internal float _backAlpha;
    internal float _backDelay;
    internal float _showTime;

    private readonly PlayerIndicators _playerIndicators = new();
    private Sequence? _seq;
    private Wiggle? _wiggle;
    private Routine? _indicationUpdateRoutine;

    public static event Action? OnAimEnabled;

    public static event Action? OnAimDisabled;

    public override int ZOrder => 1;

    public UIWorldPositionIndicators Indicators => _indicators;

    public void SetCenterDotColor(Color color) => _aimCenterDot.Color = color;

    public void EnableAim()
    {
        // A fade-out still running would otherwise reach its callbacks and hide the view that is
        // being opened.
        _seq?.Kill();
        OnAimEnabled?.Invoke();
        _aimView.Show();
        SetSway(true);
        _seq = Tween.Sequence(this)
            .Append(_aimCenterDot.TweenFade(1f, _showTime).Ease(Ease.InSine))
            .Join(_aim.TweenFade(1f, _showTime).Ease(Ease.InSine))
            .Join(_back.TweenFade(_backAlpha, _showTime).Delay(_backDelay));

        // Stopped first, so that only one routine works on the shared list of enemies.
        StopRoutine(_indicationUpdateRoutine);
        _indicationUpdateRoutine = StartRoutine(_playerIndicators.UpdateInvisibleTargetIndicators(EnumParty.GROUP_BAD));
    }

    /// <param name="hard">At once, and leaving the sway on.</param>
    public void DisableAim(bool hard = false)
    {
        _seq?.Kill();
        if (hard)
        {
            _back.Alpha = _aim.Alpha = _aimCenterDot.Alpha = 0f;
            CloseScope();
        }
        else
        {
            // The fades run together and the callbacks follow the longest, so OnAimDisabled comes
            // after half of _showTime.
            _seq = Tween.Sequence(this)
                .Append(_back.TweenFade(0f, _showTime * BackFadeOutShare))
                .Join(_aim.TweenFade(0f, _showTime * ReticleFadeOutShare))
                .Join(_aimCenterDot.TweenFade(0f, _showTime * ReticleFadeOutShare))
                .AppendCallback(() => SetSway(false))
                .AppendCallback(CloseScope);
        }

        StopRoutine(_indicationUpdateRoutine);
        // Stopping the routine leaves its arrows behind, so they are removed here, without waiting
        // for the fade.
        _playerIndicators.CleanUp();
    }

    protected override void OnEnable() => _wiggle = null;

    protected override void OnDisable() => _playerIndicators.CleanUp();

    protected override void OnDestroy() => _seq?.Kill();

    private void CloseScope()
    {
        _aimView.Hide();
        OnAimDisabled?.Invoke();
    }

    private void SetSway(bool on)
    {
        // Searched for again once the cached one is gone. With none in the scene, nothing sways.
        _wiggle = _wiggle.Exists() ? _wiggle : SceneManager.FindFirst<Wiggle>();
        _wiggle?.Enabled = on;
    }
}
