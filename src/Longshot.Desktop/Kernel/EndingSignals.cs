using System.Runtime.InteropServices;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The signals with which a session, a terminal or a user ends a program. Each asks the game to quit as closing the window
/// does, so that it saves first; a second one while it quits changes nothing. Stopping and continuing, and the rest, keep
/// their usual meaning.
/// </summary>
/// <remarks>
/// <para>
/// The request waits for the next frame, however slow the machine: see <see cref="EndingWatch"/> for how long. Only a main thread
/// that does not come back in that time, an end that then does not finish in as long again (its save held by a disk that never
/// answers), or a start that hangs before any frame ran, ends the process without a save rather than ignore the request.
/// </para>
/// <para>
/// A program inherits the signals that its launcher blocked or ignored. Blocked, a signal waits unseen for as long as the game
/// runs, and the kill that follows a session's end takes the progress; no launcher means that, so each of these is unblocked.
/// An ignored hang-up (under <c>nohup</c>), interrupt or quit key (a shell's job in the background) is the shell's way to keep
/// the game running past the terminal or its keys, and stays ignored. An ignored request to end or warning of the CPU-time limit
/// has no such meaning and is only followed by a kill, so both are taken as though the launcher had left them at their default.
/// </para>
/// <para>
/// Nothing on the way from a signal to the save needs a thread that is not there already: the game may be at the system's
/// limit of threads when it is asked to end, and then no new one can be had. The runtime's handler writes each signal into a
/// pipe that its own signal thread, started with the runtime, reads; that thread calls <see cref="OnSignal"/> itself, where the
/// runtime's own registrations would start a thread for every signal. What may wait, the give-up and the judging of the CPU
/// time, waits on <see cref="Watcher"/>, a thread started with the listening, before any window.
/// </para>
/// </remarks>
internal sealed partial class EndingSignals : IDisposable
{
    /// <summary>
    /// The end of a session or a kill; the terminal that started the game closing; its interrupt key; its quit key, which would
    /// otherwise end the game without a save for the sake of a memory dump that no player wants.
    /// </summary>
    private static readonly PosixSignal[] Ending = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT];

    /// <summary>
    /// Raised by a write past the file-size limit, and by default the end of the process. Caught, the write fails as on a
    /// full disk, which every writer already survives.
    /// </summary>
    private const PosixSignal FileTooLarge = (PosixSignal)25;

    /// <summary>
    /// Raised once a second past the soft limit of CPU time, before the hard limit kills the process; by default it ends the
    /// process at once. Taken as a request to end, it leaves the time for a save.
    /// </summary>
    private const PosixSignal CpuTimeUp = (PosixSignal)24;

    /// <summary>Ends the log line that tells of a give-up: the request came, and the main thread did not.</summary>
    public const string EndsWithoutSaving = "ends without saving";

    /// <summary>Follows the signal's name in the log line that tells of a request to end.</summary>
    public const string AsksToEnd = "asks the game to end";

    private static readonly EndingWatch Watch = new(KernelClock.Now);

    /// <summary>
    /// How long a line of the request's, or of its give-up, waits for the log: no longer than a line takes, since the main thread
    /// may be held in a write to the log by a disk that never answers, and the request must reach it all the same.
    /// </summary>
    private static readonly TimeSpan LogWait = TimeSpan.FromSeconds(1);

    private static int _requested;

    private static int _judgingCpuTime;

    /// <summary>The request to end that the watcher waits on the main thread for, once one came.</summary>
    private static Watched? _watched;

    /// <summary>Wakes the watcher for a request to watch or a CPU-time warning to judge.</summary>
    private static readonly SemaphoreSlim WatcherWork = new(0);

    /// <summary>Waits, for as long as the game runs, for what a signal leaves to be waited on.</summary>
    private static readonly Thread Watcher = new(WatchRequests) { IsBackground = true, Name = nameof(EndingSignals) };

    /// <summary>What the runtime's signal thread is told of a signal: it was taken, or it keeps its default.</summary>
    private const int Taken = 1;
    private const int NotTaken = 0;

    /// <summary>
    /// The system raises the soft CPU-time limit by a second at each warning, up to the hard limit, so a limit that is reached
    /// reads as up to a second ahead of the time used: one less than this many seconds ahead is reached.
    /// </summary>
    private const ulong CpuTimeReached = 2;

    private readonly List<PosixSignalRegistration> _registrations;

    /// <summary>The ending signals whose inherited ignore is undone: their sender kills the process next.</summary>
    private static readonly PosixSignal[] TakenThoughIgnored = [PosixSignal.SIGTERM, CpuTimeUp];

    private const int Hangup = 1;
    private const int Interrupt = 2;
    private const int QuitKey = 3;
    private const int TerminateNumber = 15;
    private const int CpuTimeUpNumber = 24;
    private const int FileTooLargeNumber = 25;
    private const int Unblock = 1;
    private const nint Ignored = 1;

    /// <summary>Room for the system's signal set and its record of a signal's handling, the handler first in both layouts.</summary>
    private const int RecordBytes = 256;

    /// <exception cref="StartupException">The system refused the watcher's thread.</exception>
    private EndingSignals()
    {
        if (!CheckedThread.TryStart(Watcher, "the game can't start"))
        {
            throw new StartupException(PlayerLines.ThreadRefused);
        }

        if (OperatingSystem.IsLinux())
        {
            Array.ForEach(TakenThoughIgnored, signal => NoLongerIgnored(NumberOf(signal)));
        }

        if (OperatingSystem.IsWindows())
        {
            _registrations = [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, QuitInstead))];
        }
        else
        {
            _registrations = [];
            HandleEachNatively();
        }

        if (OperatingSystem.IsLinux())
        {
            // Once handled, so that one that came while blocked is a request like any other. The mask is each thread's: the
            // runtime's threads made before the game's first line keep the launcher's, and the system hands a signal to any
            // thread that doesn't block it, so this thread, which lives as long as the game, takes them.
            UnblockHere([Hangup, Interrupt, QuitKey, TerminateNumber, CpuTimeUpNumber, FileTooLargeNumber]);
        }
    }

    public static EndingSignals Listen() => new();

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());

    /// <summary>Called by the main thread before its first frame; from then on a request waits for it as long as a stall lasts.</summary>
    /// <returns>False when a request already ended the process, which no frame may then delay.</returns>
    public bool BeginFrames() => Watch.BeginFrames();

    private static void QuitInstead(PosixSignalContext context)
    {
        context.Cancel = true;
        Request(context.Signal);
    }

    /// <summary>
    /// Has the runtime's signal thread call <see cref="OnSignal"/> for each signal that the game takes. The runtime puts no
    /// handler in place of an inherited ignore but for the request to end's, so an ignored hang-up, interrupt or quit key
    /// stays ignored though taken here.
    /// </summary>
    /// <remarks>
    /// The runtime keeps one such callback for the process, so nothing else in it may register for a signal through
    /// <see cref="PosixSignalRegistration"/>, which would put the runtime's own back.
    /// </remarks>
    private static unsafe void HandleEachNatively()
    {
        if (StartSignalThread() == 0)
        {
            throw new StartupException(PlayerLines.ThreadRefused);
        }

        SetSignalCallback(&OnSignal);
        foreach (var signal in (int[])[Hangup, Interrupt, QuitKey, TerminateNumber, CpuTimeUpNumber, FileTooLargeNumber])
        {
            _ = HandleSignal(signal);
        }
    }

    /// <summary>Called on the runtime's signal thread, one signal at a time; it only posts and wakes, and never waits long.</summary>
    /// <returns><see cref="Taken"/> for a signal of the game's; <see cref="NotTaken"/> lets the runtime give it its default.</returns>
    [UnmanagedCallersOnly]
    private static int OnSignal(int number, int runtimeSignal)
    {
        try
        {
            switch (number)
            {
                case FileTooLargeNumber:
                    break;
                case CpuTimeUpNumber:
                    JudgeCpuTime();
                    break;
                case Hangup or Interrupt or QuitKey or TerminateNumber:
                    Request(SignalOf(number));
                    break;
                default:
                    return NotTaken;
            }
        }
        catch (Exception exception)
        {
            // An exception may not leave this callback, which would end the process; the game is told of the signal, or not.
            EngineLog.Exception(exception);
        }

        return Taken;
    }

    private static void Request(PosixSignal signal)
    {
        EngineLog.Info($"{NameOf(signal)} {AsksToEnd}", LogWait);
        if (Interlocked.Exchange(ref _requested, 1) == 1)
        {
            return;
        }

        var served = new ManualResetEventSlim();
        MainThread.Post(() =>
        {
            served.Set();
            Application.Quit();
        });
        WindowEvents.WakeMainThread();
        Volatile.Write(ref _watched, new Watched(served, signal));
        WatcherWork.Release();
    }

    /// <summary>
    /// The CPU-time warning comes the moment the soft limit is lowered below the time used, even where it is set back at once;
    /// so the limit is read again a while, on the watcher, which holds no other signal up, before the game ends for it.
    /// </summary>
    private static void JudgeCpuTime()
    {
        if (!OperatingSystem.IsLinux())
        {
            Request(CpuTimeUp);
        }
        else if (Interlocked.Exchange(ref _judgingCpuTime, 1) == 0)
        {
            WatcherWork.Release();
        }
    }

    /// <summary>
    /// The watcher's life: a warning to judge, or a request to watch until the main thread comes to it. Once it has come, the
    /// game is ending, and what comes after changes nothing.
    /// </summary>
    private static void WatchRequests()
    {
        while (true)
        {
            WatcherWork.Wait();
            if (Volatile.Read(ref _watched) is { } watched)
            {
                EndUnlessServed(watched.Served, watched.Signal);
                return;
            }

            if (Volatile.Read(ref _judgingCpuTime) == 1)
            {
                JudgedCpuTime();
            }
        }
    }

    private static void JudgedCpuTime()
    {
        if (ResourceLimit.StaysBelow(CpuSecondsLeft, CpuTimeReached, Thread.Sleep) is not null)
        {
            Request(CpuTimeUp);
        }
        else
        {
            EngineLog.Info(
                $"SIGXCPU came, but the CPU-time limit is {CpuSecondsLeft()} s ahead of the time used; {ResourceLimit.PlaysOn}");
        }

        Volatile.Write(ref _judgingCpuTime, 0);
    }

    /// <summary>The CPU time left below the soft limit, in whole seconds.</summary>
    private static ulong? CpuSecondsLeft()
    {
        if (ResourceLimit.Get(ResourceLimit.CpuTime, out var limit) != 0)
        {
            return null;
        }

        var used = Environment.CpuUsage.TotalTime.TotalSeconds;
        return limit.Current == ResourceLimit.Unlimited ? ResourceLimit.Unlimited : (ulong)Math.Max(0, limit.Current - used);
    }

    /// <summary>The game's end is over: a request to end has nothing more to wait for.</summary>
    public static void EndIsOver() => Watch.EndIsOver();

    private static void EndUnlessServed(ManualResetEventSlim served, PosixSignal signal)
    {
        // An end already under way, from the window's close say, saves as this one would: the main thread has come to it. The
        // end itself, its save above all, is then waited for as long again: a save held for good by a disk that never answers
        // is cut before its rename, which leaves the save before it whole.
        var asked = KernelClock.Now();
        var came = Watch.Await(slice => served.Wait(slice) || Application.IsQuitting);
        var ending = KernelClock.Now();
        if (!came || !Watch.Await(Watch.EndedWithin))
        {
            var unserved = came
                ? $"the game did not finish its end in {(KernelClock.Now() - ending).TotalSeconds:F0} s"
                : $"the game did not come to the request to end in {(KernelClock.Now() - asked).TotalSeconds:F0} s";
            EngineLog.Warn($"{unserved}, and {EndsWithoutSaving}", LogWait);
            if (Watch.FramesBegan)
            {
                // Frames ran, so the main thread held progress that only it could save: a loss the player is told of.
                PlayerLines.Tell(PlayerLines.Lost(unserved));
            }

            ExitEvenIfHeld(ExitCodeOf(signal));
        }
    }

    /// <summary>
    /// Ends the process as the runtime ends it, running the process's handlers and the libraries' own ends. Any of those may wait
    /// for a lock that the held main thread holds, such as that of a stream it writes to: after a moment the process then ends
    /// without them, with the line and the log's last line already told.
    /// </summary>
    private static void ExitEvenIfHeld(int code)
    {
        try
        {
            new Thread(() =>
            {
                Thread.Sleep(ExitTakes);
                EndNow(code);
            })
            { IsBackground = true, Name = nameof(ExitEvenIfHeld) }.Start();
        }
        catch (OutOfMemoryException)
        {
            // No thread to be had: the runtime's end is all there is.
        }

        Environment.Exit(code);
    }

    /// <summary>As the shell tells a process that a signal ended.</summary>
    private static int ExitCodeOf(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 128 + 1,
        PosixSignal.SIGINT => 128 + 2,
        PosixSignal.SIGQUIT => 128 + 3,
        CpuTimeUp => 128 + 24,
        _ => 128 + 15,
    };

    private static string NameOf(PosixSignal signal) => signal == CpuTimeUp ? "SIGXCPU" : signal.ToString();

    private sealed record Watched(ManualResetEventSlim Served, PosixSignal Signal);

    private static PosixSignal SignalOf(int number) => number switch
    {
        Hangup => PosixSignal.SIGHUP,
        Interrupt => PosixSignal.SIGINT,
        QuitKey => PosixSignal.SIGQUIT,
        _ => PosixSignal.SIGTERM,
    };

    private static int NumberOf(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => Hangup,
        PosixSignal.SIGINT => Interrupt,
        PosixSignal.SIGQUIT => QuitKey,
        CpuTimeUp => CpuTimeUpNumber,
        _ => TerminateNumber,
    };

    /// <summary>Sets an ignored signal back to its default, which the runtime's handler then takes over.</summary>
    private static unsafe void NoLongerIgnored(int signal)
    {
        var handling = stackalloc byte[RecordBytes];
        if (Handling(signal, null, handling) == 0 && *(nint*)handling == Ignored)
        {
            var byDefault = stackalloc byte[RecordBytes];
            new Span<byte>(byDefault, RecordBytes).Clear();
            _ = Handling(signal, byDefault, null);
        }
    }

    private static unsafe void UnblockHere(int[] signals)
    {
        var set = stackalloc byte[RecordBytes];
        _ = EmptySet(set);
        foreach (var signal in signals)
        {
            _ = AddToSet(set, signal);
        }

        _ = Mask(Unblock, set, null);
    }

    /// <summary>Starts the runtime's signal thread and its pipe, once for the process.</summary>
    /// <returns>0 where it could not.</returns>
    [LibraryImport(RuntimeNative, EntryPoint = "SystemNative_InitializeTerminalAndSignalHandling")]
    private static partial int StartSignalThread();

    [LibraryImport(RuntimeNative, EntryPoint = "SystemNative_SetPosixSignalHandler")]
    private static unsafe partial void SetSignalCallback(delegate* unmanaged<int, int, int> callback);

    /// <summary>Puts the runtime's handler in place for the signal, which then reaches the callback.</summary>
    /// <returns>0 where it could not.</returns>
    [LibraryImport(RuntimeNative, EntryPoint = "SystemNative_EnablePosixSignalHandling")]
    private static partial int HandleSignal(int signal);

    /// <summary>The runtime's own native library, which it carries on every system but Windows.</summary>
    private const string RuntimeNative = "libSystem.Native";

    /// <summary>Far longer than the runtime's end takes, which runs no code of the game's but the log's last keep.</summary>
    private static readonly TimeSpan ExitTakes = TimeSpan.FromSeconds(5);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void EndNow(int status);

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static unsafe partial int Handling(int signal, byte* handling, byte* old);

    [LibraryImport("libc", EntryPoint = "sigemptyset")]
    private static unsafe partial int EmptySet(byte* set);

    [LibraryImport("libc", EntryPoint = "sigaddset")]
    private static unsafe partial int AddToSet(byte* set, int signal);

    [LibraryImport("libc", EntryPoint = "pthread_sigmask")]
    private static unsafe partial int Mask(int how, byte* set, byte* old);
}
