namespace Game.Scripts.Utils.Coroutines;

/// <summary>
/// Owns the handlers started through it. Each ends exactly once, at the latest when the dispatcher is disposed, and then runs its
/// deferred action whatever the outcome. A disposed dispatcher can be used again.
/// </summary>
public interface ICoroutineDispatcher : IDisposable
{
    /// <summary>Runs the routine's first step now. A handler is adopted as it is, and keeps its own deferred action.</summary>
    ICoroutineHandler RunCoroutine(IEnumerator? enumerator, Action? deferredAction = null);

    /// <summary>Ends with the first routine to end, and stops the others.</summary>
    ICoroutineHandler RunAndWaitFirst(IEnumerator?[] enumerators, Action? deferredAction = null);

    ICoroutineHandler RunAndWaitAll(IEnumerator?[] enumerators, Action? deferredAction = null);

    /// <summary>Waits for the next bus event, whatever becomes of the runner.</summary>
    IWaitEventHandler<T> WaitEvent<T>(Action<T>? onReceiveEvent = null, Action? deferredAction = null);

    IWaitEventHandler<T> WaitConditionalEvent<T>(Predicate<T> conditional, Action<T>? onReceiveEvent = null, Action? deferredAction = null);

    void StopCoroutineHandler(ICoroutineHandler? handler);
}
