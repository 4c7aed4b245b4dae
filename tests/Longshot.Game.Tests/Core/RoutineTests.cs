/*
 * Checks the coroutine tools: dispatchers, groups that wait for their members, reusable groups,
 * event waits and stopwatches. Routines append words to a shared trace while Host.Run moves game
 * time on, so a test reads both the order of events and what never ran. Handlers report their end
 * as a status: Completed when they ran out, Disposed when they were stopped, Broken when they
 * could not start.
 */
namespace Longshot.Tests.Core;

public sealed class RoutineTests : GameTest
{
    private readonly List<string> _trace = [];

    /// <summary>
    /// Built on first use and then kept, so one test's runner, dispatcher and stopwatch share the
    /// same object.
    /// </summary>
    private GameObject Owner => field ??= new GameObject("Owner");

    private ICoroutineDispatcher Dispatcher => field ??= CoroutineTool.CreateCoroutineDispatcher(Owner);

    [IsolatedFact]
    public void AChainOfWaitersResumesInTheFrameInWhichItsChildEnds()
    {
        var child = Dispatcher.RunCoroutine(Note("child", after: 0.5f), () => _trace.Add("deferred"));
        child.OnFinished += _ => _trace.Add("finished");
        Dispatcher.RunCoroutine(CoroutineUtils.WrapCoroutine(Dispatcher.RunAndWaitAll([child]), () => _trace.Add("waiter")));

        // Stops at the first entry, so the three that follow must have been added in that same
        // frame.
        Host.RunUntil(() => _trace.Count > 0);

        Assert.Equal(["child", "deferred", "finished", "waiter"], _trace);
    }

    [IsolatedFact]
    public void GroupsEndWithTheirFirstOrLastMember()
    {
        var eventWait = Dispatcher.WaitEvent<int>();
        // The empty enumerator ends at once and wins the race, which disposes the event wait and
        // stops the note before it can write.
        var first = Dispatcher.RunAndWaitFirst([Array.Empty<object>().GetEnumerator(), Note("stopped", after: 1f), eventWait]);
        // The null member is passed over, and the group lasts the 2 seconds of its note: still
        // running at 1.5, completed by 2.5. A group with no members is Broken instead.
        var all = Dispatcher.RunAndWaitAll([null, Note("awaited", after: 2f)]);
        var empty = Dispatcher.RunAndWaitAll([]);

        Host.Run(1.5f);
        Assert.Equal(
            [WaitingState.Completed, WaitingState.Disposed, WaitingState.Running, WaitingState.Broken],
            [first.Status, eventWait.Status, all.Status, empty.Status]);

        Host.Run(1f);
        Assert.Equal(WaitingState.Completed, all.Status);
        Assert.Equal(["awaited"], _trace);
    }

    [IsolatedFact]
    public void WhatADeferredActionStartsDuringDisposalStaysManaged()
    {
        ICoroutineHandler? successor = null;
        // Disposal ends this routine and so runs its deferred action, which starts another on the
        // dispatcher being disposed. The newcomer must survive that disposal yet remain known to
        // the dispatcher, so that the next one ends it.
        Dispatcher.RunCoroutine(CoroutineUtils.Suspend(), () => successor = Dispatcher.RunCoroutine(CoroutineUtils.Suspend()));
        Dispatcher.RunCoroutine(CoroutineUtils.Suspend(), () => _trace.Add("second ended"));

        Dispatcher.Dispose();
        Assert.Equal(WaitingState.Running, successor!.Status);

        Dispatcher.Dispose();
        Assert.Equal(WaitingState.Disposed, successor.Status);
        Assert.Equal(["second ended"], _trace);
    }

    [IsolatedFact]
    public void ARoutineMayDisposeItsDispatcherInItsFirstStepAndStartASuccessor()
    {
        // Handover disposes the dispatcher while the group is still starting its members, so the
        // second member must not start and the group ends as Disposed.
        var group = Dispatcher.RunAndWaitAll([Handover(), Note("never started", after: 0f)]);
        Host.Run(1f);

        Assert.Equal(WaitingState.Disposed, group.Status);
        Assert.Equal(["successor"], _trace);
        Assert.Equal(0, RoutineScheduler.Count);

        IEnumerator Handover()
        {
            Dispatcher.Dispose();
            Dispatcher.RunCoroutine(Note("successor", after: 0.5f));
            // The routine was disposed during this very step, so what it yields must not be run or
            // left in the scheduler.
            yield return Note("leaked", after: 0f);
        }
    }

