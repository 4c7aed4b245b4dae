namespace Longshot.Engine;

/// <summary>An authored value over time. It passes smoothly through its keys, never overshoots them, and is flat outside them.</summary>
public sealed class Curve : Asset
{
    private readonly (float Time, float Value)[] _keys;

    /// <param name="keys">At least one, in order of time.</param>
    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = keys;
    }

    public static Curve Linear { get; } = new((0f, 0f), (1f, 1f));

    public float EndTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                return Between(i - 1, i, time);
            }
        }

        return _keys[^1].Value;
    }

    private float Between(int a, int b, float time)
    {
        var span = _keys[b].Time - _keys[a].Time;
        var t = (time - _keys[a].Time) / span;
        var rest = 1f - t;
        return rest * rest * ((1f + 2f * t) * _keys[a].Value + t * span * Tangent(a))
            + t * t * ((3f - 2f * t) * _keys[b].Value - rest * span * Tangent(b));
    }

    // The harmonic mean of the neighbouring slopes is what keeps each span monotonic.
    private float Tangent(int key)
    {
        var before = Slope(Math.Max(key - 1, 0));
        var after = Slope(Math.Min(key, _keys.Length - 2));
        return before * after <= 0f ? 0f : 2f * before * after / (before + after);
    }

    private float Slope(int from) => (_keys[from + 1].Value - _keys[from].Value) / (_keys[from + 1].Time - _keys[from].Time);
}
