namespace Veltrane.Quarn;

/// <summary>Arrows that run across its width, one after another, towards an offer.</summary>
public sealed class SpeedArrowAnimation : UiComponent
{
    [Wired] internal Curve _arrowAlphaCurve = null!;
    [Wired] internal Curve _arrowNormalizedPosition = null!;
    [Wired] internal Image[] _arrows = null!;

    /// <summary>Cycles per second.</summary>
    internal float _moveTime;

    private bool _isPlaying;
    private float _normalizedTime;

    /// <summary>The share of a cycle between two neighbouring arrows.</summary>
    private float _normalizedArrowOffset;

    /// <summary>The first arrow's width when the animation started; the arrows travel the width that is left.</summary>
    private float _arrowSize;

    public void Play() => _isPlaying = true;

    public void Stop() => _isPlaying = false;

    public void InitArrows() => _arrows = [.. GetComponentsInChildren<Image>(includeInactive: true)];

    public float GetNormalizedTimeForArrow(int index) => Maths.Clamp01(Maths.Repeat(_normalizedTime + index * _normalizedArrowOffset, 1f));

    public Vector2 GetPositionFrom(float position) => new((Maths.Clamp01(position) - 0.5f) * (RectTransform.Size.X - _arrowSize), 0f);

    protected override void OnStart()
    {
        _normalizedArrowOffset = 1f / _arrows.Length;
        _arrowSize = _arrows[0].RectTransform.Size.X;
        Step(0f);
    }

    protected override void OnUpdate()
    {
        if (_isPlaying)
        {
            Step(Time.DeltaTime);
        }
    }

    private void Step(float seconds)
    {
        _normalizedTime = Maths.Repeat(_normalizedTime + _moveTime * seconds, 1f);
        for (var i = 0; i < _arrows.Length; i++)
        {
            var position = _arrowNormalizedPosition.Evaluate(GetNormalizedTimeForArrow(i));
            _arrows[i].RectTransform.AnchoredPosition = GetPositionFrom(position);
            _arrows[i].Alpha = _arrowAlphaCurve.Evaluate(position);
        }
    }
}
