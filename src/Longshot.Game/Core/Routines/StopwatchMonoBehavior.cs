/*
 * Puts a Stopwatch behind a component that is also its runner. Stopping keeps the seconds counted
 * so far, while resetting stops the count and clears them.
 */
namespace Game.Scripts.Utils;

/// <summary>A <see cref="Stopwatch"/> that runs on its own component.</summary>
public sealed class StopwatchMonoBehavior : Component
{
    private readonly Stopwatch _stopwatch;

    public StopwatchMonoBehavior() => _stopwatch = new Stopwatch(this);

    public float ElapsedSeconds => _stopwatch.ElapsedTime;

    public void StartTimer() => _stopwatch.Start();

    public void StopTimer() => _stopwatch.Stop();

    public void ResetTimer() => _stopwatch.Reset();
}
