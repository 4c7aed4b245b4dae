using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>Things to draw, in rising order of a key. Once it has grown it allocates nothing.</summary>
internal sealed class DrawQueue<T>
{
    private readonly List<double> _keys = [];
    private readonly List<T> _items = [];

    public void Add(in T item, double key)
    {
        _items.Add(item);
        _keys.Add(key);
    }

    public ReadOnlySpan<T> Sorted()
    {
        var items = CollectionsMarshal.AsSpan(_items);
        CollectionsMarshal.AsSpan(_keys).Sort(items);
        return items;
    }

    public void Clear()
    {
        _keys.Clear();
        _items.Clear();
    }
}
