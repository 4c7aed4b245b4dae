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
/// The request waits for the next frame, however slow the machine: see <see cref="EndingWatch"/> for how long. Only a main thread
/// that does not come back in that time, or a start that hangs before any frame ran, ends the process without a save rather
/// than ignore the request.
/// </remarks>
internal sealed class EndingSignals : IDisposable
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

    private static int _requested;

    private readonly List<PosixSignalRegistration> _registrations;

    private EndingSignals()
    {
        _registrations = [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, QuitInstead))];
        if (!OperatingSystem.IsWindows())
        {
            _registrations.Add(PosixSignalRegistration.Create(FileTooLarge, static context => context.Cancel = true));
            _registrations.Add(PosixSignalRegistration.Create(CpuTimeUp, QuitInstead));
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
        EngineLog.Info($"{NameOf(context.Signal)} {AsksToEnd}");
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
        var signal = context.Signal;
        new Thread(() => EndUnlessServed(served, signal)) { IsBackground = true, Name = nameof(EndingSignals) }.Start();
    }

    private static void EndUnlessServed(ManualResetEventSlim served, PosixSignal signal)
    {
        // An end already under way, from the window's close say, saves as this one would: the main thread has come to it.
        var asked = KernelClock.Now();
        if (!Watch.Await(slice => served.Wait(slice) || Application.IsQuitting))
        {
            var unserved = $"the game did not come to the request to end in {(KernelClock.Now() - asked).TotalSeconds:F0} s";
            EngineLog.Warn($"{unserved}, and {EndsWithoutSaving}");
            if (Watch.FramesBegan)
            {
                // Frames ran, so the main thread held progress that only it could save: a loss the player is told of.
                PlayerLines.Tell(PlayerLines.Lost(unserved));
            }

            Environment.Exit(ExitCodeOf(signal));
        }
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
}
