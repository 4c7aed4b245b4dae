namespace Veltrane.Quarn.Core;

/// <summary>Sets the time scale as the product of two factors.</summary>
public sealed class TimeService : Singleton<TimeService>
{
    private float _timeScale = 1f;

    public float BaseTimeScale { get; private set; } = 1f;

    public float DeltaTime => Time.DeltaTime * BaseTimeScale;

    public float UnscaledDeltaTime => Time.UnscaledDeltaTime * BaseTimeScale;

    public float FixedDeltaTime => Time.FixedStep * BaseTimeScale;

    public float FixedUnscaledDeltaTime => Time.FixedUnscaledDeltaTime * BaseTimeScale;

    public void SetBaseTimeScale(float scale)
    {
        BaseTimeScale = scale;
        Time.Scale = _timeScale * scale;
    }

    public void SetTimeScale(float scale)
    {
        _timeScale = scale;
        Time.Scale = BaseTimeScale * scale;
    }
}
