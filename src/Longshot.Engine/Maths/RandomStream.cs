namespace Longshot.Engine;

/// <summary>A seeded pseudo-random sequence (SplitMix64) that is the same on every machine.</summary>
public sealed class RandomStream(long seed)
{
    /// <summary>All that the sequence remembers: storing and restoring it replays the numbers.</summary>
    public long State { get; set; } = seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (NextBits() >> 40) / (float)0xFFFFFF;

    public Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            var radius = MathF.Sqrt(1f - y * y);
            return new Vector3(cos * radius, y, sin * radius);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary><paramref name="end"/> is excluded; equal ends give <paramref name="start"/>.</summary>
    public int Range(int start, int end)
    {
        var span = (long)end - start;
        return span == 0 ? start : (int)(start + Math.Sign(span) * (long)(NextBits() % (ulong)Math.Abs(span)));
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public ulong NextBits()
    {
        State = unchecked(State + (long)0x9E3779B97F4A7C15);
        var bits = (ulong)State;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
