using System.Runtime.InteropServices;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The open-file limit can be lowered on a running game, past what it already holds. From then on every file the game, its
/// driver or the runtime opens is refused, and so is every new thread of the runtime's, which aborts the process: the next
/// signal, an idle minute or the next level would end it with nothing saved. So the game holds a few descriptors from its
/// first moment, at the lowest numbers, and watches the limit. The system gives the lowest free number and refuses only those
/// at or past the limit, so once the limit falls below what the game needs, the reserve is let go, which leaves room under
/// even a limit far below what is open. A limit may be cut for a moment only: it is read again a while before the game gives
/// up anything for it, and once it is back the reserve is taken again and the game plays on. A cut that stays asks the game to
/// end as a signal asks it, which saves; where the limit leaves too little room for that, one line tells the player so and
/// the process ends at once.
/// </summary>
internal static partial class OpenFileReserve
{
    /// <summary>
    /// The free numbers a quit needs: the runtime's thread for the signal and the save's and the preferences' new files and
    /// folders, opened one after another. Measured: with three free the quit saved both, with two it saved neither.
    /// </summary>
    public const int QuitNeeds = 3;

    /// <summary>
    /// The reserve. The runtime holds about twenty descriptors before the game's first line runs, so a limit of 45 or more
    /// leaves the whole reserve below it, and one of 25 the room the quit needs.
    /// </summary>
    public const int Held = 20;

    /// <summary>
    /// How often the limit is read. Until the reserve is let go, a thread that the runtime starts (for a signal, or for the
    /// pool's work during a level's build) finds no descriptor and ends the process, so the moment is kept short; a reading
    /// costs a system call, a hundred a second nothing that shows.
    /// </summary>
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// How often the limit is read while the game is in the background. It starts next to no threads there and builds nothing,
    /// so the moment after a cut seldom holds a new thread, and a game that otherwise sleeps is not woken a hundred times a second.
    /// </summary>
    private static readonly TimeSpan EveryInBackground = TimeSpan.FromMilliseconds(100);

    private const int ReadOnlyClosedOnExec = 0x80000;
    private const int DuplicateClosedOnExec = 1030;
    private const int GetFlags = 1;
    private const int Terminate = 15;
    private const int ExitRefused = 1;

    /// <summary>The reserve's descriptors, or -1 where none is held.</summary>
    private static readonly int[] Taken = new int[Held];

    private static int _cut;

    private static bool _watching;

    /// <summary>The limit that ends the game, once the watch has judged that its cut stays; 0 until then.</summary>
    public static int Ending => Volatile.Read(ref _cut);

    /// <summary>
    /// The limit while it is below what the game needs, judged to stay or not: what fails meanwhile for want of files, such as a
    /// load of code, is no fault of its own. Read from the system when the watch has not seen it yet, since such failures come
    /// at once. 0 while the limit is as the game needs.
    /// </summary>
    public static int Cut => Ending is > 0 and var judged ? judged
        : OperatingSystem.IsLinux() && ResourceLimit.Get(ResourceLimit.OpenFiles, out var now) == 0
            && now.Current < OpenFileLimit.LeastFiles
            ? (int)now.Current
            : 0;

    /// <summary>
    /// Waits while the limit is cut and the watch has not yet judged whether the cut stays, for work that the game can do
    /// without, such as compiling ahead: it would take files that a quit may need, and must not stop for a cut that passes.
    /// </summary>
    /// <returns>Whether the work may go on: false once the cut ends the game, or where no watch judges it.</returns>
    public static bool WaitOutCut() => WaitOutCut(() => Cut, () => Ending, Volatile.Read(ref _watching), Thread.Sleep);

    /// <param name="cut">Reads <see cref="Cut"/>.</param>
    /// <param name="ending">Reads <see cref="Ending"/>.</param>
    /// <param name="watched">Whether the watch runs, which alone judges a cut.</param>
    /// <param name="wait">Waits the time given.</param>
    public static bool WaitOutCut(Func<int> cut, Func<int> ending, bool watched, Action<TimeSpan> wait)
    {
        while (cut() > 0)
        {
            if (ending() > 0 || !watched)
            {
                return false;
            }

            wait(Every);
        }

        return true;
    }

    /// <summary>The reserve's descriptors, lowest first.</summary>
    public static IReadOnlyList<int> Descriptors
    {
        get
        {
            lock (Taken)
            {
                return [.. Taken.Where(descriptor => descriptor >= 0).Order()];
            }
        }
    }

