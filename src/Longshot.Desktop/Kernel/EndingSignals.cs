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

    private EndingSignals()
    {
        if (OperatingSystem.IsLinux())
        {
            Array.ForEach(TakenThoughIgnored, signal => NoLongerIgnored(NumberOf(signal)));
        }

        // The runtime puts no handler in place of an inherited ignore but for the request to end's, so an ignored hang-up,
        // interrupt or quit key stays ignored though registered.
        _registrations = [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, QuitInstead))];
        if (!OperatingSystem.IsWindows())
        {
            _registrations.Add(PosixSignalRegistration.Create(FileTooLarge, static context => context.Cancel = true));
            _registrations.Add(PosixSignalRegistration.Create(CpuTimeUp, JudgeCpuTime));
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
        new Thread(() => EndUnlessServed(served, signal)) { IsBackground = true, Name = nameof(EndingSignals) }.Start();
    }

    /// <summary>
    /// The CPU-time warning comes the moment the soft limit is lowered below the time used, even where it is set back at once;
    /// so the limit is read again a while, on a thread of its own that holds no other signal up, before the game ends for it.
    /// </summary>
    private static void JudgeCpuTime(PosixSignalContext context)
    {
        context.Cancel = true;
        if (!OperatingSystem.IsLinux())
        {
            Request(CpuTimeUp);
        }
        else if (Interlocked.Exchange(ref _judgingCpuTime, 1) == 0)
        {
            new Thread(JudgedCpuTime) { IsBackground = true, Name = nameof(JudgeCpuTime) }.Start();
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
