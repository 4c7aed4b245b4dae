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
}
