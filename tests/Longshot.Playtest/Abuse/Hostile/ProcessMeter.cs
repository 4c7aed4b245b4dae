using System.Globalization;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// What a running program has asked the system to read, from files and pipes alike, and the most memory it has held, both
/// polled while the steps of a case run: a planted entry read whole, or sized by what it says, shows in one or the other.
/// </summary>
internal sealed class ProcessMeter(DesktopProgram program)
{
    /// <summary>What the program may read in a whole run: its own content and the save, some tens of megabytes.</summary>
    public const long MostReadBytes = 256L << 20;

    /// <summary>The most the program holds in a short run is some hundreds of megabytes; a planted entry taken whole is more.</summary>
    public const long MostPeakBytes = 1L << 30;

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    public long ReadBytes { get; private set; }

    public long PeakBytes { get; private set; }

    /// <summary>Why the figures are past what a run takes, or null.</summary>
    public string? Problem => ReadBytes > MostReadBytes ? $"it read {ReadBytes >> 20} MiB"
        : PeakBytes > MostPeakBytes ? $"it held {PeakBytes >> 20} MiB at its peak"
        : null;

    public string Figures => $"{ReadBytes >> 20} MiB read, {PeakBytes >> 20} MiB at the peak";

    /// <summary>Runs a step while the program is measured.</summary>
    public T Measure<T>(Func<T> step)
    {
        using var stop = new CancellationTokenSource();
        var poll = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested && !program.HasExited)
            {
                Take();
                Thread.Sleep(Poll);
            }
        });
        try
        {
            return step();
        }
        finally
        {
            stop.Cancel();
            poll.Wait();
            Take();
        }
    }

    private void Take()
    {
        ReadBytes = Math.Max(ReadBytes, Field($"/proc/{program.Id}/io", "rchar:"));
        PeakBytes = Math.Max(PeakBytes, Field($"/proc/{program.Id}/status", "VmHWM:") << 10);
    }

    /// <summary>A number of the system's figures for the process, the kilobytes' unit left off; 0 once it has gone.</summary>
    private static long Field(string file, string name)
    {
        try
        {
            return File.ReadLines(file).FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal)) is { } line
                ? long.Parse(line[name.Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), CultureInfo.InvariantCulture)
                : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
