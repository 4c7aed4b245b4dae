using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Longshot.Testing;

namespace Longshot.Tests.Desktop;

/// <summary>The frames of a game in the background, on a clock that only its waits and sleeps move.</summary>
public sealed class BackgroundPaceTests
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void AQuietMinuteDrawsNothingAndSleepsBetweenStepsASecondApart()
    {
        var desk = new Desk();
        var (drawn, stepped) = desk.Run(Minute);

        Assert.Equal(0, drawn);
        Assert.InRange(stepped, 55, 61);
        Assert.InRange(desk.Waits, stepped, stepped + 2);
    }

    /// <summary>The pointer over the window, or a socket that stays readable with nothing to take in.</summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.0)]
    public void NewsThatKeepsComingIsDrawnAtMostOnceASecondAndTakenInAtMostAHundredTimes(double everyMilliseconds)
    {
        var desk = new Desk();
        desk.Run(TimeSpan.FromSeconds(5));
        desk.News = longest =>
        {
            desk.Now += TimeSpan.FromMilliseconds(Math.Min(everyMilliseconds, longest.TotalMilliseconds));
            return Wake.Window;
        };
        var (drawn, _) = desk.Run(TimeSpan.FromSeconds(10));

        Assert.InRange(drawn, 9, 11);
        Assert.InRange(desk.Waits, 1, 1_000 + 20);
    }

    [Fact]
    public void ALostPictureIsDrawnAtOnceAfterAQuietSpell()
    {
        var desk = new Desk();
        desk.Run(TimeSpan.FromSeconds(5.5));
        desk.News = _ =>
        {
            desk.Now += TimeSpan.FromMilliseconds(300);
            return Wake.Window;
        };

        var asked = desk.Now;
        Assert.Equal(Frame.Drawn, desk.Next());
        Assert.Equal(TimeSpan.FromMilliseconds(300), desk.Now - asked);
    }

    /// <param name="back">The window has the focus again; else another thread asks for the main thread.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARequestIsSteppedAndTheWindowsReturnDrawnAtOnce(bool back)
    {
        var desk = new Desk();
        desk.Run(TimeSpan.FromSeconds(0.4));
        desk.Back = back;
        desk.News = _ =>
        {
            desk.Now += TimeSpan.FromMilliseconds(100);
            return back ? Wake.Window : Wake.Asked;
        };
        var frame = back ? Frame.Drawn : Frame.Stepped;

        var asked = desk.Now;
        Assert.Equal(frame, desk.Next());
        Assert.Equal(TimeSpan.FromMilliseconds(100), desk.Now - asked);
    }

    /// <summary>A signal's request comes from another thread while the main thread waits for the window, and ends the wait.</summary>
    [IsolatedFact]
    public void ARequestToEndWakesTheMainThreadFromItsWaitForTheWindow()
    {
        using var signals = EndingSignals.Listen();
        using var events = WindowEvents.Open();
        Assert.True(ProcessSignals.Send(Environment.ProcessId, Terminate));

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var wake = Wake.Time;
        while (wake != Wake.Asked && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            wake = events.Wait(Minute);
        }

        // Served, so that the request does not end this process.
        FrameLoop.Step(0f);
        Assert.Equal(Wake.Asked, wake);
        Assert.True(Application.IsQuitRequested);
    }

    private const int Terminate = 15;

    /// <summary>The host's loop in the background: a frame after each wait that asks for one.</summary>
    private sealed class Desk
    {
        private const int MostWaits = 1_000_000;

        public Desk()
        {
            Pace = new BackgroundPace(() => Now, time => Now += time);
            News = longest =>
            {
                Now += longest;
                return Wake.Time;
            };
        }

        public TimeSpan Now { get; set; } = TimeSpan.FromHours(2);

        public BackgroundPace Pace { get; }

        /// <summary>Waits up to the time given for the window's news, moving the clock.</summary>
        public Func<TimeSpan, Wake> News { get; set; }

        /// <summary>Whether the window has the focus again.</summary>
        public bool Back { get; set; }

        public int Waits { get; private set; }

        public Frame Next()
        {
            var frame = Pace.Await(
                longest =>
                {
                    // A pace that never lets the clock move would wait for ever.
                    Assert.True(++Waits < MostWaits, "The pace waits without end.");
                    return News(longest);
                },
                () => !Back);
            Pace.Framed(frame == Frame.Drawn);
            return frame;
        }

        /// <returns>The frames drawn and those only stepped.</returns>
        public (int Drawn, int Stepped) Run(TimeSpan time)
        {
            var (end, drawn, stepped) = (Now + time, 0, 0);
            Waits = 0;
            while (Now < end)
            {
                _ = Next() == Frame.Drawn ? drawn++ : stepped++;
            }

            return (drawn, stepped);
        }
    }
}
