/*
 * Starts timed work on one runner and lists it until it ends, so that Dispose can end what is
 * left. Plain routines, groups and event waits get a new handler, which Start registers and then
 * runs; a handler passed in is run first and then registered. When a handler raises OnFinished,
 * which comes after its deferred action, Forget takes it off the list, unless that action has
 * started it again.
 */
namespace Game.Scripts.Utils.Coroutines;

/// <inheritdoc/>
public sealed class CoroutineDispatcher : ICoroutineDispatcher
{
    private readonly ICoroutineRunner _runner;
    private readonly List<ICoroutineHandler> _awaiters = [];
    private readonly Action<ICoroutineHandler> _forget;

    public CoroutineDispatcher(ICoroutineRunner runner)
    {
        _runner = runner;
        _forget = Forget;
    }

    public ICoroutineHandler RunCoroutine(IEnumerator? enumerator, Action? deferredAction = null)
    {
        if (enumerator is not ICoroutineHandler handler)
        {
            return Start(new CoroutineHandlerWrapper(_runner, enumerator, deferredAction));
        }

        (handler as CoroutineAwaitableBase)?.Run();
        // Run leaves a running handler alone, so another status here means that the start was
        // refused or the work ended during it. The caller then gets a one-frame wait instead,
        // which carries the deferredAction that an adopted handler does not take over.
        if (handler.Status != WaitingState.Running)
        {
            EngineLog.Error($"[CoroutineDispatcher] Handler has status: {handler.Status} and can't be run.");
            return RunCoroutine(null, deferredAction);
        }

        Register(handler);
        return handler;
    }

    public ICoroutineHandler RunAndWaitFirst(IEnumerator?[] enumerators, Action? deferredAction = null) =>
        Start(new CoroutineGroupHandler(_runner, AwaitType.WaitFirst, enumerators, autoRun: false, deferredAction));

    public ICoroutineHandler RunAndWaitAll(IEnumerator?[] enumerators, Action? deferredAction = null) =>
        Start(new CoroutineGroupHandler(_runner, AwaitType.WaitAll, enumerators, autoRun: false, deferredAction));

    public IWaitEventHandler<T> WaitEvent<T>(Action<T>? onReceiveEvent = null, Action? deferredAction = null) =>
        Start(new WaitEventHandler<T>(isAutoRun: false, onReceiveEvent, deferredAction));

    public IWaitEventHandler<T> WaitConditionalEvent<T>(
        Predicate<T> conditional, Action<T>? onReceiveEvent = null, Action? deferredAction = null) =>
        Start(new WaitConditionalEventHandler<T>(isAutoRun: false, conditional, onReceiveEvent, deferredAction));

    public void StopCoroutineHandler(ICoroutineHandler? handler)
    {
        // Filters out null as well as finished handlers. One that was never started counts as
        // unfinished and is disposed.
        if (handler is not { IsFinished: false })
        {
            return;
        }

        if (handler is CoroutineAwaitableBase && !_awaiters.Contains(handler))
        {
            EngineLog.Error("[CoroutineDispatcher] This handler don't managed by this dispatcher, "
                + "be careful when stop handler that managed by different dispatcher.");
        }

        handler.Dispose();
    }

    /// <summary>Ends what is running now, oldest first. What a deferred action starts meanwhile stays registered and runs on.</summary>
    public void Dispose()
    {
        // Each Dispose leads to Forget, which removes from _awaiters, and changing a list while it
        // is enumerated throws, so the loop walks a copy.
        var ending = _awaiters.ToArray();
        foreach (var handler in ending)
        {
            handler.Dispose();
        }
    }

    private THandler Start<THandler>(THandler handler) where THandler : CoroutineAwaitableBase
    {
        // Run may end the handler before it returns, as with an empty group, which ends as Broken.
        // Registered first, it still reaches Forget and does not stay in the list.
        Register(handler);
        handler.Run();
        return handler;
    }

    private void Register(ICoroutineHandler handler)
    {
        if (_awaiters.AddUnique(handler))
        {
            handler.OnFinished += _forget;
        }
    }

    private void Forget(ICoroutineHandler handler)
    {
        // Its deferred action may have started it again.
        if (handler.IsFinished)
        {
            handler.OnFinished -= _forget;
            _awaiters.Remove(handler);
        }
    }

    private sealed class CoroutineHandlerWrapper(ICoroutineRunner coroutineRunner, IEnumerator? body, Action? deferredAction)
        : CoroutineHandlerBase(coroutineRunner, deferredAction)
    {
        public override bool IsReusable => false;

        protected override bool CheckAndRun()
        {
            StartWatched(body, Complete);
            return true;
        }
    }
}
