/*
 * Draws health as a fraction with three fill images and two moving values: the target jumps to a
 * new value at once, and the progress follows after a delay at a steady speed. SetValue sets the
 * target; Fill moves the progress and repaints, first from SetValue and then from OnUpdate until
 * the state is IDLE again. SetValues has to come before SetValue, because it supplies the maximum
 * to divide by.
 */
namespace Veltrane.Quarn;

/// <summary>The health bar over an enemy or a vehicle. A change shows at once, and a second image catches up after a moment.</summary>
public sealed class StatBar : BaseStatBar
{
    private const float Tolerance = 0.001f;
    private const float ScaleSeconds = 0.3f;
    private const float Notch = 0.2f;

    [Wired] internal Image _mainFillImage = null!;
    [Wired] internal Image _decreaseFillImage = null!;
    [Wired] internal Image _increaseFillImage = null!;
    [Wired] internal Text _textComponent = null!;
    internal float _waitDelay;

    /// <summary>Bars per second.</summary>
    internal float _fillSpeed;

    private EnumBarState _state;
    /// <summary>
    /// Target and progress are fractions of the full bar, while _lastValue is in health units.
    /// </summary>
    private float _barTarget;
    private float _barProgress;
    private double _lastValueUpdateTime;
    private bool _wasInited;
    private float _currentValueText;
    private float _currentMaxText;
    private float _lastValue;

    public enum EnumBarState
    {
        IDLE = 0,
        DECREASING = 1,
        INCREASING = 2,
        IN_DECREASING_DELAY = 3,
        IN_INCREASING_DELAY = 4,
    }

    public override void SetValues(float current, float max)
    {
        if (current != _currentValueText || max != _currentMaxText)
        {
            (_currentValueText, _currentMaxText) = (current, max);
            _textComponent.Value = $"{current:F0}/{max:F0}";
        }
    }

    /// <summary>In the units of the maximum last given to <see cref="SetValues"/>.</summary>
    public override void SetValue(float value)
    {
        if (value == _lastValue)
        {
            return;
        }

        _lastValue = value;
        // A value of 30 with a maximum of 120 gives 0.25. Without a maximum the bar counts as
        // empty, which avoids a division by zero.
        var fraction = _currentMaxText > 0f ? value / _currentMaxText : 0f;
        // There is no earlier value to move from, so the first one is painted without animation.
        if (!_wasInited)
        {
            _wasInited = true;
            SetBarInstant(fraction);
            return;
        }

        _lastValueUpdateTime = Time.GameTime;
        var wasRising = _state is EnumBarState.INCREASING or EnumBarState.IN_INCREASING_DELAY;
        // When the direction turns during a catch-up, the old move is finished first. Falling from
        // 1 to 0.6 and then healed to 0.8, the bar snaps to 0.6 and rises from there. A second hit
        // to 0.4 keeps the direction, so the progress just goes on falling.
        if (_state != EnumBarState.IDLE && wasRising != fraction > _barTarget)
        {
            SetBarInstant(_barTarget);
        }

        _barTarget = fraction;
        // Zero seconds moves nothing, but repaints the images and leaves IDLE, so that OnUpdate
        // carries on.
        Fill(0f);
    }

    /// <summary>
    /// Takes a fraction, not health units, and drops any catch-up in progress.
    /// </summary>
    public void SetBarInstant(float value)
    {
        _mainFillImage.FillAmount = _decreaseFillImage.FillAmount = _increaseFillImage.FillAmount = _barProgress = _barTarget = value;
        _state = EnumBarState.IDLE;
    }

    public void Add01() => SetValue(_barTarget + Notch);

    public void Remove01() => SetValue(_barTarget - Notch);

    public override void SetVisibleState(bool visible) => View.SetActive(visible);

    public override void Show() => View.Show();

    public override void Hide() => View.Hide();

    public override void SetScale(float scale) => Transform.TweenScale(scale, ScaleSeconds);

    public override void SetBack(float amount)
    {
    }

    public override void HitBack()
    {
    }

    protected override void OnUpdate()
    {
        if (_state != EnumBarState.IDLE)
        {
            Fill(Time.DeltaTime);
        }
    }

    private void Fill(float seconds)
    {
        var isRising = _barProgress < _barTarget;
        var isWaiting = Time.GameTime - _lastValueUpdateTime < _waitDelay;
        // The progress stands still until _waitDelay has passed since the last change, and a new
        // value restarts that wait. At a speed of 0.5, a drop of 0.4 then takes 0.8 seconds.
        _barProgress = Maths.MoveTowards(_barProgress, _barTarget, isWaiting ? 0f : _fillSpeed * seconds);
        (_increaseFillImage.Enabled, _decreaseFillImage.Enabled) = (isRising, !isRising);
        _increaseFillImage.FillAmount = _barTarget;
        _decreaseFillImage.FillAmount = _barProgress;
        // The lower value is the solid part. Falling from 0.7 to 0.4, it shows 0.4 at once while
        // the decrease image shrinks from 0.7; rising from 0.4 to 0.7, it climbs behind an
        // increase image already at 0.7.
        _mainFillImage.FillAmount = MathF.Min(_barProgress, _barTarget);
        // The tolerance arm must stay first: it ends the catch-up whatever the direction or the
        // wait, and so stops the work in OnUpdate.
        _state = (isRising, isWaiting) switch
        {
            _ when MathF.Abs(_barProgress - _barTarget) < Tolerance => EnumBarState.IDLE,
            (true, true) => EnumBarState.IN_INCREASING_DELAY,
            (true, false) => EnumBarState.INCREASING,
            (false, true) => EnumBarState.IN_DECREASING_DELAY,
            (false, false) => EnumBarState.DECREASING,
        };
    }
}
