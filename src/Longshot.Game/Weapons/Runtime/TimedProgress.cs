/*
 * Counts time between 0 and a limit, for the fire interval and the reload.
 */
namespace ecs;

/// <summary>Seconds counted towards a limit.</summary>
public abstract class TimedProgress
{
    public float Max { get; protected set; }

    public float Current { get; protected set; }

    /// <summary>
    /// A limit of 0 is complete at once, so a new weapon's first shot has nothing to wait for.
    /// </summary>
    public bool IsCompleted => Max <= Current;

    /// <summary>
    /// With 0.9 counted of 1, a delta of 0.2 gives 1, not 1.1.
    /// </summary>
    public void ChangeProgress(float delta) => Current = MathF.Max(MathF.Min(Current + delta, Max), 0f);
}

/// <summary>The time since the last shot, against the fire interval.</summary>
public sealed class FireRateProgress : TimedProgress
{
    public float NormalizerTime => Current / Max;

    public void SetFireRate(float interval) => (Current, Max) = (0f, interval);
}

public sealed class ReloadingProgress : TimedProgress
{
    public float NormalizedTime => Current / Max;

    public void SetMax(float value) => Max = value;

    public void SetCurrent(float value) => Current = value;
}
