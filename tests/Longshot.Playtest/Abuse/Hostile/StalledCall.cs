using System.Diagnostics;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Makes a program's main thread slow in its system calls, as a swap storm or a slow disk makes them, or holds it in one call on
/// one file, as an open on a hung network disk holds it, or fails its calls, as a failing disk fails them. Only the main thread
/// is traced: the program's other threads run on. Disposing lets the calls go on freely.
/// </summary>
internal sealed class StalledCall : IDisposable
{
    /// <summary>Far past any give-up: a call held this long ends when the case lets it go, not by itself.</summary>
    private const int HungSeconds = 3600;

    /// <summary>
    /// A traced thread stops for a moment at each of its calls; held, it stays stopped. This many looks in a row, a look apart,
    /// tell the two apart.
    /// </summary>
    private const int HeldLooks = 20;

    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(50);

    private readonly Process _tracer;
    private readonly int _process;
    private int _finished;
    private bool _released;

    private StalledCall(Process tracer, int process)
    {
        _tracer = tracer;
        _process = process;
    }

    /// <summary>Holds the main thread's next <paramref name="call"/> on <paramref name="file"/> until disposed.</summary>
    /// <returns>Null, with the tracer's words, when it could not attach.</returns>
    public static (StalledCall? Stall, string Problem) Hang(int process, string call, string file) =>
        Attach(process, call, $"delay_enter={HungSeconds}s", file);

    /// <summary>Traces the process's main thread, and does to each of its <paramref name="calls"/> what the injection says.</summary>
    /// <param name="calls">The calls, as the tracer names a set of them: "all", "openat" or "fsync,fdatasync".</param>
    /// <param name="injection">
    /// As the tracer takes it after the calls: "delay_enter=12s" holds each at its entry, "error=EIO" fails it unmade, and
    /// ":when=1" keeps to the first.
    /// </param>
    /// <param name="file">Only the calls on this file or folder; with none, every one.</param>
    /// <returns>Null, with the tracer's words, when it could not attach.</returns>
    public static (StalledCall? Stall, string Problem) Attach(int process, string calls, string injection, string? file = null)
    {
        List<string> words = ["-p", $"{process}", "-e", $"trace={calls}", "-e", $"inject={calls}:{injection}"];
        if (file is not null)
        {
            words.AddRange(["-P", file]);
        }

        var tracer = OutsidePrograms.Start(new ProcessStartInfo("strace", words) { RedirectStandardError = true });
        // A path that goes through a link is told first, as it resolves.
        var attached = tracer.StandardError.ReadLine() ?? "";
        while (attached.StartsWith("strace: Requested path", StringComparison.Ordinal))
        {
            attached = tracer.StandardError.ReadLine() ?? "";
        }

        if (!attached.Contains("attached", StringComparison.Ordinal))
        {
            VirtualDisplay.AskToEnd(tracer);
            tracer.WaitForExit();
            tracer.Dispose();
            return (null, $"strace can't trace a program here: {attached}");
        }

        var stall = new StalledCall(tracer, process);
        _ = Task.Run(stall.CountFinishedCalls);
        return (stall, "");
    }

    /// <summary>Whether the main thread came to a call and is held there.</summary>
    public bool AwaitHeld(TimeSpan timeout)
    {
        var (clock, looks) = (Stopwatch.StartNew(), 0);
        while (clock.Elapsed < timeout && looks < HeldLooks)
        {
            looks = StateOfMainThread() == 't' ? looks + 1 : 0;
            Thread.Sleep(Look);
        }

        return looks == HeldLooks;
    }

    /// <summary>Whether the main thread has come out of this many of the traced calls, or the process has ended meanwhile.</summary>
    /// <remarks>An ended process makes no more calls: the stall is over, and the case goes on to judge how it ended.</remarks>
    public bool AwaitCalls(int count, TimeSpan timeout) =>
        Poll.Until(() => Volatile.Read(ref _finished) >= count || !Directory.Exists(TasksFolder), timeout);

    /// <summary>How many of the traced calls the main thread has come out of.</summary>
    public int Finished => Volatile.Read(ref _finished);

    /// <summary>
    /// Whether the process began to end, or has ended: the system has ended every thread but the held one, which ends once the
    /// tracer lets it go. How the tracer holds that one meanwhile is its own affair, and not asked.
    /// </summary>
    public bool AwaitEnding(TimeSpan timeout) => Poll.Until(() => ThreadsLeft() <= 1, timeout);

    /// <summary>How many of the process's threads are left; none once it has gone.</summary>
    private int ThreadsLeft()
    {
        try
        {
            return Directory.GetDirectories(TasksFolder).Length;
        }
        catch (DirectoryNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Lets the calls go on, as a disk that answers again.</summary>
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

    private void CountFinishedCalls()
    {
        try
        {
            while (_tracer.StandardError.ReadLine() is { } line)
            {
                if (TracedCalls.Finished(line) is not null)
                {
                    Interlocked.Increment(ref _finished);
                }
            }
        }
        catch (Exception exception) when (exception is ObjectDisposedException or InvalidOperationException or IOException)
        {
            // The tracer was let go.
        }
    }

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
