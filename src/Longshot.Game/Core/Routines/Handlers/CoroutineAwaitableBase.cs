namespace Game.Scripts.Utils.Coroutines;

/// <summary>The life of a handler: each run ends exactly once, from inside, from outside or by a refused start.</summary>
public abstract class CoroutineAwaitableBase : ICoroutineHandler
{
    public event Action<ICoroutineHandler>? OnFinished;

    public WaitingState Status { get; private set; }

    public bool IsFinished => Status is WaitingState.Completed or WaitingState.Disposed or WaitingState.Broken;

    public abstract bool IsReusable { get; }

    object? IEnumerator.Current => null;

    bool IWait.KeepWaiting => Status == WaitingState.Running;

    /// <summary>Starts the handler unless it is running; a finished one starts again.</summary>
    public void Run()
    {
        if (Status == WaitingState.Running)
        {
            return;
        }

        Status = WaitingState.Null;
        if (!TryRun())
        {
            Dispose(WaitingState.Broken);
        }
        else if (!IsFinished)
        {
            Status = WaitingState.Running;
        }
    }

    public void Complete()
    {
        if (!IsFinished)
        {
            Status = WaitingState.Completed;
            OnComplete();
            OnFinished?.Invoke(this);
        }
    }

    public void Dispose() => Dispose(WaitingState.Disposed);

    public void Dispose(WaitingState state)
    {
        if (!IsFinished)
        {
            Status = state;
            OnDispose();
            OnFinished?.Invoke(this);
        }
    }

    bool IEnumerator.MoveNext() => Status == WaitingState.Running;

    void IEnumerator.Reset()
    {
    }

    /// <returns>False when the work can't start.</returns>
    protected abstract bool TryRun();

    protected abstract void OnComplete();

    protected abstract void OnDispose();
}
