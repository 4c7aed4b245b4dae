namespace Longshot.Desktop.Kernel;

/// <summary>
/// Decides how long a request to end may wait for the main thread. Once frames run, the main thread holds progress that only it
/// can save, and a slow one, on a machine that swaps or is loaded, still comes: the wait then outlasts any such stall. Before
/// the first frame nothing would be lost, and a start that hangs, say on a FIFO, is given up on sooner.
/// </summary>
/// <param name="clock">A clock that nothing but time moves, such as <see cref="KernelClock.Now"/>.</param>
internal sealed class EndingWatch(Func<TimeSpan> clock)
{
    /// <summary>Far longer than a start takes, which is all that a request before the first frame waits for.</summary>
    public static readonly TimeSpan LongestBoot = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Longer than a stall of a minute, and shorter than the 90 s after which a desktop session kills the programs that it ended.
    /// </summary>
    public static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(80);

    /// <summary>
    /// How often the clock is read while waiting. A library that fakes time may cut a wait short, which only reads it sooner.
    /// </summary>
    public static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// A wait of one slice that ends later than this past its time was the watch's own: the whole process was held, stopped by
    /// a signal or frozen with its machine, and the main thread was held with it. Such time is not counted against it.
    /// </summary>
    public static readonly TimeSpan HeldWhole = TimeSpan.FromSeconds(1);

    private const int Booting = 0;
    private const int Framing = 1;
    private const int GivenUp = 2;

    private readonly ManualResetEventSlim _ended = new();
    private int _state = Booting;
    private long _framesBeganTicks;

    /// <summary>Whether the main thread has begun its frames, from which on it holds progress that a give-up loses.</summary>
    public bool FramesBegan => Volatile.Read(ref _state) == Framing;

    /// <summary>Called by the main thread before its first frame, from which on a request waits for it as long as a stall lasts.</summary>
    /// <returns>False when a request was given up on already and the process is ending: no frame may run then.</returns>
    public bool BeginFrames()
    {
        Volatile.Write(ref _framesBeganTicks, clock().Ticks);
        return Interlocked.CompareExchange(ref _state, Framing, Booting) != GivenUp;
    }

    /// <summary>Called once the game's end is over, its save and its log's last line written: nothing is left to wait for.</summary>
    public void EndIsOver() => _ended.Set();

    /// <summary>Waits up to the time given for the end to be over, and tells whether it is; a predicate for <see cref="Await"/>.</summary>
    public bool EndedWithin(TimeSpan slice) => _ended.Wait(slice);

    /// <summary>Waits for the main thread to come to a request made now.</summary>
    /// <param name="served">Waits up to the time given for the main thread to come, and tells whether it has.</param>
    /// <returns>Whether it came; false once waiting longer would be for a main thread that does not come back.</returns>
    public bool Await(Func<TimeSpan, bool> served)
    {
        var requested = clock();
        var (looked, held) = (requested, TimeSpan.Zero);
        while (!served(Slice))
        {
            var now = clock();
            if (now - looked - Slice > HeldWhole)
            {
                held += now - looked - Slice;
            }

            looked = now;
            if (Volatile.Read(ref _state) == Framing)
            {
                // A request made during the start waits for the first frame, however late, and then as long as any other.
                var since = TimeSpan.FromTicks(Math.Max(requested.Ticks, Volatile.Read(ref _framesBeganTicks)));
                if (now - since - held >= LongestStall)
                {
                    return false;
                }
            }
            else if (now - requested - held >= LongestBoot && Interlocked.CompareExchange(ref _state, GivenUp, Booting) != Framing)
            {
                // Frames that began in this moment win, and are waited for as above.
                return false;
            }
        }

        return true;
    }
}
