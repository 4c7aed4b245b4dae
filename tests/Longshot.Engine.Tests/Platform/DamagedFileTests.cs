using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>
/// What the journal and the schedule of notifications do with a damaged file at their names: each is set aside as it was found,
/// every time it is found, and a new file begins. Nothing of it is read, and nothing outside changes. A picture's file, too, is
/// held to its owner's bound, not to the size it claims.
/// </summary>
public sealed class DamagedFileTests : EngineTest
{
    private const int LargestJournalBytes = 4 << 10;
    private const string Original = "outside, untouched";

    /// <summary>The reads that a trim or a new file takes, with room for the runtime's own; far below any planted file.</summary>
    private const long MostReadBytes = 1 << 20;

    /// <summary>Far past what three writes take on the slowest machine; a write that waits for a reader never ends.</summary>
    private static readonly TimeSpan NoWriteTakesThisLong = TimeSpan.FromMinutes(2);

    /// <summary>Where a PNG file's header chunk begins (its type), where its width is, and where the chunk's sum is.</summary>
    private const int PngHeaderAt = 12;
    private const int PngWidthAt = 16;
    private const int PngHeaderSumAt = 29;

    /// <summary>A schedule whose one entry has an id that was never given out, so that the next one would repeat it.</summary>
    private const string IdPastTheLast = """
        {"lastId": 1, "entries": [{"id": 2, "channel": "c", "notification":
          {"title": "t", "text": "", "fireTime": "2030-01-01T00:00:00+00:00", "smallIcon": "", "largeIcon": ""}}]}
        """;

    public enum Found
    {
        LinkOut,
        Fifo,
        Folder,
        HardLink,
        OverLimit,
        HugeSparse,
    }

    private static string Outside => Path.Combine(Device.DataFolder, "..", $"{Path.GetFileName(Device.DataFolder)}-outside");

    [IsolatedTheory]
    [InlineData(Found.LinkOut)]
    [InlineData(Found.Fifo)]
    [InlineData(Found.Folder)]
    [InlineData(Found.HardLink)]
    [InlineData(Found.OverLimit)]
    [InlineData(Found.HugeSparse)]
    public void TheJournalSetsAsideWhatItFindsEachTimeAndReadsNothingOfIt(Found found)
    {
        var path = Path.Combine(Device.DataFolder, AnalyticsJournal.FileName);
        var journal = new AnalyticsJournal(path, LargestJournalBytes);
        var outside = MakeOutside();
        foreach (var (time, aside) in new[] { (1, ".damaged"), (2, ".damaged-2") })
        {
            var planted = Plant(path, found, outside, journal.MostBytes);
            var read = ReadBytes();
            journal.LogEvent($"after{time}");

            Assert.InRange(ReadBytes() - read, 0, MostReadBytes);
            Assert.Equal(planted, FileEntry.Of(path + aside));
            Assert.Equal([$"after{time}"], NamesIn(path));
        }

        AssertUntouched(outside);
    }

    [IsolatedFact]
    public void ATrimKeepsOnlyWholeRecentLinesAndReadsOnlyThem()
    {
        var path = Path.Combine(Device.DataFolder, AnalyticsJournal.FileName);
        var journal = new AnalyticsJournal(path, LargestJournalBytes);

        // Within the limit, but zeros before a few lines: what a cut write or a hole leaves.
        using (var stream = File.Create(path))
        {
            stream.SetLength(LargestJournalBytes);
        }

        for (var i = 0; i < 5; i++)
        {
            journal.LogEvent($"event{i}");
        }

        var read = ReadBytes();
        journal.LogEvent("last");
        Assert.InRange(ReadBytes() - read, 0, LargestJournalBytes);
        var kept = File.ReadAllBytes(path);
        Assert.InRange(kept.Length, 1, LargestJournalBytes / 2);
        Assert.DoesNotContain((byte)0, kept);
        Assert.Equal("last", NamesIn(path)[^1]);
    }

    [IsolatedFact]
    public void ALineLongerThanATrimKeepsIsNotWritten()
    {
        var path = Path.Combine(Device.DataFolder, AnalyticsJournal.FileName);
        var journal = new AnalyticsJournal(path, LargestJournalBytes);
        journal.LogEvent("first");
        journal.ReportCrash("crash", new string('x', LargestJournalBytes));
        journal.LogEvent("after");

        Assert.Equal(["first", "after"], NamesIn(path));
        Assert.Single(Host.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("longer than the journal keeps"));
    }

