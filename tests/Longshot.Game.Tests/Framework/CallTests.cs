/*
 * Checks code that calls back later or calls many: a SafeEvent, the next-frame queue, delayed
 * calls and the remote values' update. Callbacks add words to Heard, and the tests step the host
 * by hand, so the list shows which frame or round a call ran in.
 */
namespace Longshot.Tests.Framework;

public sealed class CallTests : FrameworkTest
{
    [IsolatedFact]
    public void ASafeEventSurvivesSubscribersThatThrowLeaveAndJoin()
    {
        SafeEvent<Action>? raised = null;
        // Kept in variables because a delegate can be taken off again only by one that equals it.
        var (removed, joined) = (Hear("removed"), Hear("joined"));
        raised += Leave;
        raised += removed;
        raised += () => throw new IOException("broken");
        raised += () => raised += joined;

        // Leave runs first and takes off both itself and the subscriber after it, which must then
        // stay silent in this very round. The one that joins is not called until the next round.
        raised!.Invoke();
        Assert.Equal(["left"], Heard);
        raised!.Invoke();
        Assert.Equal(["left", "joined"], Heard);
        // Two rounds were raised, but just one error is expected.
        Assert.Contains("SafeEvent IOException - broken", Assert.Single(TakeErrors()));

        void Leave()
        {
            Heard.Add("left");
            raised = raised - Leave - removed;
        }
    }

    [IsolatedFact]
    public void TheQueueTakesCallsFromAnyThreadAndRunsEachInTheNextFrame()
    {
        var once = Hear("once");
        // First in the queue, so the calls behind it must run although it throws.
        NextFrameCall.Add(() => throw new IOException("broken"));
        NextFrameCall.AddOneTimeCall(once);
        NextFrameCall.AddOneTimeCall(once);
        // The outer call is queued by the worker but builds its text when it runs, hence "on main
        // True". The call it adds meanwhile waits for the frame after.
        var worker = new Thread(() => NextFrameCall.Add(() => NextFrameCall.Add(Hear($"on main {MainThread.IsCurrent}"))));
        worker.Start();
        worker.Join();

        Host.Step();
        Assert.Equal(["once"], Heard);
        Host.Step();
        Assert.Equal(["once", "on main True"], Heard);
        Assert.Single(TakeErrors());
    }

    [IsolatedFact]
    public void DelayedCallsEndWithTheSceneUnlessTheyAreUndestroyable()
    {
        DelayedCallHandler.DelayedCall(Hear("bound"), 1f);
        DelayedCallHandler.InvokeRepeating(null, Hear("tick"), 1f, realtime: true, undestroyable: true);
        SceneManager.Load(Away);
        // Due at 1.5 s, between the ticks at 1 s and 2 s; "bound" went with the old scene.
        DelayedCallHandler.DelayedCallScaled(Hear("new scene"), 1.5f);
        Host.Run(2.5f);
        Assert.Equal(["tick", "new scene", "tick"], Heard);
    }

    [IsolatedFact]
    public void RemoteValuesArriveInALaterFrame()
    {
        File.WriteAllText(
            Path.Combine(Device.DataFolder, "remote-config.json"), """{"n":4,"huge":9999999999,"map":{"a":[1]},"far":{"a":[1e309]}}""");
        // 9999999999 does not fit an int, so the given 7 comes back.
        RemoteConfig.Update(() => Heard.Add($"{RemoteConfig.GetInt("n")} {RemoteConfig.GetInt("huge", 7)}"));
        Assert.Empty(Heard);
        Host.Step(5);
        Assert.Equal(["4 7"], Heard);
        Assert.Equal(new List<object> { 1L }, RemoteConfig.GetDictionary("map")!["a"]);
        // 1e309 is beyond the range of a double, and one such number deep inside makes the whole
        // map null.
        Assert.Null(RemoteConfig.GetDictionary("far"));
    }
}
