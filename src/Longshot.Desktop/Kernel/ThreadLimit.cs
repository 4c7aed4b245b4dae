using System.Globalization;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The threads that a run needs, judged before the window against what the system lets it have. Past the user's limit of
/// processes or a control group's limit of tasks the system refuses a new thread, and one refused to the runtime, the driver
/// or the sound library ends the process without a save; a stack too small for a thread overflows it. So a start that could
/// not have what it needs is refused in one line that names the limit, before anything is written.
/// </summary>
/// <remarks>
/// The game's own threads get a stack of a size of their own (<c>System.Threading.DefaultStackSize</c>, in the project), so
/// the system's limit on the stack holds only for the main thread and the threads of the driver and the sound library. The
/// thread pool is held to a few threads a processor, where otherwise it adds threads for as long as its work waits; they are
/// all started with the game and kept (<c>ThreadsToKeepAlive</c>), since the pool lets a refused thread fail the work that
/// asked for it.
/// </remarks>
internal static partial class ThreadLimit
{
    /// <summary>
    /// The runtime's own: the main thread, signals, finalizer, compiler, collector, the pool's gate and timer, and its tools.
    /// </summary>
    private const int RuntimeThreads = 12;

    /// <summary>The sound library's device and its sound server's threads.</summary>
    private const int SoundThreads = 4;

    /// <summary>A software renderer rasterises and compiles on a thread of each processor, up to this many.</summary>
    private const int DriverProcessorsMost = 32;

    /// <summary>The driver's threads beside those: its disk cache and its queues.</summary>
    private const int DriverOwnThreads = 4;

    /// <summary>
    /// The game's own threads that last: the watch of the ending signals and of the open-file limit, and the three at the most
    /// that share the search for contacts in a level.
    /// </summary>
    private const int LastingThreads = 2 + 3;

    /// <summary>The pool's threads at the least and at the most, whatever the processors.</summary>
    private const int PoolLeast = 4;

    private const int PoolMost = 16;

    /// <summary>
    /// The least stack that the main thread and the driver's threads were seen to run in is 128 KiB, with the game's own at
    /// their size; twice that is kept, as a level's deepest code is not all met in a trial.
    /// </summary>
    public const ulong LeastStackBytes = 256UL << 10;

    /// <summary>How many threads the pool may hold: one a processor, within bounds.</summary>
    public static int PoolThreads(int processors) => Math.Clamp(processors, PoolLeast, PoolMost);

    /// <summary>The most threads that a run holds at once on this many processors: what the start judges the limits against.</summary>
    public static int Needed(int processors) =>
        RuntimeThreads + LastingThreads + WarmUp.ThreadsOn(processors) + PoolThreads(processors) + SoundThreads
        + (2 * Math.Min(processors, DriverProcessorsMost)) + DriverOwnThreads;

    /// <summary>
    /// Holds the pool to its size, then tells the player when a limit leaves the game too few threads or too little stack.
    /// </summary>
    /// <returns>Whether the game can't run.</returns>
    public static bool Refuses()
    {
        var pool = PoolThreads(Environment.ProcessorCount);
        _ = ThreadPool.SetMinThreads(pool, pool);
        _ = ThreadPool.SetMaxThreads(pool, pool);
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var needed = Needed(Environment.ProcessorCount);
        var refusal = StackRefusal(StackAllowed, ResourceLimit.Wait)
            ?? RoomRefusal(() => UserRoom(needed), needed, ResourceLimit.Wait)
            ?? RoomRefusal(() => ControlGroup.Room(DataFileReader), needed, ResourceLimit.Wait);
        if (refusal is null)
        {
            return false;
        }

        PlayerLines.Tell(refusal);
        return true;
    }