    [IsolatedFact]
    public void AJournalThatCanNotBeSetAsideIsLeftAndNoWriteWaitsForIt()
    {
        var path = Path.Combine(Device.DataFolder, AnalyticsJournal.FileName);
        FileEntry.MakeFifo(path);
        var planted = FileEntry.Of(path);
        var journal = new AnalyticsJournal(path, LargestJournalBytes);

        // No rename is let into a frozen folder, by root neither; others are kept out by its mode alone.
        var root = Environment.UserName == "root";
        Assert.True(root ? Run("chattr", "+i", Device.DataFolder) : Run("chmod", "555", Device.DataFolder));
        try
        {
            // A write that waits for a reader waits for ever; the bound only keeps such a fault from hanging the run.
            var writes = Task.Run(() =>
            {
                for (var i = 0; i < 3; i++)
                {
                    journal.LogEvent($"event{i}");
                }
            });
            Assert.True(writes.Wait(NoWriteTakesThisLong), "A write waited for the journal's reader.");
        }
        finally
        {
            Assert.True(root ? Run("chattr", "-i", Device.DataFolder) : Run("chmod", "755", Device.DataFolder));
        }

        Assert.Equal(planted, FileEntry.Of(path));
        Assert.Single(Host.Log, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Analytics can't be written"));
    }

    /// <summary>Ten thousand names set aside before take none from the next: the damaged file is kept, and a new one begins.</summary>
    [IsolatedTheory]
    [InlineData("preferences.json")]
    [InlineData(NotificationFile.FileName)]
    [InlineData(AnalyticsJournal.FileName)]
    public void ADamagedFileIsSetAsideHoweverManyAreSetAsideBefore(string name)
    {
        const int Taken = 10_000;
        var path = Path.Combine(Device.DataFolder, name);
        File.WriteAllText(path, "{ damaged");
        for (var n = 1; n <= Taken; n++)
        {
            File.WriteAllText(n == 1 ? $"{path}.damaged" : $"{path}.damaged-{n}", "");
        }

        if (name == NotificationFile.FileName)
        {
            new NotificationFile(path).Send(new SystemNotification("Back", "", DateTimeOffset.UnixEpoch, "", ""), "any");
        }
        else if (name == AnalyticsJournal.FileName)
        {
            File.Delete(path);
            FileEntry.MakeFifo(path);
            new AnalyticsJournal(path, LargestJournalBytes).LogEvent("first");
        }
        else
        {
            var preferences = new FilePreferences(path);
            preferences.SetInt("a", 1);
            preferences.Save();
        }

        var aside = $"{path}.damaged-{Taken + 1}";
        Assert.True(name == AnalyticsJournal.FileName ? FileEntry.Of(aside) is not null : File.ReadAllText(aside) == "{ damaged");
        Assert.NotEqual("{ damaged", File.ReadAllText(path));
        Assert.DoesNotContain(Host.Log, entry => entry.Message.Contains("nor set aside", StringComparison.Ordinal));
    }

    [IsolatedTheory]
    [InlineData(Found.LinkOut, "")]
    [InlineData(Found.Fifo, "")]
    [InlineData(Found.Folder, "")]
    [InlineData(Found.HardLink, "")]
    [InlineData(Found.OverLimit, "")]
    [InlineData(Found.HugeSparse, "")]
    [InlineData(null, "{\"entries\": [")]
    [InlineData(null, "{\"lastId\": -1, \"entries\": []}")]
    [InlineData(null, IdPastTheLast)]
    public void ADamagedScheduleIsSetAsideAndANewOneBegins(Found? found, string text)
    {
        var path = Path.Combine(Device.DataFolder, NotificationFile.FileName);
        var outside = MakeOutside();
        FileEntry? planted;
        if (found is { } kind)
        {
            planted = Plant(path, kind, outside, NotificationFile.MostBytes);
        }
        else
        {
            File.WriteAllText(path, text);
            planted = FileEntry.Of(path);
        }

        var read = ReadBytes();
        var notifications = new NotificationFile(path);
        Assert.InRange(ReadBytes() - read, 0, MostReadBytes);
        Assert.Equal(planted, FileEntry.Of(path + ".damaged"));

        var id = notifications.Send(new SystemNotification("Back", "", DateTimeOffset.UnixEpoch, "", ""), "any");
        Assert.Equal(1, id);
        Assert.Equal(NotificationStatus.Delivered, new NotificationFile(path).StatusOf(id));
        AssertUntouched(outside);
    }

    [IsolatedFact]
    public void APictureIsNotDecodedWhenItClaimsMorePixelsThanAllowed()
    {
        const int Side = 20_000;
        var file = new Picture(1, 1, new byte[4]).EncodePng();
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(PngWidthAt), Side);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(PngWidthAt + 4), Side);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(PngHeaderSumAt), Crc32(file.AsSpan(PngHeaderAt, PngHeaderSumAt - PngHeaderAt)));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Picture.Decode(file, mostPixels: (long)Side * Side - 1));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostReadBytes);
    }

    private static string MakeOutside()
    {
        var outside = Path.GetFullPath(Outside);
        File.WriteAllText(outside, Original);
        File.SetLastWriteTimeUtc(outside, DateTime.UnixEpoch);
        return outside;
    }

    private static void AssertUntouched(string outside)
    {
        Assert.Equal(Original, File.ReadAllText(outside));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(outside));
        File.Delete(outside);
    }

    /// <summary>Plants the entry, taking away whatever stands at the name.</summary>
    /// <returns>What was planted, as the system sees it.</returns>
    private static FileEntry? Plant(string path, Found found, string outside, long mostBytes)
    {
        File.Delete(path);
        switch (found)
        {
            case Found.LinkOut:
                File.CreateSymbolicLink(path, outside);
                break;
            case Found.Fifo:
                FileEntry.MakeFifo(path);
                break;
            case Found.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Found.HardLink:
                FileEntry.MakeHardLink(outside, path);
                break;
            case Found.OverLimit:
                File.WriteAllText(path, new string('\n', (int)mostBytes + 1));
                break;
            case Found.HugeSparse:
                using (var stream = File.Create(path))
                {
                    stream.SetLength(1L << 40);
                }

                break;
        }

        return FileEntry.Of(path);
    }

    /// <summary>The sum that ends each chunk of a PNG file.</summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var one in bytes)
        {
            sum ^= one;
            for (var bit = 0; bit < 8; bit++)
            {
                sum = (sum & 1) != 0 ? (sum >> 1) ^ 0xEDB88320 : sum >> 1;
            }
        }

        return ~sum;
    }

    private static List<string> NamesIn(string journal) =>
        [.. File.ReadAllLines(journal).Select(line => $"{System.Text.Json.JsonElement.Parse(line).GetProperty("name")}")];

    /// <summary>What this process has asked the system to read so far.</summary>
    internal static long ReadBytes() =>
        long.Parse(File.ReadLines("/proc/self/io").First(line => line.StartsWith("rchar:", StringComparison.Ordinal))["rchar:".Length..]);

    private static bool Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
