/*
 * Remembers both factors, so that changing one keeps the other. With a base of 0.5 and a time
 * scale of 2, Time.Scale becomes 1.
 */
namespace Veltrane.Quarn.Core;

/// <summary>Sets the time scale as the product of two factors.</summary>
public sealed class TimeService : Singleton<TimeService>
{
    private float _baseTimeScale = 1f;
    private float _timeScale = 1f;

    public float BaseTimeScale => _baseTimeScale;

    public float DeltaTime => Time.DeltaTime * _baseTimeScale;

    public float UnscaledDeltaTime => Time.UnscaledDeltaTime * _baseTimeScale;

    public float FixedDeltaTime => Time.FixedStep * _baseTimeScale;

    public float FixedUnscaledDeltaTime => Time.FixedUnscaledDeltaTime * _baseTimeScale;

    public void SetBaseTimeScale(float scale)
    {
        _baseTimeScale = scale;
        // A time scale of 0 keeps the product at 0, so changing the base doesn't end a pause.
        Time.Scale = _timeScale * scale;
    }

    public void SetTimeScale(float scale)
    {
        _timeScale = scale;
        Time.Scale = _baseTimeScale * scale;
    }
}
