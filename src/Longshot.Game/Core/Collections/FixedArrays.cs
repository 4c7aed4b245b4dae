using System.Runtime.CompilerServices;

namespace Veltrane;

/// <summary>Two items held by value.</summary>
public struct Array2<T>
{
    private InlineArray2<T> _slots;

    public T this[int i]
    {
        readonly get => _slots[FixedArrays.Checked(i, 2)];
        set => _slots[FixedArrays.Checked(i, 2)] = value;
    }
}

/// <summary>Three items held by value.</summary>
public struct Array3<T>
{
    private InlineArray3<T> _slots;

    public T this[int i]
    {
        readonly get => _slots[FixedArrays.Checked(i, 3)];
        set => _slots[FixedArrays.Checked(i, 3)] = value;
    }
}

/// <summary>Four items held by value.</summary>
public struct Array4<T>
{
    private InlineArray4<T> _slots;

    public T this[int i]
    {
        readonly get => _slots[FixedArrays.Checked(i, 4)];
        set => _slots[FixedArrays.Checked(i, 4)] = value;
    }
}

/// <summary>Eight items held by value.</summary>
public struct Array8<T>
{
    private InlineArray8<T> _slots;

    public T this[int i]
    {
        readonly get => _slots[FixedArrays.Checked(i, 8)];
        set => _slots[FixedArrays.Checked(i, 8)] = value;
    }
}

/// <summary>Sixteen items held by value.</summary>
public struct Array16<T>
{
    private InlineArray16<T> _slots;

    public T this[int i]
    {
        readonly get => _slots[FixedArrays.Checked(i, 16)];
        set => _slots[FixedArrays.Checked(i, 16)] = value;
    }
}

internal static class FixedArrays
{
    public static int Checked(int index, int length, string failure = "Too large idx {0}")
    {
        // Tested first, so that a good index does not pay for the message's arguments.
        if ((uint)index >= length)
        {
            Error.Verify(false, failure, index);
        }

        return index;
    }
}
