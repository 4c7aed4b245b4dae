/*
 * Collects one sample per frame while measuring is on, and turns the samples into a benchmark
 * result. Frames run before BeginMeasuring add only to the running total; after it, RunFrame also
 * presents the window and records times, draw figures and allocated bytes. Summarise needs at
 * least one sample, since its average and percentiles throw on an empty list.
 */
using System.Diagnostics;
using Longshot.Desktop.Rendering;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Benchmark;

/// <summary>Times the engine and the renderer, and leaves out whatever the bot does between frames.</summary>
internal sealed class MeasuringHost() : WindowedHost(framesPerSecond: FrameRate)
{
    private const int FrameRate = 90;

    private readonly List<Sample> _samples = new(20_000);
    private int _fullCollectionsBefore;

    /// <summary>All the time spent in frames so far.</summary>
    public double TotalMilliseconds { get; private set; }

    public bool IsMeasuring { get; private set; }

    public void BeginMeasuring()
    {
        // Collects first, so that this forced collection stays out of the count that Summarise
        // subtracts.
        GC.Collect();
        (IsMeasuring, _fullCollectionsBefore) = (true, GC.CollectionCount(GC.MaxGeneration));
    }

    public BenchResult Summarise(string scene, string preset, double loadMilliseconds) => new(
        scene,
        preset,
        UpdateMsP99: Percentile(sample => sample.Update, 0.99),
        FrameMsP50: Percentile(sample => sample.Frame, 0.5),
        FrameMsP99: Percentile(sample => sample.Frame, 0.99),
        DrawCalls: (int)Percentile(sample => sample.DrawCalls, 0.99),
        Triangles: (int)Percentile(sample => sample.Triangles, 0.99),
        AllocBytesPerFrame: (int)_samples.Average(sample => sample.Bytes),
        FullCollections: GC.CollectionCount(GC.MaxGeneration) - _fullCollectionsBefore,
        LoadMs: (int)loadMilliseconds,
        RssMb: (int)(Process.GetCurrentProcess().WorkingSet64 >> 20));

    protected override void RunFrame()
    {
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        base.RunFrame();
        var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (IsMeasuring)
        {
            // Presents inside the timed span: Frame holds the update and the present, while Update
            // was read before it.
            Window.Present();
            var drawCalls = RenderStats.DrawCalls + Window.Renderer.Overlay.DrawCalls;
            // Read before the sample is stored, so growth of the list is not charged to the frame.
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            _samples.Add(new Sample(update, Stopwatch.GetElapsedTime(start).TotalMilliseconds, drawCalls, RenderStats.Triangles, bytes));
        }

        TotalMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Picks by rank, with no interpolation: of 100 samples, a share of 0.99 gives 98.01, cut to
    /// index 98, the second largest.
    /// </summary>
    private double Percentile(Func<Sample, double> figure, double share) =>
        Math.Round(_samples.Select(figure).Order().ElementAt((int)(share * (_samples.Count - 1))), 2);

    private readonly record struct Sample(double Update, double Frame, int DrawCalls, int Triangles, long Bytes);
}
