namespace Game.Scripts.DataTypes;

/// <summary>A pair of bounds, in either order.</summary>
public record struct FloatRange(float Min, float Max)
{
    public readonly float GetRandom() => Rng.Range(Min, Max);

    public readonly float GetDistance() => MathF.Abs(Max - Min);

    public readonly float Lerp(float delta) => Maths.Lerp(Min, Max, delta);

    /// <summary>0 for a range without length.</summary>
    public readonly float InverseLerp(float value) => Maths.InverseLerp(Min, Max, value);

    /// <summary>How far through the range a value is; 1 for a range without length.</summary>
    public readonly float GetDelta(float value)
    {
        var (length, offset) = (Max - Min, value - Min);
        return length == 0f ? 1f : offset < 0f ? 0f : MathF.Min(offset, length) / length;
    }
}

public record struct IntRange(int Min, int Max)
{
    public readonly int GetRandom(bool lastExclusive = false) => Rng.Range(Min, lastExclusive ? Max : Max + 1);
}