    /// <summary>Starts all of the pool's threads, while threads can be had: each holds a turn until all have one.</summary>
    /// <returns>False where the system refused one, which the player is then told of: the game can't start.</returns>
    public static bool StartPool()
    {
        var pool = PoolThreads(Environment.ProcessorCount);
        // Not disposed: a thread that comes late still signals it.
        var started = new CountdownEvent(pool);
        try
        {
            for (var turn = 0; turn < pool; turn++)
            {
                _ = ThreadPool.UnsafeQueueUserWorkItem(
                    static started =>
                    {
                        started.Signal();
                        started.Wait(PoolStart);
                    },
                    started,
                    preferLocal: false);
            }
        }
        catch (Exception exception) when (exception is OutOfMemoryException or ThreadStartException)
        {
            PlayerLines.Tell(PlayerLines.ThreadRefused);
            return false;
        }

        // Where a thread comes late, on a loaded machine, the game starts without waiting longer: it is on its way.
        _ = started.Wait(PoolStart);
        return true;
    }

    /// <summary>How long the start waits for the pool's threads: far longer than they take, a few milliseconds.</summary>
    private static readonly TimeSpan PoolStart = TimeSpan.FromSeconds(2);

    /// <param name="allowed">Reads the stack that each thread gets; null where the system won't say.</param>
    /// <returns>The line that refuses the start, or null.</returns>
    public static string? StackRefusal(Func<ulong?> allowed, Action<TimeSpan> wait) =>
        ResourceLimit.StaysBelow(allowed, LeastStackBytes, wait) is { } stack
            ? PlayerLines.TooLittleStack(Size(stack), Size(LeastStackBytes))
            : null;

    /// <param name="room">Reads how many threads the game could have under one limit, and that limit in words; null for none.</param>
    /// <returns>The line that refuses the start, or null.</returns>
    public static string? RoomRefusal(Func<ThreadRoom?> room, int needed, Action<TimeSpan> wait)
    {
        ThreadRoom? last = null;
        ulong? Read()
        {
            last = room();
            return last?.Threads;
        }

        return ResourceLimit.StaysBelow(Read, (ulong)needed, wait) is not null && last is { } tight
            ? PlayerLines.TooFewThreads(tight.Threads, needed, tight.Limit)
            : null;
    }

    /// <summary>The stack that the main thread may grow to, and that the system gives each new thread by default.</summary>
    private static ulong? StackAllowed() =>
        ResourceLimit.Get(ResourceLimit.Stack, out var limit) == 0 ? limit.Current : null;

    /// <summary>
    /// The threads that the user's limit of processes leaves the game, raised where it must and may; null where there is no
    /// limit, or none that holds for this process.
    /// </summary>
    private static ThreadRoom? UserRoom(int needed)
    {
        if (ResourceLimit.Get(ResourceLimit.Processes, out var limit) != 0 || limit.Current == ResourceLimit.Unlimited
            || UserThreads.PassesLimit(DataFileReader) || UserThreads.Count(DataFileReader) is not var (user, own))
        {
            return null;
        }

        var others = user - Math.Min(user, own);
        if (limit.Current - Math.Min(limit.Current, others) < (ulong)needed && limit.Most > limit.Current
            && ResourceLimit.Set(ResourceLimit.Processes, limit with { Current = limit.Most }) == 0)
        {
            limit = limit with { Current = limit.Most };
        }

        if (limit.Current == ResourceLimit.Unlimited)
        {
            return null;
        }

        return new ThreadRoom(limit.Current - Math.Min(limit.Current, others), PlayerLines.UserProcessLimit(limit.Current, others));
    }

    /// <summary>A file of the system's, whole, or null where it can't be read (a process that ended, a group that went).</summary>
    private static string? DataFileReader(string path)
    {
        try
        {
            return DataFile.ReadSharedText(path, SystemFileBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A process's status, a group's limit or the list of mounts is far within this.</summary>
    private const long SystemFileBytes = 1L << 20;

    private const ulong KiB = 1UL << 10;
    private const ulong MiB = 1UL << 20;

    /// <summary>In whole kibibytes, or mebibytes where it is a whole number of them.</summary>
    private static string Size(ulong bytes) => bytes >= MiB && bytes % MiB == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes / MiB} MiB")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes / KiB} KiB");
}

/// <param name="Threads">How many threads the game could have under the limit, its own included.</param>
/// <param name="Limit">The limit and what holds the rest of it, in words.</param>
internal readonly record struct ThreadRoom(ulong Threads, string Limit);
