namespace Game.Scripts.Gameplay.Animations;

/// <summary>An animation of several seconds that a routine can yield, to be held while it runs.</summary>
public abstract class AnimationPlayerBase : ICoroutineHandler
{
    public event Action<ICoroutineHandler>? OnFinished;

    public WaitingState Status { get; protected set; }

    public bool IsFinished => Status is not (WaitingState.Running or WaitingState.Null);

    public bool IsReusable => true;

    object? IEnumerator.Current => null;

    bool IWait.KeepWaiting => IsRunning;

    protected bool IsRunning => Status == WaitingState.Running;

    protected bool IsDisposed => Status == WaitingState.Disposed;

    public abstract void Dispose();

    bool IEnumerator.MoveNext() => IsRunning;

    void IEnumerator.Reset()
    {
    }

    protected void RaiseFinished() => OnFinished?.Invoke(this);
}
