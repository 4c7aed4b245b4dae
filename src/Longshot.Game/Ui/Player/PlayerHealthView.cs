namespace Veltrane.Quarn;

/// <summary>The player's health as a figure, and a vignette that thickens as it falls and flashes at each hit.</summary>
public sealed class PlayerHealthView : BaseStatBar
{
    private const float AlphaTolerance = 0.01f;

    [Wired] internal Image _damageBack = null!;
    [Wired] internal Text _healthText = null!;

    /// <summary>The share of full health below which the vignette stays, starting at <see cref="_backMaxAlpha"/>.</summary>
    internal float _backMinLimit;

    internal float _backMaxAlpha;
    internal float _addAlphaAmount;

    /// <summary>Opacity per second, as is <see cref="_alphaSpeed"/>.</summary>
    internal float _addAlphaSpeed;

    internal float _alphaSpeed;

    private float _backAlpha;
    private float _addAlpha;
    private float _currentHealth;

    public override void SetValue(float value) => SetValue(value, forced: false);

    public void SetValue(float health, bool forced)
    {
        if (forced || health != _currentHealth)
        {
            // Rounded up, so that a living player never reads 0.
            _healthText.Value = $"{(int)MathF.Ceiling(health)}";
            _currentHealth = health;
        }
    }

    public override void Show()
    {
        View.Show();
        SetValue(0f, forced: true);
    }

    public override void Hide() => View.Hide();

    public override void SetBack(float amount) =>
        _backAlpha = amount < _backMinLimit ? Maths.Clamp01(_backMinLimit / amount * _backMaxAlpha) : 0f;

    public override void HitBack() => _addAlpha = _addAlphaAmount;

    public void ResetBack() => _damageBack.Alpha = _addAlpha = 0f;

    public override void SetValues(float current, float max)
    {
    }

    public override void SetVisibleState(bool visible)
    {
    }

    public override void SetScale(float scale)
    {
    }

    protected override void OnUpdate()
    {
        var target = Maths.Clamp01(_backAlpha + _addAlpha);
        if (MathF.Abs(_damageBack.Alpha - target) > AlphaTolerance)
        {
            _damageBack.Alpha = Maths.MoveTowards(_damageBack.Alpha, target, _alphaSpeed * Time.DeltaTime);
        }

        _addAlpha = Maths.MoveTowards(_addAlpha, 0f, _addAlphaSpeed * Time.DeltaTime);
    }
}