    [IsolatedFact]
    public void ADeactivatedRunnerEndsAndRefusesRoutinesButEventWaitsGoOn()
    {
        var running = Dispatcher.RunCoroutine(CoroutineUtils.Suspend(), () => _trace.Add("ended"));
        var even = Dispatcher.WaitConditionalEvent<int>(number => number % 2 == 0);

        Owner.SetActive(false);
        // A refused routine still runs its deferred action, so cleanup placed there is not lost.
        var refused = Dispatcher.RunCoroutine(CoroutineUtils.Suspend(), () => _trace.Add("refused"));
        // The odd number fails the condition, 2 completes the wait, and 4 comes too late to
        // replace the result.
        EventBus.Fire(1);
        EventBus.Fire(2);
        EventBus.Fire(4);

        Assert.Equal((WaitingState.Disposed, WaitingState.Broken), (running.Status, refused.Status));
        Assert.Equal(["ended", "refused"], _trace);
        Assert.Equal((true, 2), (even.TryGetResult(out var result), result));
        Assert.Equal(["[CoroutineHandlerWrapper] Runner is not alive, unable to start coroutine!"], TakeErrors());
    }

    [IsolatedFact]
    public void AReusableGroupRunsAfreshUntilItIsBlocked()
    {
        var group = CoroutineTool.CreateWaitAllCoroutinesHandler(Owner, [() => Note("a", after: 0.1f)], () => _trace.Add("end"));
        group.Run();
        Host.Run(1f);
        // The next Run uses these generators in place of the first. The end action runs once per
        // run, after the slower note, and a blocked group ignores Restart.
        group.ChangeGenerators([() => Note("b", after: 0.1f), () => Note("c", after: 0.5f)]);
        group.Run();
        Host.Run(1f);
        group.Blocked();
        group.Restart();
        Host.Run(1f);

        Assert.Equal(["a", "end", "b", "c", "end"], _trace);
    }

    [IsolatedFact]
    public void ARaceWithoutRunnersEndsAtOnce() =>
        Assert.Null(Owner.Transform.StartRoutine(CoroutineUtils.RunParallelToFirstStop(Owner.Transform)));

    [IsolatedFact]
    public void AStopwatchCountsOnceHoweverOftenItIsStartedAndNotWhilePaused()
    {
        var watch = new Stopwatch(Owner.Transform);
        watch.Start();
        watch.Start();
        Host.Run(1f);
        watch.Pause();
        Host.Run(2f);
        watch.Start();
        Host.Run(1f);

        // One second before the pause and one after it; the two paused seconds and the repeated
        // Start add nothing.
        Assert.Equal(2f, watch.ElapsedTime, 0.02f);
    }

    private IEnumerator Note(string text, float after)
    {
        yield return Wait.Seconds(after);
        _trace.Add(text);
    }

    [IsolatedFact]
    public void RoutinesOfSeveralRunnersStopTogetherAndAStopwatchComponentCountsOnlyWhileStarted()
    {
        var routines = new Game.Scripts.Utils.Coroutines.CoroutinesByRunners();
        var other = new GameObject("Other").Transform;
        routines.AddAndStart(Count("owner"), Owner.Transform);
        routines.AddAndStart(Count("other"), other);
        var watch = new GameObject("Watch").AddComponent<Game.Scripts.Utils.StopwatchMonoBehavior>();
        watch.StartTimer();
        Host.Run(0.5f);
        routines.StopAndClearAll();
        watch.StopTimer();
        var counted = _trace.Count;
        Host.Run(0.5f);

        Assert.Equal(counted, _trace.Count);
        // Two routines add one entry a frame each, so half a second at about 60 frames a second
        // gives some 60 entries.
        Assert.InRange(counted, 50, 62);
        Assert.Equal(0.5f, watch.ElapsedSeconds, 0.02f);
        watch.ResetTimer();
        Assert.Equal(0f, watch.ElapsedSeconds);

        Owner.Transform.StartRoutine(CoroutineUtils.WrapCoroutine(
            CoroutineUtils.RunTweenByCoroutine(Tween.DelayedCall(0.3f, () => _trace.Add("tween"))), () => _trace.Add("waited")));
        Host.Run(0.4f);
        // The trace still holds the counted names, so just its last two entries are compared. The
        // wrapped action must follow the tween's own callback.
        Assert.Equal(["tween", "waited"], _trace[^2..]);

        IEnumerator Count(string name)
        {
            while (true)
            {
                _trace.Add(name);
                yield return null;
            }
        }
    }
}
