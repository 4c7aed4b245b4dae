/*
 * Combines routines and turns conditions, tweens and game events into something a routine can
 * yield. The parallel methods wrap each routine with WrapCoroutine, start the wrappers through a
 * CoroutinesByRunner and poll a captured counter or flag that a wrapper changes when it ends. The
 * event methods subscribe at their first step and unsubscribe when the event arrives, so an event
 * raised before that step is missed.
 */
namespace Game.Scripts.Utils.Coroutines;

/// <summary>Ready-made routines. None does anything until it is started or yielded.</summary>
public static class CoroutineUtils
{
    public static IEnumerator RunParallelAll(Component runner, params IEnumerator?[] routines) =>
        RunParallelAll(new CoroutinesByRunner(runner), routines);

    public static IEnumerator RunParallelAll(CoroutinesByRunner coroutines, params IEnumerator?[] routines)
    {
        // With no routines 0 >= 0 holds and the first check ends the wait. With three, a null
        // among them adds its count after one frame.
        var completed = 0;
        foreach (var routine in routines)
        {
            coroutines.AddAndStart(WrapCoroutine(routine, () => completed++));
        }

        yield return Wait.Until(() => completed >= routines.Length);
    }

    /// <summary>Ends with the first routine to end; the others run on.</summary>
    public static IEnumerator RunParallelToFirstStop(Component runner, params IEnumerator?[] routines) =>
        RunParallelToFirstStop(new CoroutinesByRunner(runner), [.. routines.Select(routine => WrapCoroutine(routine, null))]);

    /// <inheritdoc cref="RunParallelToFirstStop(Component, IEnumerator[])"/>
    public static IEnumerator RunParallelToFirstStop(CoroutinesByRunner coroutines, params IEnumerator?[]? routines) =>
        RunParallelToFirstStop(coroutines, stopAllAfterFirstStop: false, routines);

    /// <summary>Missing routines are left out, and with none to wait for it ends at once.</summary>
    public static IEnumerator RunParallelToFirstStop(
        CoroutinesByRunner coroutines, bool stopAllAfterFirstStop, params IEnumerator?[]? routines)
    {
        var finished = false;
        // Nulls are dropped before the wrapping here, whereas the overload that takes a Component
        // wraps first, so a null given to it ends the wait after one frame. ToList fixes the
        // wrappers: a lazy query would make new ones at each pass, and Stop would not find those
        // that were started.
        var started = (routines ?? []).CleanNull().Select(routine => WrapCoroutine(routine, () => finished = true)).ToList();
        started.ForEach(coroutines.AddAndStart);
        yield return Wait.Until(() => finished || started.Count == 0);
        if (stopAllAfterFirstStop)
        {
            started.ForEach(coroutines.Stop);
        }
    }

    /// <summary>Ends when the tween has completed.</summary>
    public static IEnumerator RunTweenByCoroutine(Tween tween)
    {
        yield return tween;
    }

    /// <summary>A missing routine counts as one frame.</summary>
    public static IEnumerator WrapCoroutine(IEnumerator? routine, Action? onComplete)
    {
        yield return routine;
        onComplete?.Invoke();
    }

    public static IEnumerator WaitGameEvent(string eventName) => WaitNamedEvent(eventName, null);

    /// <summary>
    /// Logs once the wait has ended, so after onEvent has run. The overload without a callback does
    /// not log.
    /// </summary>
    public static IEnumerator WaitGameEvent(string eventName, Action? onEvent) =>
        WrapCoroutine(WaitNamedEvent(eventName, onEvent), () => LogArrival(eventName));

    public static IEnumerator WaitGameEvent<T>(string eventName, Action<T>? onEvent)
    {
        var triggered = false;
        GameEventsSystem.Subscribe<T>(eventName, OnEvent);
        yield return Wait.Until(() => triggered);
        LogArrival(eventName);

        void OnEvent(T args)
        {
            // The flag is set and the subscription removed before the callback runs, so a callback
            // that raises the same event does not enter here again, and one that throws still lets
            // the wait end.
            triggered = true;
            GameEventsSystem.Unsubscribe<T>(eventName, OnEvent);
            onEvent?.Invoke(args);
        }
    }

    public static IEnumerator Suspend(Func<bool> resumeCondition)
    {
        yield return Wait.Until(resumeCondition);
    }

    /// <summary>Never ends by itself.</summary>
    public static IEnumerator Suspend() => Suspend(static () => false);

    private static IEnumerator WaitNamedEvent(string eventName, Action? onEvent)
    {
        var triggered = false;
        GameEventsSystem.Subscribe(eventName, OnEvent);
        yield return Wait.Until(() => triggered);

        void OnEvent()
        {
            triggered = true;
            GameEventsSystem.Unsubscribe(eventName, OnEvent);
            onEvent?.Invoke();
        }
    }

    private static void LogArrival(string eventName) => EngineLog.Info($"<color=red>WaitGameEvent: {eventName}</color>");
}
