namespace Game.Scripts.Utils.Coroutines;

/// <summary>A handler that can be run any number of times. A change holds from the next start or event.</summary>
public interface IReusableCoroutineHandler : ICoroutineHandler
{
    bool IsBlocked { get; }

    void Run();

    void Restart();

    void ChangeDeferredAction(Action? deferredAction);

    /// <summary>Ends it for good: a restart then does nothing, and a run is refused.</summary>
    void Blocked();
}

public interface IReusableCoroutineGroupHandler : ICoroutineGroupHandler, IReusableCoroutineHandler
{
    void ChangeGenerators(Func<IEnumerator?>?[] generators);

    void ChangeAwaitableType(AwaitType awaitType);
}

public interface IReusableWaitEventHandler<T> : IWaitEventHandler<T>, IReusableCoroutineHandler
{
    void ChangeCallback(Action<T>? onReceiveEvent);
}

public interface IReusableWaitConditionalEventHandler<T> : IReusableWaitEventHandler<T>
{
    void ChangeConditional(Predicate<T> conditional);
}
