namespace Longshot.Engine.Tests.Platform;

/// <summary>A trim of a journal that has grown far past what a trim keeps reads only what it keeps.</summary>
public sealed class JournalTrimTests : EngineTest
{
    private const int LargestBytes = 4 << 20;

    /// <summary>The runtime's own reads meanwhile, far below the journal's size.</summary>
    private const long OtherReadBytes = 1 << 20;

    [IsolatedFact]
    public void ATrimOfAJournalGrownFarPastWhatItKeepsReadsOnlyItsTail()
    {
        var path = Path.Combine(Device.DataFolder, AnalyticsJournal.FileName);
        var journal = new AnalyticsJournal(path, LargestBytes);
        journal.LogEvent("first");

        // Grown, by another writer or a cut write, to just within what the journal takes as its own: a hole after its line.
        var grownBytes = journal.MostBytes - 64;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write))
        {
            stream.SetLength(grownBytes);
        }

        var read = DamagedFileTests.ReadBytes();
        journal.LogEvent("last");

        Assert.InRange(DamagedFileTests.ReadBytes() - read, 0, (LargestBytes / 2) + OtherReadBytes);
        var kept = File.ReadAllBytes(path);
        Assert.InRange(kept.Length, 1, LargestBytes / 2);
        Assert.DoesNotContain((byte)0, kept);
        Assert.EndsWith("\"last\",\"parameters\":{}}\n", System.Text.Encoding.UTF8.GetString(kept), StringComparison.Ordinal);
    }
}
