namespace Longshot.Engine;

/// <summary>
/// Runs the engine without a window, on a virtual clock, as fast as it can. The same seed and input give the same run.
/// The engine's state is process-wide, so a process has one host.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly string? _temporaryFolder;

    /// <param name="dataFolder">Where saves go; by default a temporary folder that is removed with the host.</param>
    public HeadlessHost(int seed = 1, int framesPerSecond = 60, string? dataFolder = null)
    {
        FramesPerSecond = framesPerSecond;
        dataFolder ??= _temporaryFolder = Directory.CreateTempSubdirectory("longshot-").FullName;
        EngineLog.Logged += _log.Add;
        Device.Install(new DeviceInfo { Id = "headless-device" }, Clock, dataFolder, Path.Combine(dataFolder, "cache"), seed);
    }

    public VirtualClock Clock { get; } = new();

    public int FramesPerSecond { get; set; }

    public IReadOnlyList<LogEntry> Log => _log;

    /// <summary>Every error and exception logged so far, with its stack trace.</summary>
    public List<string> Errors =>
        [.. _log.ToArray().Where(entry => entry.Level == LogLevel.Error).Select(entry => $"{entry.Message}\n{entry.StackTrace}".TrimEnd())];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            RunFrame();
        }
    }

    public void Run(float realSeconds) => Step(Maths.RoundToInt(realSeconds * FramesPerSecond));

    /// <returns>False when the time ran out first.</returns>
    public bool RunUntil(Func<bool> condition, float realSeconds = 30f)
    {
        for (var deadline = Time.RealTime + realSeconds; !condition(); Step())
        {
            if (Time.RealTime >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Puts the finger down, or moves it while it is down, and runs one frame.</summary>
    public void Hold(Vector2 at)
    {
        Pointer.Report(at, held: true);
        Step();
    }

    public void Release()
    {
        Pointer.Report(Pointer.Position, held: false);
        Step();
    }

    public void Tap(Vector2 at)
    {
        Hold(at);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        for (var i = 0; i <= frames; i++)
        {
            Hold(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    public void Press(Key key)
    {
        Keyboard.Report(key);
        Step();
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A host that also draws or measures does so around this.</summary>
    protected virtual void RunFrame() => FrameLoop.Step(1f / FramesPerSecond);

    protected virtual void Dispose(bool disposing)
    {
        Application.Shutdown();
        if (Directory.Exists(_temporaryFolder))
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
    }
}