    /// <summary>
    /// Takes the reserve; called before anything else is opened, so that it has the lowest numbers free, and by the watch once a
    /// cut has passed.
    /// </summary>
    public static void Take()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Nothing here may load an assembly, which would hold files of its own at the numbers wanted. The reserve is copies of
        // one descriptor, so that the file system is asked once.
        lock (Taken)
        {
            Array.Fill(Taken, -1);
            var descriptor = OpenNullDevice();
            for (var taken = 0; descriptor >= 0 && taken < Held; taken++)
            {
                Taken[taken] = descriptor;
                descriptor = taken + 1 < Held ? Duplicate(Taken[0], DuplicateClosedOnExec, 0) : -1;
            }
        }
    }

    /// <summary>Starts the watch of the limit, once the start has raised the limit to what the game needs.</summary>
    /// <returns>False where the system refused its thread, which the player is then told of: the game can't start.</returns>
    public static bool Watch()
    {
        if (Taken[0] >= 0)
        {
            // Started now, while a thread can be had: after a cut the runtime can start none.
            Volatile.Write(ref _watching, true);
            var watch = new Thread(WatchLimit) { IsBackground = true, Name = nameof(OpenFileReserve) };
            if (!CheckedThread.TryStart(watch, "the game can't start"))
            {
                Volatile.Write(ref _watching, false);
                PlayerLines.Tell(PlayerLines.ThreadRefused);
                return false;
            }
        }

        return true;
    }

    /// <summary>Lets the reserve go, all but its lowest <paramref name="keeping"/>; the watch does once the limit falls.</summary>
    public static void Release(int keeping = 0)
    {
        lock (Taken)
        {
            // Taken lowest first: each took the lowest number free.
            for (var taken = keeping; taken < Held; taken++)
            {
                if (Taken[taken] >= 0)
                {
                    _ = Close(Taken[taken]);
                    Taken[taken] = -1;
                }
            }
        }
    }

    /// <summary>The numbers below <paramref name="limit"/> that no open file holds: what the process can still open.</summary>
    public static int Room(int limit)
    {
        var free = 0;
        for (var descriptor = 0; descriptor < limit; descriptor++)
        {
            free += Flags(descriptor, GetFlags) < 0 ? 1 : 0;
        }

        return free;
    }

    private static void WatchLimit()
    {
        while (true)
        {
            while (ReadLimit() is not { } seen || seen >= OpenFileLimit.LeastFiles)
            {
                Thread.Sleep(Application.IsPaused ? EveryInBackground : Every);
            }

            // Let go at once, for the room that the runtime's threads need while the cut is judged, but for the lowest few, which
            // keep the quit's room from what the game opens meanwhile; all is taken back if the cut passes.
            Release(keeping: QuitNeeds);
            var since = KernelClock.Now();
            if (ResourceLimit.StaysBelow(ReadLimit, OpenFileLimit.LeastFiles, Thread.Sleep) is { } stays)
            {
                Release();
                End((int)stays);
                return;
            }

            Release();
            Take();
            EngineLog.Info($"The open-file limit was found cut below {OpenFileLimit.LeastFiles}, and {ReadLimit()} again "
                + $"{(KernelClock.Now() - since).TotalMilliseconds:F0} ms later; {ResourceLimit.PlaysOn}");
        }
    }

    private static ulong? ReadLimit() => ResourceLimit.Get(ResourceLimit.OpenFiles, out var now) == 0 ? now.Current : null;

    /// <summary>Ends the game for a cut that stays: with a save where there is room for one, else at once with one line.</summary>
    private static void End(int files)
    {
        Volatile.Write(ref _cut, files);
        var room = Room(files);
        EngineLog.Warn($"The system now lets the game hold only {files} files open at once, and it needs {OpenFileLimit.LeastFiles}; "
            + $"{room} can still be opened");
        if (room < QuitNeeds)
        {
            PlayerLines.Tell(PlayerLines.LostToFewerFiles(files));

            // At once: the runtime's own end starts threads and loads code, and with no room it dies of that.
            EndNow(ExitRefused);
        }

        // Asked as a signal asks, so that this end goes the way of every request to end, with its wait for the main thread.
        _ = Signal(Environment.ProcessId, Terminate);
    }

    /// <summary>The null device, opened by the system's own call with a name that needs no marshalling.</summary>
    private static unsafe int OpenNullDevice()
    {
        fixed (byte* name = "/dev/null\0"u8)
        {
            return Open(name, ReadOnlyClosedOnExec);
        }
    }

    [LibraryImport("libc", EntryPoint = "open")]
    private static unsafe partial int Open(byte* path, int flags);

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Duplicate(int descriptor, int command, int lowest);

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Flags(int descriptor, int command);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void EndNow(int status);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);
}
