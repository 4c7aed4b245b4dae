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

        Assert.Equal("acb", $"{stack.Shift()}{stack.Pop()}{stack.Shift()}");
        Assert.Equal("Out of range idx -1", Assert.Throws<Exception>(() => stack.Shift()).Message);
        Assert.Equal(0, stack.Count);
    }
}
