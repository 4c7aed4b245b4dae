using Longshot.Desktop.Kernel;
using Stopwatch = System.Diagnostics.Stopwatch;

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

    /// <summary>
    /// The whole process is stopped, then continued, while a request waits: the time it stood still is not the main thread's,
    /// which may then come as late as any other; one that never comes is still given up on.
    /// </summary>
    /// <param name="heldAt">When the process is stopped, in seconds after the request; it stands still for 90 s.</param>
    /// <param name="comesAt">When the main thread comes to the request, in seconds after it was continued.</param>
    [Theory]
    [InlineData(true, 0.1, 0.02, Never)]
    [InlineData(true, 30, 40, Never)]
    [InlineData(true, 0.1, Never, 80)]
    [InlineData(false, 2, 1, Never)]
    [InlineData(false, 2, Never, 10)]
    public void TimeThatTheWholeProcessStoodStillIsNotCounted(bool running, double heldAt, double comesAt, double givenUpAt)
    {
        var held = TimeSpan.FromSeconds(90);
        var now = TimeSpan.FromHours(3);
        var (requested, continued) = (now, TimeSpan.MaxValue);
        var watch = new EndingWatch(() => now);
        if (running)
        {
            Assert.True(watch.BeginFrames());
        }

        var came = watch.Await(slice =>
        {
            now += slice;
            if (continued == TimeSpan.MaxValue && (now - requested).TotalSeconds >= heldAt)
            {
                // Stopped within this slice, and continued when it has long passed.
                now += held;
                continued = now;
            }

            return (now - continued).TotalSeconds >= comesAt;
        });

        Assert.Equal(givenUpAt == Never, came);
        if (!came)
        {
            Assert.InRange((now - requested - held).TotalSeconds, givenUpAt, givenUpAt + EndingWatch.Slice.TotalSeconds);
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
