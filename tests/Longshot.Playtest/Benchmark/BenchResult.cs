namespace Longshot.Playtest.Benchmark;

/// <summary>One line of the benchmark. Draw calls and triangles are the 99th percentile too.</summary>
internal sealed record BenchResult(
    string Scene,
    string Preset,
    double UpdateMsP99,
    double FrameMsP50,
    double FrameMsP99,
    int DrawCalls,
    int Triangles,
    int AllocBytesPerFrame,
    int FullCollections,
    int LoadMs,
    int RssMb)
{
    public const string DefaultPreset = "default";
    public const string LightestPreset = "lightest";

    /// <summary>The figures that are over their budgets. Frame times are budgeted for a software renderer.</summary>
    public IEnumerable<string> Overruns() => new (string Name, double Value, double Budget)[]
    {
        (nameof(UpdateMsP99), UpdateMsP99, 2),
        (nameof(FrameMsP50), FrameMsP50, Preset == LightestPreset ? 16.7 : 33),
        (nameof(DrawCalls), DrawCalls, 150),
        (nameof(Triangles), Triangles, 60_000),
        (nameof(AllocBytesPerFrame), AllocBytesPerFrame, 2048),
        (nameof(FullCollections), FullCollections, 0),
        (nameof(LoadMs), LoadMs, 1000),
        (nameof(RssMb), RssMb, 500),
    }.Where(figure => figure.Value > figure.Budget)
        .Select(figure => $"{Scene}, {Preset}: {figure.Name} is {figure.Value}, over {figure.Budget}");
}
