namespace Orvik;

/// <summary>Picks an index with a chance in proportion to its weight.</summary>
public static class WeightedRandom
{
    public static int RandomW(IReadOnlyList<float> weights) => PrecalculatedRandomW(CalcLookups(weights));

    /// <summary>The running sums of the weights, as shares of their total.</summary>
    public static float[] CalcLookups(IReadOnlyList<float> weights)
    {
        var (total, sum) = (weights.Sum(), 0f);
        return [.. weights.Select(weight => (sum += weight) / total)];
    }

    /// <returns>-1 when there is nothing to pick.</returns>
    public static int PrecalculatedRandomW(float[] lookups) => lookups.Length == 0 ? -1 : BinarySearch(Rng.Value, lookups);

    /// <summary>
    /// The first index whose sum reaches the needle. Rounding may leave the last sum below 1; the last index takes the rest.
    /// </summary>
    public static int BinarySearch(float needle, float[] lookups)
    {
        var found = Array.BinarySearch(lookups, needle);
        return Math.Max(0, Math.Min(found >= 0 ? found : ~found, lookups.Length - 1));
    }
}
