using Longshot.Desktop.Kernel;

namespace Longshot.Tests.Desktop;

/// <summary>A limit found too low is read again a while before the game gives anything up for it.</summary>
public sealed class LimitJudgingTests
{
    private const ulong Least = 256;

    /// <summary>A reading that the system won't give.</summary>
    private const long Unread = -1;

    /// <param name="readings">The limit at each reading; the last one holds from then on.</param>
    /// <param name="stays">The limit judged to stay, or 0 where the game goes on.</param>
    /// <param name="waits">How many waits came before the judgement.</param>
    [Theory]
    [InlineData(new long[] { 1024 }, 0, 0)]
    [InlineData(new long[] { 256 }, 0, 0)]
    [InlineData(new long[] { 20, 1024 }, 0, 1)]
    [InlineData(new long[] { 20, Unread }, 0, 1)]
    [InlineData(new long[] { 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 256 }, 0, ResourceLimit.ReadingsAgain)]
    [InlineData(new long[] { 255 }, 255, ResourceLimit.ReadingsAgain)]
    [InlineData(new long[] { 40, 20, 12 }, 12, ResourceLimit.ReadingsAgain)]
    public void OnlyALimitThatStaysCutIsJudgedCut(long[] readings, long stays, int waits)
    {
        var (read, waited) = (0, TimeSpan.Zero);
        var judged = ResourceLimit.StaysBelow(
            () => readings[Math.Min(read++, readings.Length - 1)] is var now and >= 0 ? (ulong)now : null,
            Least,
            wait => waited += wait);

        Assert.Equal(stays == 0 ? null : (ulong)stays, judged);
        Assert.Equal(ResourceLimit.ReadAgainAfter * waits, waited);
        Assert.Equal(waits + 1, read);
    }

    /// <summary>Work that the game can do without waits while a cut is judged, and goes on after one that passed.</summary>
    /// <param name="cuts">The limit at each reading of it, 0 where it is as the game needs; the last one holds from then on.</param>
    /// <param name="endsAt">The reading from which on the cut is judged to stay; -1 for never.</param>
    [Theory]
    [InlineData(new[] { 0 }, -1, true, true, 0)]
    [InlineData(new[] { 40, 40, 40, 0 }, -1, true, true, 3)]
    [InlineData(new[] { 40 }, 3, true, false, 3)]
    [InlineData(new[] { 40 }, -1, false, false, 0)]
    public void WorkWaitsOutACutAndGoesOnAfterOneThatPassed(int[] cuts, int endsAt, bool watched, bool goesOn, int waits)
    {
        var (read, waited) = (0, 0);
        var went = OpenFileReserve.WaitOutCut(
            () => cuts[Math.Min(read++, cuts.Length - 1)],
            () => endsAt >= 0 && read > endsAt ? cuts[^1] : 0,
            watched,
            _ => waited++);

        Assert.Equal((goesOn, waits), (went, waited));
    }

    /// <summary>The start reads its limits the same way: one lowered for a moment as the game starts refuses nothing.</summary>
    [Fact]
    public void AStartIsNotRefusedForALimitCutForAMoment()
    {
        static Func<ulong?> CutOnce(ulong cut, ulong after)
        {
            var readings = 0;
            return () => readings++ == 0 ? cut : after;
        }

        Assert.False(OpenFileLimit.Refuses(CutOnce(24, OpenFileLimit.LeastFiles), _ => { }));
        Assert.False(AddressSpaceLimit.Refuses(CutOnce(2UL << 30, AddressSpaceLimit.LeastBytes), _ => { }));
    }
}
