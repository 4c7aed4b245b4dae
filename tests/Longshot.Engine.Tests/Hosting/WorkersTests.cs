/*
 * Holds Workers.For to its contract: it returns only when each turn has run once, even if a turn
 * throws or helper threads cannot be started. Turns count with Interlocked because they may run at
 * the same time; the counts are read plainly afterwards, when no turn is running any more.
 */
namespace Longshot.Engine.Tests.Hosting;

public sealed class WorkersTests
{
    [Fact]
    public void EveryTurnRunsOnceAndOnMoreThanOneThreadWhereThereAreCores()
    {
        var threads = new System.Collections.Concurrent.ConcurrentDictionary<int, bool>();
        for (var round = 0; round < 50; round++)
        {
            var runs = new int[64];
            Workers.For(runs.Length, turn =>
            {
                Interlocked.Increment(ref runs[turn]);
                threads[Environment.CurrentManagedThreadId] = true;
                // The spin makes a round last long enough for helpers to take turns before the
                // caller has run all 64.
                Thread.SpinWait(2_000);
            });
            Assert.All(runs, count => Assert.Equal(1, count));
        }

        Assert.True(Workers.Count == 1 || threads.Count > 1);
    }

    [Fact]
    public void AFailedTurnIsThrownToTheCallerOnceTheOthersAreDone()
    {
        var done = 0;
        var failure = Assert.Throws<InvalidOperationException>(() => Workers.For(16, turn =>
        {
            if (turn == 3)
            {
                throw new InvalidOperationException("turn 3");
            }

            Interlocked.Increment(ref done);
        }));
        Assert.Equal("turn 3", failure.Message);
        Assert.Equal(15, done);
        // The total of 15 + 4 = 19 shows that the workers still serve after a failure.
        Workers.For(4, _ => Interlocked.Increment(ref done));
        Assert.Equal(19, done);
    }

    /// <summary>Helpers that the system refuses, from the first or after some, leave their turns to the threads that run.</summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryTurnRunsWhenTheSystemRefusesHelpers(int started)
    {
        var asked = 0;
        // The hook is static and stays set, so this test must remain isolated.
        Workers.StartHelper = (helper, _) =>
        {
            if (asked++ >= started)
            {
                return false;
            }

            helper.Start();
            return true;
        };

        for (var round = 0; round < 3; round++)
        {
            var runs = new int[32];
            Workers.For(runs.Length, turn => Interlocked.Increment(ref runs[turn]));
            Assert.All(runs, count => Assert.Equal(1, count));
        }

        // A refusal ends the asking for later rounds too: with started = 1 and Count = 8, one
        // helper starts, the second is refused, and asked stays 2.
        Assert.Equal(Math.Min(started + 1, Workers.Count - 1), asked);
    }
}
