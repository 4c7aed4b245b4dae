/*
 * Reads the start value in Begin, not at construction, then passes it unchanged with each eased
 * progress to a callback, which does the blending itself.
 */
namespace Longshot.Engine.Tweens;

internal sealed class ValueTween<T>(Func<T> readStart, Action<T, float> show, float seconds, object? target) : Tween(seconds, target)
{
    private T _start = default!;

    private protected override void Begin() => _start = readStart();

    private protected override void Show(float progress, bool notify) => show(_start, Eased(progress));
}

/// <summary>Only takes time, for the sake of its callbacks.</summary>
internal sealed class IdleTween(float seconds, object? target) : Tween(seconds, target)
{
    private protected override void Show(float progress, bool notify)
    {
    }
}
