using System.Runtime.ExceptionServices;

namespace Longshot.Engine;

/// <summary>
/// Spreads the turns of a loop over spare cores and the calling thread, for pure work within a frame such as finding contacts.
/// The turns may run in any order and at once, so they must touch no object but to read it, and write only what is theirs.
/// The threads are made at first use and then wait, so a call allocates nothing. A helper that the system refuses is done
/// without: its turns fall to the others, or to the caller alone.
/// </summary>
internal static class Workers
{
    // A few helpers are enough for work that lasts a millisecond; more would wait longer to wake than they save.
    private const int MostHelpers = 3;

    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly ManualResetEventSlim AllBack = new(false);
    private static readonly Lock Calling = new();
    private static Thread[]? _helpers;
    private static Action<int>? _turn;
    private static int _next;
    private static int _end;
    private static int _out;
    private static ExceptionDispatchInfo? _failure;

    /// <summary>Starts a helper, or tells why not; a test stands in for the system's refusal here.</summary>
    internal static Func<Thread, string, bool> StartHelper { get; set; } = CheckedThread.TryStart;

    /// <summary>How many threads share a loop, the caller's included.</summary>
    public static int Count { get; } = 1 + Math.Clamp(Environment.ProcessorCount - 1, 0, MostHelpers);

    /// <summary>Runs <paramref name="turn"/> for 0 up to <paramref name="count"/>, and returns when all are done.</summary>
    /// <remarks>The first exception that a turn throws is thrown here, once every thread is back; the other turns still run.</remarks>
    public static void For(int count, Action<int> turn)
    {
        if (count <= 1 || Count == 1 || _helpers is { Length: 0 })
        {
            for (var i = 0; i < count; i++)
            {
                turn(i);
            }

            return;
        }

        lock (Calling)
        {
            _helpers ??= StartHelpers();
            (_turn, _next, _end, _failure) = (turn, 0, count, null);
            var helping = Math.Min(_helpers.Length, count - 1);
            if (helping == 0)
            {
                TakeTurns();
                _turn = null;
                _failure?.Throw();
                return;
            }

            AllBack.Reset();
            Volatile.Write(ref _out, helping);
            Wake.Release(helping);
            TakeTurns();
            AllBack.Wait();
            _turn = null;
            _failure?.Throw();
        }
    }

    private static Thread[] StartHelpers()
    {
        List<Thread> helpers = [];
        for (var i = 1; i < Count; i++)
        {
            var helper = new Thread(Help) { IsBackground = true, Name = $"{nameof(Workers)} {i}" };
            if (!StartHelper(helper, $"its share falls to the {helpers.Count + 1} that run"))
            {
                break;
            }

            helpers.Add(helper);
        }

        return [.. helpers];
    }

    private static void Help()
    {
        while (true)
        {
            Wake.Wait();
            TakeTurns();
            if (Interlocked.Decrement(ref _out) == 0)
            {
                AllBack.Set();
            }
        }
    }

    private static void TakeTurns()
    {
        var turn = _turn!;
        for (var i = Interlocked.Increment(ref _next) - 1; i < _end; i = Interlocked.Increment(ref _next) - 1)
        {
            try
            {
                turn(i);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(exception), null);
            }
        }
    }
}
