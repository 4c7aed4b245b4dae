namespace Longshot.Engine.Tests.Diagnostics;

public sealed class EngineLogTests : EngineTest
{
    /// <summary>A log on a disk past its size limit throws from its write; the caller and the other listeners must not notice.</summary>
    [IsolatedFact]
    public void AListenerThatThrowsEndsNeitherTheCallerNorTheOthers()
    {
        var heard = new List<string>();
        void Failing(LogEntry entry) => throw new ArgumentOutOfRangeException(nameof(entry), "File too large");
        void Listening(LogEntry entry) => heard.Add(entry.Message);
        EngineLog.Logged += Failing;
        EngineLog.Logged += Listening;
        try
        {
            EngineLog.Warn("first");
            EngineLog.Info("second");
        }
        finally
        {
            EngineLog.Logged -= Failing;
            EngineLog.Logged -= Listening;
        }

        Assert.Equal(["first", "second"], heard);
    }

    /// <summary>
    /// A writer held in the log, as by a disk that never answers, holds up every line behind it; one written with a bound goes
    /// on after it, and is passed on, after the held one, once that writer comes back.
    /// </summary>
    [IsolatedFact]
    public void ALineWithABoundGoesOnPastAWriterHeldInTheLogAndIsPassedOnWhenItComesBack()
    {
        var heard = new List<string>();
        using var holding = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        void Listening(LogEntry entry)
        {
            if (entry.Message == "held")
            {
                holding.Set();
                released.Wait();
            }

            lock (heard)
            {
                heard.Add(entry.Message);
            }
        }

        EngineLog.Logged += Listening;
        try
        {
            var writer = new Thread(() => EngineLog.Info("held"));
            writer.Start();
            holding.Wait();
            var waited = System.Diagnostics.Stopwatch.StartNew();
            Assert.True(Task.Run(() => EngineLog.Warn("bounded", TimeSpan.FromMilliseconds(100))).Wait(TimeSpan.FromSeconds(30)));
            Assert.True(waited.Elapsed >= TimeSpan.FromMilliseconds(100), $"{waited.Elapsed}");
            lock (heard)
            {
                Assert.Empty(heard);
            }

            released.Set();
            writer.Join();
            EngineLog.Info("after");
        }
        finally
        {
            released.Set();
            EngineLog.Logged -= Listening;
        }

        Assert.Equal(["held", "bounded", "after"], heard);
    }
}
