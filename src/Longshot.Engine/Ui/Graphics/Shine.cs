namespace Longshot.Engine.Ui;

/// <summary>While enabled, sweeps a highlight over the <see cref="Image"/> of its object again and again, in real time.</summary>
public sealed class Shine : Component
{
    private const float SweepSeconds = 0.7f;

    private double _startTime;

    public float PauseSeconds { get; set; } = 1.1f;

    /// <summary>How much light the middle of the highlight adds, from 0 to 1.</summary>
    public float Strength { get; set; } = 0.4f;

    /// <summary>From 0 to 1 during a sweep, and above 1 during the pause.</summary>
    internal float Progress => (float)((Time.RealTime - _startTime) % (SweepSeconds + PauseSeconds)) / SweepSeconds;

    protected override void OnEnable() => _startTime = Time.RealTime;
}
