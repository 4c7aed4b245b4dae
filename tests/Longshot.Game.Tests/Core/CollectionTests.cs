/*
 * Tests small containers against the behaviour their callers rely on: an inline list, a stack open
 * at both ends, a list with delays, a store with handles and a fixed array of three. The inline
 * list is compared with an ordinary list, and the others with values written out by hand.
 */
using Veltrane;

namespace Longshot.Tests.Core;

public sealed class CollectionTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(20)]
    public void AnInlineListBehavesLikeAListOnBothSidesOfItsCapacity(int count)
    {
        var expected = Enumerable.Range(0, count).ToList();
        IList<int> list = new HList<int>(expected);
        foreach (var target in new[] { expected, list })
        {
            // For a count of 3, the steps give 0 -1 1 2, then -1 1 2, then -1 1 2 -2 and at last
            // -1 1 -2.
            target.Insert(1, -1);
            target.RemoveAt(0);
            target.Insert(target.Count, -2);
            target.Remove(2);
        }

        Assert.Equal(expected, ((IEnumerable)list).Cast<object>().Select(item => (int)item));
        Assert.Throws<IndexOutOfRangeException>(() => list[list.Count]);
    }

    [Fact]
    public void AStackGivesFromBothEndsAndStaysEmptyWhenAskedForMore()
    {
        var stack = new FixedStack<char>();
        "abc".ForEach(letter => stack.Push(letter));

        // From a, b, c, Shift takes the oldest (a), Pop the newest (c) and Shift the remaining b.
        Assert.Equal("acb", $"{stack.Shift()}{stack.Pop()}{stack.Shift()}");
        Assert.Equal("Out of range idx -1", Assert.Throws<Exception>(() => stack.Shift()).Message);
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void SmallStoresKeepTheirOrderTheirHandlesAndTheirBounds()
    {
        var delayed = new DelayedList<string>();
        delayed.Add("late", 5f);
        delayed.Add("early", 1f);
        // "early" is due after 1 second but was added second, so it has to wait behind "late",
        // which is due at 5.
        Assert.False(delayed.TryGet(4f, out _));
        Assert.True(delayed.TryGet(5f, out var first));
        Assert.True(delayed.TryGet(5f, out var second));
        Assert.Equal(("late", "early"), (first, second));

        var storage = new TempStorage<string>();
        var (a, b) = (storage.Add("a"), storage.Add("b"));
        Assert.True(storage.Remove(a));
        Assert.False(storage.Remove(a));
        var c = storage.Add("c");
        // Removing "a" moves "b" to index 0 while its handle stays valid. The handle of "c" must
        // be new, or an old copy of a's handle would reach it.
        Assert.Equal((2, "b", b, "c"), (storage.Count, storage[0], storage.GetHandle(0), storage[1]));
        Assert.DoesNotContain(c, new[] { a, b });

        var three = new Array3<int> { [2] = 7 };
        Assert.Equal(7, three[2]);
        Assert.ThrowsAny<Exception>(() => three[3]);
        Assert.ThrowsAny<Exception>(() => three[-1]);
    }
}
