using System.Collections.Concurrent;
using Longshot.Content;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// What every hostile case starts from: a virtual display, and a save with progress that each case gets its own copy of.
/// </summary>
internal sealed class HostileBench : IDisposable
{
    private const int LevelsToPlayFirst = 2;

    /// <summary>
    /// A small screen, so that the window fitted to it is small too: the cases judge what the program saves, tells and ends
    /// with, never its picture, and a window of a tenth of the pixels costs a software driver a tenth of its drawing, which
    /// is most of what a case's program takes of the machine.
    /// </summary>
    public static VirtualDisplay NewDisplay() => new(DisplayWidth, DisplayHeight);

    private const int DisplayWidth = 200;
    private const int DisplayHeight = 360;

    /// <summary>Well within the time after which an idle display's server ends of itself.</summary>
    private static readonly TimeSpan LongestIdle = TimeSpan.FromSeconds(10);

    private readonly string _root = Directory.CreateTempSubdirectory("longshot-hostile-").FullName;
    private readonly string _seedData;
    private int _homes;

    /// <summary>The display of the case that runs on this thread: cases that run at once each have their own, so that one
    /// case's focus and windows never reach another's.</summary>
    [ThreadStatic]
    private static VirtualDisplay? _leased;

    private readonly ConcurrentBag<VirtualDisplay> _displays = [];
    /// <summary>Displays not leased, with the time they were let go: a server ends a while after its last client has gone.</summary>
    private readonly ConcurrentBag<(VirtualDisplay Display, long Freed)> _free = [];

    private HostileBench(string seedData, SaveProbe seed)
    {
        _seedData = seedData;
        Seed = seed;
    }

    public VirtualDisplay Display => _leased ?? throw new InvalidOperationException("A case runs only inside a lease of a display.");

    /// <summary>The save that every new home starts with.</summary>
    public SaveProbe Seed { get; }

    /// <summary>From a start to the load of the save, which is well within it on a loaded machine.</summary>
    public static TimeSpan LoadTime { get; } = TimeSpan.FromSeconds(30);

    /// <summary>From a request to end to the end, the quit's save included.</summary>
    public static TimeSpan ExitTime { get; } = TimeSpan.FromSeconds(15);

    /// <summary>Whether this process may mount, change owners and read what others can't.</summary>
    public static bool IsRoot => Environment.UserName == "root";

    /// <returns>Null, with the reason, when the seed save could not be made.</returns>
    /// <exception cref="MissingProgramException">The display server is not installed; this is known before the seed is played.</exception>
    public static (HostileBench? Bench, string Problem) Make()
    {
        var first = NewDisplay();
        var seedHome = Directory.CreateTempSubdirectory("longshot-hostile-seed-").FullName;
        var data = Path.Combine(seedHome, "longshot");

        // Reading a save logs, which needs a clock, and takes the cipher from the shipped settings.
        var probing = Path.Combine(seedHome, "probe");
        Device.Install(new DeviceInfo { Id = DesktopProgram.DeviceId }, new VirtualClock(), probing, probing, seed: 1);
        Device.Settings = GameContent.ReadSettings();
        Report.Progress($"Playing {LevelsToPlayFirst} levels for a save with progress");
        var played = Workers.RunAsync(["journey", "--until", $"{LevelsToPlayFirst}", "--data", data]).Result;
        if (!played.Succeeded || SaveProbe.Read(data) is not ({ } seed, _))
        {
            first.Dispose();
            return (null, $"the journey that makes the seed save failed: {SaveProbe.Read(data).Problem} {played.Output}");
        }

        var bench = new HostileBench(data, seed);
        bench._displays.Add(first);
        bench._free.Add((first, System.Diagnostics.Stopwatch.GetTimestamp()));
        return (bench, "");
    }

    /// <summary>A new home, whose data folder "longshot" holds a copy of the seed's files.</summary>
    public string NewHome(bool withSave = true)
    {
        var home = Path.Combine(_root, $"home-{Interlocked.Increment(ref _homes)}");
        var data = Directory.CreateDirectory(Path.Combine(home, "longshot")).FullName;
        if (withSave)
        {
            foreach (var file in Directory.GetFiles(_seedData).Where(file => !file.EndsWith(".lock", StringComparison.Ordinal)))
            {
                File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
            }
        }

        return home;
    }

    public static string DataOf(string home) => Path.Combine(home, "longshot");

    public DesktopProgram Start(string home, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(Display, home, environment);

    /// <summary>Starts the program, waits for it to load, asks it to quit and waits for it to end.</summary>
    /// <returns>The load's result, or null when it never loaded; the program, ended.</returns>
    public (string? Loaded, DesktopProgram Program) StartAndQuit(string home, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var program = Start(home, environment);
        var loaded = program.AwaitLoad(LoadTime);
        if (!program.HasExited)
        {
            program.Signal(DesktopProgram.Terminate);
        }

        program.WaitForExit(ExitTime);
        return (loaded, program);
    }

    /// <summary>Whether the home's save still holds the seed's progress, or what went wrong.</summary>
    public string? KeptProgress(string home)
    {
        var (after, problem) = SaveProbe.Read(DataOf(home));
        return after is null ? $"the save can't be loaded: {problem}" : after.Follows(Seed);
    }

    /// <summary>Gives this thread a display of its own until the lease is disposed.</summary>
    public IDisposable LeaseDisplay()
    {
        VirtualDisplay? display = null;
        while (display is null && _free.TryTake(out var free))
        {
            // One left idle for long may be ending, or gone; it is let be, and disposed with the rest.
            display = System.Diagnostics.Stopwatch.GetElapsedTime(free.Freed) < LongestIdle && !free.Display.HasEnded ? free.Display : null;
        }

        if (display is null)
        {
            display = NewDisplay();
            _displays.Add(display);
        }

        _leased = display;
        return new Lease(this, display);
    }

    public void Dispose()
    {
        foreach (var display in _displays)
        {
            display.Dispose();
        }

        TryDelete(_root);
        TryDelete(Path.GetDirectoryName(_seedData)!);
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Report.Progress($"{folder} could not be removed: {exception.Message}");
        }
    }

    private sealed class Lease(HostileBench bench, VirtualDisplay display) : IDisposable
    {
        public void Dispose()
        {
            _leased = null;
            bench._free.Add((display, System.Diagnostics.Stopwatch.GetTimestamp()));
        }
    }
}
