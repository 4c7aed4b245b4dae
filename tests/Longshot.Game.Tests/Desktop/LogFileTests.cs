/*
 * Checks when LogFile replaces the logs of earlier runs. The constructor plants two known logs in
 * a temporary folder, and a LogFile over that folder then ends in one of four ways: kept, refused,
 * disposed without either, or cut off by a crash in a child process. Every end but the refusal
 * must move the last log to the previous name and leave a new current one.
 */
using Longshot.Desktop.Machine;

namespace Longshot.Tests.Desktop;

/// <summary>The last run's log and the one before it are set aside only for a start that goes on.</summary>
public sealed class LogFileTests : IDisposable
{
    private const string Last = "12:00:00.000 Info: the last run\n";
    private const string BeforeLast = "11:00:00.000 Info: the run before\n";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-log-");

    public LogFileTests()
    {
        File.WriteAllText(PathOf(LogFile.Name), Last);
        File.WriteAllText(PathOf(LogFile.PreviousName), BeforeLast);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="end">"kept": the start goes on; "crashed": it ends in an exception; "refused": it is refused.</param>
    [Theory]
    [InlineData("kept")]
    [InlineData("crashed")]
    [InlineData("refused")]
    public void OnlyAStartThatIsNotRefusedSetsTheLastLogAside(string end)
    {
        // EngineLog is static, so other lines may reach this log too; fresh GUIDs make these two
        // recognisable.
        var boot = $"booting {Guid.NewGuid()}";
        var later = $"running {Guid.NewGuid()}";
        using (var log = new LogFile(_folder.FullName))
        {
            EngineLog.Info(boot);
            // The boot line is logged already, yet the old log stays untouched while the start's
            // outcome is open.
            Assert.Equal(Last, File.ReadAllText(PathOf(LogFile.Name)));
            // The crashed case calls neither Keep nor Refuse, so the logs have to be set aside by
            // the time the block has disposed the log.
            if (end == "kept")
            {
                log.Keep();
                EngineLog.Info(later);
            }
            else if (end == "refused")
            {
                log.Refuse();
                EngineLog.Info(later);
            }
        }

        var (current, previous) = (File.ReadAllText(PathOf(LogFile.Name)), File.ReadAllText(PathOf(LogFile.PreviousName)));
        if (end == "refused")
        {
            Assert.Equal((Last, BeforeLast), (current, previous));
            Assert.Equal([LogFile.Name, LogFile.PreviousName], _folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal));
            return;
        }

        Assert.Equal(Last, previous);
        Assert.Contains(boot, current);
        // In the crashed case the later line was never logged, so false is expected.
        Assert.Equal(end == "kept", current.Contains(later, StringComparison.Ordinal));
        if (end == "kept")
        {
            Assert.True(current.IndexOf(boot, StringComparison.Ordinal) < current.IndexOf(later, StringComparison.Ordinal));
        }
    }

    /// <summary>No cleanup runs after a crash, yet the start's lines, and what ended it, are what a player would send.</summary>
    [Fact]
    public async Task ACrashDuringTheStartKeepsItsLines()
    {
        var (passed, output) = await TestProcess.RunAsync(typeof(LogFileTests), nameof(CrashWhileStarting), _folder.FullName);

        Assert.False(passed, output);
        var current = File.ReadAllText(PathOf(LogFile.Name));
        Assert.Contains("booting until the crash", current);
        Assert.Contains("InvalidOperationException: the crash", current);
        Assert.Equal(Last, File.ReadAllText(PathOf(LogFile.PreviousName)));
    }

    private static void CrashWhileStarting(string folder)
    {
        _ = new LogFile(folder);
        EngineLog.Info("booting until the crash");
        // Thrown on a thread of its own, the exception is caught by nobody and ends the process;
        // on the test's thread the runner could catch it.
        var starting = new Thread(() => throw new InvalidOperationException("the crash"));
        starting.Start();
        starting.Join();
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
