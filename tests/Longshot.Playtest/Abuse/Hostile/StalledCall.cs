using System.Diagnostics;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Holds a program's main thread in one system call on one file, as an open on a hung network disk holds it, until disposed.
/// Only the main thread is held: the program's other threads run on.
/// </summary>
internal sealed class StalledCall : IDisposable
{
    /// <summary>Far past any give-up: the call ends when the case lets it go, not by itself.</summary>
    private const int StallSeconds = 3600;

    /// <summary>
    /// A traced thread stops for a moment at each of its calls; held, it stays stopped. This many looks in a row, a poll apart,
    /// tell the two apart.
    /// </summary>
    private const int HeldLooks = 20;

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    private readonly Process _tracer;
    private readonly int _process;
    private bool _released;

    private StalledCall(Process tracer, int process)
    {
        _tracer = tracer;
        _process = process;
    }

    /// <summary>Traces the process's main thread, so that its next <paramref name="call"/> on <paramref name="file"/> is held.</summary>
    /// <returns>Null, with the tracer's words, when it could not attach.</returns>
    public static (StalledCall? Stall, string Problem) Attach(int process, string call, string file)
    {
        string[] words =
            ["-p", $"{process}", "-o", "/dev/null", "-P", file, "-e", $"trace={call}", "-e", $"inject={call}:delay_enter={StallSeconds}s"];
        var tracer = OutsidePrograms.Start(new ProcessStartInfo("strace", words) { RedirectStandardError = true });
        var attached = tracer.StandardError.ReadLine() ?? "";
        if (!attached.Contains("attached", StringComparison.Ordinal))
        {
            VirtualDisplay.AskToEnd(tracer);
            tracer.WaitForExit();
            tracer.Dispose();
            return (null, $"strace can't trace a program here: {attached}");
        }

        _ = tracer.StandardError.ReadToEndAsync();
        return (new StalledCall(tracer, process), "");
    }

    /// <summary>Whether the main thread came to the call and is held there.</summary>
    public bool AwaitHeld(TimeSpan timeout)
    {
        var (clock, looks) = (Stopwatch.StartNew(), 0);
        while (clock.Elapsed < timeout && looks < HeldLooks)
        {
            looks = StateOfMainThread() == 't' ? looks + 1 : 0;
            Thread.Sleep(Poll);
        }

        return looks == HeldLooks;
    }

    /// <summary>
    /// Whether the process began to end: the system has ended every thread but the held one, which can end only once let go.
    /// </summary>
    public bool AwaitEnding(TimeSpan timeout) => SpinWait.SpinUntil(
        () => Directory.Exists(TasksFolder) && Directory.GetDirectories(TasksFolder).Length == 1 && StateOfMainThread() == 't', timeout);

    /// <summary>Lets the call go on, as a disk that answers again.</summary>
    public void Dispose()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        if (!_tracer.HasExited)
        {
            VirtualDisplay.AskToEnd(_tracer);
        }

        _tracer.WaitForExit();
        _tracer.Dispose();
    }

    private string TasksFolder => $"/proc/{_process}/task";

    /// <summary>The state letter of the kernel's status line, such as 'S' asleep or 't' stopped by the tracer; '?' once gone.</summary>
    private char StateOfMainThread()
    {
        try
        {
            var status = File.ReadAllText($"/proc/{_process}/task/{_process}/stat");
            return status[(status.LastIndexOf(')') + 2)..][0];
        }
        catch (IOException)
        {
            return '?';
        }
    }
}
