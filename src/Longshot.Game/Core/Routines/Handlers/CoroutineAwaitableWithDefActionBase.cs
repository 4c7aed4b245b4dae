namespace Game.Scripts.Utils.Coroutines;

/// <summary>A handler that runs a deferred action after its own end work. The action's failure is logged and the end goes on.</summary>
public abstract class CoroutineAwaitableWithDefActionBase(Action? deferredAction) : CoroutineAwaitableBase
{
    private Action? _deferredAction = deferredAction;

    public void ChangeDeferredCallback(Action? deferredAction) => _deferredAction = deferredAction;

    protected sealed override void OnComplete()
    {
        Completed();
        EngineLog.Guard(_deferredAction);
    }

    protected sealed override void OnDispose()
    {
        Disposed();
        EngineLog.Guard(_deferredAction);
    }

    protected abstract void Disposed();

    protected abstract void Completed();
}
