namespace Orvik;

/// <summary>A shuffle bag: it cycles through its items, and shuffles again only when their count changed by two or more.</summary>
public class RandomList<T> : List<T>
{
    private const int NeverShuffled = -3;

    private int last_shuffled = NeverShuffled;

    public RandomList(int capacity = 0)
        : base(capacity)
    {
    }

    public RandomList(IEnumerable<T> source)
        : base(source)
    {
    }

    /// <summary>The position of the item given out last.</summary>
    public int index { get; private set; }

    public T? Get()
    {
        if (Count == 0)
        {
            return default;
        }

        if (Math.Abs(last_shuffled - Count) >= 2)
        {
            Utils.ShuffleThis(this);
            (last_shuffled, index) = (Count, 0);
        }

        index = (index + 1) % Count;
        return this[index];
    }

    public void ForceShuffle() => last_shuffled = NeverShuffled;
}
