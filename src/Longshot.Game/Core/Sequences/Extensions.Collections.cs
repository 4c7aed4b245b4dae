/*
 * Offers a dictionary lookup with a fallback, and a pool of scratch lists shared by all callers. A
 * request marks a list as busy and a release empties it and frees it again, so the pool grows only
 * when no list of that element type is free.
 */
namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    private static readonly List<ComponentsList> comp_lists = [];

    /// <summary>
    /// The fallback stands in for a missing key only; a stored null comes back as null.
    /// </summary>
    public static V GetOr<K, V>(this IReadOnlyDictionary<K, V> dict, K key, V default_val) => dict.GetValueOrDefault(key, default_val);

    /// <summary>Lends an empty scratch list until <see cref="ReleaseComponentsList{T}"/>.</summary>
    public static List<T> RequestComponentsList<T>()
    {
        var free = comp_lists.FindIndex(static entry => entry is { busy: false, list: List<T> });
        if (free < 0)
        {
            free = comp_lists.Count;
            comp_lists.Add(new ComponentsList(busy: false, new List<T>()));
        }

        comp_lists[free] = comp_lists[free] with { busy = true };
        return (List<T>)comp_lists[free].list;
    }

    public static void ReleaseComponentsList<T>(List<T> lst)
    {
        // The record compares both members, so only this very list in its busy state matches. A
        // foreign list, or one already released, is ignored.
        if (comp_lists.IndexOf(new ComponentsList(busy: true, lst)) is var index and >= 0)
        {
            lst.Clear();
            comp_lists[index] = new ComponentsList(busy: false, lst);
        }
    }

    private readonly record struct ComponentsList(bool busy, IList list);
}
