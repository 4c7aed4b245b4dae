using Stopwatch = System.Diagnostics.Stopwatch;
using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

/// <summary>How long a request to end waits for the main thread, on a clock that only time moves.</summary>
public sealed class EndingWatchTests
{
    private const double Never = double.PositiveInfinity;
    private const double NoFrame = double.NaN;

    /// <summary>Frames that ran before the request.</summary>
    private const double Running = -1;

    /// <param name="framesAt">When the first frame begins, in seconds after the request.</param>
    /// <param name="comesAt">When the main thread comes to the request.</param>
    /// <param name="speedUp">How much shorter than asked each wait is, as under a library that speeds the clock up.</param>
    /// <param name="givenUpAt">When the request is given up on; Never when the main thread comes first.</param>
    [Theory]
    [InlineData(Running, 36, 1, Never)]
    [InlineData(Running, 65, 50, Never)]
    [InlineData(Running, 79, 1000, Never)]
    [InlineData(Running, Never, 1, 80)]
    [InlineData(Running, Never, 50, 80)]
    [InlineData(NoFrame, Never, 1, 10)]
    [InlineData(NoFrame, Never, 50, 10)]
    [InlineData(3, 5, 50, Never)]
    [InlineData(9, 70, 50, Never)]
    [InlineData(9, Never, 1, 89)]
    [InlineData(12, 20, 1, 10)]
    public void ASlowMainThreadIsWaitedForAndOnlyALostOneGivenUp(double framesAt, double comesAt, int speedUp, double givenUpAt)
    {
        var now = TimeSpan.FromHours(3);
        var requested = now;
        var watch = new EndingWatch(() => now);
        double Since() => (now - requested).TotalSeconds;
        if (framesAt < 0)
        {
            Assert.True(watch.BeginFrames());
        }

        var came = watch.Await(slice =>
        {
            Assert.Equal(EndingWatch.Slice, slice);
            now += slice / speedUp;
            if (framesAt >= 0 && Since() >= framesAt && Since() - (slice / speedUp).TotalSeconds < framesAt)
            {
                watch.BeginFrames();
            }

            return Since() >= comesAt;
        });

        Assert.Equal(givenUpAt == Never, came);
        if (!came)
        {
            Assert.InRange(Since(), givenUpAt, givenUpAt + EndingWatch.Slice.TotalSeconds);
        }
    }

    [Fact]
    public void AStartGivenUpOnRunsNoFrame()
    {
        var now = TimeSpan.Zero;
        var watch = new EndingWatch(() => now);
        Assert.False(watch.Await(slice => (now += slice) < TimeSpan.Zero));
        Assert.False(watch.BeginFrames());
    }

    /// <summary>The runtime's steady clock reads the same clock of the kernel, through the C library, where nothing fakes it.</summary>
    [Fact]
    public void TheKernelIsAskedForItsSteadyClock()
    {
        var kernel = KernelClock.FromKernel();
        var library = Stopwatch.GetElapsedTime(0);

        Assert.NotNull(kernel);
        Assert.InRange((library - kernel.Value).TotalMilliseconds, 0, 50);
    }
}
