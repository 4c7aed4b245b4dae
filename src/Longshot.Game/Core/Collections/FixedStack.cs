namespace Veltrane;

/// <summary>A stack of up to 16 items, held by value. An operation that fails leaves it unchanged.</summary>
public struct FixedStack<T>
{
    public const int CAPACITY = 16;

    private Array16<T> _slots;

    public int Count { get; private set; }

    /// <summary>Any slot from the bottom up, whether it is in use or not.</summary>
    public T this[int i]
    {
        readonly get => _slots[Checked(i)];
        set => _slots[Checked(i)] = value;
    }

    public readonly bool IsFull() => Count == CAPACITY;

    public readonly T Current() => this[Count - 1];

    public void Push(T v)
    {
        this[Count] = v;
        Count++;
    }

    public T Pop()
    {
        var top = Current();
        Count--;
        return top;
    }

    /// <summary>Removes and returns the bottom item.</summary>
    public T Shift()
    {
        var bottom = this[0];
        Pop();
        for (var i = 0; i < Count; i++)
        {
            this[i] = this[i + 1];
        }

        return bottom;
    }

    public void Clear() => Count = 0;

    private static int Checked(int i) => FixedArrays.Checked(i, CAPACITY, "Out of range idx {0}");
}
