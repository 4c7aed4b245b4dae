namespace Longshot.Engine.Platform;

/// <summary>The system calls that the gate makes, as a test names one to make it fail.</summary>
public enum GateCall
{
    /// <summary>Opening a file, new or old.</summary>
    Open,

    /// <summary>
    /// Asking what an entry is, by its name or by an open descriptor. A planted <see cref="SystemError.NoSystemCall"/> or
    /// <see cref="SystemError.NotPermitted"/> is a system that refuses the newer call: the older one then answers, for real.
    /// </summary>
    Status,

    /// <summary>Writing bytes through one of the gate's streams; a planted failure is thrown as the runtime throws it.</summary>
    Write,

    /// <summary>Making what was written to a file, or done in a folder, reach the disk.</summary>
    Sync,

    /// <summary>Renaming an entry.</summary>
    Rename,

    /// <summary>Removing an entry.</summary>
    Unlink,

    /// <summary>Making a folder.</summary>
    MakeFolder,

    /// <summary>Giving an entry its owner and group.</summary>
    Own,

    /// <summary>Giving an entry its permissions.</summary>
    Permit,

    /// <summary>Giving a new file an extended attribute, such as an access list, of the file it replaces.</summary>
    Attribute,

    /// <summary>Holding a file for this process alone.</summary>
    Lock,

    /// <summary>Taking room on the disk for a file's bytes.</summary>
    Reserve,

    /// <summary>Finding the system's own name of an entry, with every link resolved.</summary>
    Resolve,

    /// <summary>Listing a folder.</summary>
    List,
}

/// <summary>
/// What a test plants in the gate's system calls: each planted answer makes the calls it matches fail with the system's error
/// number, as the system itself would, and every call the gate makes while the table is planted is noted in order. The table
/// holds for the flow of the code that planted it, so tests beside one another don't see each other's.
/// </summary>
/// <remarks>
/// A table also keeps its own record of the kinds of call that the disk was found not to offer, which the gate tells of once
/// each: once a run, or once a table while one is planted, so that each test sees the first refusal told.
/// </remarks>
public sealed class GateCalls : IDisposable
{
    private static readonly AsyncLocal<GateCalls?> Planted = new();

    /// <summary>What was told as not offered in this run, while no table is planted.</summary>
    private static readonly Told ToldInRun = new();

    private readonly Told _told = new();

    private readonly GateCalls? _before;
    private readonly List<Answer> _answers = [];
    private readonly List<(GateCall Call, string Path)> _made = [];

    private GateCalls(GateCalls? before) => _before = before;

    /// <summary>Every call made while the table was planted, with the name it was made on, oldest first.</summary>
    public IReadOnlyList<(GateCall Call, string Path)> Made
    {
        get
        {
            lock (_made)
            {
                return [.. _made];
            }
        }
    }

    /// <summary>Plants a new table for the calling flow; disposing it puts back what was there.</summary>
    public static GateCalls Plant()
    {
        var table = new GateCalls(Planted.Value);
        Planted.Value = table;
        return table;
    }

    /// <summary>Makes the calls of this kind whose name passes <paramref name="on"/> fail with <paramref name="error"/>.</summary>
    /// <param name="times">How many matching calls fail before the rest are made; by default, all.</param>
    /// <param name="before">Run as a matching call is made, before it fails or, with no error, goes on: to hold it, say.</param>
    /// <param name="error">The system's error number; 0 lets the call be made after <paramref name="before"/>.</param>
    /// <param name="after">How many matching calls are made before the first that fails.</param>
    public GateCalls Fail(
        GateCall call, int error, Func<string, bool>? on = null, int times = int.MaxValue, Action<string>? before = null, int after = 0)
    {
        lock (_answers)
        {
            _answers.Add(new Answer(call, on ?? (_ => true), error, before) { Left = times, LetThrough = after });
        }

        return this;
    }

    public void Dispose() => Planted.Value = _before;

    /// <summary>
    /// Called by the gate as it is about to make a call. Notes it, and gives the error planted for it, or 0 to make it.
    /// </summary>
    internal static int AnswerFor(GateCall call, string path) => Planted.Value?.Take(call, path) ?? 0;

    /// <summary>
    /// Logs the line if it is the first of its kind of call told as not offered, in this run or this table. A line that no
    /// one hears, as before the host has a log, is kept for <see cref="TellUnheard"/>.
    /// </summary>
    internal static void TellOnce(string kind, string line)
    {
        var told = Planted.Value?._told ?? ToldInRun;
        lock (told)
        {
            if (!told.Kinds.Add(kind))
            {
                return;
            }

            if (!EngineLog.IsHeard)
            {
                told.Unheard.Add(line);
            }
        }

        EngineLog.Warn(line);
    }

    /// <summary>Logs again what was told as not offered while no one heard the log, and forgets it.</summary>
    internal static void TellUnheard()
    {
        var told = Planted.Value?._told ?? ToldInRun;
        string[] lines;
        lock (told)
        {
            lines = [.. told.Unheard];
            told.Unheard.Clear();
        }

        foreach (var line in lines)
        {
            EngineLog.Warn(line);
        }
    }

    private int Take(GateCall call, string path)
    {
        lock (_made)
        {
            _made.Add((call, path));
        }

        Answer? answer;
        lock (_answers)
        {
            answer = _answers.FirstOrDefault(one => one.Call == call && one.Left > 0 && one.On(path));
            if (answer is { LetThrough: > 0 })
            {
                answer.LetThrough--;
                return 0;
            }

            if (answer is not null)
            {
                answer.Left--;
            }
        }

        answer?.Before?.Invoke(path);
        return answer?.Error ?? 0;
    }

    private sealed class Told
    {
        public HashSet<string> Kinds { get; } = [];

        public List<string> Unheard { get; } = [];
    }

    private sealed record Answer(GateCall Call, Func<string, bool> On, int Error, Action<string>? Before)
    {
        public int Left { get; set; }

        public int LetThrough { get; set; }
    }
}

/// <summary>The system's error numbers that the game tells apart, on Linux; a test plants them in <see cref="GateCalls"/>.</summary>
public static class SystemError
{
    public const int NotPermitted = 1;
    public const int NoEntry = 2;
    public const int InputOutput = 5;
    public const int NoDeviceOrAddress = 6;
    public const int BadDescriptor = 9;
    public const int WouldBlock = 11;
    public const int Denied = 13;
    public const int Busy = 16;
    public const int Exists = 17;
    public const int NotFolder = 20;
    public const int IsFolder = 21;
    public const int Invalid = 22;
    public const int TooManyOpen = 24;
    public const int FileTooLarge = 27;
    public const int NoSpace = 28;
    public const int ReadOnlyFileSystem = 30;
    public const int NameTooLong = 36;
    public const int NoLocks = 37;
    public const int NoSystemCall = 38;
    public const int LinkRefused = 40;
    public const int NotSupported = 95;
    public const int OverQuota = 122;
}
