namespace Game.Scripts.Weapons;

/// <summary>Bends time for a moment when a bullet kills a hostile unit, unless time is slowed already.</summary>
public sealed class PlayerKilledSlowMoEffects : Component, IEventActionListener
{
    private const float FullSpeedFixedStep = 0.02f;

    /// <summary>The factor on the time scale, over the effect from 0 to 1.</summary>
    [Wired] internal Curve slowMoCurve = null!;

    /// <summary>In real seconds.</summary>
    internal float duration = 1f;

    private Routine? _slowMotion;
    private float _startScale;

    public void PlayEffect() => _slowMotion ??= StartRoutine(SlowMotion());

    protected override void OnEnable() => EventBus.Subscribe<UnitDiedEvent>(this, UnitDied);

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<UnitDiedEvent>(this, UnitDied);
        if (_slowMotion is not null)
        {
            StopRoutine(_slowMotion);
            Restore();
        }
    }

    private static void SetTimeScale(float scale) => (Time.Scale, Time.FixedStep) = (scale, scale * FullSpeedFixedStep);

    private void UnitDied(UnitDiedEvent died)
    {
        if (Time.Scale >= 1f && died.Unit.IsEvil && died.Unit.DamageData.DamageType == EnumDamageType.BULLET)
        {
            PlayEffect();
        }
    }

    private IEnumerator SlowMotion()
    {
        _startScale = Time.Scale;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.UnscaledDeltaTime)
        {
            SetTimeScale(_startScale * slowMoCurve.Evaluate(elapsed / duration));
            yield return null;
            yield return Shots.Unpaused;
        }

        Restore();
    }

    private void Restore()
    {
        SetTimeScale(_startScale);
        _slowMotion = null;
    }
}
