/*
 * Covers helper code that has little in common: shuffling, pursuit, time stamps, disk errors, the
 * log, a pulsing button, network time, and percent and range arithmetic. Each test stands alone,
 * and those that need time or a server set the host's clock or replace a device service first.
 */
namespace Longshot.Tests.Core;

public sealed class HelperTests : GameTest
{
    [IsolatedFact]
    public void ShufflingMovesEveryElementAndLeavesTheGeneratorAlone()
    {
        var numbers = Enumerable.Range(0, 30).ToList();
        var state = Rng.Shared.State;

        numbers.Shuffle();

        // The numbers start out equal to their indexes, so no pair may match after the shuffle.
        Assert.All(numbers.Index(), pair => Assert.NotEqual(pair.Index, pair.Item));
        Assert.Equal(state, Rng.Shared.State);
    }

    [IsolatedFact]
    public void PursuitFindsTheFirstMeetingOrNone()
    {
        // The target starts at 0 and moves right; the pursuer's speed is 2. Standing still it is
        // reached in 10 / 2 = 5, coming closer in 10 / (3 + 2) = 2, and from behind never, since 2
        // is slower than 3, which gives -1.
        foreach (var (speed, pursuerX, time) in new[] { (0f, 10f, 5f), (3f, 10f, 2f), (3f, -10f, -1f) })
        {
            Assert.Equal(
                time, MathfHelper.TimeForCatchUpToThePoint(Vector3.Zero, Vector3.Right, speed, Vector3.Right * pursuerX, 2f), 1e-4f);
        }
    }

    [IsolatedFact]
    public void StampsFollowTheDevicesZone()
    {
        Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);

        Assert.Equal(Device.Clock.UtcNow.ToStamp(), Device.Clock.Now.ToStamp());
        // Stamp 0 is midnight UTC, which is 3 o'clock in this zone. It still counts as no valid
        // date.
        Assert.Equal(3, 0u.ToDateTime().Hour);
        Assert.False(0u.ToDateTime().IsValid());
    }

    [IsolatedFact]
    public void AFullDiskIsRecognised()
    {
        Assert.True(Assert.Throws<IOException>(Veltrane.Quarn.Core.Extensions.SimulateStorageFullException).IsStorageFullException());
        Assert.False(new FileNotFoundException().IsStorageFullException());
    }

    [IsolatedFact(Need.FullDevice)]
    public void AWriteThatTheSystemRefusesForWantOfRoomIsRecognised() =>
        Assert.True(Assert.Throws<IOException>(() => File.WriteAllText("/dev/full", "x")).IsStorageFullException());

    [IsolatedFact]
    public void TheLogKeepsEveryLineWholeWhenThreadsWriteAtOnce()
    {
        const int lines = 20_000;

        Parallel.For(0, lines, _ => Log.MakeMsgAndAddToHistory(null));

        // The clock stands still, so all lines are equal and their order does not matter. A lost
        // or torn line would change the joined text.
        Assert.Equal(string.Concat(Enumerable.Repeat("12:00:00.000 0(0) Null\n", lines)), Log.GetHistory());
    }

    [IsolatedFact]
    public void APulseAskedToStopFinishesItsCycleAndReturnsToItsScale()
    {
        var pulse = new GameObject("Button").Add(new PulsingEffectObject { playOnAwake = true });
        Host.Run(0.15f);
        Assert.Equal(1.1f, pulse.Transform.LocalScale.X, 0.01f);

        pulse.Stop(immediate: false);
        Host.Run(1f);
        // At 1.15 seconds the cycle is still running although Stop was called. By 1.85 it has
        // finished, with the scale back at exactly one.
        Assert.True(pulse.IsPlaying);

        Host.Run(0.7f);
        Assert.False(pulse.IsPlaying);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    [IsolatedFact]
    public void NetworkTimeKeepsItsOffsetWhenALaterMeasurementFails()
    {
        var server = new Server { Answer = Task.FromResult(Device.Clock.UtcNow.AddHours(2)) };
        Device.NetworkTime = server;
        // The first use of Instance takes the measurement, so the server has to be in place before
        // it.
        Assert.True(NetTime.Instance.IsAvailable.Value);

        server.Answer = Task.FromException<DateTime>(new HttpRequestException());
        // Coming back from a pause measures again. The failure clears IsAvailable and logs one
        // error, but the two hour offset stays in use.
        Application.SetPaused(true);
        Application.SetPaused(false);

        Assert.Equal(Device.Clock.Now.AddHours(2), NetTime.Instance.Time);
        Assert.False(NetTime.Instance.IsAvailable.Value);
        Assert.Single(TakeErrors());
    }

    private sealed class Server : INetworkTime
    {
        public required Task<DateTime> Answer { get; set; }

        public Task<DateTime> GetUtcAsync() => Answer;
    }

    [IsolatedFact]
    public void PercentsAndRangesKeepTheirEdges()
    {
        var colour = new Color(0.5f, 0.2f, 0f, 0.6f);
        Assert.Equal((220f, 180f, 20f), (200f.AddPercent(10f), 200f.RemovePercent(10f), 200f.GetPercent(10f)));
        Assert.Equal((50f, 50f), (Percentage.GetPercentByTarget(50f, 25f), Percentage.GetPercentBetween(10f, 20f, 15f)));
        // Averages the two axes: 2 of 10 is 20 percent, 16 of 20 is 80, together 50.
        Assert.Equal(50f, Percentage.GetPercentBetween(Vector2.Zero, new Vector2(10f, 20f), new Vector2(2f, 16f)));
        // An empty span divides zero by zero, and the result is passed on as NaN.
        Assert.True(float.IsNaN(Percentage.GetPercentBetween(3f, 3f, 3f)));
        // Darker is limited to black, ignores negative percents and keeps alpha, whereas
        // AddPercent below scales alpha too, from 0.6 to 0.66.
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), colour.Darker(150f));
        Assert.Equal(colour, colour.Darker(-20f));
        Assert.Equal(Color.White.WithAlpha(0.6f), colour.Lighter(100f));
        Assert.Equal(new Color(0.55f, 0.22f, 0f, 0.66f), colour.AddPercent(10f));

        var (flat, range, reversed) = (new FloatRange(3f, 3f), new FloatRange(2f, 6f), new FloatRange(6f, 2f));
        Assert.Equal((0f, 1f), (flat.InverseLerp(7f), flat.GetDelta(7f)));
        // Results are held within the range: Lerp(1.5) stops at 6 and 1 gives 0, while 5 gives (5
        // - 2) / 4 = 0.75.
        Assert.Equal((6f, 0f, 0.75f, 1f), (range.Lerp(1.5f), range.InverseLerp(1f), range.GetDelta(5f), range.GetDelta(9f)));
        // With the bounds reversed, GetDelta jumps from 0 to 1 at 6, but InverseLerp still works:
        // (4 - 6) / (2 - 6) = 0.5.
        Assert.Equal((0f, 1f, 0.5f), (reversed.GetDelta(5.9f), reversed.GetDelta(6f), reversed.InverseLerp(4f)));
        var draws = Enumerable.Range(0, 200).Select(_ => new IntRange(1, 3).GetRandom(lastExclusive: true)).ToHashSet();
        Assert.Equal([1, 2], draws.Order());
    }
}
