using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Extensions;

public static class EnumerableExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? enumerable) => enumerable is null || !enumerable.Any();

    /// <summary>A new order at each enumeration, without drawing from the game's generator.</summary>
    public static IEnumerable<T> Randomize<T>(this IEnumerable<T> enumerable) => enumerable.OrderBy(_ => Device.NewGuid());

    public static T? GetRandomElement<T>(this IEnumerable<T> enumerable) => enumerable.Randomize().FirstOrDefault();

    /// <summary>The default value for an absent or empty collection.</summary>
    public static T? PickRandom<T>(this IEnumerable<T>? collection) =>
        collection is not null && AsList(collection) is { Count: > 0 } list ? list.RandomValue() : default;

    public static T? PickRandomExcluding<T>(this IEnumerable<T>? collection, T? excludedItem) =>
        (collection?.Where(item => !Equals(item, excludedItem))).PickRandom();

    /// <summary>Advances the index, wrapping only at the exact end, and returns the element there.</summary>
    public static T GetNext<T>(this IEnumerable<T> source, ref int index)
    {
        var list = AsList(source);
        index = index + 1 == list.Count ? 0 : index + 1;
        return list[index];
    }

    /// <summary>The element after the last one that equals <paramref name="current"/>, or else the first.</summary>
    public static T GetNextOrFirst<T>(this IEnumerable<T> source, T? current)
    {
        var list = AsList(source);
        var next = LastIndexOf(list, current) + 1;
        return list[next == list.Count ? 0 : next];
    }

    /// <summary>True for an empty sequence as well.</summary>
    public static bool IsLast<T>(this IEnumerable<T> source, T? current) =>
        current is not null && AsList(source) is var list && LastIndexOf(list, current) == list.Count - 1;

    // Not an extension, because the framework's own has the same name and meaning.
    public static IEnumerable<T> TakeLast<T>(IEnumerable<T> source, int number) => source.TakeLast(number);

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence)
        {
            action(item);
        }
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        foreach (var (index, item) in sequence.Index())
        {
            action(item, index);
        }
    }

    /// <summary>Drops null references only; a destroyed object stays.</summary>
    public static IEnumerable<T> CleanNull<T>(this IEnumerable<T?> enumerable) where T : class => enumerable.OfType<T>();

    public static IEnumerable<T> CleanNullAndRepeats<T>(this IEnumerable<T?> enumerable) where T : class =>
        enumerable.CleanNull().Distinct();

    private static IReadOnlyList<T> AsList<T>(IEnumerable<T> source) => source as IReadOnlyList<T> ?? [.. source];

    private static int LastIndexOf<T>(IReadOnlyList<T> list, T? item)
    {
        var index = list.Count - 1;
        while (index >= 0 && !Equals(list[index], item))
        {
            index--;
        }

        return index;
    }
}
