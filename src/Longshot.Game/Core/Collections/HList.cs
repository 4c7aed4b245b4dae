/*
 * Items live in inline slots while fallback is null, and in the heap list from the 17th item on.
 * The indexer hides this choice, and the other methods work through it. Count is kept here in both
 * cases and must match the heap list's own count. Copies that share a heap list still have
 * separate counts, so a list that is to be changed elsewhere should be passed by reference.
 */
namespace Veltrane;

/// <summary>A list held by value, with no allocation up to 16 items. Beyond that it moves to a heap list, which its copies share.</summary>
public struct HList<T> : IList<T>
{
    public const int CAPACITY = 16;

    private Array16<T> storage;
    private List<T>? fallback;

    public HList(IEnumerable<T> list) => AddRange(list);

    public int Count { get; private set; }

    public readonly bool IsFixedSize => false;

    public readonly bool IsReadOnly => false;

    public T this[int index]
    {
        readonly get => fallback is null ? storage[Validate(index, Count)] : fallback[Validate(index, Count)];
        set
        {
            if (fallback is null)
            {
                storage[Validate(index, Count)] = value;
            }
            else
            {
                fallback[Validate(index, Count)] = value;
            }
        }
    }

    public void Add(T item)
    {
        if (fallback is null && Count == CAPACITY)
        {
            // The heap list is filled before it is assigned, because the indexer reads from
            // fallback as soon as that is set.
            var heap = new List<T>(2 * CAPACITY);
            heap.AddRange(this);
            fallback = heap;
        }

        // The heap list must grow first, so that the slot written below exists. Count++ yields the
        // old count as the index and raises the limit before the setter checks it: the 17th item
        // goes to index 16 with Count at 17.
        fallback?.Add(item);
        this[Count++] = item;
    }

    public void AddRange(IEnumerable<T> list)
    {
        foreach (var item in list)
        {
            Add(item);
        }
    }

    public void Insert(int index, T item)
    {
        // An index equal to Count is allowed and appends.
        Validate(index, Count + 1);
        // Adding makes room at the end, whatever the storage. Inserting x at 1 into [a, b, c]
        // gives [a, b, c, x], then [a, b, c, c], [a, b, b, c] and at last [a, x, b, c].
        Add(item);
        for (var i = Count - 1; i > index; i--)
        {
            this[i] = this[i - 1];
        }

        this[index] = item;
    }

    public void RemoveAt(int index)
    {
        for (var i = Validate(index, Count); i < Count - 1; i++)
        {
            this[i] = this[i + 1];
        }

        Count--;
        // After the shift the last item is there twice, and Count now points at the spare one.
        fallback?.RemoveAt(Count);
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void Clear()
    {
        // The heap list is emptied but kept, so a list that has outgrown its slots does not return
        // to them.
        fallback?.Clear();
        storage = default;
        Count = 0;
    }

    public readonly int IndexOf(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(this[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public readonly bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>Copies from <paramref name="startIndex"/> of this list to the start of the array.</summary>
    public readonly void CopyTo(T[] array, int startIndex)
    {
        // Five items copied from index 2 need an array of at least 3.
        if (array.Length < Count - startIndex)
        {
            throw new ArgumentException($"Array size {array.Length} less target size {Count - startIndex}");
        }

        for (var i = startIndex; i < Count; i++)
        {
            array[i - startIndex] = this[i];
        }
    }

    /// <summary>Walks a copy of the list as it is now.</summary>
    public readonly Enumerator GetEnumerator() => new(this);

    // The framework's collections call this one, and mean a position in the array.
    readonly void ICollection<T>.CopyTo(T[] array, int arrayIndex)
    {
        foreach (var item in this)
        {
            array[arrayIndex++] = item;
        }
    }

    readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison covers both ends.
    /// </summary>
    private readonly int Validate(int index, int end) =>
        (uint)index < end ? index : throw new IndexOutOfRangeException($"Index {index} is out of bounds. Total elements: {Count}");

    /// <summary>
    /// For a list on the heap only the count is frozen; the items are still shared with the list
    /// being walked.
    /// </summary>
    public struct Enumerator(HList<T> target) : IEnumerator<T>
    {
        private int index = -1;

        public readonly T Current => target[index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++index < target.Count;

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
