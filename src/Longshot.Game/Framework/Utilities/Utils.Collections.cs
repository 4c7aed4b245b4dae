/*
 * Copies, shuffles, prints and draws at random from collections. The Shuffle overloads choose
 * between the caller's collection and a copy and leave the work to ShuffleThis. Searches with a
 * condition go through FromRandomStart, which sets the order in which places are tried.
 */
namespace Orvik;

public static partial class Utils
{
    /// <summary>
    /// Without a copy the caller's own list is reordered and returned.
    /// </summary>
    public static List<T> Shuffle<T>(List<T> list, bool create_copy) => ShuffleThis(create_copy ? CopyList(list) : list);

    public static T[] Shuffle<T>(T[] array, bool create_copy) => ShuffleThis(create_copy ? CopyArray(array) : array);

    public static TList ShuffleThis<TList>(TList list) where TList : IList
    {
        // Each pass settles the last open place with an item from the open part, possibly the one
        // already there. Lists of zero or one item are left as they are.
        for (var count = list.Count; count > 1; count--)
        {
            var pick = Rng.Range(0, count);
            (list[count - 1], list[pick]) = (list[pick], list[count - 1]);
        }

        return list;
    }

    public static T[] CopyArray<T>(T[] array) => [.. array];

    public static List<T> CopyList<T>(IEnumerable<T> collection) => [.. collection];

    public static T[] CopyAndAddToEnd<T>(T[]? array, T element) => [.. array ?? [], element];

    /// <summary>
    /// An index outside the array removes nothing; the result is still a new array.
    /// </summary>
    public static T[] CopyAndRemoveAt<T>(T[] array, int index) => [.. array.Where((_, position) => position != index)];

    public static bool RandomBool() => Rng.Value > 0.5f;

    public static T GetRandomEnum<T>() where T : struct, Enum => GetRandomElement(Enum.GetValues<T>());

    public static T GetRandomElement<T>(IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>
    /// When nothing matches, the element returned does not satisfy the predicate.
    /// </summary>
    public static T GetRandomElement<T>(IReadOnlyList<T> list, Predicate<T> predicate)
    {
        var index = GetRandomIndex(list, predicate);
        return list[index];
    }

    /// <summary>The first match on from a random place; that place itself when nothing matches.</summary>
    public static int GetRandomIndex<T>(IReadOnlyList<T>? list, Predicate<T> predicate)
    {
        if (list is not { Count: > 0 })
        {
            throw new ArgumentException("Get Random Element from empty list");
        }

        var indices = FromRandomStart(list.Count);
        return indices.FirstOrDefault(index => predicate(list[index]), indices[0]);
    }

    /// <summary>The first thing that the selector finds, on from a random child.</summary>
    public static T? GetRandomElement<T>(Transform container, Func<Transform, T?> selector) where T : class =>
        FromRandomStart(container.ChildCount).Select(index => selector(container.GetChild(index))).FirstOrDefault(found => found.Exists());

    /// <summary>
    /// Only the member's name is stored, so equal names from different enums count as one entry.
    /// </summary>
    public static bool Add(ISet<string> set, Enum value) => set.Add(value.ToString());

    public static string ConvertToString<T>(IReadOnlyList<T> list) => $"Length = {list.Count}\n{EnumerableToString(list)}";

    public static string ConvertToString<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary) =>
        $"Length = {dictionary.Count}\n{string.Concat(dictionary.Select(entry => $"{entry.Key}:\t{entry.Value}\n"))}";

    public static string EnumerableToString<T>(IEnumerable<T> collection) =>
        string.Concat(collection.Select((item, index) => $"{index}:\t{item}\n"));

    /// <summary>
    /// Lists each index once, wrapping at the end: a count of 4 with start 2 gives 2, 3, 0, 1. A
    /// count of 0 gives an empty array without drawing a number.
    /// </summary>
    private static int[] FromRandomStart(int count)
    {
        var start = count == 0 ? 0 : Rng.Range(0, count);
        return [.. Enumerable.Range(start, count).Select(index => index % count)];
    }
}
