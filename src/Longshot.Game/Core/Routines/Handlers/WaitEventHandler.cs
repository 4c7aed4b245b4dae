/*
 * Turns the next event of one type on EventBus into a handler that a routine can yield. Run
 * subscribes through TryRun, HandleEvent stores the event, calls the callback and completes, and
 * either way of ending unsubscribes. The result survives completion but is cleared by disposal and
 * by the next start.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Utils.Coroutines;

/// <summary>Waits for the next bus event of a class. It needs no runner.</summary>
public class WaitEventHandler<T> : CoroutineAwaitableWithDefActionBase, IWaitEventHandler<T>, IEventActionListener
{
    private T? _result;
    private Action<T>? _onReceiveEvent;

    public WaitEventHandler(bool isAutoRun, Action<T>? onReceiveEvent, Action? deferredAction)
        : base(deferredAction)
    {
        _onReceiveEvent = onReceiveEvent;
        if (isAutoRun)
        {
            Run();
        }
    }

    public override bool IsReusable => false;

    public bool TryGetResult([MaybeNullWhen(false)] out T result)
    {
        result = _result;
        return Status == WaitingState.Completed;
    }

    public void ChangeReceiveEvent(Action<T>? onReceiveEvent) => _onReceiveEvent = onReceiveEvent;

    protected override bool TryRun()
    {
        _result = default;
        EventBus.Subscribe<T>(this, HandleEvent);
        return true;
    }

    protected virtual void HandleEvent(T args)
    {
        // Stored before Complete, so that the deferred action and OnFinished listeners can read it
        // through TryGetResult. During the callback the status is still Running and TryGetResult
        // returns false.
        _result = args;
        if (_onReceiveEvent is not null)
        {
            EngineLog.Guard(args, _onReceiveEvent);
        }

        // Has no effect if the callback has disposed the handler, which then stays Disposed.
        Complete();
    }

    protected sealed override void Completed() => Unsubscribe();

    protected sealed override void Disposed()
    {
        _result = default;
        Unsubscribe();
    }

    /// <summary>
    /// HandleEvent is virtual, so this delegate and the one made in TryRun both bind to a
    /// subclass's override and compare equal.
    /// </summary>
    private void Unsubscribe() => EventBus.Unsubscribe<T>(this, HandleEvent);
}

/// <summary>Waits for the first bus event that a predicate accepts.</summary>
public sealed class WaitConditionalEventHandler<T>(
    bool isAutoRun, Predicate<T> conditional, Action<T>? onReceiveEvent, Action? deferredAction)
    : WaitEventHandler<T>(isAutoRun, onReceiveEvent, deferredAction)
{
    protected override void HandleEvent(T args)
    {
        // A rejected event leaves the subscription in place: if two are refused and the third
        // accepted, TryGetResult gives the third.
        if (conditional(args))
        {
            base.HandleEvent(args);
        }
    }
}
