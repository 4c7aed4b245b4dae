namespace Veltrane.Quarn.Core;

public static class ArrayExtensions
{
    public static bool IsEmpty<T>(this IReadOnlyList<T> list) => list.Count == 0;

    public static bool HasIndex<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    public static T First<T>(this IReadOnlyList<T> list) => list[0];

    public static T Last<T>(this IReadOnlyList<T> list) => list[^1];

    public static T RandomValue<T>(this IReadOnlyList<T> list) => Rng.Shared.Pick(list);

    public static T GetOr<T>(this IReadOnlyList<T> list, int idx, T defaultValue) => list.HasIndex(idx) ? list[idx] : defaultValue;

    /// <summary>Wraps into the list from either end; 0 for an empty list.</summary>
    public static int GetLoopedIndex<T>(this IReadOnlyList<T> list, int index) =>
        list.Count == 0 ? 0 : (index % list.Count + list.Count) % list.Count;

    public static int GetNextLoopedIndex<T>(this IReadOnlyList<T> list, int current) => list.GetLoopedIndex(current + 1);

    /// <summary>Tests from the last element backwards.</summary>
    public static bool Contains<T>(this IReadOnlyList<T> list, Predicate<T> predicate)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (predicate(list[i]))
            {
                return true;
            }
        }

        return false;
    }

    public static bool ContainsAnyOf<T>(this IReadOnlyList<T> list, IEnumerable<T> other) => other.Any(item => list.Contains(item));

    public static bool HasOnlyNulls<T>(this IReadOnlyList<T> list) => list.All(item => item is null);

    public static void AddRange<T>(this IList<T> self, IEnumerable<T> list) => list.ForEach(self.Add);

    /// <returns>False when it was there already.</returns>
    public static bool AddUnique<T>(this IList<T> dst, T o)
    {
        if (dst.Contains(o))
        {
            return false;
        }

        dst.Add(o);
        return true;
    }

    public static void AddUnique<T>(this IList<T> dst, IEnumerable<T> src) => src.ForEach(item => dst.AddUnique(item));

    /// <summary>Refills the list, or makes it; an absent source changes nothing.</summary>
    public static void Assign<T>(ref List<T>? dst, IEnumerable<T>? src)
    {
        if (src is not null && !ReferenceEquals(src, dst))
        {
            dst ??= [];
            dst.Clear();
            dst.AddRange(src);
        }
    }

    /// <summary>Replaces every element by a new result of the factory.</summary>
    public static void ForEach<T>(this IList<T> list, Func<T> factory)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i] = factory();
        }
    }

    public static IList<T> Swap<T>(this IList<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }

    /// <summary>Moves every element (Sattolo's algorithm) and leaves the game's generator where it was.</summary>
    /// <param name="seed">Negative to go on from the generator's state.</param>
    public static void Shuffle<T>(this IList<T> list, int seed = -1)
    {
        var random = new RandomStream(seed >= 0 ? seed : Rng.Shared.State);
        for (var k = list.Count - 1; k > 0; k--)
        {
            list.Swap(random.Range(0, k), k);
        }
    }

    public static string GetString<T>(this IReadOnlyList<T> list) => $"[{string.Join(',', list)}]";
}
